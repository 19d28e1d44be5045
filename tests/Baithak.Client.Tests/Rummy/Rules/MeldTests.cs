/*
 * Tests the rule engines that decide whether cards form a meld, lay a meld out for display, and
 * split a whole hand into groups. Most cases go through text: Hands.Parse builds the cards, an
 * engine works on them, and the result is written back as text to compare. The engine keeps its
 * working lists in fields between calls, so some tests call it repeatedly on one instance and then
 * read those fields. The last tests cover the rank masks and list helpers.
 */
using System.Numerics;
namespace Baithak.Client.Tests.Rummy.Rules;

public sealed class MeldTests
{
    private readonly GinJokerInfinite _rules = new();

    /// <summary>
    /// A wild card may stand in its natural place, so 5S 6S 7S stays pure with wild 6. In 4S 6S 7S
    /// with wild 6 neither reading works: as a natural, 6S leaves rank 5 missing, and as a joker it
    /// cannot fill both 5 and 6. A fourth card is named as the one to spare, and in a pure run that
    /// is the highest whatever the order given.
    /// </summary>
    [Theory]
    [InlineData("5S 6S", "none")]
    [InlineData("5S 6S 7S", "pure")]
    [InlineData("AS 2S 3S", "pure")]
    [InlineData("QS KS AS", "pure")]
    [InlineData("KS AS 2S", "none")]
    [InlineData("AS AS 2S", "none")]
    [InlineData("5S 5S 6S PJ", "none")]
    [InlineData("5S PJ 7S", "run")]
    [InlineData("5S 9H 7S", "run")]
    [InlineData("5S 9S 7S", "run")]
    [InlineData("5S 6S 7S", "pure", 6)]
    [InlineData("5S 6H 7S", "run", 6)]
    [InlineData("4S 6S 7S", "none", 6)]
    [InlineData("AS 2S 3S", "pure", 1)]
    [InlineData("JS QS KS AS", "pure AS", 1)]
    [InlineData("7S 7S 7S", "pure")]
    [InlineData("7S 7S 7H", "none")]
    [InlineData("7S 7H 7D", "set")]
    [InlineData("7S 7H PJ PJ PJ PJ", "set PJ")]
    [InlineData("PJ PJ PJ", "pure")]
    [InlineData("PJ 9S 9H", "set")]
    [InlineData("9S 9H PJ 9D", "set PJ")]
    [InlineData("9S 9S PJ", "none")]
    [InlineData("AS PJ PJ", "set")]
    [InlineData("5S 6S 7S 8S", "pure 8S")]
    [InlineData("8S 7S 6S 5S", "pure 8S")]
    [InlineData("5S PJ PJ PJ", "run PJ")]
    [InlineData("7S 7H 7D 7C", "set 7S")]
    [InlineData("7S 7H 7D PJ", "set PJ")]
    public void GroupsAreClassifiedWithTheCardTheyCanSpare(string cards, string expected, int wild = 9) =>
        Assert.Equal(expected, Classify(_rules, cards, wild));

    /// <summary>
    /// Two results differ from the other engine or go beyond its cases: AS PJ PJ is a run here and
    /// a set there, and a set of four suits is refused once a joker makes it five cards.
    /// </summary>
    [Theory]
    [InlineData("7S 8S 9S", "pure")]
    [InlineData("JS AS QS KS", "pure AS")]
    [InlineData("2S 9S 4S", "run")]
    [InlineData("AS PJ PJ", "run")]
    [InlineData("5S 6S 7S PJ", "run PJ")]
    [InlineData("KS AS 2S", "none")]
    [InlineData("7S 7S 7S", "pure")]
    [InlineData("7S 7H 7D PJ", "set PJ")]
    [InlineData("7S 7H 7D 7C PJ", "none")]
    public void TheStricterEngineMatchesRankTemplatesAndLimitsSets(string cards, string expected) =>
        Assert.Equal(expected, Classify(new GinPokeRules(), cards, 9));

    /// <summary>
    /// Jokers are put where they stand in. In QS KS PJ 9H the wild 9H goes in front as the jack and
    /// PJ goes last as the ace; in AS JS PJ QS the joker takes the king's place.
    /// </summary>
    [Theory]
    [InlineData("7H PJ 7S", "7H PJ 7S")]
    [InlineData("PJ 7H 7S", "7H PJ 7S")]
    [InlineData("7S PJ PJ 7H", "7S PJ PJ 7H")]
    [InlineData("7S 7H 7D", "7S 7H 7D")]
    [InlineData("7S 7S 7S", "7S 7S 7S")]
    [InlineData("7S 5S 6S", "5S 6S 7S")]
    [InlineData("8S PJ 5S 6S", "5S 6S PJ 8S")]
    [InlineData("KS AS QS", "QS KS AS")]
    [InlineData("AS JS PJ QS", "JS QS PJ AS")]
    [InlineData("5S 6S PJ PJ", "5S 6S PJ PJ")]
    [InlineData("QS KS PJ 9H", "9H QS KS PJ")]
    [InlineData("QS KS PJ PJ", "PJ QS KS PJ")]
    [InlineData("5S PJ PJ", "5S PJ PJ")]
    [InlineData("PJ 5S PJ", "5S PJ PJ")]
    [InlineData("PJ PJ PJ", "PJ PJ PJ")]
    [InlineData("8S 9H 5S PJ", "5S 9H PJ 8S")]
    [InlineData("AS AS 2S 3S 4S 5S 6S 7S 8S 9S 10S JS QS KS", "AS 2S 3S 4S 5S 6S 7S 8S 9S 10S JS QS KS AS")]
    [InlineData("5S 9H", null)]
    public void MeldsAreLaidOutForDisplay(string cards, string? expected)
    {
        var laidOut = Hands.Write(_rules.GroupCalc(Hands.Parse(cards), out var invalid));
        // A null expectation means no meld: the cards must come back in their given order with the
        // invalid flag set.
        Assert.Equal((expected ?? cards, expected == null), (laidOut, invalid));
    }

