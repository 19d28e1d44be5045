/*
 * Sits the player at a rummy table with a fixed deal, gives the round up by dropping, leaving or
 * switching, and compares the cost named on screen with the change in the server's balance. The
 * cost is 20 points before the first pick, 40 after it or after a missed turn, and the hand's own
 * points while a rival declares. Two more tests let the player's turns and the closed pile run
 * out. Tests note the balance before acting and wait for the result, because the charge and the
 * lobby's balance arrive later.
 */
using System.Globalization;
using Baithak.Practice.Rummy;
using gin.role;
using static Baithak.Wire.eMsgId;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

/// <summary>Every way of giving up a round, with what it costs. The stake is 50 chips a point.</summary>
public sealed class DropAndLeaveJourney
{
    /// <summary>
    /// Shared by the tests, which vary it through with expressions; these make a copy and leave
    /// this one as it is.
    /// </summary>
    private static readonly RoundScript Round = Deals.ThreeMelds;

    [Fact]
    public void DroppingOnTheFirstTurnAsksFirstAndCostsTwentyPoints()
    {
        using var game = Game.AtTable(Round, level: 1);
        var before = game.ServerBalance();
        // 20 points at 50 chips make 1,000.
        Assert.Equal(("Drop 1,000", 117), (game.Text("Drop_tr"), game.Find("Drop_tr/back").Width));
        Assert.False(game.IsShown("toggleGray"));

        game.Click("Drop_tr");
        game.UntilText("Dropping costs you 1,000 chips.");
        // A tick followed by Cancel must not count: no request goes out, and the next click on
        // Drop asks again.
        game.Click("toggle_img");
        Answer(game, "btnCancel_tr");
        Assert.Empty(game.Server.Requests.Of(CMD_C2S_GAME_DROP_CUR_ROUND));

        game.Click("Drop_tr");
        game.Click("toggle_img");
        // The second click takes the tick off again, so the yes stores no DonTipsDrop, as checked
        // below.
        game.Click("toggle_img");
        Answer(game, "btnSure_tr");
        game.UntilGone("Drop_tr");
        game.Until(() => game.Session.mGameOverData is not null);

        Assert.Equal(before - 1000, game.ServerBalance());
        Assert.False(Prefs.HasKey("DonTipsDrop"));
        Assert.False(game.IsShown(game_view.mIns!.CardPos_tr));
    }

    [Fact]
    public void AfterAPickADropCostsDoubleAndWaitsForTheNextTurn()
    {
        using var game = Game.AtTable(Round, level: 1);
        var before = game.ServerBalance();
        game.PickClosed();
        // Once a card is picked the drop costs 40 points, 40 × 50 = 2,000.
        Assert.Equal(("Drop 2,000", 148), (game.Text("Drop_tr"), game.Find("Drop_tr/back").Width));

        // With a card in hand the drop is only asked for: toggleGray makes the request and
        // toggleGreen takes it back.
        game.Click("toggleGray");
        game.UntilText("Dropping costs you 2,000 chips.");
        Answer(game, "btnSure_tr");

        // Taking the request back needs no confirmation.
        game.Click("toggleGreen");
        game.Click("toggleGray");
        game.Click("toggle_img");
        Answer(game, "btnSure_tr");

        // And now that the box was ticked, neither does making it.
        game.Click("toggleGreen");
        game.Click("toggleGray");
        // The green toggle shows that the request was made, so the missing question is not just a
        // click that had no effect.
        game.Find("toggleGreen");
        Assert.False(game.IsShown(nameof(dropTipsWindow_view)));

        // The discard finishes this turn, and the request left standing then ends the round at the
        // doubled cost.
        game.Discard("JC");
        game.Until(() => game.Session.mGameOverData is not null);
        Assert.Equal(before - 2000, game.ServerBalance());
    }

