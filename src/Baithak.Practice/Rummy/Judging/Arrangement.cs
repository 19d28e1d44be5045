namespace Baithak.Practice.Rummy;

/// <summary>How far a hand has come towards the two sequences that make its melds count.</summary>
public enum Standing
{
    NoPureSequence,
    OneSequence,
    TwoSequences,
}

/// <summary>A hand laid out as melds, each in display order, and the cards left over.</summary>
public sealed record Arrangement(IReadOnlyList<Card[]> Melds, Card[] Loose, Standing Standing, int WildRank)
{
    public const int MaxPoints = 80;

    /// <summary>The points of the cards that are in no meld.</summary>
    public int Deadwood => Loose.Sum(card => card.Points(WildRank));

    /// <summary>What the hand costs its holder: without two sequences every card counts.</summary>
    public int Points => Math.Min(
        MaxPoints,
        Standing == Standing.TwoSequences ? Deadwood : Groups.SelectMany(group => group).Sum(card => card.Points(WildRank)));

    /// <summary>The hand wins. A joker left over does not spoil it.</summary>
    public bool IsComplete => Standing == Standing.TwoSequences && Deadwood == 0;

    /// <summary>The melds, then the loose cards as one group.</summary>
    public IReadOnlyList<Card[]> Groups => Loose.Length == 0 ? Melds : [.. Melds, Loose];
}
