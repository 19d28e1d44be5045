/*
 * Checks the money rules behind the bet buttons: whether the balance covers a bet, when raising
 * stops, how many bets are left and which warning that brings. The model keeps the stake as a
 * blind player's; a seen player pays twice that, and the multiple of one or two comes on top. The
 * tests write the stake, the sight and the multiple straight into a TeenPattiTable and read the
 * answer from TeenPattiStakes or the panel.
 */
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

public sealed class TeenPattiStakesTests
{
    /// <summary>
    /// Blind, 60 × 2 = 120 exceeds 100, while 50 × 2 = 100 just fits. Seen, 50 × 2 × 2 = 200 is one
    /// more than 199.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 100, true, true)]
    [InlineData(50, 1, 100, false, false)]
    [InlineData(50, 2, 100, true, false)]
    [InlineData(50, 2, 199, false, true)]
    public void ABetIsShortWhenStakeTimesSightTimesMultipleExceedsTheBalance(int stake, int rate, int balance, bool blind, bool short_)
    {
        using var table = new TeenPattiTable(balance: balance).With(("asha", 1));
        if (!blind)
        {
            table.Seen(TeenPattiTable.Me);
        }

        table.Data.mBasicBets = stake;
        // SetBetRate takes a step from the starting multiple of one, hence rate - 1.
        table.Data.mPanel.SetBetRate(rate - 1);
        Assert.Equal(short_, TeenPattiStakes.IsGoldLack(table.Data));
    }

    /// <summary>
    /// The limit is 30 at a boot of 10: seven halved in whole numbers is three boots. Sight makes
    /// no difference, as the blind stake is what is compared.
    /// </summary>
    [Theory]
    [InlineData(20, true, false)]
    [InlineData(30, true, true)]
    [InlineData(29, false, false)]
    [InlineData(30, false, true)]
    public void PlusStopsOnceTheBlindStakeReachesHalfOfMaxChaalBoots(int stake, bool blind, bool capped)
    {
        using var table = new TeenPattiTable().With(("asha", 1));
        if (!blind)
        {
            table.Seen(TeenPattiTable.Me);
        }

        table.Data.mGameBeginData = new GemeBegin { basic = 10 };
        table.Data.mBasicBets = stake;
        Assert.Equal(capped, TeenPattiStakes.IsMaxChaal(table.Data, maxChaal: 7));
    }

    [Fact]
    public void WithoutAGameBeginThereIsNoCap()
    {
        // No mGameBeginData is set, so there is no boot to measure even a stake of a million
        // against.
        using var table = new TeenPattiTable();
        table.Data.mBasicBets = 1_000_000;
        Assert.False(TeenPattiStakes.IsMaxChaal(table.Data, maxChaal: 7));
    }

    [Fact]
    public void BetsLeftCountTwiceTheStakeOnceSeen()
    {
        using var table = new TeenPattiTable(balance: 250).With(("asha", 1)).Seen(TeenPattiTable.Me);
        table.Data.mBasicBets = 100;
        table.Data.mPanel.SetResidualPourNum();
        // 250 / (100 × 2) = 1.25; the fraction is kept.
        Assert.Equal(1.25f, table.Data.mPanel.mResidualPourNum);

        // A stake of zero cannot be divided by, so the last count stands.
        table.Data.mBasicBets = 0;
        table.Data.mPanel.SetResidualPourNum();
        Assert.Equal(1.25f, table.Data.mPanel.mResidualPourNum);
    }

    [Fact]
    public void TheStakeShownIsDoubledBySightAndByMultiple()
    {
        using var table = new TeenPattiTable().With(("asha", 1));
        table.Data.mBasicBets = 100;
        Assert.Equal(100, TeenPattiStakes.StakeShown(table.Data));
        table.Seen(TeenPattiTable.Me);
        Assert.Equal(200, TeenPattiStakes.StakeShown(table.Data));
        table.Data.mPanel.SetBetRate(+1);
        Assert.Equal(400, TeenPattiStakes.StakeShown(table.Data));
    }

    /// <summary>
    /// Above five there is no warning, and five itself is already low. LastBet and Broke belong to
    /// exactly one and exactly zero; a half or a negative count leaves the warning as it was.
    /// </summary>
    [Theory]
    [InlineData(5.5f, BetWarning.None)]
    [InlineData(5f, BetWarning.Low)]
    [InlineData(4.5f, BetWarning.Low)]
    [InlineData(1f, BetWarning.LastBet)]
    [InlineData(0.5f, BetWarning.Unchanged)]
    [InlineData(0f, BetWarning.Broke)]
    [InlineData(-1f, BetWarning.Unchanged)]
    public void TheWarningFollowsTheBetsLeft(float betsLeft, BetWarning warning) =>
        Assert.Equal(warning, TeenPattiStakes.WarningFor(betsLeft, packed: false, ended: false));

    [Fact]
    public void APackedPlayerOrAnEndedHandIsNotWarned()
    {
        // One bet left would otherwise give LastBet.
        Assert.Equal(BetWarning.None, TeenPattiStakes.WarningFor(1, packed: true, ended: false));
        Assert.Equal(BetWarning.None, TeenPattiStakes.WarningFor(1, packed: false, ended: true));
    }
}
