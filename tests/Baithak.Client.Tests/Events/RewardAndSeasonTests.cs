/*
 * Checks the experience-to-level formula, the stacked reward pop-ups and one row of the season
 * reward list. The formula is called directly, while the other two are driven through a running
 * game in the lobby: the test opens or fills a view, clicks its controls, then reads back the
 * texts, icons and requests that result.
 */
using gin.common;

namespace Baithak.Client.Tests.Events;

public sealed class RewardAndSeasonTests
{
    /// <summary>
    /// Levels start at 1, even for negative experience. The last row is 2^32 + 10 and expects the
    /// level of 10, so just the low 32 bits of the value count.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(99, 5)]
    [InlineData(1_000_000, 631)]
    [InlineData(int.MaxValue, 29_308)]
    [InlineData(4_294_967_306, 2)]
    public void ExperienceGivesTheLevel(long exp, int level)
    {
        using var world = new TestWorld();
        Assert.Equal(level, LevelFormula.Instance.TranslateExp2Lv(exp));
    }

    [Fact]
    public void StackedRewardsKeepTheirOwnRecordsAndCloseOneByOne()
    {
        using var game = Game.InLobby();
        award_view.Open(award_view.eRewardType.Gold, "First", "100");
        award_view.Open((award_view.eRewardType)5, "Second", "7");
        game.Run(1.5f);
        Assert.Equal(["100", "7"], game.FindAll("award_view/coin_txt").Select(game.Text));
        Assert.True(game.IsShown("gemIcon_tr"));

        // The collect button closes the newer record, so the gold one beneath must show its own
        // text and coin icon again. Clicking the mask closes that one too.
        game.Click("btnCollect_tr");
        Assert.Equal(("First", true, false), (game.Text("describe_txt"), game.IsShown("coinIcon_tr"), game.IsShown("gemIcon_tr")));
        game.Click("award_view/mask_tr");
        Assert.False(game.IsShown("award_view"));
    }

    [Fact]
    public void ALevelRowShowsItsTierAndOffersItsRewardUntilItIsTaken()
    {
        using var game = Game.InLobby();
        var row = seasonRewardItem.Get(UIManager.Instantiate("season/reward_item", game.Canvas));
        row.InitData(12, eSeasonRewardState.eNoGain);
        game.Click("btnReward");
        Assert.Equal(("Master 6,500 Collect", 3), (game.Text(row.Node), game.FindAll("starsListNode/show").Count));
        Assert.Equal(12, game.Server.Requests.Of<SeasonNeedIndex>(eMsgId.CMD_C2S_ROLE_GET_SEASON_BOX_REWARD).Single().rewardIndex);

        // UpdateState changes the label alone; the tier and its 6,500 must survive it.
        row.UpdateState(eSeasonRewardState.eGained);
        Assert.Equal("Master 6,500 Collected", game.Text(row.Node));
        Assert.Throws<ArgumentOutOfRangeException>(() => row.InitData(20, eSeasonRewardState.eNoReach));
    }
}
