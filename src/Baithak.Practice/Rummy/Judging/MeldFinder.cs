using System.Numerics;

namespace Baithak.Practice.Rummy;

/// <summary>A possible meld: some of a hand's cards, as bits by position, and the number of jokers that it needs beside them.</summary>
internal readonly record struct Meld(int Cards, int Jokers, bool IsRun);

/// <summary>Lists the melds that a hand could make.</summary>
internal static class MeldFinder
{
    public const int MinSize = 3;

    /// <summary>A longer run splits into two, so the search needs none.</summary>
    private const int MaxRun = 5;

    /// <summary>Sequences that need no joker. A wild card may stand in one as itself.</summary>
    public static List<Meld> PureSequences(Card[] hand)
    {
        var found = new List<Meld>();
        Grow(hand, (1 << hand.Length) - 1, jokers: 0, found);
        return found.FindAll(meld => meld.IsRun);
    }

    /// <summary>Every run and set of the given cards that so many jokers could complete.</summary>
    public static List<Meld> Melds(Card[] hand, int naturals, int jokers)
    {
        var found = new List<Meld>();
        Grow(hand, naturals, jokers, found);
        return found;
    }

    /// <summary>The number of places from the lowest rank to the highest, with an ace at the end where that is fewer.</summary>
    public static int Span(int ranks) => Math.Min(Width(ranks), Width(WithAceHigh(ranks)));

    public static bool AcePlaysHigh(int ranks) => Width(WithAceHigh(ranks)) < Width(ranks);

    private static int WithAceHigh(int ranks) => (ranks & (1 << Card.Ace)) == 0 ? ranks : (ranks ^ (1 << Card.Ace)) | (1 << Card.HighAce);

    private static int Width(int ranks) => BitOperations.Log2((uint)ranks) - BitOperations.TrailingZeroCount(ranks) + 1;

    private static void Grow(Card[] hand, int usable, int jokers, List<Meld> found)
    {
        Extend(chosen: 0, from: 0, ranks: 0, suits: 0);

        void Extend(int chosen, int from, int ranks, int suits)
        {
            for (var i = from; i < hand.Length; i++)
            {
                if ((usable & (1 << i)) == 0)
                {
                    continue;
                }

                var (cards, card) = (chosen | (1 << i), hand[i]);
                var (newRanks, newSuits) = (ranks | (1 << (card.IsPrintedJoker ? 0 : card.Rank)), suits | (1 << card.Suit));
                var (size, rankCount, suitCount) = (Count(cards), Count(newRanks), Count(newSuits));
                var isRun = suitCount == 1 && rankCount == size && Span(newRanks) <= MaxRun;
                var isSet = rankCount == 1 && suitCount == size;
                var isIdentical = rankCount == 1 && suitCount == 1;
                if (!isRun && !isSet && !isIdentical)
                {
                    continue;
                }

                var needed = Math.Max(MinSize, isRun ? Span(newRanks) : size) - size;
                if (needed <= (isRun || isSet ? jokers : 0))
                {
                    found.Add(new Meld(cards, needed, isRun || isIdentical));
                }

                Extend(cards, i + 1, newRanks, newSuits);
            }
        }

        static int Count(int bits) => BitOperations.PopCount((uint)bits);
    }
}
