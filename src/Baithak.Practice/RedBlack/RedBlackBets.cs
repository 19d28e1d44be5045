using gin.game;

namespace Baithak.Practice.RedBlack;

/// <summary>Everyone's chips of one round: counts by area × 5 + chip, the side each player has taken, and what is held for them.</summary>
internal sealed class RedBlackBets(IReadOnlyList<int> chipValues)
{
    public const int Chips = 5;
    public const int Slots = 3 * Chips;
    public const int NoSide = 3;

    /// <summary>The counts of a player without chips down.</summary>
    private static readonly int[] NoCounts = new int[Slots];

    private readonly Dictionary<Player, Stakes> _stakes = [];

    /// <summary>Players' records of a round before, emptied, for those who bet first in this one.</summary>
    private readonly Stack<Stakes> _spares = [];

    public int[] Totals { get; } = new int[Slots];

    public IEnumerable<Player> Bettors => _stakes.Keys;

    public bool Has(Player player) => _stakes.ContainsKey(player);

    /// <summary>The colour the player backs, 0 black or 1 red, or <see cref="NoSide"/>.</summary>
    public int SideOf(Player player) => _stakes.GetValueOrDefault(player)?.Side ?? NoSide;

    public long StakeOf(Player player) => _stakes.GetValueOrDefault(player)?.Amount ?? 0;

    public void Add(Player player, int area, int chip, Hold hold)
    {
        if (!_stakes.TryGetValue(player, out var stakes))
        {
            _stakes[player] = stakes = _spares.TryPop(out var spare) ? spare : new Stakes();
        }

        stakes.Counts[(area * Chips) + chip]++;
        stakes.Holds.Add(hold);
        stakes.Amount += chipValues[chip];
        if (area != RedBlackOdds.Lucky)
        {
            stakes.Side = area;
        }

        Totals[(area * Chips) + chip]++;
    }

    /// <summary>A player's counts as the wire carries them: the side's five, then lucky's five.</summary>
    public PerPlayerRaiseInfo Row(string roleId, Player? player) => Fill(new PerPlayerRaiseInfo(), roleId, player);

    /// <summary>Writes a player's counts over those of a row that was sent before, as <see cref="Row"/> makes them.</summary>
    public PerPlayerRaiseInfo Fill(PerPlayerRaiseInfo row, string roleId, Player? player)
    {
        var counts = CountsOf(player);
        var side = player is null ? NoSide : SideOf(player);
        (row.roleId, row.betflag) = (roleId, side);
        row.goldList.Clear();
        for (var chip = 0; chip < Chips; chip++)
        {
            row.goldList.Add(side == NoSide ? 0 : counts[(side * Chips) + chip]);
        }

        for (var chip = 0; chip < Chips; chip++)
        {
            row.goldList.Add(counts[(RedBlackOdds.Lucky * Chips) + chip]);
        }

        return row;
    }

    /// <summary>What a player's chips return: the winning colour's with its commission off, and lucky's at its odds.</summary>
    public long Return(Player player, int winner, int luckyTimes)
    {
        var counts = CountsOf(player);
        long colour = 0, lucky = 0;
        for (var chip = 0; chip < Chips; chip++)
        {
            colour += (long)counts[(winner * Chips) + chip] * chipValues[chip];
            lucky += (long)counts[(RedBlackOdds.Lucky * Chips) + chip] * chipValues[chip];
        }

        return RedBlackOdds.ColourReturn(colour) + (lucky * luckyTimes);
    }

    /// <summary>
    /// Empties the bets for the next round, keeping the players' records for those who bet first in it: a round's dozen made anew
    /// were most of what its bets allocated.
    /// </summary>
    public RedBlackBets Cleared()
    {
        foreach (var stakes in _stakes.Values)
        {
            stakes.Clear();
            _spares.Push(stakes);
        }

        _stakes.Clear();
        Array.Clear(Totals);
        return this;
    }

    public IReadOnlyList<Hold> HoldsOf(Player player) => _stakes.GetValueOrDefault(player)?.Holds ?? [];

    private int[] CountsOf(Player? player) => player is not null && _stakes.TryGetValue(player, out var stakes) ? stakes.Counts : NoCounts;

    private sealed class Stakes
    {
        public int[] Counts { get; } = new int[Slots];

        public List<Hold> Holds { get; } = [];

        public long Amount { get; set; }

        public int Side { get; set; } = NoSide;

        public void Clear()
        {
            Array.Clear(Counts);
            Holds.Clear();
            (Amount, Side) = (0, NoSide);
        }
    }
}
