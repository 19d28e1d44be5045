namespace Baithak.Practice.Rummy;

/// <summary>
/// How a bot plays at its best, and how it slips. It is told only what a player in its seat would see: its hand, the wild rank and the
/// open card.
/// </summary>
internal static class BotBrain
{
    /// <summary>No joker, no pure sequence and hardly a start on one: a drop at 20 is cheaper than playing on.</summary>
    public static bool IsHopeless(IReadOnlyList<Card> hand, int wildRank) =>
        !hand.Any(card => card.IsJoker(wildRank))
        && new Arranger(hand, wildRank).Best() is { Standing: Standing.NoPureSequence, Melds.Count: 0 }
        && Connectors(hand) <= 2;

    /// <summary>The open card is worth taking when it goes straight into a meld and leaves the hand clearly better.</summary>
    public static bool WantsOpenCard(IReadOnlyList<Card> hand, Card open, int wildRank)
    {
        var arranger = new Arranger([.. hand, open], wildRank);
        var after = hand.Select(arranger.Without).MinBy(Distance)!;
        return !after.Loose.Contains(open) && Distance(after) < Distance(arranger.Without(open)) - 5;
    }

    /// <summary>The card to let go of from a hand of fourteen, and whether the others then win.</summary>
    public static (Card Card, bool Declares) ChooseDiscard(IReadOnlyList<Card> hand, int wildRank)
    {
        var arranger = new Arranger(hand, wildRank);
        return arranger.WinningDiscard() is { } winning
            ? (winning, true)
            : (hand.OrderBy(card => card.IsJoker(wildRank)).ThenBy(card => Distance(arranger.Without(card))).First(), false);
    }

    /// <summary>
    /// A card thrown without weighing which: any but a joker or a card of a pure sequence, so it may break up a set or a run that a
    /// joker holds together. The best discard if there is no such card.
    /// </summary>
    public static Card CarelessDiscard(IReadOnlyList<Card> hand, int wildRank, Random chance)
    {
        var spare = new Arranger(hand, wildRank).Best().Groups
            .Where(group => !IsPureSequence(group))
            .SelectMany(group => group)
            .Where(card => !card.IsJoker(wildRank))
            .ToArray();
        return spare.Length > 0 ? spare[chance.Next(spare.Length)] : ChooseDiscard(hand, wildRank).Card;
    }

    /// <summary>A rough measure of how far a hand is from winning.</summary>
    private static double Distance(Arrangement hand)
    {
        var loose = hand.Loose.Where(card => !card.IsJoker(hand.WildRank)).ToList();
        var distance = loose.Sum(card => loose.Exists(other => ArePartners(card, other)) ? 6 : 10) + 0.2 * hand.Deadwood;
        return distance + hand.Standing switch
        {
            Standing.NoPureSequence => 70 - 7 * Math.Min(4, Connectors([.. hand.Groups.SelectMany(group => group)])),
            Standing.OneSequence => 20 - 4 * Math.Min(2, Connectors(loose)),
            _ => 0,
        };
    }

    private static bool IsPureSequence(Card[] group) =>
        MeldFinder.PureSequences(group).Exists(meld => meld.Cards == (1 << group.Length) - 1);

    private static bool ArePartners(Card a, Card b) => a.Suit == b.Suit ? RankDistance(a, b) is 1 or 2 : a.Rank == b.Rank;

    /// <summary>The pairs of neighbours in a suit, each one card short of a pure sequence.</summary>
    private static int Connectors(IReadOnlyList<Card> cards)
    {
        var faces = cards.Where(card => !card.IsPrintedJoker).DistinctBy(card => card.Face).ToList();
        return faces.Sum(a => faces.Count(b => a.Suit == b.Suit && RankDistance(a, b) == 1)) / 2;
    }

    private static int RankDistance(Card a, Card b)
    {
        var (low, high) = (Math.Min(a.Rank, b.Rank), Math.Max(a.Rank, b.Rank));
        return low == Card.Ace ? Math.Min(high - low, Card.HighAce - high) : high - low;
    }
}
