/*
 * Plays the tutorial lesson from its offer to its end, and the ways of declining or leaving it.
 * Each test makes its own game and starts the lesson either from the first tap on the 13-card
 * button, after OfferTheLesson, or from the tutorial button. It then waits for the text of a step
 * before doing what that step asks, because the lesson takes only the action it is at. The outcome
 * is checked on the hand and coins shown and on the step logs and end records the server received.
 */
using Baithak.Practice.Core;
using gin.game;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The 13-card lesson, from the offer on the first tap of the game to its reward in the lobby.</summary>
public sealed class TutorialJourney
{
    /// <summary>
    /// Gives the text that the lesson shows at step n, for UntilText to wait on; the steps run from
    /// 1 to 16.
    /// </summary>
    private static string Step(int n) => Game.LessonStep(n);

    [Fact]
    public void AcceptingTheOfferPlaysTheWholeLessonAndPaysOnce()
    {
        using var game = Game.InLobby();
        game.OfferTheLesson();
        // Kept to show at the end that the lesson paid 2,000 and that its table coins never
        // touched the real balance.
        var before = game.ServerBalance();
        game.Click("_13card_tr");
        game.Click("firstGuide_view/btn_tr");
        game.UntilText(Step(1));
        // The guide's picture name is remembered in order to find the same face at a seat of the
        // table.
        var teacher = game.Find("guider_tr/head_img").Require<Image>().Picture?.Name;
        Assert.NotNull(teacher);
        game.Until(() => game.FindAll("headImg").Any(head => head.Require<Image>().Picture?.Name == teacher), 10, "the teacher to sit");
        game.Click("guideEvent_tr");
        game.UntilText(Step(2), within: 20);
        game.Click("tipsSureBtn_tr");
        game.UntilText(Step(3));
        Assert.Equal("3H 5H 9S 4H 10S 8C 8D 8H 2C 3C 7D KC QD", game.Hand);
        // The lesson counts from a fixed 100,000 coins and not from the player's own balance.
        Assert.Equal(NumberShow.GetShowNumber(100_000), game.Text("game_view/Coin_txt"));
        // In the dealt hand 4H lies behind 9S. Moved to index 1 it makes 3H 4H 5H, the run that is
        // marked and grouped in the next steps.
        game.MoveCard("4H", 1);
        game.UntilText(Step(4));
        // Half a second gives the checklist time to pop out, if it were going to, before the check
        // that it did not.
        game.Run(0.5f);
        Assert.False(game.IsShown("Helper_tr"), "the checklist pops out over the lesson's leave button");
        game.TapCards("3H 4H 5H");
        game.UntilText(Step(5));
        game.Click("Group_tr");
        game.UntilText(Step(6));
        Assert.False(game.IsShown("Helper1_tr"));
        game.Click("guideEvent_tr");
        game.UntilText(Step(7));
        // Step 7 waits for the open card, which the theory below takes at this point. Taps
        // elsewhere must send no pick, and the second that follows gives a wrong one time to show.
        game.Click("pileCard_tr");
        game.Click("Sort_tr");
        game.Run(1);
        Assert.Empty(game.Server.Requests.Of<PickCard>(eMsgId.CMD_C2S_GAME_PICK));
        game.PlayTheLessonToTheDeclare();
        game.Declare();
        game.UntilText(Step(16), within: 30);
        // Lets the coins beside the seat finish counting up.
        game.Run(3);
        // The balance beside the seat counts up to a fixed figure; the lesson's own settlement must pay just that.
        var own = Gin13Rummy.Instance.mGameOverData!.settles.Single(line => RoleInfo.Instance.isSelfId(line.id));
        // Two checks on one label: the first ties it to the settlement, the second to the fixed
        // figure. Together they hold the lesson's gain to 1,080, as far as the number format shows
        // it.
        Assert.Equal(NumberShow.GetShowNumber(100_000 + own.gold), game.Text("game_view/Coin_txt"));
        Assert.Equal(NumberShow.GetShowNumber(101_080), game.Text("game_view/Coin_txt"));
        game.Click("guideEvent_tr");

        game.UntilText(Localization.Format("LOBBY_REWARD_4", NumberShow.GetShowNumber(2000)));
        Assert.Null(game_view.mIns);
        var steps = game.Server.Requests.Of<TutorialLogs>(eMsgId.CMD_C2S_ROLE_TUTORIAL_INFO_LOG).Select(log => (log.gameType, log.step));
        // The server must have one log for each step, in order, with game type 2; a step skipped
        // or logged twice breaks the match.
        Assert.Equal(Enumerable.Range(1, 16).Select(step => (2, step)), steps);
        var end = Assert.Single(game.Server.Requests.Of<BeginnerOver>(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER));
        // Button 3 is the record of a lesson played to its end; leaving early sends other numbers,
        // as the test of leaving shows.
        Assert.Equal((2, 3), (end.gameType, end.buttonClick));
        Assert.Equal(before + 2000, game.ServerBalance());
        // Only the bit of value 2 is looked at, so other rewards may be set beside it.
        Assert.Equal(2, GameLobby.Instance.Annex.reward & 2);
        game.Click("award_view/btnCollect_tr");
        // The server has paid already; after the collect button the client's balance must agree
        // with it.
        Assert.Equal(game.ServerBalance(), GameLobby.Instance.Player.gold);

        // Played again, the lesson promises no reward: the server pays it once.
        game.UntilGone("award_view");
        game.Click("tutorial");
        Assert.Equal(Localization.GetStr("TUT_OFFER_AGAIN"), game.Text("firstGuide_view/content_txt"));
    }

