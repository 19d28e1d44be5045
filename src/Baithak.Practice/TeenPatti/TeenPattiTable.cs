using Baithak.Practice.Events;
using gin.game;

namespace Baithak.Practice.TeenPatti;

/// <summary>
/// A Teen Patti table of five chairs. Between hands it gathers players like every round table; a hand is a <see cref="PattiRound"/>,
/// whose messages go out through the hand's log so that a returning player's replay holds only what they saw. Requests name no
/// player, amount or card: the seat that sends one is the player, and the round works out the rest.
/// </summary>
public sealed partial class TeenPattiTable : GatheringTable
{
    public const int MaxPlayers = 5;

    /// <summary>Three turns in a row let pass send a player away.</summary>
    public const int MaxTimeOuts = 3;

    private readonly Dictionary<string, int> _timeOuts = [];
    private readonly List<Hold> _stakes = [];
    private readonly Dictionary<string, long> _held = [];
    private Dictionary<string, Player> _accounts = [];
    private PattiRound? _round;
    private RoundLog? _log;
    private List<Seat> _dealt = [];
    private IDisposable? _turnTimer;
    private int _renewals;
    private int _dealer = -1;

    public TeenPattiTable(TableSetup setup)
        : base(setup) => HandleRequests();

    public override int Capacity => MaxPlayers;

    protected override bool HasRound => _round is not null;

    protected override int MinPlayers => 2;

    protected override int WantedPlayers => Settings.TableSize;

    private TeenPattiFeature Settings => Realm.Feature<TeenPattiFeature>();

    /// <summary>The hand on the table, from its deal until the next seating; null between hands.</summary>
    public PattiRound? Round => _round;

    /// <summary>A player leaves by quitting; the lobby is also the way back to the table after a lost socket.</summary>
    public override bool IsLeftForTheLobby => false;

    public override bool IsPlaying(Seat seat) => _round is { IsOver: false } round && round.Find(seat.RoleId) is { Packed: false };

    protected override GamePlayer Introduce(Seat seat)
    {
        var info = seat.Player.ToPublicInfo();
        info.isWatcher = _round is not null && _round.Find(seat.RoleId) is null;
        return new GamePlayer { info = info, pos = seat.Position };
    }

    protected override void OnEnter(Arrival arrival)
    {
        Welcome(arrival);

        if (_log is not null)
        {
            arrival.Seat.Send(eMsgId.CMD_S2C_GAME_PLAY, _log.Replay(arrival.Seat));
            return;
        }

        GatherNewcomer();
    }

