/*
 * The journeys cover the pop-up for a new season rank, the level-up page and the notice of a new
 * season. Some reach them by play, with the server's totals prepared before a won round, and
 * others set the static state the views read and then open them directly. That state,
 * SeasonManager's mRankUpdateInfo or lvup_view's level, has to be set before the view opens. The
 * checks follow each view until it closes, since its timing and what it leaves behind matter as
 * much as its opening.
 */
using Baithak.Practice.Events;
using Baithak.Practice.Rummy;

namespace Baithak.Client.Tests.Journeys;

/// <summary>What a won round announces: a new season rank at the table, and a new level back in the lobby.</summary>
public sealed class SeasonAndLevelJourney
{
    private static readonly RoundScript Win = new() { Hands = [RoundScript.WinningHand], FirstPlayer = 0, WildRank = 9, Pile = "KH" };

    [Fact]
    public void ARoundThatLiftsTheSeasonLevelPopsAStarAndALevelUpWaitsForTheLobby()
    {
        using var game = Game.InLobby();
        game.Server.Invoke(realm =>
        {
            // Score and experience are raised to where a single won round lifts both the season
            // level and the player's level. The record is pushed after both changes and before the
            // player sits down.
            var player = realm.Accounts.Find(game.RoleId)!;
            realm.Feature<SeasonFeature>().AddScore(player, 245);
            player.Record.exp = 5;
            player.PushRecord();
        });
        game.SitDown(Win);
        game.UntilFirstTurn();
        game.PickClosed();
        game.Declare();

        game.Find("rankUpdate_view", within: 20);
        var view = game.Find("rankUpdate_view").Require<rankUpdate_view>();
        Assert.IsType<RankUpdateAdvenceUpdate>(view._curUpdateItem);
        game.Until(() => game.Sounds.Exists(sound => sound.Contains("star", StringComparison.OrdinalIgnoreCase)));
        game.UntilGone("rankUpdate_view", 10);
        // The update is cleared once it has been shown, so it cannot open the pop-up a second
        // time.
        Assert.Null(SeasonManager.Instance.mRankUpdateInfo);

        game.Back();
        game.Click("OkBtn_tr");
        game.Find("lvup_view", within: 20);
        Assert.Equal(2, lvup_view.level);
        game.UntilGone("lvup_view", 15);
    }

    [Fact]
    public void AScoreOnlyChangeOpensNothingAndAPopUpWithoutAnUpdateOrWithAnUnknownLevelCloses()
    {
        using var game = Game.InLobby();
        // Both items have index 3 and only the score moves, from 180 to 190, so there is no new
        // rank to announce.
        SeasonManager.Instance.mRankUpdateInfo = new gin.game.SeasonInfoUpdateData
        {
            lastitem = new() { index = 3, inttergralScore = 180 },
            nowItem = new() { index = 3, inttergralScore = 190 },
        };
        Assert.False(rankUpdate_view.IsOpenRankUpdateView());

        SeasonManager.Instance.mRankUpdateInfo = null;
        // The error has to be allowed before the view opens, because opening it without an update
        // logs one.
        game.AllowError("the rankUpdateInfo is not set");
        UIManager.Instance.OpenView(nameof(rankUpdate_view));
        game.UntilGone("rankUpdate_view");

        SeasonManager.Instance.mRankUpdateInfo = new gin.game.SeasonInfoUpdateData
        {
            lastitem = new() { index = 3 },
            nowItem = new() { index = 999 },
        };
        game.ExpectError("the season has no level 3 or 999", () => UIManager.Instance.OpenView(nameof(rankUpdate_view)));
        game.UntilGone("rankUpdate_view");
        // Even an update that could not be shown must be cleared.
        Assert.Null(SeasonManager.Instance.mRankUpdateInfo);
    }

    [Fact]
    public void TheFirstLoginOfANewSeasonAnnouncesItAndItsTipFliesAway()
    {
        using var game = Game.InLobby();
        // The clock moves while the client is logged in, but the new season is announced at a
        // login, hence the restart.
        game.Clock.Advance(TimeSpan.FromDays(31));
        game.Restart();
        game.LogIn();

        game.Click("newseasontip_view/ViewNode_tr/detailNode/btnConfirm_tr");
        game.UntilGone("newseasontip_view");
        game.Restart();
        game.LogIn();
        // A moment is allowed for the notice to appear, as otherwise its absence would prove
        // nothing.
        game.Run(2);
        Assert.False(game.IsShown("newseasontip_view"));
    }

    /// <summary>A box that was open first does not hide the new level; one that opens over it holds the page until it is read.</summary>
    [Fact]
    public void TheLevelUpStandsAboveBoxesAndWaitsToBeRead()
    {
        using var game = Game.InLobby();
        var first = UIManager.Instance.OpenMessageBox("Still there?", "", () => { }, "OK")!;
        lvup_view.level = 2;
        UIManager.Instance.OpenView(nameof(lvup_view));
        var view = game.Find("lvup_view").Require<lvup_view>();
        Assert.True(view.GetSortingOrder() > first.GetSortingOrder());
        Assert.False(UIManager.Instance.IsCovered(view));
        first.CloseSelf();
        game.Run(3);

        var box = UIManager.Instance.OpenMessageBox("Still there?", "", () => { }, "OK")!;
        Assert.True(UIManager.Instance.IsCovered(view));
        // The page outlasts 12 seconds under the box. Once the box closes it must stay for 4 more
        // and be gone within the 4 after that, so covered time does not use up its display.
        game.Run(12);
        Assert.True(game.IsShown("lvup_view"));
        box.CloseSelf();
        game.Run(4);
        Assert.True(game.IsShown("lvup_view"));
        game.UntilGone("lvup_view", 4);
    }

    [Fact]
    public void ALevelWithThreeRewardsPlacesThemApartAndFliesThemToTheMailButtonBeforeItCloses()
    {
        using var game = Game.InLobby();
        // The button's place is taken before the page opens, to be compared with where the chips
        // end.
        var mail = game.Find("lobby_view_real15/btnMail_tr").LocalToScreen(Vector2.Zero);
        lvup_view.level = 10;
        UIManager.Instance.OpenView(nameof(lvup_view));
        var view = game.Find("lvup_view").Require<lvup_view>();
        // Three rewards are centred on zero and stand 285 apart.
        Assert.Equal([-285f, 0f, 285f], view.showRewardNodes.Select(node => node.LocalPosition.X));
        game.Click("lvup_view/mask_tr");
        Assert.True(game.IsShown("lvup_view"));

        var landed = Vector2.Zero;
        game.Until(() =>
        {
            var open = game.IsShown("lvup_view");
            // The position is updated only while the page is shown, so the value kept is the last
            // one before it closed.
            landed = open ? view.chips_tr.LocalToScreen(Vector2.Zero) : landed;
            return !open;
        }, 15);
        Assert.True(Vector2.Distance(landed, mail) < 10, $"the chips ended at {landed}, and the mail button is at {mail}");
    }
}
