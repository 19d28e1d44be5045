using Baithak.Practice.Events;
using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>
/// Pool rummy: everyone pays the entry once, before the first deal, and each deal adds its points to the losers' scores. Whoever
/// reaches the limit, or leaves, is out; the last one in takes the pot, less the house's commission. Nobody joins a game under way.
/// The entries are held until the game is decided and then booked with the prize, so that a game that a stop cuts short is void.
/// </summary>
public sealed class PoolTable(TableSetup setup) : RummyTable(setup)
{
    public const int Limit = 101;

    /// <summary>The ledger's name for a game's entries and prize, booked together; the history lists them under pool.</summary>
    public const string Reason = "pool game";

    /// <summary>The scores of those who paid the entry.</summary>
    private readonly Dictionary<Seat, int> _scores = [];

    /// <summary>Those of them who are still in the game.</summary>
    private readonly HashSet<Seat> _in = [];

    /// <summary>Those who are out, and have yet to be shown the door.</summary>
    private readonly List<Seat> _out = [];

    /// <summary>The entries, held out of their payers' balances until the game is booked.</summary>
    private readonly List<(Player Payer, Hold Entry)> _entries = [];
    private long _pot;
    private bool _isDecided;

    /// <summary>The last one in, once the game is decided; nobody when everyone has gone.</summary>
    private Seat? _champion;

    public override bool IsJoinable => _pot == 0 && base.IsJoinable;

    protected override int WantedPlayers => _pot == 0 ? base.WantedPlayers : 0;

    private protected override int Jackpot => (int)Prize;

    private long Prize => _pot - (_pot * PointsTable.CommissionPercent / 100);

    /// <summary>The entry is what the client shows as the stake; the pot is the prize so far.</summary>
    public override GameDetail Describe()
    {
        var detail = base.Describe();
        detail.point2glod = Stake.Ante;
        detail.jackpot = (int)Prize;
        return detail;
    }

    /// <summary>The score of a player at this table, 0 for one who is not in the game.</summary>
    public int Score(Seat seat) => _scores.GetValueOrDefault(seat);

    protected override void OnEnter(Arrival arrival)
    {
        base.OnEnter(arrival);
        arrival.Seat.Send(eMsgId.CMD_S2C_GAME_ALL_POOL_POINT, AllScores());
    }

    protected override void BeginRound(List<Seat> seats)
    {
        if (_pot == 0)
        {
            TakeEntries(seats);
        }

        // Whoever has left the table between deals has given up; one whose socket is down sits this deal out.
        _in.IntersectWith(Present);
        base.BeginRound([.. seats.Where(_in.Contains)]);
    }

    // The entry was paid at the start: leaving costs nothing more.
    private protected override void SecureLoss(RoundPlayer leaver)
    {
    }

    private protected override bool CanAfford(Seat seat) => _pot > 0 || base.CanAfford(seat);

    private protected override bool PlaysOn(Seat seat) => !_isDecided && _in.Contains(seat);

    /// <summary>
    /// Adds the losers' points, puts out whoever has reached the limit or left, and pays the prize when one player is left. Each deal
    /// counts as a round, won by its declarer; the prize, less the entry, is what the last one in wins in the deal that decides.
    /// </summary>
    private protected override Over Settle(RummyRound round, RoundPlayer winner)
    {
        foreach (var player in round.Players.Where(player => player != winner && _in.Contains(player.Seat)))
        {
            _scores[player.Seat] += player.Points;
        }

        var goners = _in.Where(seat => _scores[seat] >= Limit || round.Find(seat) is { HasLeft: true }).ToList();
        _in.ExceptWith(goners);
        _out.AddRange(goners);
        _isDecided = _in.Count <= 1;
        _champion = _isDecided ? _in.FirstOrDefault() : null;

        var rounds = Realm.Feature<RoundsFeature>();
        foreach (var player in round.Players)
        {
            var winnings = player.Seat == _champion ? Prize - Stake.Ante : 0;
            rounds.Count(player.Account, player == winner, Stake.Currency, winnings, player.Seat);
        }

        if (_isDecided)
        {
            Book();
        }

        rounds.Keep(round.Players.Select(player => player.Account).Where(account => account != _champion?.Player));

        var over = new Over { gameId = Id, winerId = winner.RoleId, wildJocker = round.WildRank };
        foreach (var player in round.Players)
        {
            var settle = player.ToSettle(player == winner, player == winner ? 0 : player.Points, Stake.Currency);
            settle.poolPoint = Score(player.Seat);
            over.settles.Add(settle);
        }

        return over;
    }

    /// <summary>Tells those who are out, and those still in, where the game stands.</summary>
    private protected override void OnResult(RummyRound round, Over result)
    {
        foreach (var seat in _out)
        {
            seat.Send(eMsgId.CMD_S2C_GAME_POOL_UPDATE, Update(seat, _champion, bigSettle: true));
        }

        foreach (var seat in _in)
        {
            seat.Send(eMsgId.CMD_S2C_GAME_POOL_UPDATE, Update(seat, _champion, bigSettle: _isDecided));
        }
    }

    /// <summary>A game that closes undecided, its people gone, is over: those who left gave up their entries.</summary>
    protected override void OnClosed() => Book();

    /// <summary>Books the entries and the prize, if there is a winner, in one settlement, once.</summary>
    private void Book()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var postings = new List<Posting>();
        foreach (var (payer, entry) in _entries)
        {
            Realm.Ledger.Release(entry);
            postings.Add(new Posting(payer, Stake.Currency, -Stake.Ante));
        }

        _entries.Clear();
        if (_champion is not null)
        {
            postings.Add(new Posting(_champion.Player, Stake.Currency, Prize));
        }

        Realm.Ledger.Settle(Reason, postings);
    }

    /// <summary>Those who are out go now; so does everyone once the game is decided.</summary>
    private protected override void OnCleared(RummyRound finished)
    {
        foreach (var seat in _out.Where(Present.Contains).ToList())
        {
            Remove(seat);
        }

        _out.Clear();
        if (_isDecided && !IsClosed)
        {
            Close();
        }
    }

    private PoolUpdate Update(Seat seat, Seat? winner, bool bigSettle) => new()
    {
        point = Score(seat),
        big_settle = bigSettle,
        winer_id = winner?.RoleId ?? "",
        winMoney = winner is null ? 0 : (int)Prize,
    };

    private void TakeEntries(List<Seat> seats)
    {
        var payers = seats.Where(seat => seat.Player.Balance(Stake.Currency) >= Stake.Ante).ToList();
        _entries.AddRange(payers.Select(seat => (seat.Player, Realm.Ledger.SetAside(seat.Player, Stake.Currency, Stake.Ante))));
        payers.ForEach(seat => _scores[seat] = 0);
        _in.UnionWith(payers);
        _pot = (long)Stake.Ante * payers.Count;
    }

    private AllPoolPoint AllScores()
    {
        var all = new AllPoolPoint();
        all.list.AddRange(_in.Select(seat => new AllPoolPoint.Item { role_id = seat.RoleId, pool_point = _scores[seat] }));
        return all;
    }
}
