/*
 * Tests the verdict on a grouped hand: whether it can be declared, what its loose cards cost and
 * which card to throw. Hands.Evaluate covers the whole way from a row of cards, while other tests
 * fill GinPokeGroups directly. There SetGroupData must come before CalcResult, and its list of
 * types has to match the groups by position.
 */
using gin.game;

namespace Baithak.Client.Tests.Rummy.Rules;

public sealed class VerdictTests
{
    /// <summary>
    /// Nine cards: a pure run, a run with a joker and a set. The trailing space lets more cards be
    /// appended.
    /// </summary>
    private const string ThreeMelds = "2S 3S 4S  5H PJ 7H  KC KD KS ";

    /// <summary>
    /// Melds are free only when the sequences are there. QH and 6C loose cost 10 + 6 = 16, but with
    /// one run and three sets the whole hand counts, 9 + 6 + 15 + 24 = 54. With no pure run the sum
    /// of 88 is cut to 80.
    /// </summary>
    [Theory]
    [InlineData(ThreeMelds + "AD 2D 3D 4D", true, 0, "", "")]
    [InlineData(ThreeMelds + "AD 2D 3D 4D QH", true, 0, "QH", "QH")]
    [InlineData("2S 3S 4S  5H PJ 7H  KC KD KS KH  AD 2D 3D 4D", true, 0, "AD", "")]
    [InlineData("2S 3S 4S  KC KD KS KH  5H 6H 7H  AD PJ 3D 9C", true, 0, "9C", "")]
    [InlineData("9C  AS 2S 3S 4S  5H 6H PJ 8H  KC KD KS KH", true, 0, "", "")]
    [InlineData("PJ PJ PJ  QH KH AH  5C 5D 5S  8C 8D 8H 8S", true, 0, "", "")]
    [InlineData("QH " + ThreeMelds + "AD 2D 3D 6C", false, 16, "", "6C")]
    [InlineData(ThreeMelds + "AD 2D 3D 6C", false, 6, "", "")]
    [InlineData("2S 3S 4S  2C 2D 2H  5C 5D 5H  6C 6D 6H 6S", false, 54, "", "")]
    [InlineData("2S PJ 4S  5H PJ 7H  KC KD KS  QC QD QH QS", false, 80, "", "")]
    public void TheTableGetsItsVerdict(string cards, bool canDeclare, int points, string thrown, string suggested)
    {
        var verdict = Hands.Evaluate(Hands.Parse(cards));
        Assert.Equal(
            (canDeclare, points, thrown, suggested),
            (verdict.mCanGin, verdict.mInvalidNum, Hands.Name(verdict.mDeclareDiscardCard), Hands.Name(verdict.GetWillThrowCard())));
    }

    /// <summary>
    /// The melds cost 19, 12, 30 and 9, the ace counting ten in the first.
    /// </summary>
    [Fact]
    public void APlayerWhoLeftIsChargedForMeldsToo() =>
        Assert.Equal(19 + 12 + 30 + 9, Hands.Evaluate(Hands.Parse(ThreeMelds + "AD 2D 3D 4D"), escape: true).mInvalidNum);

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 80)]
    public void WithBothSequencesTheLooseCardsCountUncappedUnlessThePlayerLeft(bool escape, int points)
    {
        var verdict = new GinPokeGroups(normalGin: true, sucValue: 0);
        List<List<GinPokeData>> groups = [Hands.Parse("2S 3S 4S"), Hands.Parse("5H PJ 7H"), Hands.Parse("KC KD KS QC QD QH JC JD JH")];
        // The types are taken as given: nine court cards marked eNone count 90, although they
        // would make three sets.
        verdict.SetGroupData(groups, [eNGroupType.ePureRun, eNGroupType.eRun, eNGroupType.eNone], 9, escape);
        verdict.CalcResult();
        Assert.Equal((false, points), (verdict.mCanGin, verdict.mInvalidNum));
    }

    [Fact]
    public void KnockingComparesTheDeadwoodBeforeTheThrowAndReportsItAfter()
    {
        var hand = Hands.Parse(ThreeMelds + "AD 2D 3D 6C 2H");
        var verdict = new GinPokeGroups(normalGin: false, sucValue: 8);
        List<int> types = [eNGroupType.ePureRun, eNGroupType.eRun, eNGroupType.eSet, eNGroupType.ePureRun, eNGroupType.eNone];
        // Fourteen cards in threes give five groups, the last being 6C 2H, to match the five
        // types. Those two count 8, exactly sucValue, and throwing 6C leaves 2.
        verdict.SetGroupData([.. hand.Chunk(3).Select(group => group.ToList())], types, 9, false);
        verdict.CalcResult();
        Assert.Equal(
            (true, false, 2, "6C"),
            (verdict.mCanKike, verdict.mCanGin, verdict.mInvalidNum, Hands.Name(verdict.mDeclareDiscardCard)));
    }

    [Fact]
    public void GroupsFromTheServerAreJudgedByItsWildRankAndSortedByStrength()
    {
        // The cards are parsed with wild rank 0 and judged with 11, so 5H JD 7H is a run only if
        // the rank passed to GinPokeGroups is used.
        var codes = Hands.Parse("2C 8D KH  KC KD KS  5H JD 7H  2S 3S 4S", wild: 0).Select(card => card.mValue);
        var groups = codes.Chunk(3).Select(cards => new CardGroup { cards = { cards[0], cards[1], cards[2] } }).ToList();
        var sorted = new GinPokeGroups(groups, 11, false).GetSortGroups();
        Assert.Equal([48, 16, 8, 0], sorted.Select(GinPokeGroups.GetGroupWeight));
        Assert.Equal(GinPokeGroups.mCanNotCalcCol, sorted[3].GetCircleColor());

        // Without 2S only two cards are left, so the group is invalid; adding 5S makes 3S 4S 5S.
        // The group must therefore be judged again after each change.
        sorted[0].RemoveCard(sorted[0][0]);
        Assert.False(sorted[0].isValid());
        sorted[0].AddCard(Hands.Parse("5S")[0]);
        Assert.Equal(GinPokeGroups.mCircleColors[2], sorted[0].GetCircleColor());
    }
}
