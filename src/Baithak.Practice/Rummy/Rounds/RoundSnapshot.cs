namespace Baithak.Practice.Rummy;

/// <summary>What one player's client should know of a round at one moment, for a test to compare with.</summary>
/// <param name="Hand">In the order that the player last reported; empty for a watcher.</param>
/// <param name="OnTurn">A role id; null between turns.</param>
/// <param name="Discards">The open pile, with its top card last.</param>
public sealed record RoundSnapshot(
    IReadOnlyList<Card> Hand,
    string? OnTurn,
    IReadOnlyList<Card> Discards,
    int ClosedCount,
    bool IsConnected);
