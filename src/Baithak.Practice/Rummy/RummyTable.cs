using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>
/// A 13-card table: the rules for who sits at it, and what happens between rounds; the gathering of players is every round
/// table's. The play itself belongs to <see cref="RummyRound"/>, and what a round's points are worth to the variant that derives
/// from this.
/// </summary>
public abstract partial class RummyTable : GatheringTable
{
    public const int MaxPlayers = 6;

    /// <summary>The results that were announced while their player's socket was down.</summary>
    private readonly Dictionary<Seat, Over> _missedResults = [];
    private RummyRound? _round;
    private Over? _lastResult;
    private int _roundCount;
    private bool _hostIsWaiting;

    private protected RummyTable(TableSetup setup)
        : base(setup) => HandleRequests();

    public override int Capacity => MaxPlayers;

    /// <summary>The client shows those who have left in their chairs until the round is over.</summary>
    public override bool IsJoinable => !IsFull && _round?.Players.Any(player => player.HasLeft) != true;

    protected override bool HasRound => _round is not null;

    protected override int MinPlayers => 2;

    protected override int WantedPlayers => Settings.TableSize;

    private RummyFeature Settings => Realm.Feature<RummyFeature>();

    private bool HostHasLeft => Host is { } host && host.Seat?.Table != this;

    /// <summary>The number of the last round announced, from 1; 0 before the first.</summary>
    public int RoundNumber => _roundCount;

    public override bool IsPlaying(Seat seat) => _round is { IsOver: false } && _round.Find(seat) is { IsOut: false };

    /// <summary>The running round from one seat; null between rounds and before the deal.</summary>
    public RoundSnapshot? Snapshot(Seat seat) => _round is { IsDealt: true } ? _round.Snapshot(seat) : null;

    /// <summary>Books the result of a round, and describes it for the players.</summary>
    private protected abstract Over Settle(RummyRound round, RoundPlayer winner);

    /// <summary>Makes sure that someone who has left a round will be able to pay for it when it is settled.</summary>
    private protected abstract void SecureLoss(RoundPlayer leaver);

    /// <summary>What the deal is played for, as its announcement to the hands says.</summary>
    private protected virtual int Jackpot => 0;

    /// <summary>Whether the table tells the players their balances once the pot has reached the winner.</summary>
    private protected virtual bool TellsBalances => Stake.Currency == Currency.Chips;

    /// <summary>Hears a round's result just after the players have: a table that plays on across rounds keeps its score here.</summary>
    private protected virtual void OnResult(RummyRound round, Over result)
    {
    }

    /// <summary>Whether the seat may stay for the next round; one who may not is sent away for want of money.</summary>
    private protected virtual bool CanAfford(Seat seat) => seat.Player.Balance(Stake.Currency) >= Stake.Floor;

    /// <summary>
    /// Whether the seat has a next round here to miss. One who was played for by the table is sent away only then: a player whose
    /// game has ended keeps its result on screen.
    /// </summary>
    private protected virtual bool PlaysOn(Seat seat) => true;

    /// <summary>Runs once a round has been cleared away, before the seating: a table whose game is over closes here.</summary>
    private protected virtual void OnCleared(RummyRound finished)
    {
    }

    protected override void OnEnter(Arrival arrival)
    {
        Welcome(arrival);

        _round?.Replay(arrival.Seat);
        if (_missedResults.Remove(arrival.Seat, out var missed))
        {
            ShowMissedResult(arrival.Seat, missed);
        }

        if (_round is not null)
        {
            return;
        }

        GatherNewcomer();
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

    protected override GamePlayer Introduce(Seat seat)
    {
        var info = seat.Player.ToPublicInfo();
        info.isWatcher = _round is not null && _round.Find(seat) is null;
        info.trusteeShip = _round?.Find(seat)?.IsOnAutoPlay ?? false;
        return new GamePlayer { info = info, pos = seat.Position };
    }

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

    protected override void BeginRound(List<Seat> seats)
    {
        _round = new RummyRound(this, seats, Settings.NextScript(), After, EndRound) { Jackpot = Jackpot };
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
        OnResult(round, _lastResult);
        foreach (var seat in Present.Where(seat => seat is { IsBot: false, IsConnected: false } && round.Find(seat) is not null))
        {
            _missedResults[seat] = _lastResult;
        }

        if (TellsBalances)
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
        var absent = Present.Where(seat => finished.Find(seat) is { IsOnAutoPlay: true } && PlaysOn(seat));
        SendAway(absent, eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT);
        SendAway(Present.Where(seat => !CanAfford(seat)), eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY);
        OnCleared(finished);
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

    protected override void OnSentAway(Seat seat) => _missedResults.Remove(seat);

    private void Dissolve()
    {
        Broadcast(eMsgId.CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE, new PrivateGameHostLeave { game_id = Id }, except: Host?.Seat);
        Close();
    }
}
