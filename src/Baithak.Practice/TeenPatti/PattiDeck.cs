namespace Baithak.Practice.TeenPatti;

/// <summary>One deck without jokers, as card codes: suit × 16 + rank, suits 1 to 4 and ranks 1 (ace) to 13.</summary>
public static class PattiDeck
{
    public static int[] Shuffled(Random chance)
    {
        var cards = new int[52];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = ((i / 13) + 1) * 16 + (i % 13) + 1;
        }

        chance.Shuffle(cards);
        return cards;
    }

    /// <summary>The codes of cards written as "AS 10H KD".</summary>
    public static int[] Parse(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseOne)];

    private static int ParseOne(string name)
    {
        var suit = " CDSH".IndexOf(name[^1], StringComparison.Ordinal);
        var rank = Array.IndexOf(["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"], name[..^1]);
        return suit > 0 && rank > 0 ? suit * 16 + rank : throw new FormatException($"'{name}' is not a card.");
    }
}
