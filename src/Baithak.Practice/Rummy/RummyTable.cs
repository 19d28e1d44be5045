using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>
/// A 13-card table: who sits at it, and what happens between rounds. The play itself belongs to <see cref="RummyRound"/>, and what
/// a round's points are worth to the variant that derives from this.
/// </summary>
public abstract partial class RummyTable : Table
{
    public const int MaxPlayers = 6;

    private const int MinPlayers = 2;
    private const int BotsForCompany = 2;

    /// <summary>The results that were announced while their player's socket was down.</summary>
    private readonly Dictionary<Seat, Over> _missedResults = [];
    private RummyRound? _round;
    private Over? _lastResult;
    private int _roundCount;
    private bool _hostIsWaiting;
    private IDisposable? _timer;

    private protected RummyTable(TableSetup setup)
        : base(setup) => HandleRequests();

    public override int Capacity => MaxPlayers;

    /// <summary>The client shows those who have left in their chairs until the round is over.</summary>
    public override bool IsJoinable => !IsFull && _round?.Players.Any(player => player.HasLeft) != true;

    private RummyFeature Settings => Realm.Feature<RummyFeature>();

    private bool HostHasLeft => Host is { } host && host.Seat?.Table != this;

    /// <summary>Nobody is dealt in while their socket is down.</summary>
    private List<Seat> Ready => [.. Present.Where(seat => seat.IsBot || seat.IsConnected)];

    public override bool IsPlaying(Seat seat) => _round is { IsOver: false } && _round.Find(seat) is { IsOut: false };

    /// <summary>The running round from one seat; null between rounds and before the deal.</summary>
    public RoundSnapshot? Snapshot(Seat seat) => _round is { IsDealt: true } ? _round.Snapshot(seat) : null;

    /// <summary>Books the result of a round, and describes it for the players.</summary>
    private protected abstract Over Settle(RummyRound round, RoundPlayer winner);

    /// <summary>Makes sure that someone who has left a round will be able to pay for it when it is settled.</summary>
    private protected abstract void SecureLoss(RoundPlayer leaver);

    protected override void OnEnter(Arrival arrival)
    {
        var table = new EnterGameRsp { reconnect = arrival.IsReturn };
        table.players.AddRange(Present.Select(Introduce));
        arrival.Accept(table);
        if (!arrival.IsReturn)
        {
            Announce(arrival.Seat);
        }

        _round?.Replay(arrival.Seat);
        if (_missedResults.Remove(arrival.Seat, out var missed))
        {
            ShowMissedResult(arrival.Seat, missed);
        }

        if (_round is not null)
        {
            return;
        }

        if (!IsPrivate)
        {
            Broadcast(eMsgId.CMD_S2C_GAME_MATCH_END_SEC, new MatchEndTime { endSec = (Realm.Now + Pace.MatchWait).ToUnixTimeSeconds() });
        }

        Gather();
    }

    protected override void OnLeave(Seat seat)
    {
        _missedResults.Remove(seat);
        if (_round?.Find(seat) is { } player)
        {
            _round.Leave(player);
            if (!_round.IsOver)
            {
                SecureLoss(player);
            }
        }
        else if (_round is null && HostHasLeft)
        {
            Dissolve();
        }
        else
        {
            AnnounceDeparture(seat, eMsgId.CMD_S2C_GAME_RIVAL_LEAVE);
        }
    }

    protected override void OnDeserted()
    {
        _round?.FinishNow();
        Close();
    }

    private GamePlayer Introduce(Seat seat)
    {
        var info = seat.Player.ToPublicInfo();
        info.isWatcher = _round is not null && _round.Find(seat) is null;
        info.trusteeShip = _round?.Find(seat)?.IsOnAutoPlay ?? false;
        return new GamePlayer { info = info, pos = seat.Position };
    }

    protected override void OnGuestSeated(Seat seat) => Announce(seat);

    private void Announce(Seat seat) => Broadcast(eMsgId.CMD_S2C_GAME_RIVAL_ENTER, new RivalEnter { player = Introduce(seat) }, seat);

    /// <summary>Tells of someone who has gone and had no cards.</summary>
    private void AnnounceDeparture(Seat seat, eMsgId how)
    {
        Broadcast(how, new LeaveTable { id = seat.RoleId });
        if (_round is null)
        {
            SendSeating();
            Gather();
        }
    }

    private void SendSeating() => Broadcast(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND, Seating());

    private PrepareNextRound Seating()
    {
        var seating = new PrepareNextRound();
        seating.players.AddRange(Present.Select(Introduce));
        return seating;
    }

