using gin.role;

namespace Baithak.Practice.Tournament;

/// <summary>One turn of the tournament, from its sign-up to its prizes: who is in, the prize pool and the ranking.</summary>
public sealed class TournamentDay(long number)
{
    public const int ShownPlaces = 20;

    private readonly Dictionary<Player, Entrant> _entrants = [];

    public long Number => number;

    /// <summary>Every fee that was paid.</summary>
    public long PoolChips { get; private set; }

    /// <summary>Whether the day has been settled: its fees booked and its prizes paid, or its fees given back.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Whether too few signed up, so that the day was called off and everyone had the fee back.</summary>
    public bool IsCalledOff { get; private set; }

    public int Count => _entrants.Count;

    public IEnumerable<Entrant> Entrants => _entrants.Values;

    public Entrant? Find(Player player) => _entrants.GetValueOrDefault(player);

    /// <param name="fee">What the entry adds to the pool.</param>
    /// <param name="held">The fee that the player paid, held until the day is settled; none for an entrant let in free.</param>
    public Entrant Enter(Player player, int chips, int fee, Hold? held = null)
    {
        PoolChips += fee;
        return _entrants[player] = new Entrant(player, chips, held ?? new Hold([]));
    }

    /// <summary>Best first: by chips, then by wins, then by games played; ties keep the order in which they signed up.</summary>
    public List<Entrant> Ranking() =>
        [.. _entrants.Values.OrderByDescending(one => one.Chips).ThenByDescending(one => one.Wins).ThenByDescending(one => one.Games)];

    /// <summary>Marks the day as called off; the caller gives the fees back.</summary>
    public void CallOff()
    {
        IsSettled = IsCalledOff = true;
    }

    /// <summary>
    /// Gives each place its share of the pool, once. What the shares of places that nobody took would have paid goes back to the
    /// entrants in equal parts, and what does not divide evenly to the first place, so that the whole pool is paid out.
    /// </summary>
    /// <param name="shares">For each prize row, its last place and its share in ten-thousandths, by place.</param>
    public void AwardPrizes(IReadOnlyList<(int LastPlace, int Share)> shares)
    {
        IsSettled = true;
        var ranking = Ranking();
        if (ranking.Count == 0)
        {
            return;
        }

        for (var place = 1; place <= ranking.Count; place++)
        {
            var row = shares.FirstOrDefault(share => share.LastPlace >= place);
            ranking[place - 1].Prize = (int)(PoolChips * row.Share / 10_000);
        }

        var unclaimed = Math.Max(0, PoolChips - ranking.Sum(entrant => (long)entrant.Prize));
        foreach (var entrant in ranking)
        {
            entrant.Prize += (int)(unclaimed / ranking.Count);
        }

        ranking[0].Prize += (int)(unclaimed % ranking.Count);
    }

    public PrixRankRecord Describe(Entrant entrant, int place) => new()
    {
        role = entrant.Player.RoleId,
        name = entrant.Player.Name,
        icon = entrant.Player.Head.icon,
        avator = entrant.Player.Head.avator,
        rankNo = place,
        scores = entrant.Chips,
        winTimes = entrant.Wins,
        totalTimes = entrant.Games,
        lv = LevelOf(entrant.Player.Record.exp),
    };

    /// <summary>Level n begins at 5 (n - 1)(n + 2) / 2 experience.</summary>
    private static int LevelOf(long exp)
    {
        var level = 1;
        while (5L * level * (level + 3) / 2 <= exp)
        {
            level++;
        }

        return level;
    }
}