    [Fact]
    public void LeavingInMidRoundAsksWithTheCost()
    {
        using var game = Game.AtTable(Round, level: 1);
        var before = game.ServerBalance();
        game.Back();
        game.UntilText("If you leave now, you lose 1,000 chips.\nClose this box to play on.");
        // Closing the box keeps the player in the round, and the pick that follows doubles the
        // cost named next time.
        game.Click("messagebox_model/btnClose_tr");
        game.UntilGone("messagebox_model");
        game.PickClosed();

        game.Click("BtnDown_tr");
        game.Click("btnBack_tr");
        game.UntilText("If you leave now, you lose 2,000 chips.\nClose this box to play on.");
        // Asking sends nothing; the quit request waits for the yes.
        Assert.Empty(game.Server.Requests.Of(CMD_C2S_GAME_QUIT));
        game.Click("OkBtn_tr");
        game.Find("_13card_tr");

        // The lobby's balance is updated by a message, so it is waited for.
        game.Until(() => GameLobby.Instance.Player.gold == before - 2000);
        Assert.Equal(before - 2000, game.ServerBalance());
        Assert.Contains(game.Server.Requests.Of<HallOnclick>(CMD_C2S_ROLE_HALL_ONCLICK_LOG), tap => tap.onclickType == 20);

        // The round and the piles of its screen leave the shared slots with the visit.
        Assert.Null(GlobalData.Instance.GetData(eGlobalData.eGameData));
        Assert.Null(GlobalData.Instance.GetData(eGlobalData.eChipNumber));
    }

    /// <summary>The server charges what leaving or switching costs when the yes reaches it, and the box says so.</summary>
    [Theory]
    [InlineData(false, "If you leave now, you lose {0} chips.\nClose this box to play on.", "OkBtn_tr")]
    [InlineData(true, "If you switch tables now, you lose {0} chips.\nClose this box to play on.", "btnSure_tr")]
    public void ATurnThatRunsOutUnderTheBoxRaisesTheCostThatItNamesAndCharges(bool switching, string question, string yes)
    {
        using var game = Game.AtTable(Round, level: 1);
        var before = game.ServerBalance();
        if (switching)
        {
            // The new table's deal has to be scripted before the yes, which sets off the switch.
            game.Script(Round with { Hands = [RoundScript.WinningHand] });
            game.Click("BtnDown_tr");
            game.Click("BtnSwitchTable_tr");
        }
        else
        {
            game.Back();
        }

        game.UntilText(string.Format(CultureInfo.InvariantCulture, question, "1,000"));
        // Nobody plays, so the turn runs out under the open box, and the box must change its own
        // text from 1,000 to 2,000.
        game.Until(() => game.Session.mTurn!.turn == 2);
        game.UntilText(string.Format(CultureInfo.InvariantCulture, question, "2,000"), within: 2);
        game.Click(yes);

        game.Until(() => game.ServerBalance() == before - 2000, what: "the cost to be charged");
        game.Until(() => GameLobby.Instance.Player.gold == before - 2000, what: "the balance to be shown");
    }

    [Fact]
    public void LeavingWhileARivalDeclaresCostsTheHandsPoints()
    {
        // The rival moves first and declares before the player has had a turn, so the fixed drop
        // cost no longer applies.
        using var game = Game.AtTable(Round with { FirstPlayer = 1, Bots = [new(Play: BotPlay.Declares)] }, level: 1);
        game.UntilStage(eGameStage.eDeclare);
        Assert.False(game.IsShown("Drop_tr"));
        // Taking 3S out of its place spoils the grouping, and the hand then counts 80 points: 80 ×
        // 50 = 4,000.
        game.MoveCard("3S", 12);

        game.Back();

        Assert.Equal(80, game.Session.mGroups.mInvalidNum);
        game.UntilText("you lose 4,000 chips", within: 2);
    }

    [Fact]
    public void AfterADropLeavingNeedsNoAnswer()
    {
        // With three players, two rivals remain after the drop, so the round is still running when
        // the player leaves.
        using var game = Game.AtTable(Round, players: 3, level: 1);
        game.Click("Drop_tr");
        Answer(game, "btnSure_tr");

        game.Click("BtnDown_tr");
        game.Click("btnBack_tr");

        // The lobby must appear without a box being answered, and with a single quit request.
        game.Find("_13card_tr", within: 3);
        Assert.Single(game.Server.Requests.Of(CMD_C2S_GAME_QUIT));
    }

