/*
 * Tests how a hand is cut into consecutive segments without moving a card, so a meld is found only
 * where its cards already lie side by side. A segment is a start index, a count and a bit mask of
 * kinds, and is turned back into text by slicing the hand. The strategies run through the shared
 * NGroup.Instance and write into a list passed by the caller. One works over several frames and
 * has to give the same cut as its immediate form.
 */
namespace Baithak.Client.Tests.Rummy.Rules;

public sealed class SegmenterTests
{
    /// <summary>
    /// A meld can lend an end card to its neighbour if three remain: 4S 5S 6S 7S 7H 7D gives 7S to
    /// the set, while 5S 6S 7S 7H 7D cannot and leaves 7H 7D loose. Long pure runs are divided, six
    /// cards into 3 + 3 and eight into 3 + 5. Jokers fill gaps in place, so in 3H PJ PJ 6H 7H they
    /// are 4 and 5.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("2S 5H KD 7C", "none:2S 5H KD 7C")]
    [InlineData("3S 4S 5S 6S 7S 8S", "pure:3S 4S 5S | pure:6S 7S 8S")]
    [InlineData("AS 2S 3S 4S 5S 6S 7S 8S", "pure:AS 2S 3S | pure:4S 5S 6S 7S 8S")]
    [InlineData("3S PJ 5S 6S PJ 8S", "run:3S PJ 5S 6S PJ 8S")]
    [InlineData("3S 4S 5S PJ 7S 8S", "pure:3S 4S 5S | run:PJ 7S 8S")]
    [InlineData("8H 9H 10H", "pure:8H 9H 10H")]
    [InlineData("8H 9S 10H", "run:8H 9S 10H")]
    [InlineData("QD KD AD", "pure:QD KD AD")]
    [InlineData("AD KD QD", "pure:AD KD QD")]
    [InlineData("KD AD 2D", "none:KD AD 2D")]
    [InlineData("PJ 7S 7H PJ", "set:PJ 7S 7H PJ")]
    [InlineData("7S 7S PJ", "none:7S 7S PJ")]
    [InlineData("7S 7S 7S PJ PJ PJ", "pure:7S 7S 7S | pure:PJ PJ PJ")]
    [InlineData("AS PJ PJ", "run:AS PJ PJ")]
    [InlineData("PJ AS PJ", "run:PJ AS PJ")]
    [InlineData("4S 5S 6S 7S 7H 7D", "pure:4S 5S 6S | set:7S 7H 7D")]
    [InlineData("5S 6S 7S 7H 7D", "pure:5S 6S 7S | none:7H 7D")]
    [InlineData("4H 4D 4S 5S 6S 7S", "set:4H 4D 4S | pure:5S 6S 7S")]
    [InlineData("2C KD 3H PJ PJ 6H 7H", "none:2C KD | run:3H PJ PJ 6H 7H")]
    [InlineData("PJ 9D 5H PJ 5D 5S", "set:PJ 9D 5H PJ 5D 5S")]
    [InlineData("3S 4S 5S 4S 3S", "pure:3S 4S 5S | none:4S 3S")]
    [InlineData("3S 4S 5S 4S 3S 2S PJ KD", "pure:3S 4S 5S | run:4S 3S 2S PJ | none:KD")]
    [InlineData("4H 5H 6H", "pure:4H 5H 6H", 5)]
    [InlineData("4H 5S 6H", "run:4H 5S 6H", 5)]
    [InlineData("PJ PJ PJ PJ 5H 6H", "pure:PJ PJ PJ | run:PJ 5H 6H")]
    [InlineData("PJ PJ PJ 5H 6H", "pure:PJ PJ PJ | none:5H 6H")]

    // The set from the last 6S reaches back over the set before it, which has no cards to spare, and takes it in whole.
    [InlineData("4S 5S 6S 6H 6C AS 6S", "pure:4S 5S 6S | set:6H 6C AS 6S", 1)]

    // Fourteen cards with one loose: the first trial is taken, though the next would leave none loose. Thirteen go on.
    [InlineData("KS 3S 4S 5S 10H 9H 8H 7H 6H 10C JC QC KC AC", "none:KS | pure:3S 4S 5S | pure:10H 9H 8H 7H 6H | pure:10C JC QC KC AC", 13)]
    [InlineData("KS 3S 4S 5S 10H 9H 8H 7H 6H 10C JC QC KC", "run:KS 3S 4S 5S | pure:10H 9H 8H 7H 6H | pure:10C JC QC KC", 13)]

