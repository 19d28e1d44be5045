/*
 * Plays the client's side of a side show, in which the player and the player before him compare
 * hands, and of the plain show when two are left. Each test deals seats and passes the turn, then
 * feeds in server messages with Receive, clicks buttons and lets World.Run carry the animations
 * on, before it reads the view, the model and the messages sent. RefusedSideShow brings three of
 * the tests to the same point, a refusal with the turn back at the player, and differs between
 * them only in timing.
 */
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

public sealed class SideShowTests : PattiHandTest
{
    /// <summary>
    /// Matched as part of the sprite's name, ignoring case. A greyed button can still be clicked
    /// here, so the tests also check that nothing was sent.
    /// </summary>
    private const string GreySprite = "btn_grey";

    [Fact]
    public void ASideShowWaitsForBothSightsThenThinksAnswersComparesAndShadesTheLoser()
    {
        // Ravi sits in the highest seat, which makes him the player before seat 0 and so the one
        // who is asked.
        Deal(others: [("asha", 1), ("ravi", 2)]);
        Turn(Me);
        Sees(Me, "2C 5D 9S");
        Assert.Equal("Side Show", View.btnShow_txt.PlainText);
        Assert.Contains(GreySprite, View.btnShow_tr.Require<Image>().Picture!.Name, StringComparison.OrdinalIgnoreCase);

        World.Click(View.btnShow_tr);
        Assert.DoesNotContain(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_RATIO_CARD);

        // The second sight alone turns the button on; no new turn is dealt in between.
        Sees("ravi");
        Assert.DoesNotContain(GreySprite, View.btnShow_tr.Require<Image>().Picture!.Name, StringComparison.OrdinalIgnoreCase);
        World.Click(View.btnShow_tr);
        Assert.Equal(1, LastSent<RatioCard>(eMsgId.CMD_C2S_GAME_RATIO_CARD).multiple);
        // Set by the click itself, before the server replies. While it holds,
        // TeenPattiButtonStates greys all five buttons.
        Assert.True(Data.mPanel.mIsInThanCard);

        Receive(eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO, new RatioCardInfo { roleId = Me, otherRole = "ravi" });
        var ravi = Data.GetHeadUiByPos(2)!.UiOb;
        // Long enough for the question's flight to land, as the thinking mark is looked for only
        // after it.
        World.Run(2);
        Assert.StartsWith("Thinking", ravi.Require<Label>("thanCardState/think/think_text").PlainText);

        Receive(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE, new OthervalAttitude { otherValId = "ravi", agreeStat = true });
        Assert.True(World.IsShown(ravi.Require("thanCardState/thanCardYes")));
        Assert.False(ravi.Require("thanCardState/think").Active);

        // A pair of sevens against the player's nine high, so the hands agree with the winner
        // named below.
        var glimpse = new RetPoker { role = "ravi", cardType = (int)eCardsGroupType.Pair };
        glimpse.poker.AddRange(Codes("7C 7D 9H"));
        Receive(eMsgId.CMD_S2C_GAME_GET_POKER, glimpse);
        Receive(eMsgId.CMD_S2C_GAME_RATIO_CARD, new RetRatioCard
        {
            ratioRole = Me,
            otherRole = "ravi",
            winer = "ravi",
            money = 200,
            prizePool = 500,
            mingBrand = true,
        });
        // The effect plays on the two hands compared, seats 0 and 2.
        Assert.True(View.cardsGroupParent_tr.Require("cardGroup_0/ThanCardEffect").Active);
        Assert.True(View.cardsGroupParent_tr.Require("cardGroup_2/ThanCardEffect").Active);
        Assert.True(World.IsShown(Data.GetHeadUiByPos(0)!.UiOb.Require("TeenPatti_defeat")));
        Assert.True(Data.mPanel.mIsPack);
        // The 200 paid after seeing counts as a blind stake of 100.
        Assert.Equal(100, Data.mBasicBets);

        // The loser's seat is shaded by the time the compare effect has ended.
        World.Run(4.5f);
        Assert.False(View.cardsGroupParent_tr.Require("cardGroup_0/ThanCardEffect").Active);
        Assert.True(Data.GetHeadUiByPos(0)!.UiOb.Require("dark").Active);
    }

