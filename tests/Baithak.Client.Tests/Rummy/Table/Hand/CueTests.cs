/*
 * Checks the hints around the player's hand: the glow on the piles, the blinking discard, the
 * sound for fewer points and the checklist panel. Each test plays a scripted deal and reads what
 * the table shows after picks, moves and discards. Several hints depend on what was shown before,
 * so the order of the moves matters.
 */
using Baithak.Practice.Rummy;
using gin.role;

namespace Baithak.Client.Tests.Rummy.Table.Hand;

/// <summary>What the table does by itself to help with the hand.</summary>
public sealed class CueTests
{
    [Theory]
    [InlineData("QS", "pileCard_tr Table_tr")]
    [InlineData("9S", "pileCard_tr")]
    public void ThePilesThatMayBePickedFromGlowUntilThePick(string openCard, string piles)
    {
        using var game = Game.AtTable(Deals.NoMelds with { OpenCard = openCard });
        game.Resize(1024, 768);
        game.Run(0.3f);
        Assert.Equal(piles.Split(' ').Select(pile => Seen(game.Find(pile))), game.FindAll("warn_effect").Select(Seen));

        game.PickClosed();
        Assert.False(game.IsShown("warn_effect"));

        // Maps the same local point of the glow and of its pile to the screen and rounds it to
        // whole pixels, so the two must agree in place, size and order.
        static Vector2 Seen(Node node) => Vector2.Round(node.LocalToScreen(new(56, 81)));
    }

    [Fact]
    public void TheSuggestedDiscardBlinksFromTheTimeWarningToTheEndOfTheTurn()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        Assert.Empty(Blinking());

        game.Until(() => Blinking().Count > 0, within: 21);
        Assert.Equal(["6H"], Blinking());
        // Once the suggested card has been moved to the front, the suggestion passes to the last
        // card of the hand.
        game.MoveCard("6H", 0);
        Assert.Equal([game.Hand.Split(' ')[^1]], Blinking());

        game.Discard("8D");
        game.Until(() => !game.Session.mIsMyTurn);
        Assert.Empty(Blinking());
        game.PickClosed();
        Assert.Empty(Blinking());

        List<string> Blinking()
        {
            // Runs two frames before reading the tints, so each call also moves the game on a
            // little. Any colour other than white counts as blinking.
            game.Frames(2);
            return [.. game.Hand.Split(' ').Where(name => game.TintOf(name) != Color.White)];
        }
    }

    [Fact]
    public void ADiscardThatLowersThePointsIsHeard()
    {
        using var game = Game.AtTable(new RoundScript { Hands = ["2S 3S 4S 5H 6H 7H 8C 8D KC QD 3D 2C 10H"], Pile = "8H", WildRank = 9 });
        game.PickClosed();
        // Adding the 8H to 5H 6H 7H only places the drawn card and must stay silent. Throwing the
        // KC afterwards takes its points out of the hand, and that is heard.
        game.MoveCard("8H", game.SlotOf("7H") + 1);
        Assert.DoesNotContain("points_down", game.Sounds);
        game.Discard("KC");
        Assert.Contains("points_down", game.Sounds);
    }

    [Fact]
    public void TheChecklistOpensAndFoldsByHandAndPopsOutOnlyForSomethingNew()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        game.Click("HelpRightBtn_tr");
        game.Arrange("5H 6H 7H");
        // A panel opened by hand must still be open after 3 s; it does not fold by itself.
        game.Run(3);
        Assert.Equal(Localization.GetStr("GV_15"), game.Text("HelpPure_txt"));
        Assert.False(game.IsShown("Helper1_tr"));

        // A form that is sent away goes at once; the other comes in with its animation.
        game.Click("HelpLeftBtn_tr");
        Assert.Equal((false, true), (game.IsShown("Helper_tr"), game.IsShown("Helper1_tr")));
        var statistics = game.Server.Requests.Of<HallOnclick>(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG);
        // Opening and folding the panel by hand put just one entry of this type in the statistics.
        Assert.Single(statistics, click => click.onclickType == (int)GeneralDataPoint.Objective);

        // The sequence was made while the panel stood open, so it has not been announced yet.
        game.MoveCard("KS", 12);
        Assert.True(game.IsShown("Helper_tr"));
        game.Run(2);
        // The sequence was announced by the move before, so another move that brings nothing new
        // leaves the panel folded.
        game.MoveCard("KS", 8);
        Assert.False(game.IsShown("Helper_tr"));

        game.Click("HelpRightBtn_tr");
        game.Run(0.5f);
        MsgMgr.Instance.SendMsg(eMsg.eHideObjective);
        Assert.False(game.IsShown("Helper_tr"));
    }

    [Fact]
    public void InTheTutorialTheChecklistOpensOnlyForTheStepThatAsksForIt()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        var (tutorial, steps) = (tutorialManager.Instance, 0);
        tutorial.MarkTutorialBegin();
        tutorial.Triggered += () => steps++;

        game.Click("HelpRightBtn_tr");
        game.Run(0.5f);
        Assert.False(game.IsShown("Helper_tr"));

        // Naming the button as the one the tutorial waits for lets the click through, and the same
        // click counts as one finished step.
        tutorial.NormalClickEventButton = game_view.mIns!.HelpRightBtn_tr;
        game.Click("HelpRightBtn_tr");
        game.Run(0.5f);
        Assert.Equal((true, 1), (game.IsShown("Helper_tr"), steps));
    }
}