    [Fact]
    public void ALeaveBoxThatOutlivesTheVisitDoesNothing()
    {
        using var game = Game.AtTable(Round);
        game.Back();
        game.Find("messagebox_model");
        // The visit ends while its box is still open, so the late yes must not add a second
        // request to return to the lobby.
        game.Session.GiveUpSeat();

        game.Click("OkBtn_tr");
        game.UntilGone("messagebox_model");

        Assert.Single(game.Server.Requests.Of(CMD_C2S_GAME_BACK_TO_LOBBY));
    }

    /// <summary>
    /// Both rows charge 20 points: 20 × 50 chips is 1,000, and 20 × 0.50 is ₹10.00.
    /// </summary>
    [Theory]
    [InlineData(false, "50", "Drop 1,000", "you lose 1,000 chips.")]
    [InlineData(true, "0.50", "Drop 10.00", "you lose ₹10.00.")]
    public void SwitchingTablesAsksWithTheCostAndDealsElsewhere(bool gems, string stake, string drop, string question)
    {
        using var game = Game.AtTable(Round, level: 1, gems: gems);
        var table = GinEntryUtil.mMatchInfo!.gameId;
        Assert.Equal((stake, drop), (game.Text("game_info0/point"), game.Text("Drop_tr")));
        var icon = AssetManager.Load<Picture>(gems ? "ui_atlas/common/icon_chip" : "ui_atlas/cards/coin_small");
        Assert.Same(icon, game.Find("drop_txt/coin").Require<Image>().Picture);

        game.Click("BtnDown_tr");
        game.Click("BtnSwitchTable_tr");
        game.UntilText(question, within: 2);
        game.Script(Round with { Hands = [RoundScript.WinningHand] });
        game.Click("btnSure_tr");

        // No table may exist for a moment during the switch, hence the null check; JH QH KH come
        // from the winning hand scripted for the new table.
        game.Until(() => Gin13Rummy.Existing is not null && game.Hand.Contains("JH QH KH"));
        game.UntilFirstTurn();
        Assert.NotEqual(table, GinEntryUtil.mMatchInfo.gameId);
        Assert.Equal(stake, game.Text("game_info0/point"));
    }

    [Fact]
    public void TurnsLeftToRunOutArePlayedForThePlayerUntilTheyComeBack()
    {
        using var game = Game.AtTable(Round);

        // The player does nothing, so the first turn is played for them: JC goes to the discards
        // and the thirteen cards dealt are all still held, whatever their order in the fan.
        game.Until(() => game.Session.mTurn!.turn == 2);
        Assert.Equal("JC", game.ServerRound!.Discards[^1].ToString());
        game.Run(0.6f);
        Assert.Equal(Round.Hands[0].Split(' ').Order(), game.Fan.Split(' ').Order());

        game.UntilText("Your turns are being played for you");
        Assert.False(game.IsShown("Head0_tr/robot"));
        game.Click("trusteCancel_tr");
        game.UntilGone("trusteeship_tr");
        // Passing a turn by hand shows that control is back with the player after the cancel.
        game.PassTurn();
    }

    [Fact]
    public void WhenTheCardsRunOutABoxCountsDownAndClosesItself()
    {
        // A closed pile of two cards is soon used up, which brings the box on early.
        using var game = Game.AtTable(Round with { PileSize = 2 });
        game.PassTurn();
        game.UntilText("The cards have run out.");

        var shownAt = Time.Now;
        // Each figure gets 1.1 seconds to appear, so a skipped or slow step fails; going from 3 to
        // 0 takes three seconds, as the range below checks.
        foreach (var second in (string[])["3", "2", "1", "0"])
        {
            game.Until(() => game.Text("timewithdes/backTime") == second, within: 1.1f);
        }

        Assert.InRange(Time.Now - shownAt, 2.9, 3.2);
        game.UntilGone("nocardms", within: 0.5f);

        // Opened by hand this time, to check that the button closes the box well before the
        // countdown would.
        NoCardsMessageBox.Instance.Show();
        game.Click("nocardms/OkBtn_tr");
        game.UntilGone("nocardms", within: 0.5f);
    }

    private static void Answer(Game game, string button)
    {
        game.Click(button);
        // Waiting for the box to go keeps the next click from landing on one that is still
        // closing.
        game.UntilGone(nameof(dropTipsWindow_view));
    }
}
