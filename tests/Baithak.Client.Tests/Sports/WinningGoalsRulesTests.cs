/*
 * Checks the arithmetic of bets on a match between side A and side B: returns, handicaps,
 * countdown and filter label. The rules are static and need no game world. Money of currency
 * category 1 is held in thousandths, while scores and handicaps are held in tenths, so the numbers
 * in the tests look larger than what a player sees.
 */
using gin.game;

namespace Baithak.Client.Tests.Sports;

public sealed class WinningGoalsRulesTests
{
    /// <summary>A match with a stake of ₹10: side A has 5 bets and ₹50 in its pool, side B 3 bets and ₹30.</summary>
    private static WinningGoalsItem Match(int bPool = 30_000) => new()
    {
        currencyCategory = 1,
        singleBetGem = 10_000,
        aBetTotal = 5,
        aBetAmount = 50_000,
        bBetTotal = 3,
        bBetAmount = bPool,
    };

    [Fact]
    public void AStakeBringsNineTenthsOfTheOtherPoolSharedOutWithItsOwnBack()
    {
        // An estimate counts the player's coming bet as one more on its side: A gets 10 + 27 / 6 =
        // 14.5, cut to 14, and B 10 + 45 / 4 = 21.25, cut to 21. Without it A gets 10 + 27 / 5,
        // cut to 15, and B 10 + 45 / 3 = 25.
        Assert.Equal((14, 21), WinningGoalsRules.GetResultNum(Match(), isEstimate: true));
        Assert.Equal((15, 25), WinningGoalsRules.GetResultNum(Match(), isEstimate: false));
        Assert.Equal(11, WinningGoalsRules.GetResultNum(Match(bPool: 0), isEstimate: true).A);
        // In category 1 the stake is cut to whole units, so 10,500 gives 10; the gold stake below
        // is used as it is.
        Assert.Equal(10, WinningGoalsRules.GetItemCoin(new WinningGoalsItem { currencyCategory = 1, singleBetGem = 10_500 }));
        Assert.Equal(500, WinningGoalsRules.GetItemCoin(new WinningGoalsItem { singleBetGold = 500 }));
    }

    /// <summary>
    /// In the first row B has 10 + 15 = 25 against 20 and wins; with a handicap of 10 it is 20 each
    /// and a draw, 0. At 1.5 side A needs a lead of two goals and loses with a lead of one; at 1 a
    /// lead of one is the draw, so A loses from 0 down.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 15, 2, "1.5", 2, 1)]
    [InlineData(20, 10, 10, 0, "1", 2, 0)]
    [InlineData(30, 10, 15, 1, "1.5", 2, 1)]
    [InlineData(10, 10, 0, 0, "0", 1, -1)]
    public void TheHandicapIsAddedToSideBBeforeTheResultIsJudged(
        int aScore, int bScore, int handicap, int winner, string text, int leastWin, int mostLoss)
    {
        var match = new WinningGoalsItem { aScore = aScore, bScore = bScore, aToConcede = handicap };
        Assert.Equal(winner, WinningGoalsRules.Winner(match));
        Assert.Equal(text, WinningGoalsRules.TenthsText(handicap));
        var margins = (WinningGoalsRules.LeastWinningMargin(handicap), WinningGoalsRules.GreatestLosingMargin(handicap));
        Assert.Equal((leastWin, mostLoss), margins);
    }

    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(5, "00:00:05")]
    [InlineData(36_000, "10:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void ACountdownReadsHoursMinutesAndSeconds(long seconds, string text) =>
        Assert.Equal(text, WinningGoalsRules.TranslateTimeStr(seconds));

    /// <summary>
    /// The flags stand for more, soccer and e-sports in that order. With all three on nothing is
    /// filtered, so the label is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "")]
    [InlineData(1, 0, 1, "MORE,E-SPORTS")]
    [InlineData(0, 0, 1, "E-SPORTS")]
    [InlineData(0, 1, 0, "SOCCER")]
    public void TheBetLogFilterNamesTheCategoriesThatAreOn(int more, int soccer, int esports, string label) =>
        Assert.Equal(label, WinningGoalsRules.FilterLabel([more, soccer, esports]));
}
