namespace Baithak.Practice.Rummy;

/// <summary>How a bot plays one round.</summary>
public enum BotPlay
{
    /// <summary>As well as it can.</summary>
    Skilled,

    /// <summary>Throws back whatever it picks from the closed pile, and never drops or declares.</summary>
    Passive,

    /// <summary>Drops on its first turn.</summary>
    Drops,

    /// <summary>Declares on its first turn; unless the script gives it cards, it is dealt a winning hand.</summary>
    Declares,

    /// <summary>Takes the open card whenever the rules allow, and never drops or declares.</summary>
    TakesOpenCard,

    /// <summary>Leaves the table on its first turn.</summary>
    Leaves,
}

/// <summary>One player's part in a <see cref="RoundScript"/>. Cards are written "AS 10H PJ"; chance deals the rest of the 13.</summary>
public sealed record PlayerScript(string Hand = "", BotPlay Play = BotPlay.Passive);

/// <summary>Fixes parts of one round for a test. What it does not name is left to chance.</summary>
public sealed record RoundScript
{
    /// <summary>A complete hand under any wild rank: four pure sequences.</summary>
    public const string WinningHand = "AC 2C 3C 4C 5D 6D 7D 8S 9S 10S JH QH KH";

    /// <summary>The hands of the people at the table, in seat order.</summary>
    public IReadOnlyList<string> Hands { get; init; } = [];

    /// <summary>The bots' parts, in seat order.</summary>
    public IReadOnlyList<PlayerScript> Bots { get; init; } = [];

    /// <summary>How the bots play that <see cref="Bots"/> does not reach.</summary>
    public BotPlay OtherBots { get; init; } = BotPlay.Passive;

    public string OpenCard { get; init; } = "";

    /// <summary>The top of the closed pile, in the order of picking.</summary>
    public string Pile { get; init; } = "";

    /// <summary>Cuts the closed pile short; such a pile is not refilled when it runs out.</summary>
    public int? PileSize { get; init; }

    public int? WildRank { get; init; }

    /// <summary>Who opens the round, counting the people first and then the bots; null leaves it to chance.</summary>
    public int? FirstPlayer { get; init; } = 0;

    /// <summary>The script of an ordinary round, which fixes nothing.</summary>
    public static RoundScript None { get; } = new() { OtherBots = BotPlay.Skilled, FirstPlayer = null };

    /// <summary>Everybody's part, the people's first.</summary>
    internal List<PlayerScript> Parts(int people, int bots) =>
    [
        .. Enumerable.Range(0, people).Select(i => new PlayerScript(Hands.ElementAtOrDefault(i) ?? "", BotPlay.Skilled)),
        .. Enumerable.Range(0, bots)
            .Select(i => Bots.ElementAtOrDefault(i) ?? new PlayerScript(Play: OtherBots))
            .Select(part => part is { Play: BotPlay.Declares, Hand: "" } ? part with { Hand = WinningHand } : part),
    ];
}