    [Theory]
    [InlineData("7S AH 4S 2H KD 5S 3H KC 6S KS PJ JD QD 2C", "AH 2H 3H", "4S 5S 6S 7S", "JD QD KD", "KC PJ KS", "2C")]
    [InlineData("2S 5S PJ 9H KD 3C 4C 9C 7H", "3C 4C 9C", "2S PJ 9H 5S", "7H KD")]
    public void TheGreedySearchFindsMeldsAndLeavesTheRestLast(string cards, params string[] expected)
    {
        var hand = Hands.Parse(cards);
        var groups = _rules.CombineCards(hand, [hand]).ConvertAll(Hands.Write);
        // The order of the melds is left open, so both sides are sorted; the next check fixes only
        // the last group, the loose cards.
        Assert.Equal(expected.Order(), groups.Order());
        Assert.Equal(expected[^1], groups[^1]);
    }

    [Fact]
    public void TheGreedySearchKeepsTheOldGroupsWhenTheCountsDiffer()
    {
        var hand = Hands.Parse("4S 5S 6S KD");
        // The old grouping holds three cards and the hand four, so the search must return the old
        // list itself rather than a new one.
        List<List<GinPokeData>> before = [hand[..3]];
        Assert.Same(before, _rules.CombineCards(hand, before));
    }

    [Fact]
    public void NeitherSearchLosesACardOrOffersAFalseMeld()
    {
        var random = new Random(3);
        for (var i = 0; i < 500; i++)
        {
            var hand = Hands.Generate(random);
            var groups = _rules.CombineCards(hand, [hand]);
            // The hand went in as its own single group, so getting that object back would mean
            // that the old grouping was returned and the checks below would prove little.
            Assert.NotSame(hand, groups[0]);
            Assert.Equal(hand.OrderBy(card => card.mValue), groups.SelectMany(group => group).OrderBy(card => card.mValue));
            // The last group is skipped because it holds the loose cards, which need not form a
            // meld.
            Assert.All(groups.SkipLast(1), group => Assert.True(new GinPokeGroup(group).isValid(), Hands.Write(groups)));
            // This search only cuts the row, so joining its groups must give back the hand in
            // order, with no sorting needed.
            Assert.Equal(hand, _rules.NewRuleCombine(hand, []).SelectMany(group => group));
        }
    }

    [Fact]
    public void EachSearchStartsItsWorkingListsAfresh()
    {
        // A different hand goes first, so anything it left in the engine's lists would spoil the
        // counts below.
        _rules.CombineCards(Hands.Parse("2D 3D 4D 9C KH"), []);
        var hand = Hands.Parse("7S AH 4S 2H KD 5S 3H KC 6S KS PJ JD QD 2C");
        _rules.CombineCards(hand, [hand]);

        // The 14 cards make four melds of 13 cards and one loose 2C, hence five final groups.
        // JokerNum is 9 although the hand holds a single joker, so it is not a count of jokers.
        Assert.Equal((9, 5, 13), (_rules.JokerNum, _rules.finalList.Count, _rules.newCardsList.Count));
        var left = new[] { _rules.clubCards, _rules.diamondCards, _rules.spadebCards, _rules.heartCards, _rules.jokerCards, _rules.Group5 };
        Assert.Equal(["2C", "", "", "", "", "2C"], left.Select(Hands.Write));
        Assert.Equal(13, new[] { _rules.Group1, _rules.Group2, _rules.Group3, _rules.Group4 }.Sum(group => group.Count));

        _rules.NewRuleCombine(Hands.Parse("AH KD QD"), []);
        _rules.NewRuleCombine(Hands.Parse("2S 3S PJ 5S KD"), []);
        Assert.Equal("2S 3S PJ 5S KD", Hands.Write(_rules.newNewCardsList));
        // The three lists run parallel, one entry per card. PJ is recorded as rank 4 of suit 3,
        // the card it stands for between 3S and 5S, and KD opens tag 2.
        Assert.Equal([(1, 2, 3), (1, 3, 3), (1, 4, 3), (1, 5, 3), (2, 13, 2)], _rules.tagList.Select(
            (tag, i) => (tag, _rules.rankList[i], _rules.suitList[i])));
        // One past the last tag in use.
        Assert.Equal(3, _rules.tagNum);
    }

