namespace Baithak.Practice;

/// <summary>How well and how quickly the practice server's bots play.</summary>
public sealed record BotSettings
{
    /// <summary>
    /// From 0 to 1: the share of moves that a bot makes as well as it can. In the others it overlooks an open card that would help it,
    /// or throws away a card without weighing which. It never misses a win, nor throws a joker. At full skill a bot declares after three
    /// or four turns of its own, long before a new player has found their way; the default gives them a round of six turns or so.
    /// </summary>
    public double Skill { get; init; } = 0.25;

    /// <summary>The shortest time that a bot takes over a move.</summary>
    public TimeSpan FastestMove { get; init; } = TimeSpan.FromSeconds(0.8);

    /// <summary>The longest time that a bot takes over a move.</summary>
    public TimeSpan SlowestMove { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Whether this move is one of the bot's careless ones.</summary>
    internal bool Slips(Random chance) => Skill < 1 && chance.NextDouble() >= Skill;

    /// <summary>How long the bot takes over this move.</summary>
    internal TimeSpan Thinking(Random chance) => FastestMove + (SlowestMove - FastestMove) * chance.NextDouble();
}
