/*
 * Covers moments where one step of a hand overlaps another: a price that rises after the turn
 * began, a leave begun as the hand ends, and effects still running when the next table comes. It
 * also checks forced ends and flights with no seat. Tests that need the next hand send its stage
 * on the message bus themselves, which fixes the instant of the change.
 */
using gin.game;

namespace Baithak.Client.Tests.TeenPatti;

public sealed class PattiMendTests : PattiHandTest
{
    [Fact]
    public void SeeingDoublesThePriceSoABetThatIsNoLongerCoveredIsNotSent()
    {
        // The balance of 150 covers the blind price of 100 but not the 200 that it becomes once
        // the cards are seen.
        Deal(boot: 100, balance: 150, others: [("asha", 1)]);
        Turn(Me);
        Sees(Me, "2C 5D 9S");
        Assert.True(Data.mPanel.mIsGoldLack);

        // The click must end in the warning alone, with no raise among the noted requests.
        World.Click(View.BtnBlind_tr);
        Assert.DoesNotContain(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_RAISE);
        World.UntilText("You are running out of chips.");
    }

    /// <summary>
    /// The next hand's table comes a few seconds after a hand's end and a second before its boot. The way out that the player had begun
    /// is still open on it: the leave question asked during the hand, or the menu opened after it, and either leaves at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALeaveBegunAsAHandEndsIsStillThereWhenTheNextHandsTableComes(bool askedInTheHand)
    {
        Deal(boot: 100, others: [("asha", 1)]);
        if (askedInTheHand)
        {
            World.Click(View.btnMenu_tr);
            World.Click(View.btnBack_tr);
            World.UntilText("Do you really want to leave?");
        }

        // In the first case the question is already open at this point and has to outlive both the
        // settlement and the change of table.
        Receive(eMsgId.CMD_S2C_GAME_TEENPATTI_END, new AllRolePockers { winer = "asha" });
        World.Run(2);
        if (!askedInTheHand)
        {
            World.Click(View.btnMenu_tr);
        }

        // Brings on the next table directly, so the change happens while the question or the menu
        // is open.
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eNextRoundReady);
        World.Frames();
        if (askedInTheHand)
        {
            World.Click("comPopWindow_view/btnSure_tr");
        }
        else
        {
            World.Click(View.btnBack_tr);
        }

        Assert.Contains(Sent, sent => sent.Id == eMsgId.CMD_C2S_GAME_QUIT);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void WhatTheLastHandStillHadRunningNeverReachesTheNext(float settling)
    {
        // The two settling times cut the settlement off at different points, so different effects
        // are still pending when the next table comes.
        Deal(boot: 100, others: [("asha", 1)]);
        Receive(eMsgId.CMD_S2C_GAME_TEENPATTI_END, new AllRolePockers { winer = "asha" });
        World.Run(settling);
        // Started just before the change of hand, so messages from the settlement so far are not
        // counted.
        var log = new BusLog(eMsg.eFreshPlayer, eMsg.eFreshHeadResult);

        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eNextRoundReady);
        // Read after the change, so the pot checked below belongs to the new hand.
        var next = Data;
        World.Run(3);
        Assert.DoesNotContain(log.Heard, heard => heard.Id == eMsg.eFreshHeadResult);
        Assert.Empty(log.Heard);
        // A chip flight left over from the old hand would have moved the new pot from its home.
        Assert.Equal(TeenPattiPlaces.PotHome, next.mView!.deskChips_tr.LocalPosition);
        Assert.Empty(World.Errors);
    }

    [Fact]
    public void AForcedEndInAReplayStillOpensTheCardsAndNamesTheWinner()
    {
        Deal(boot: 100, others: [("asha", 1)]);
        // The flag covers only the handling of the end and the frames that Receive runs; it is off
        // again before the result is played out.
        Data.mIsReBuild = true;
        var end = new AllRolePockers { winer = "asha", force = true };
        end.packers.Add(new RolePocker { role = "asha", cardType = (int)eCardsGroupType.Set, mingBrand = false }.WithCards("5C 5D 5S"));
        Receive(eMsgId.CMD_S2C_GAME_TEENPATTI_END, end);
        Data.mIsReBuild = false;

        World.Run(1.5f);
        Assert.True(World.IsShown(View.cardsGroupParent_tr.Require("cardGroup_1/resultTypeNode")));
        Assert.Equal("Trail", World.Text(View.cardsGroupParent_tr.Require("cardGroup_1/resultTypeNode")));
    }

    [Fact]
    public void AtThePotLimitTheBannerComesBeforeTheCardsAndTheWinnersHand()
    {
        Deal(boot: 100, others: [("asha", 1)]);
        var end = new AllRolePockers { winer = "asha", force = true };
        end.packers.Add(new RolePocker { role = "asha", cardType = (int)eCardsGroupType.Set }.WithCards("5C 5D 5S"));
        Receive(eMsgId.CMD_S2C_GAME_TEENPATTI_END, end);
        var result = View.cardsGroupParent_tr.Require("cardGroup_1/resultTypeNode");

        // One second in, the banner is up and the winner's hand is still hidden; after three more
        // the two have changed places.
        World.Run(1);
        Assert.Equal((true, "Pot limit reached: every hand is shown"), (View.forceResult_txt.Node.Active, View.forceResult_txt.PlainText));
        Assert.False(result.Active);
        World.Run(3);
        Assert.False(View.forceResult_txt.Node.Active);
        Assert.True(World.IsShown(result));
    }

    [Fact]
    public void AWinnerOrBettorWithoutASeatHasNoFlightAndTheHandGoesOn()
    {
        Deal(boot: 100, others: [("asha", 1)]);
        var landed = 0;
        // With position -1 there is no seat to fly from, yet the callback must still run, once and
        // before Begin returns, or whatever waits for the landing would stall.
        new TeenPattiEffect_DownChip(-1, new Node("empty"), View.deskChips_tr, 10).Begin(() => landed++);
        Assert.Equal(1, landed);

        // No player has this id, so there is no seat for the winnings to fly to; the single
        // refresh shows that the settlement still reached its next step.
        Data.mWinnerId = "ghost";
        var log = new BusLog(eMsg.eFreshPlayer);
        MsgMgr.Instance.SendMsg(eMsg.eFreshUI, eTeenPattiUI.eSettlementFre);
        Assert.Single(log.Heard);
    }
}

internal static class RolePockerCards
{
    /// <summary>
    /// Fills the given message and returns the same instance, so the call can follow an object
    /// initializer inside an Add.
    /// </summary>
    public static RolePocker WithCards(this RolePocker pocker, string cards)
    {
        pocker.cards.AddRange(Baithak.Practice.TeenPatti.PattiDeck.Parse(cards));
        return pocker;
    }
}