    /// <summary>
    /// The open card goes where a pick goes at any table: to the right end of the hand, and in among its suit when the player's
    /// auto-sort is on. The lesson then runs to its end, completes and pays either way.
    /// </summary>
    [Theory]
    [InlineData(false, "3H 4H 5H 9S 10S 8C 8D 8H 2C 3C 7D KC QD JS")]
    [InlineData(true, "3H 4H 5H 9S 10S JS 8C 8D 8H 2C 3C 7D KC QD")]
    public void TheOpenCardLandsAsAPickDoesAtAnyTable(bool autoSort, string hand)
    {
        using var game = Game.InLobby();
        // Set before the lesson starts, so that the whole game is played under the chosen setting.
        Prefs.SetInt("autoSort", autoSort ? 1 : 0);
        game.OfferTheLesson();
        game.Click("_13card_tr");
        game.Click("firstGuide_view/btn_tr");
        game.UntilText(Step(1));
        game.Click("guideEvent_tr");
        game.UntilText(Step(2), within: 20);
        game.Click("tipsSureBtn_tr");
        game.UntilText(Step(3));
        game.MoveCard("4H", 1);
        game.UntilText(Step(4));
        game.TapCards("3H 4H 5H");
        game.UntilText(Step(5));
        game.Click("Group_tr");
        game.UntilText(Step(6));
        game.Click("guideEvent_tr");
        game.UntilText(Step(7));
        game.PickOpen();
        game.UntilText(Step(8));
        game.Run(1.5f);
        // The picked card is JS, the fourteenth. Without auto-sort it stays at the right end after
        // QD; with it, it goes behind 10S. The wait above lets it come to rest.
        Assert.Equal(hand, game.Hand);

        game.Discard("KC");
        game.UntilText(Step(9), within: 20);
        // In both hands KC stands before QD, so the first Replace takes it out; the second would
        // serve a hand that ended in KC.
        Assert.Equal(hand.Replace("KC ", "", StringComparison.Ordinal).Replace(" KC", "", StringComparison.Ordinal), game.Hand);

        // Every later step goes on as well, whichever way the hand is sorted, and the lesson completes and pays.
        game.PlayTheLessonFromTheDiscard();
        game.Declare();
        game.UntilText(Step(16), within: 30);
        game.Click("guideEvent_tr");
        game.UntilText(Localization.Format("LOBBY_REWARD_4", NumberShow.GetShowNumber(2000)));
        var steps = game.Server.Requests.Of<TutorialLogs>(eMsgId.CMD_C2S_ROLE_TUTORIAL_INFO_LOG).Select(log => log.step);
        Assert.Equal(Enumerable.Range(1, 16), steps);
        var end = Assert.Single(game.Server.Requests.Of<BeginnerOver>(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER));
        Assert.Equal((2, 3), (end.gameType, end.buttonClick));
    }

