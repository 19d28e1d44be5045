namespace Baithak.Practice.RedBlack;

/// <summary>
/// A hand of three cards, ranked as in Teen Patti: a set, a pure sequence, a sequence, a colour, a pair, a high card. Cards are coded
/// as suit × 16 + rank, the suits clubs, diamonds, spades and hearts from 1, the ace 1.
/// </summary>
public sealed class ThreeCardHand : IComparable<ThreeCardHand>
{
    public const int HighCard = 0;
    public const int Pair = 1;
    public const int Color = 2;
    public const int Sequence = 3;
    public const int PureSequence = 4;
    public const int Set = 5;

    private const int Ace = 14;

    /// <summary>Suits in the order that breaks a tie: clubs, diamonds, hearts, spades.</summary>
    private static readonly int[] SuitStrength = [0, 1, 2, 4, 3];

    public ThreeCardHand(IReadOnlyList<int> cards)
    {
        Cards = [.. cards];
        int[] ranks = [.. cards.Select(card => (card & 15) == 1 ? Ace : card & 15).OrderDescending()];
        var flush = cards.Select(card => card >> 4).Distinct().Count() == 1;
        var run = (ranks[0] - ranks[1] == 1 && ranks[1] - ranks[2] == 1) || ranks is [Ace, 3, 2];
        Type = ranks[0] == ranks[2] ? Set
            : run && flush ? PureSequence
            : run ? Sequence
            : flush ? Color
            : ranks[0] == ranks[1] || ranks[1] == ranks[2] ? Pair
            : HighCard;

        // A-2-3 ranks just below A-K-Q; a pair counts before its kicker.
        var order = Type switch
        {
            Sequence or PureSequence when ranks is [Ace, 3, 2] => [Ace - 1, Ace - 1, 0],
            Pair when ranks[1] == ranks[2] => [ranks[1], ranks[2], ranks[0]],
            _ => ranks,
        };
        var best = cards.MaxBy(card => ((card & 15) == 1 ? Ace : card & 15) * 8 + SuitStrength[card >> 4])!;
        Strength = (((((Type * 16L) + order[0]) * 16 + order[1]) * 16 + order[2]) * 8) + SuitStrength[best >> 4];
    }

    public IReadOnlyList<int> Cards { get; }

    public int Type { get; }

    /// <summary>Larger is better, and no two different hands of one deck are equal: the best card's suit breaks a tie.</summary>
    public long Strength { get; }

    /// <summary>The rank of the pair, the ace counted as 14; -1 without one.</summary>
    public int PairValue => Type != Pair ? -1 : Cards.Select(card => (card & 15) == 1 ? Ace : card & 15).GroupBy(rank => rank)
        .First(group => group.Count() > 1).Key;

    public int CompareTo(ThreeCardHand? other) => Strength.CompareTo(other?.Strength ?? long.MinValue);
}