    [Fact]
    public void AfterARefusedSideShowTheAskerPlaysOnWithTheTurnThatFollows()
    {
        RefusedSideShow(answerAfter: 1, runAfter: 6);

        Assert.False(Data.mPanel.mIsInThanCard);
        Assert.DoesNotContain(GreySprite, View.BtnBlind_tr.Require<Image>().Picture!.Name, StringComparison.OrdinalIgnoreCase);
        World.Click(View.BtnBlind_tr);
        Assert.Single(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_RAISE);
    }

    [Fact]
    public void ARefusedSideShowIsNotOfferedAgainUntilTheTurnHasGoneRound()
    {
        RefusedSideShow(answerAfter: 1, runAfter: 6);

        Assert.Contains(GreySprite, View.btnShow_tr.Require<Image>().Picture!.Name, StringComparison.OrdinalIgnoreCase);
        World.Click(View.btnShow_tr);
        // The one request is the refused one from the setup; the click on the grey button added
        // none.
        Assert.Single(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_RATIO_CARD);

        // Another player's turn has to come between, since the player's own turn straight after
        // the refusal does not free the button.
        Turn("asha");
        Turn(Me);
        Assert.DoesNotContain(GreySprite, View.btnShow_tr.Require<Image>().Picture!.Name, StringComparison.OrdinalIgnoreCase);
        World.Click(View.btnShow_tr);
        Assert.Equal(2, Sent.Count(sent => sent.Id == eMsgId.CMD_C2S_GAME_RATIO_CARD));
    }

    [Fact]
    public void AnAnswerThatOvertakesTheQuestionsFlightLeavesNoThinkingMarkBehind()
    {
        // The answer comes after 0.3 seconds, while the question is still in flight; the later
        // landing must not bring the thinking mark up over the refusal.
        RefusedSideShow(answerAfter: 0.3f, runAfter: 1.5f);

        var ravi = Data.GetHeadUiByPos(2)!.UiOb;
        Assert.False(ravi.Require("thanCardState/think").Active);
        Assert.True(World.IsShown(ravi.Require("thanCardState/thanCardNo")));
    }

    [Fact]
    public void AskedOneselfTheAnswerBoxTakesThePanelsPlaceAndNoSendsARefusal()
    {
        Deal(others: [("asha", 1), ("ravi", 2)]);
        Turn("asha");
        // No hand has been seen in this test: the message alone opens the box.
        Receive(eMsgId.CMD_S2C_GAME_SHOWASK, new AskName { role_id = "asha" });
        Assert.True(World.IsShown(View.affirmThanCard_tr));
        Assert.False(View.operatorNode_tr.Active || View.infoShowAreaNode_tr.Active);

        World.Click(View.btn_no_tr);
        Assert.False(LastSent<AgreeStatua>(eMsgId.CMD_C2S_GAME_SHOWASK).status);
        Assert.False(View.affirmThanCard_tr.Active);
        Assert.True(View.infoShowAreaNode_tr.Active);
    }

    [Fact]
    public void WithTwoLeftEvenABlindPlayerMayAskForAShow()
    {
        // Seat numbers need not be adjacent: it is the count of two that turns the side show into
        // a show, which goes out under the same message id.
        Deal(others: [("asha", 2)]);
        Turn(Me);
        Assert.Equal("Show", View.btnShow_txt.PlainText);
        World.Click(View.btnShow_tr);
        Assert.Single(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_RATIO_CARD);
    }

    /// <summary>The player asks Ravi, before him, for a side show, which Ravi refuses; then the turn comes back to the player.</summary>
    private void RefusedSideShow(float answerAfter, float runAfter)
    {
        Deal(others: [("asha", 1), ("ravi", 2)]);
        Turn(Me);
        Sees(Me, "2C 5D 9S");
        Sees("ravi");
        World.Click(View.btnShow_tr);
        Receive(eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO, new RatioCardInfo { roleId = Me, otherRole = "ravi" });
        World.Run(answerAfter);
        Receive(eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE, new OthervalAttitude { otherValId = "ravi", agreeStat = false });
        // The turn arrives in the same instant as the refusal, before any frame has run, so the
        // refusal's animation is still to play when the new turn begins.
        Turn(Me);
        World.Run(runAfter);
    }
}
