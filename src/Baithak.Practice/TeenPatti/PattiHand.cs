namespace Baithak.Practice.TeenPatti;

/// <summary>The category of three cards, as the client reads <c>cardType</c>.</summary>
public enum PattiCategory
{
    HighCard = 0,
    Pair = 1,
    Colour = 2,
    Sequence = 3,
    PureSequence = 4,
    Set = 5,
}

/// <summary>
/// Three cards and their worth. Aces are high; A-K-Q is the best sequence and A-2-3 the next. Within a category, higher ranks win,
/// the pair before its odd card; suits never count, so two hands may be exactly equal.
/// </summary>
public sealed class PattiHand : IComparable<PattiHand>
{
    public const int Size = 3;

    private const int Ace = 1;
    private const int HighAce = 14;

    public PattiHand(IReadOnlyList<int> cards)
    {
        if (cards.Count != Size)
        {
            throw new ArgumentException("A Teen Patti hand has three cards.", nameof(cards));
        }

        Cards = [.. cards];
        (Category, Score) = Judge(Cards);
    }

    public IReadOnlyList<int> Cards { get; }

    public PattiCategory Category { get; }

    /// <summary>Orders hands: a higher score wins.</summary>
    public int Score { get; }

    public static int RankOf(int card) => card & 15;

    public static int SuitOf(int card) => (card >> 4) & 7;

    public int CompareTo(PattiHand? other) => other is null ? 1 : Score.CompareTo(other.Score);

    public override string ToString() => $"{Category} {string.Join(' ', Cards)}";

    private static (PattiCategory, int) Judge(IReadOnlyList<int> cards)
    {
        Span<int> ranks = [High(cards[0]), High(cards[1]), High(cards[2])];
        ranks.Sort();
        ranks.Reverse();
        var (top, middle, low) = (ranks[0], ranks[1], ranks[2]);
        var sameSuit = SuitOf(cards[0]) == SuitOf(cards[1]) && SuitOf(cards[1]) == SuitOf(cards[2]);
        var run = RunTop(top, middle, low);

        if (top == low)
        {
            return Scored(PattiCategory.Set, top, 0, 0);
        }

        if (run > 0)
        {
            return Scored(sameSuit ? PattiCategory.PureSequence : PattiCategory.Sequence, run, 0, 0);
        }

        if (sameSuit)
        {
            return Scored(PattiCategory.Colour, top, middle, low);
        }

        return top == middle ? Scored(PattiCategory.Pair, top, low, 0)
            : middle == low ? Scored(PattiCategory.Pair, middle, top, 0)
            : Scored(PattiCategory.HighCard, top, middle, low);
    }

    /// <summary>How high a run stands, 0 for none: A-K-Q above A-2-3 above K-Q-J, down to 4-3-2.</summary>
    private static int RunTop(int top, int middle, int low) =>
        (top, middle, low) switch
        {
            (HighAce, 13, 12) => HighAce + 2,
            (HighAce, 3, 2) => HighAce + 1,
            _ when top == middle + 1 && middle == low + 1 => top,
            _ => 0,
        };

    private static (PattiCategory, int) Scored(PattiCategory category, int first, int second, int third) =>
        (category, ((int)category << 16) | (first << 8) | (second << 4) | third);

    private static int High(int card) => RankOf(card) == Ace ? HighAce : RankOf(card);
}
