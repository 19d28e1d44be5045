namespace Baithak.Practice.Rummy;

/// <summary>One physical card, as its code on the wire: deck × 128 + suit × 16 + rank. Suit 0 is the printed joker.</summary>
public readonly record struct Card(int Code)
{
    public const int Ace = 1;
    public const int King = 13;
    public const int HighAce = 14;

    private const string SuitLetters = " CDSH";
    private const string PrintedJokerName = "PJ";

    private static readonly string[] RankNames = ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public int Rank => Code & 15;

    public int Suit => (Code >> 4) & 7;

    /// <summary>What the copies of a card in the different decks have in common.</summary>
    public int Face => IsPrintedJoker ? 0 : Code & 127;

    public bool IsPrintedJoker => Suit == 0;

    /// <summary>Two decks with one printed joker each, in order.</summary>
    public static List<Card> TwoDecks()
    {
        var cards = new List<Card>();
        for (var deck = 0; deck < 2; deck++)
        {
            // The joker gets a rank so that no card has code 0, which an optional field cannot tell from "absent".
            cards.Add(Of(deck, suit: 0, Ace));
            for (var suit = 1; suit <= 4; suit++)
            {
                cards.AddRange(Enumerable.Range(Ace, King).Select(rank => Of(deck, suit, rank)));
            }
        }

        return cards;
    }

    /// <summary>The faces of cards written as "AS 10H PJ".</summary>
    public static IEnumerable<int> ParseFaces(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseFace);

    public bool IsJoker(int wildRank) => IsPrintedJoker || Rank == wildRank;

    public int Points(int wildRank) => IsJoker(wildRank) ? 0 : Rank is Ace or > 10 ? 10 : Rank;

    public override string ToString() => IsPrintedJoker ? PrintedJokerName : RankNames[Rank] + SuitLetters[Suit];

    private static Card Of(int deck, int suit, int rank) => new(deck * 128 + suit * 16 + rank);

    private static int ParseFace(string name)
    {
        var (suit, rank) = (SuitLetters.IndexOf(name[^1]), Array.IndexOf(RankNames, name[..^1]));
        return name == PrintedJokerName ? 0
            : suit > 0 && rank > 0 ? Of(0, suit, rank).Face
            : throw new FormatException($"'{name}' is not a card.");
    }
}
