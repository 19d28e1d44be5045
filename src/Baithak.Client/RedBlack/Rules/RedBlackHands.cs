using gin.game;

namespace poke;

/// <summary>What the settlement shows of the two hands: their types, and whether the lucky area won.</summary>
public static class RedBlackHands
{
    public const int CardsInHand = 3;
    public const int Seats = 8;

    /// <summary>The hand types, weakest first, as the server numbers them.</summary>
    public const int HighCard = 0;
    public const int Pair = 1;
    public const int Color = 2;
    public const int Set = 5;

    /// <summary>The least pair that wins the lucky area, counting the ace as 14.</summary>
    public const int LuckyPair = 9;

    private const int Ace = 1;
    private const int HighAce = 14;
    private const int RankMask = 15;

    /// <summary>The rank of a hand's pair, the ace counted as 14; -1 when no rank repeats.</summary>
    public static int PairValue(IReadOnlyList<int> cards)
    {
        Span<bool> seen = stackalloc bool[RankMask + 1];
        foreach (var card in cards)
        {
            var rank = card & RankMask;
            if (seen[rank])
            {
                return rank == Ace ? HighAce : rank;
            }

            seen[rank] = true;
        }

        return -1;
    }

    /// <summary>Lucky wins with a colour or better in either hand, or a pair of nines or higher.</summary>
    public static bool LuckyWins(BlackRedSettle settle)
    {
        var best = Math.Max(settle.blueCard.cardType, settle.redCard.cardType);
        return best >= Color
            || (best == Pair && Math.Max(PairValue(settle.blueCard.cards), PairValue(settle.redCard.cards)) >= LuckyPair);
    }

    /// <summary>Why a settlement cannot be shown, or null: a table that relies on its sizes must not read past them.</summary>
    public static string? Fault(BlackRedSettle settle) =>
        settle.blueCard is null || settle.redCard is null ? "a hand is missing"
        : settle.blueCard.cards.Count != CardsInHand || settle.redCard.cards.Count != CardsInHand ? "a hand without three cards"
        : settle.blueCard.cardType is < HighCard or > Set || settle.redCard.cardType is < HighCard or > Set ? "an unknown hand type"
        : settle.goldChange.Count != Seats ? $"{settle.goldChange.Count} results"
        : null;
}
