namespace Baithak.Client.Tests.Support;

/// <summary>Hands written as "AS 10H PJ". A card that is named again comes from the next deck.</summary>
internal static class Hands
{
    private const string Suits = " CDSH";
    private static readonly string[] Ranks = ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>Also makes <paramref name="wild"/> the round's wild rank.</summary>
    public static List<GinPokeData> Parse(string text, int wild = 9)
    {
        GinPokeData.mDefalutJokerV = wild;
        var cards = new List<GinPokeData>();
        foreach (var name in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var face = name == "PJ" ? 0 : GinPokeUtil.SuitRank2Value(Suits.IndexOf(name[^1]), Array.IndexOf(Ranks, name[..^1]));
            cards.Add(new GinPokeData(face + 128 * cards.Count(card => card.mValueNoStack == face)));
        }

        return cards;
    }

    public static string Name(int code) =>
        code < 0 ? "" : GinPokeUtil.GetSuit(code) == 0 ? "PJ" : Ranks[GinPokeUtil.GetRank(code)] + Suits[GinPokeUtil.GetSuit(code)];

    public static string Write(IEnumerable<GinPokeData> cards) => string.Join(' ', cards.Select(card => Name(card.mValue)));

    public static string Write(IEnumerable<List<GinPokeData>> groups) => string.Join(" | ", groups.Select(Write));

    /// <summary>The verdict on a hand, reached as the table reaches it.</summary>
    public static GinPokeGroups Evaluate(List<GinPokeData> hand, bool escape = false, bool normalGin = true)
    {
        var rules = new GinJokerInfinite();
        var verdict = new GinPokeGroups(normalGin, 0);
        rules.GetCardsGroups(hand);
        verdict.SetGroupData(hand, rules.mGroupInfo, GinPokeData.mDefalutJokerV, escape);
        verdict.CalcResult();
        return verdict;
    }

    /// <summary>
    /// A hand of 13 or 14 cards, strung together from stretches that are melds or nearly so and strewn with
    /// jokers: a plain shuffle would hardly ever hold a meld. It sets the round's wild rank.
    /// </summary>
    public static List<GinPokeData> Generate(Random random, int decks = 4)
    {
        var wild = GinPokeData.mDefalutJokerV = random.Next(1, 14);
        var size = random.Next(13, 15);
        var jokerShare = random.NextDouble() * 0.5;
        var cards = new List<GinPokeData>();
        while (cards.Count < size)
        {
            var (suit, rank, kind) = (random.Next(4), random.Next(13), random.Next(10));
            var length = kind == 0 ? 1 : random.Next(3, 6);
            for (var i = 0; i < length && cards.Count < size; i++)
            {
                var face = random.NextDouble() < jokerShare ? (random.Next(3) == 0 ? 0 : Face(random.Next(4), wild - 1))
                    : kind < 6 ? Face(suit, rank + i)
                    : kind < 7 ? Face(suit, rank + 13 - i)
                    : kind < 9 ? Face(suit + i, rank)
                    : Face(suit, rank);
                if (cards.Count(card => card.mValueNoStack == face) is var stack && stack < decks)
                {
                    cards.Add(new GinPokeData(face + 128 * stack));
                }
            }
        }

        return cards;

        static int Face(int suit, int rank) => GinPokeUtil.SuitRank2Value(suit % 4 + 1, rank % 13 + 1);
    }
}