    [Fact]
    public void NeighboursAreGroupedInDisplayOrderAndLongPureRunsCanBeSeparated()
    {
        var groups = _rules.NewRuleCombine(Hands.Parse("2S 3S 4S 5S 6S 7S QH PJ AH 8C 8D 8H KC"), []);
        Assert.Equal("2S 3S 4S 5S 6S 7S | QH PJ AH | 8C 8D 8H | KC", Hands.Write(groups));
        // The call changes the list that was already returned, so groups is live engine state and
        // not a private copy. The run of six becomes three and three.
        _rules.SeparateThePureSequence();
        Assert.Equal("2S 3S 4S | 5S 6S 7S | QH PJ AH | 8C 8D 8H | KC", Hands.Write(groups));
    }

    [Theory]
    [InlineData("JS QS KS AS", "", true, "AS")]
    [InlineData("5S", "PJ PJ 9H", true, "PJ")]
    [InlineData("5S 8S", "PJ", false, "")]
    public void SortedNaturalsAreARunWhenJokersCoverTheirGaps(string naturals, string jokers, bool run, string spare)
    {
        // The naturals are given in rank order. 5S 8S lacks 6 and 7, which one joker cannot cover,
        // while any joker used makes a run impure.
        GinJokerInfinite.CheckNormalRuns(Hands.Parse(naturals), Hands.Parse(jokers), out var isRun, out var isPure, out var card);
        Assert.Equal((run, run && jokers == "", spare), (isRun, isPure, Hands.Name(card)));
    }

    [Fact]
    public void ARankMaskFindsItsEndsAndGapsAsTheProcessorsBitCountsDo()
    {
        for (var bits = 1u; bits < 1u << 15; bits++)
        {
            var mask = new RankMask(bits);
            var (lowest, highest) = (BitOperations.TrailingZeroCount(bits), BitOperations.Log2(bits));
            // Gaps are the unset ranks between the two ends: bits 2 and 5 give 5 - 2 + 1 - 2 = 2.
            Assert.Equal((lowest, highest, highest - lowest + 1 - BitOperations.PopCount(bits)), (mask.Lowest, mask.Highest, mask.Gaps));
        }

        // An empty mask has no ends, so its values are fixed apart from the loop, which starts at
        // 1.
        Assert.Equal((32, 0), (default(RankMask).Lowest, default(RankMask).Highest));
    }

    [Fact]
    public void ARankMaskTakesEachRankOnceAndTwoAcesOnlyAtFreeEnds()
    {
        var (mask, min, max) = (0, 5, 5);
        Assert.True(GinJokerInfinite.safeSetBit(ref mask, 5));
        Assert.False(GinJokerInfinite.safeSetBit(ref mask, 5));
        // The ace takes both ends, 1 and 14, and widens min and max to them. With 5 also set, 14 -
        // 3 = 11 ranks stay empty.
        Assert.True(GinJokerInfinite.SetAA(ref mask, ref min, ref max));
        Assert.False(GinJokerInfinite.SetAA(ref mask, ref min, ref max));
        Assert.Equal((1, 14, 11), (min, max, GinJokerInfinite.BitZeroCount(mask, min, max)));
    }

    [Fact]
    public void AcesCanBeCountedMovedAndRemovedAndCardsToldApartBySuit()
    {
        var cards = Hands.Parse("AS QS AH KC");
        GinJokerInfinite.ChangeFirst2Last(cards);
        Assert.Equal(("QS AH KC AS", 2), (Hands.Write(cards), GinJokerInfinite.GetACount(cards)));
        // RemoveA takes out the first ace, AH, and changes the list itself, which is why three
        // cards are left to sort below.
        Assert.Equal("QS KC AS", Hands.Write(DerivedEngine.WithoutAnAce(cards)));

        cards.Sort(GinPokeRules.SortSuit);
        var (club, spade) = ((int)GinPokeData.eSuitType.Club, (int)GinPokeData.eSuitType.Spade);
        Assert.Equal([club, spade, spade], cards.Select(card => card.mSuit));
        // Neither result is the position of the first spade: that is 1 in the full list, where 0
        // is returned, and 0 in the shortened one, where 1 is returned.
        Assert.Equal((0, 1), (GinPokeRules.SelectIndexOfSuit(cards, spade), GinPokeRules.SelectIndexOfSuit(cards[1..], spade)));
    }

    private static string Classify(GinPokeRuleBase rules, string cards, int wild)
    {
        rules.Calc(Hands.Parse(cards, wild), out var isSet, out _, out var isRun, out var isPure, out var spare);
        // Pure is tested before run and run before set, so a group with several flags is named by
        // its strongest.
        return $"{(isPure ? "pure" : isRun ? "run" : isSet ? "set" : "none")} {Hands.Name(spare)}".Trim();
    }

    /// <summary>
    /// Inherits from the rule base to reach RemoveA, which the test then calls through a public
    /// method.
    /// </summary>
    private abstract class DerivedEngine : GinPokeRuleBase
    {
        public static List<GinPokeData> WithoutAnAce(List<GinPokeData> cards) => RemoveA(cards);
    }
}