    /// <summary>A round that is still on the table pays out in its replay, and gets the time to; a past one comes as a list.</summary>
    private void ShowMissedResult(Seat seat, Over result)
    {
        if (_round is { IsOver: true } finished && result == _lastResult)
        {
            Schedule(Pace.Payout, () => PrepareNextRound(finished));
            return;
        }

        // The client closes every screen when it clears the old round away. A replay has made it do that; otherwise the seating must.
        if (_round is null)
        {
            seat.Send(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND, Seating());
        }

        seat.Send(eMsgId.CMD_S2C_GAME_PRE_ROUND_HISTORY, new PreRoundHistoryRsp { haveData = true, gameOver = result });
    }

    private void Schedule(TimeSpan delay, Action action)
    {
        _timer?.Dispose();
        _timer = After(delay, action);
    }

    /// <summary>Takes the table one step towards its next round, which at a private table only the host can start.</summary>
    private void Gather()
    {
        if (IsPrivate)
        {
            Schedule(Pace.HostAlone, KeepHostCompany);
        }
        else if (Present.Count < Settings.TableSize && !IsFull)
        {
            Schedule(Pace.Arriving(Realm.Chance), SeatBot);
        }
        else if (Present.Count >= MinPlayers)
        {
            Schedule(Pace.BeforeRound, StartRound);
        }
        else
        {
            Schedule(Pace.MatchWait, () => SendAway(Present, eMsgId.CMD_S2C_GAME_MATCH_TIMEOUT));
        }
    }

    private void SeatBot()
    {
        if (!IsFull)
        {
            Announce(AddBot());
        }

        Gather();
    }

    /// <summary>A host whom nobody has joined still gets a game.</summary>
    private void KeepHostCompany()
    {
        if (_round is null && Seats.Count == 1)
        {
            for (var i = 0; i < BotsForCompany; i++)
            {
                Announce(AddBot());
            }
        }
    }

    /// <summary>Does nothing without the players for it: whoever comes, returns or leaves next sets the table going again.</summary>
    private void StartRound()
    {
        var seats = Ready;
        if (_round is not null || seats.Count < MinPlayers || seats.TrueForAll(seat => seat.IsBot))
        {
            return;
        }

        _round = new RummyRound(this, seats, Settings.NextScript(), After, EndRound);
        var countdown = (int)Pace.Countdown.TotalSeconds;
        var notice = new NotifyBegin { gameId = Id, countdown = countdown, point2Gold = Stake.Ante, round = ++_roundCount };
        notice.players.AddRange(seats.Select(Introduce));
        _round.Start(notice);
        foreach (var watcher in Present.Except(seats))
        {
            Announce(watcher);
        }
    }

    private void EndRound(RummyRound round, RoundPlayer winner)
    {
        _lastResult = Settle(round, winner);
        round.Log.TellAll(eMsgId.CMD_S2C_GAME_OVER, _lastResult);
        foreach (var seat in Present.Where(seat => seat is { IsBot: false, IsConnected: false } && round.Find(seat) is not null))
        {
            _missedResults[seat] = _lastResult;
        }

        if (Stake.Currency == Currency.Chips)
        {
            After(Pace.CoinsLanded, () => TellBalances(round));
        }

        Schedule(Pace.Payout, () => PrepareNextRound(round));
    }

    /// <summary>A client shows this balance at once, so it is held back until the pot has reached the winner.</summary>
    private void TellBalances(RummyRound round)
    {
        foreach (var seat in Present.Where(seat => round.Find(seat) is not null))
        {
            seat.Send(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, new GoldCoinChange { role = seat.RoleId, gold = seat.Player.Balances.Chips });
        }
    }

    private void PrepareNextRound(RummyRound finished)
    {
        _round = null;
        SendAway(Present.Where(seat => finished.Find(seat) is { IsOnAutoPlay: true }), eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT);
        SendAway(Present.Where(seat => seat.Player.Balance(Stake.Currency) < Stake.Floor), eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY);
        if (IsClosed)
        {
            return;
        }

        SendSeating();

        // A host whose room time has run out learns it from the seating, on which the client looks at its own clock.
        if (HostHasLeft || Host?.Record.room_time <= Realm.Now.ToUnixTimeSeconds())
        {
            Dissolve();
            return;
        }

        Gather();
        if (_hostIsWaiting)
        {
            _hostIsWaiting = false;
            StartRound();
        }
    }

    private void SendAway(IEnumerable<Seat> seats, eMsgId reason)
    {
        foreach (var seat in seats)
        {
            seat.Send(reason, new EmptyMessage());
            _missedResults.Remove(seat);
            Remove(seat);
        }
    }

    private void Dissolve()
    {
        Broadcast(eMsgId.CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE, new PrivateGameHostLeave { game_id = Id }, except: Host?.Seat);
        Close();
    }
}
