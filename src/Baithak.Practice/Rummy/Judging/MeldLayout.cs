namespace Baithak.Practice.Rummy;

/// <summary>Puts chosen melds in the order a player would: pure sequences, runs, sets; runs rising, each joker in its gap.</summary>
internal static class MeldLayout
{
    /// <param name="melds">Each meld with its own cards; the first is a pure sequence, if the hand has any.</param>
    /// <param name="rest">The other cards, among them the jokers that the melds need.</param>
    /// <param name="standing">What the melds amount to.</param>
    /// <param name="wildRank">The round's wild rank.</param>
    public static Arrangement Arrange(List<(Meld Meld, Card[] Cards)> melds, Card[] rest, Standing standing, int wildRank)
    {
        var jokers = new Queue<Card>(rest.Where(card => card.IsJoker(wildRank)));
        var ordered = melds.OrderBy(entry => !entry.Meld.IsRun).ThenBy(entry => entry.Meld.Jokers > 0).ToList();

        // Spare jokers join the last meld, unless that would spoil the hand's pure sequence or a group of identical cards.
        var spare = jokers.Count - melds.Sum(entry => entry.Meld.Jokers);
        var host = ordered.FindLastIndex(entry => entry.Cards.Length == 1 || entry.Cards[0].Face != entry.Cards[1].Face);
        if (host == 0 && standing != Standing.NoPureSequence)
        {
            host = -1;
        }

        var laidOut = new List<Card[]>();
        foreach (var (meld, cards) in ordered)
        {
            var own = Enumerable.Range(0, meld.Jokers + (laidOut.Count == host ? spare : 0)).Select(_ => jokers.Dequeue()).ToList();
            laidOut.Add(meld.IsRun ? Run(cards, own) : [cards[0], .. own, .. cards[1..]]);
        }

        return new Arrangement(laidOut, [.. jokers, .. rest.Where(card => !card.IsJoker(wildRank))], standing, wildRank);
    }

    /// <summary>The groups as they are, then in every other order, then all that again with some of them turned round.</summary>
    public static IEnumerable<Card[][]> Variations(IReadOnlyList<Card[]> groups)
    {
        return Enumerable.Range(0, 1 << groups.Count).SelectMany(turned =>
            Orders([.. groups.Select((group, i) => (turned >> i & 1) == 0 ? group : [.. Enumerable.Reverse(group)])]));

        static IEnumerable<Card[][]> Orders(Card[][] groups) => groups.Length == 0
            ? [[]]
            : groups.SelectMany(first => Orders([.. groups.Where(group => group != first)]), (first, rest) => (Card[][])[first, .. rest]);
    }

    private static Card[] Run(Card[] naturals, List<Card> jokers)
    {
        var aceHigh = MeldFinder.AcePlaysHigh(naturals.Aggregate(0, (ranks, card) => ranks | (1 << card.Rank)));
        var left = new Queue<Card>(jokers);
        var run = new List<Card>();
        var top = 0;
        foreach (var card in naturals.OrderBy(Place))
        {
            for (top = run.Count == 0 || card.IsPrintedJoker ? Place(card) : top + 1; top < Place(card); top++)
            {
                run.Add(left.Dequeue());
            }

            run.Add(card);
        }

        var roomAbove = Math.Max(0, Card.HighAce - top);
        return [.. left.Skip(roomAbove), .. run, .. left.Take(roomAbove)];

        int Place(Card card) => aceHigh && card.Rank == Card.Ace ? Card.HighAce : card.Rank;
    }
}
