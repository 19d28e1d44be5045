/*
 * Checks how Arranger splits a rummy hand into melds and what the cards left over cost. Hands
 * written as text cover single rules, and random hands are compared with a plain exhaustive
 * search. That search, FewestPoints, lists every valid meld with Classify and tries their
 * combinations, sharing no arranging code with Arranger, so an error in one shows up as a
 * difference.
 */
using Baithak.Practice.Rummy;

namespace Baithak.Practice.Tests.Rummy;

public sealed class JudgeTests
{
    private const int Wild = 9;

    /// <summary>
    /// The costly hands each break one rule. K-A-2 does not wrap, so QH KH AH is used and 2H costs
    /// 2; a set with two clubs is none, so three kings cost 30; with one run the whole hand counts,
    /// 54; without a pure run it counts 88, capped at 80.
    /// </summary>
    [Theory]
    [InlineData("2S 3S 4S 5H PJ 7H KC KD KS AD 2D 3D 4D", 0)]
    [InlineData("8S 9S 10S QH KH AH 5C 5D 5S 2C 2D 2H 2S", 0)]
    [InlineData("AS 2S 3S 4S 5H 6H 7H 8H JC QC KC AC 9D", 0)]
    [InlineData("2S 3S 4S AH PJ PJ 5C 5D 5H 7C 7D 7H 7S", 0)]
    [InlineData("2S 3S 4S 5S 6S 7S KC KD KH QC QD QH QS", 0)]
    [InlineData("2S 3S 4S KH AH 2H 5C 6C 7C QC QD QH QS", 2)]
    [InlineData("2S 3S 4S 5H 6H 7H KC KC KD 3C 3D 3H 3S", 30)]
    [InlineData("2S 3S 4S 2C 2D 2H 5C 5D 5H 6C 6D 6H 6S", 54)]
    [InlineData("2S PJ 4S 5H 9C 7H KC KD KS QC QD QH QS", 80)]
    public void AHandCostsItsFewestPoints(string hand, int points)
    {
        var best = new Arranger(Parse(hand), Wild).Best();
        Assert.Equal((points, points == 0), (best.Points, best.IsComplete));
    }

    [Fact]
    public void SortingPutsRunsInOrderWithJokersInTheirGapsAndLooseCardsLast()
    {
        var groups = new Arranger(Parse("7C KD AH 4S 2D PJ 7D JH 3S QH 7S 5S 10C"), Wild).Sorted();
        Assert.Equal("3S 4S 5S | JH QH PJ AH | 7C 7D 7S | 10C 2D KD", string.Join(" | ", groups.Select(group => string.Join(' ', group))));
    }

    [Fact]
    public void TheArrangerFindsWhatTryingEveryPartitionFinds()
    {
        var random = new Random(5);
        for (var i = 0; i < 300; i++)
        {
            // Few ranks and many jokers make melds compete for cards.
            var wild = random.Next(1, 8);
            var deck = Card.TwoDecks().Where(card => card.Suit < 4 && card.Rank is <= 6 or 12 or 13).ToArray();
            random.Shuffle(deck);
            var hand = deck[..10];

            var best = new Arranger(hand, wild).Best();

            // The groups must hold exactly the cards of the hand, none lost or used twice.
            Assert.Equal(hand.OrderBy(card => card.Code), best.Groups.SelectMany(group => group).OrderBy(card => card.Code));
            Assert.All(best.Melds, meld => Assert.NotEqual(Kind.None, Classify(meld, wild)));
            Assert.Equal(FewestPoints(hand, wild), best.Points);
        }
    }

    /// <summary>
    /// The order matters: the search counts Run and everything above it as a run, so Pure must stay
    /// last.
    /// </summary>
    private enum Kind
    {
        None,
        Set,
        Run,
        Pure,
    }

    /// <summary>
    /// A face given twice becomes two different cards, the second with 128 added to its code.
    /// </summary>
    private static Card[] Parse(string text) =>
        [.. Card.ParseFaces(text).GroupBy(face => face).SelectMany(copies => copies.Select((face, deck) => new Card(face + deck * 128)))];

    private static int FewestPoints(Card[] hand, int wild)
    {
        var all = (1 << hand.Length) - 1;
        var melds = Enumerable.Range(1, all)
            .Select(bits => (Bits: bits, Kind: Classify(Pick(bits), wild)))
            .Where(meld => meld.Kind != Kind.None)
            .ToList();
        return Math.Min(Arrangement.MaxPoints, Search(all, from: 0, runs: 0, pure: false));

        Card[] Pick(int bits) => [.. hand.Where((_, i) => (bits >> i & 1) == 1)];

        // Melds are taken in list order from the given index, so a combination is tried once, not
        // in every order.
        int Search(int left, int from, int runs, bool pure)
        {
            // Melds save points only once there are two runs, one of them pure; until then the
            // whole hand counts.
            var fewest = Pick(pure && runs >= 2 ? left : all).Sum(card => card.Points(wild));
            for (var i = from; i < melds.Count; i++)
            {
                if (melds[i] is var (bits, kind) && (bits & ~left) == 0)
                {
                    fewest = Math.Min(fewest, Search(left & ~bits, i + 1, runs + (kind >= Kind.Run ? 1 : 0), pure || kind == Kind.Pure));
                }
            }

            return fewest;
        }
    }

    private static Kind Classify(Card[] cards, int wild)
    {
        var naturals = Array.FindAll(cards, card => !card.IsJoker(wild));
        var isSet = naturals.DistinctBy(card => card.Rank).Count() <= 1
            && naturals.DistinctBy(card => card.Suit).Count() == naturals.Length;
        // Run is tested before Set because it is worth more: AH with two jokers fits both.
        return cards.Length < 3 ? Kind.None
            : !cards.Any(card => card.IsPrintedJoker) && FitsInRun(cards) ? Kind.Pure
            : naturals.Length > 0 && FitsInRun(naturals) ? Kind.Run
            : isSet ? Kind.Set
            : Kind.None;

        // Jokers fill the gaps, so the ranks need only span less than the meld's length, with the
        // ace at 1 or 14.
        bool FitsInRun(Card[] fixedCards) =>
            fixedCards.DistinctBy(card => card.Suit).Count() == 1
            && fixedCards.DistinctBy(card => card.Rank).Count() == fixedCards.Length
            && new[] { 1, 14 }.Select(ace => fixedCards.Select(card => card.Rank == 1 ? ace : card.Rank))
                .Any(ranks => ranks.Max() - ranks.Min() < cards.Length);
    }
}