    // Two trials that leave as many cards loose: the one that keeps the leftmost pure wins.
    [InlineData("KC 3S 4S 5S PJ JH QH KH 10H", "none:KC | pure:3S 4S 5S | run:PJ JH QH KH | none:10H", 6)]
    public void HandsAreCutWhereTheyLie(string cards, string expected, int wild = 9)
    {
        var hand = Hands.Parse(cards, wild);
        var segments = new List<NGroupData>();
        NGroup.Instance.NewSrategyWithSplit(Codes(hand), segments);
        Assert.Equal(expected, Describe(hand, segments));
    }

    [Fact]
    public void FirstFitLendsNoCardToTheNextMeld()
    {
        var hand = Hands.Parse("KC 4S 5S 6S 7S 7H 7D");
        var segments = new List<NGroupData>();
        // PreStrategy keeps the run of four whole, so 7H 7D stay loose although 7S could have
        // completed a set.
        NGroup.Instance.PreStrategy(Codes(hand), segments);
        Assert.Equal("none:KC | pure:4S 5S 6S 7S | none:7H 7D", Describe(hand, segments));
    }

    [Fact]
    public void SegmentsCoverAnyHandInOrderWhetherFoundAtOnceOrOverFrames()
    {
        var random = new Random(1);
        var rules = new GinJokerInfinite();
        // Both lists are reused for every hand and are not emptied here.
        var (atOnce, stepwise) = (new List<NGroupData>(), new List<NGroupData>());
        for (var i = 0; i < 5000; i++)
        {
            var hand = Hands.Generate(random);
            Assert.Equal(Codes(hand), rules.GetCardsGroups(hand).SelectMany(group => group.cards));
            // Repeated calls return the same list object, so a caller must not treat the result as
            // its own copy.
            Assert.Same(rules.GetCardsGroups(hand), rules.GetCardsGroups(hand));
            // Type 0 is a loose segment and may be of any length; every other segment needs at
            // least three cards. The segments read here are those left by the last call.
            Assert.DoesNotContain(rules.mGroupInfo, segment => segment.mSeqType != 0 && segment.Count < 3);

            NGroup.Instance.NewStrategy(Codes(hand), atOnce);
            // The routine is stepped by hand, so other work can be put between its frames.
            for (var routine = NGroup.Instance.FramecalNewStrategy(Codes(hand), stepwise); routine.MoveNext();)
            {
                // Cutting another hand in the middle must not disturb the unfinished routine, or
                // the two descriptions below would differ.
                rules.GetCardsGroups(hand[..5]);
            }

            Assert.Equal(Describe(hand, atOnce), Describe(hand, stepwise));
        }
    }

    [Fact]
    public void TheDeveloperHarnessLogsTheSegmentsOfAWrittenHand()
    {
        using var world = new TestWorld();
        // Cards are written as suit:rank. With kings wild, 4:K joins 9 and 10 of suit 3 as a run
        // and 1:2 is left over.
        new Node("harness", world.Canvas).Add<NewGroupTest>().mPokeStr = "joker:K cards:3:9 3:10 4:K 1:2 ";
        world.Click("harness/run");
        Assert.Equal(["16:Run:  ♠:9 ♠:10 ♥:K ", "0:None:  ♣:2 "], world.Logged.TakeLast(2).Select(entry => entry.Message));
    }

    [Fact]
    public void APureKindBringsTheRunFlagWithItAndWildCardsCountAsJokers()
    {
        var mask = eNGroupType.setSth(eNGroupType.eNone, eNGroupType.ePureSame);
        // Setting ePureSame also sets eRun, and removing it leaves eRun behind, so the two
        // operations do not cancel out.
        Assert.Equal(eNGroupType.eRun, eNGroupType.rmSth(mask, eNGroupType.ePureSame));
        Assert.Equal(eNGroupType.eSet, eNGroupType.setSth(eNGroupType.eNone, eNGroupType.eSet));
        Assert.True(NGroupAction.isAllJoker([.. Hands.Parse("PJ 9H")]));
        Assert.False(NGroupAction.isAllJoker([.. Hands.Parse("PJ 8H")]));
    }

    private static List<int> Codes(List<GinPokeData> hand) => hand.ConvertAll(card => card.mValue);

    private static string Describe(List<GinPokeData> hand, List<NGroupData> segments) =>
        string.Join(" | ", segments.Select(part => $"{Kind(part.mSeqType)}:{Hands.Write(hand.GetRange(part.lIdx, part.Count))}"));

    /// <summary>
    /// Pure kinds carry the run flag too, so testing for a run first would hide them.
    /// </summary>
    private static string Kind(int type) =>
        eNGroupType.isPure(type) ? "pure" : eNGroupType.isRun(type) ? "run" : eNGroupType.isSet(type) ? "set" : "none";
}
