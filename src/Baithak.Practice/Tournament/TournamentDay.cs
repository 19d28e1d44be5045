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

    public bool ArePrizesAwarded { get; private set; }

    public int Count => _entrants.Count;

    public Entrant? Find(Player player) => _entrants.GetValueOrDefault(player);

    public Entrant Enter(Player player, int chips, int fee)
    {
        PoolChips += fee;
        return _entrants[player] = new Entrant(player, chips);
    }

    /// <summary>Best first: by chips, then by wins, then by games played; ties keep the order in which they signed up.</summary>
    public List<Entrant> Ranking() =>
        [.. _entrants.Values.OrderByDescending(one => one.Chips).ThenByDescending(one => one.Wins).ThenByDescending(one => one.Games)];

    /// <summary>Gives each place its share of the pool, once.</summary>
    /// <param name="shares">For each prize row, its last place and its share in ten-thousandths, by place.</param>
    public void AwardPrizes(IReadOnlyList<(int LastPlace, int Share)> shares)
    {
        if (ArePrizesAwarded)
        {
            return;
        }

        ArePrizesAwarded = true;
        var ranking = Ranking();
        for (var place = 1; place <= ranking.Count; place++)
        {
            var row = shares.FirstOrDefault(share => share.LastPlace >= place);
            ranking[place - 1].Prize = (int)(PoolChips * row.Share / 10_000);
        }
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