    /// <summary>A player who leaves in mid-hand packs; what he has staked stays held for the settlement.</summary>
    protected override void OnLeave(Seat seat)
    {
        _timeOuts.Remove(seat.RoleId);
        if (_round is { IsOver: false } round && round.Find(seat.RoleId) is not null)
        {
            // The table waited on him, or the turn has been given again: whoever's move it is now has the whole of its time.
            var turnsGiven = round.TurnsGiven;
            var waitedOn = round.SideShow is var (_, asked, _) ? asked : round.Turn;
            round.Leave(seat.RoleId);
            Flush();
            if (waitedOn?.RoleId == seat.RoleId || round.TurnsGiven != turnsGiven || round.IsOver)
            {
                Advance();
            }
        }

        Broadcast(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = seat.RoleId });
        if (_round is null)
        {
            Gather();
        }
    }

    protected override void OnDeserted()
    {
        _turnTimer?.Dispose();
        if (_round is { IsOver: false } round)
        {
            // Nobody is left to see it: the bots let their turns pass until the hand is settled.
            if (round.Turn is null && round.SideShow is null)
            {
                round.FirstTurn();
            }

            while (!round.IsOver)
            {
                if (round.TimeOut() is null)
                {
                    break;
                }
            }

            Settle(round);
        }

        Close();
    }

    protected override void BeginRound(List<Seat> seats)
    {
        // Someone may have spent in the lobby since the last hand what he needs for this one.
        if (seats.Exists(IsShort))
        {
            SendAwayShort();
            Gather();
            return;
        }

        _dealt = [.. seats.OrderBy(seat => seat.Position)];
        _accounts = _dealt.ToDictionary(seat => seat.RoleId, seat => seat.Player);
        _dealer = (_dealer + 1) % _dealt.Count;
        var hands = Deal(_dealt.Count);
        var players = _dealt.Select(seat => new PattiPlayer(seat.RoleId, seat.Position, seat.Player.Balance(Stake.Currency))).ToList();
        _round = new PattiRound(Settings.Limits(Stake.Ante), players, hands, _dealt[_dealer].RoleId);
        _log = new RoundLog(this);

        var notice = new NotifyBegin { gameId = Id, countdown = 0, point2Gold = Stake.Ante };
        notice.players.AddRange(_dealt.Select(Introduce));
        _log.TellAll(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, notice);
        _round.Begin(Id, (int)Settings.Turn.TotalSeconds);
        Flush();
        foreach (var watcher in Present.Except(_dealt))
        {
            Announce(watcher);
        }

        // The client deals the cards and throws the boots meanwhile.
        Schedule(TimeSpan.FromSeconds(2 + (0.6 * _dealt.Count)), () =>
        {
            _round.FirstTurn();
            Flush();
            Advance();
        });
    }

    private List<PattiHand> Deal(int count)
    {
        var scripted = Settings.Deals.TryDequeue(out var deal) ? deal : [];
        var deck = PattiDeck.Shuffled(Realm.Chance).ToList();
        var named = scripted.Take(count).Select(PattiDeck.Parse).ToList();
        deck.RemoveAll(card => named.Exists(hand => hand.Contains(card)));
        var hands = new List<PattiHand>(count);
        for (var i = 0; i < count; i++)
        {
            if (i < named.Count)
            {
                hands.Add(new PattiHand(named[i]));
                continue;
            }

            hands.Add(new PattiHand(deck[..PattiHand.Size]));
            deck.RemoveRange(0, PattiHand.Size);
        }

        return hands;
    }

    private bool IsShort(Seat seat) => seat.Player.Balance(Stake.Currency) < Stake.Floor;

    private void SendAwayShort() => SendAway(Present.Where(IsShort), eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY);

    /// <summary>
    /// Lets the round see what each player holds now, before it checks a move against it: held stakes are already out of it, and a
    /// player whose socket was lost may have spent or won some of the rest in the lobby.
    /// </summary>
    private void ReadBalances(PattiRound round)
    {
        foreach (var player in round.Players)
        {
            player.Balance = _accounts[player.RoleId].Balance(Stake.Currency);
        }
    }

    /// <summary>
    /// Sends what the round has queued: to everyone through the log, or to one player. Before that, every chip that has gone into the
    /// pot since the last time is held out of its player's balance, so that he cannot spend it elsewhere before the settlement.
    /// </summary>
    private void Flush()
    {
        if (_round is null || _log is null)
        {
            return;
        }

        foreach (var player in _round.Players)
        {
            var owed = player.Contributed - _held.GetValueOrDefault(player.RoleId);
            if (owed > 0)
            {
                _stakes.Add(Realm.Ledger.SetAsideQuietly(_accounts[player.RoleId], Stake.Currency, owed));
                _held[player.RoleId] = player.Contributed;
            }
        }

        foreach (var notice in _round.TakeNotices())
        {
            if (notice.To is null)
            {
                _log.TellAll(notice.Id, notice.Body);
            }
            else if (_dealt.Find(seat => seat.RoleId == notice.To) is { } seat)
            {
                _log.Tell(seat, notice.Id, notice.Body);
            }
        }
    }

    /// <summary>Pays out the hand, and tells everyone still at the table how their season standing has moved.</summary>
    /// <returns>Whether someone at the table has reached another season level, which their client shows before the next hand.</returns>
    private bool Settle(PattiRound round)
    {
        _stakes.ForEach(Realm.Ledger.Release);
        _stakes.Clear();
        _held.Clear();
        var changes = round.Settlement();
        var postings = new List<Posting>();
        var newLevel = false;
        foreach (var player in round.Players)
        {
            var seat = _dealt.Find(seat => seat.RoleId == player.RoleId);
            var account = _accounts[player.RoleId];

            // A hand counts as a round does at any table.
            var (present, change) = (seat is { IsConnected: true } ? seat : null, changes[player.RoleId]);
            newLevel |= Realm.Feature<RoundsFeature>().Count(account, player == round.Winner, Stake.Currency, change, present)
                && present is not null;
            postings.Add(new Posting(account, Stake.Currency, change));
        }

        Realm.Ledger.Settle("teen patti hand", postings);
        return newLevel;
    }
}