    [Fact]
    public void DecliningGoesOnToTheStakesAndTheOfferNeverReturns()
    {
        using var game = Game.InLobby();
        game.OfferTheLesson();
        game.Click("_13card_tr");
        game.Click("firstGuide_view/skip_tr");
        game.Find("PlayInfo_view");
        // Single also fails if declining is logged twice.
        Assert.Equal(5, game.Server.Requests.Of<PlayOnclick>(eMsgId.CMD_C2S_ROLE_PLAY_ONCLICK_LOG).Single().onclickType);
        game.Back();
        // The first stakes view must be gone, or the Find after the second tap could be met by the
        // old one.
        game.UntilGone("PlayInfo_view");

        game.Click("_13card_tr");
        game.Find("PlayInfo_view");
        // Checked once the stakes have opened, when an offer would have had its chance to appear.
        Assert.False(game.IsShown("firstGuide_view"));
    }

    /// <summary>
    /// The lesson's overlay lets nothing beneath it take a tap, so a lobby chat left open under it could never be closed; the lesson
    /// puts it away as it starts.
    /// </summary>
    [Fact]
    public void ALobbyChatOpenWhenTheLessonStartsGoesAway()
    {
        using var game = Game.InLobby();
        game.Click("tutorial");
        game.Find("firstGuide_view/btn_tr");
        UIManager.Instance.OpenView(ViewNames.LobbyChat, false, true);
        // Makes sure the chat really is open; otherwise the wait for it to go would pass without
        // proving anything.
        game.Find("globalChat_view/mask_tr");
        game.Click("firstGuide_view/btn_tr");
        game.UntilText(Step(1));
        game.UntilGone(nameof(globalChat_view));
        // The lesson must still go on to its next step after the chat was put away.
        game.Click("guideEvent_tr");
        game.UntilText(Step(2), within: 20);
    }

    [Fact]
    public void LeavingInMidLessonBringsBackALobbyThatTakesTaps()
    {
        using var game = Game.InLobby();
        game.Click("tutorial");
        game.Click("firstGuide_view/btn_tr");
        game.Click("guideEvent_tr");
        game.UntilText(Step(2), within: 20);
        game.Click("tipsSureBtn_tr");
        game.UntilText(Step(3));

        game.Click("btnLeave_tr");
        game.Click("btnPopContinue_tr");
        game.UntilGone("noviceGuideLeaveView_tr");

        // The back key opens the box, and closes it again as going on does.
        game.Back();
        game.Find("noviceGuideLeaveView_tr");
        game.Run(1);
        game.Back();
        game.UntilGone("noviceGuideLeaveView_tr");
        game.Back();
        game.Click("btnPopClose_tr");
        game.Find("_13card_tr");
        var records = game.Server.Requests.Of<BeginnerOver>(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER).Select(end => end.buttonClick);
        // Opening the leave box records 0, going on 2 and leaving 1. The button and going on give
        // 0, 2; the back key twice gives 0, 2; the back key and leaving give 0, 1.
        Assert.Equal([0, 2, 0, 2, 0, 1], records);
        Assert.False(SceneUIInfoMgr.Instance.mFirstPlan.Active);
        Assert.Null(EventListener.respondEveList);
        // A real tap on the lobby, to bear out the two checks on the lesson's leftovers above.
        game.Click("_13card_tr");
        game.Find("PlayInfo_view");
    }

    [Fact]
    public void WhatOpensOverTheLessonTakesTapsWhileTheTableKeepsToTheLesson()
    {
        using var game = Game.InLobby();
        game.Click("tutorial");
        game.Click("firstGuide_view/btn_tr");
        game.UntilText(Step(1));

        var notice = new MaintenanceInfo { maintenanceMsg = "Closing at midnight." };
        // The notice arrives while the lesson holds the table, and its own button must still
        // answer.
        game.Server.Push(eMsgId.CMD_S2C_LOBBY_MAINTENANCE, notice, error: (ServerError)NetErrorCode.Maintenance);
        game.Click("maintainNotify_view/btnSure_tr");
        game.UntilGone(nameof(maintainNotify_view));
        // Opened from code because the lesson does not let the table's emoji button work, as the
        // tap on that button further down shows.
        game_emoji.Instance.Show();
        game.Click("game_emoji/BtnUp_tr");
        // The panel has to be gone first, so that finding it hidden later says something about the
        // table's button.
        game.UntilGone("game_emoji/root_tr");

        game.Click("emojiBtn_tr");
        game.Run(1);
        Assert.False(game.IsShown("game_emoji/root_tr"));
        game.Click("guideEvent_tr");
        game.UntilText(Step(2), within: 20);
        // The leave button is the exception at the table: it answers during the lesson.
        game.Click("btnLeave_tr");
        game.Click("btnPopClose_tr");
        game.Find("_13card_tr");
    }
}
