/*
 * Plays a hand of rummy with the pointer: picking, discarding, dragging, grouping and sorting.
 * Most tests start from the same deal without melds, so the cards named in them depend on that
 * script. They compare the session's hand, the fan drawn on the screen and the requests the server
 * received, because a gesture can get one right and another wrong. Short runs between the steps
 * let the cards finish moving.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Client.Tests.Journeys;

/// <summary>Picking, discarding and arranging, by the pointer alone.</summary>
public sealed class HandJourney
{
    [Fact]
    public void PicksFromEitherPileAndDiscardsInAllThreeWays()
    {
        using var game = Game.AtTable(Deals.NoMelds);

        game.PickOpen();
        Assert.EndsWith("QS", game.Fan);
        game.Discard("KS");
        AssertGone("KS");

        game.PickClosed();
        Assert.EndsWith("2D", game.Fan);
        game.DoubleClick(game.CardNode("JD"));
        AssertGone("JD");

        game.PickClosed();
        // With no card selected the pile has nothing to take, so the tap brings up a tip.
        game.TapOpenPile();
        game.UntilText(Localization.GetStr("TIPS_PJ_018"));
        game.TapCards("10C 8S");
        game.TapOpenPile();
        // Two selected cards are ambiguous, so nothing leaves the hand. Tapping 10C again
        // deselects it and makes 8S the one to go.
        Assert.Equal(14, game.Session.mCards.Count);
        game.TapCards("10C");
        game.TapOpenPile();
        AssertGone("8S");

        // Checks a finished discard from all sides: the last request names the card, its node lies
        // in the discard area, and the fan matches a hand of 13 again.
        void AssertGone(string name)
        {
            game.Until(() => !game.Session.mIsMyTurn);
            game.Run(0.6f);
            var discard = game.Server.Requests.Of<DiscardCard>(eMsgId.CMD_C2S_GAME_DISCARD)[^1].discard;
            Assert.Equal(name, new Card(discard).ToString());
            Assert.Equal(game_view.mIns!.ThrowCardParent_tr, game.CardNode(discard).Parent);
            Assert.Equal(game.Hand, game.Fan);
            Assert.Equal(13, game.Session.mCards.Count);
        }
    }

    [Fact]
    public void ACardDraggedBeforeTheDiscardIsConfirmedIsTheOneThatMoves()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        // Holds back the reply, so that the drag below happens while 2C is still on its way out.
        game.Server.Faults.Delay(eMsgId.CMD_C2S_GAME_DISCARD, TimeSpan.FromSeconds(5));
        game.DoubleClick(game.CardNode("2C"));

        game.MoveCard("6H", 0);

        // Were the slots counted with the outgoing card still among them, a neighbour could be
        // moved in place of 6H.
        Assert.StartsWith("6H", game.Hand);
        Assert.Equal(game.Hand, game.Fan);
    }

    [Fact]
    public void ATapOnADiscardedJokerPicksFromTheClosedPile()
    {
        using var game = Game.AtTable(Deals.NoMelds with { OpenCard = "9S" });
        game.PickOpen();
        // The fan ends with a card other than the open 9S, so the tap was answered from the closed
        // pile.
        Assert.EndsWith("6H", game.Fan);
    }

    [Fact]
    public void AShortDragAndTwoSlowTapsKeepTheCard()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        var (before, card) = (game.Hand, game.CardNode("8D"));
        var rest = card.LocalPosition;

        // Too low to count as a discard: the card follows the pointer to within two units, then
        // falls back to its old place.
        game.HoldCard("8D", game.SlotOf("8D"), above: 145);
        Assert.InRange(card.LocalToScreen().Y - game.World.Input.Pointer.Position.Y, -2, 2);
        game.LetGo();
        Assert.InRange(Vector3.Distance(rest, card.LocalPosition), 0, 1);

        var point = game.PointOn(card);
        game.ClickAt(point);
        Assert.Equal("8D", game.Selected);
        // A pause this long parts the two taps, so the second undoes the selection made by the
        // first and is not taken for a double click.
        game.Run(0.16f);
        game.ClickAt(point);
        game.Run(1);

        Assert.Equal((before, before, ""), (game.Hand, game.Fan, game.Selected));
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_DISCARD));
    }

    [Fact]
    public void TapsAtTheWrongTimeAreExplainedAndDiscardNothing()
    {
        using var game = Game.AtTable(Deals.NoMelds with { FirstPlayer = 1 }, players: 4);
        game.Click("pileCard_tr");
        game.UntilText(Localization.GetStr("TIPS_PJ_001"), within: 1);

        game.UntilMyTurn();
        // It is the player's turn, but without a pick neither a double click nor a high drag may
        // discard.
        game.DoubleClick(game.CardNode("KS"));
        game.HoldCard("KS", 6, above: 220);
        // Though held at 220, the card stays about 30 above the arc of the fan. Before a pick it
        // can be moved sideways, not pulled out.
        Assert.InRange(game.CardNode("KS").LocalPosition.Length() - FanGeometry.Radius, 28, 32);
        game.LetGo();
        Assert.Equal(6, game.SlotOf("KS"));

        game.PickClosed();
        game.Click("pileCard_tr");
        game.UntilText(Localization.GetStr("TIPS_PJ_003"), within: 1);
        // The second tap on the pile was stopped in the client, since a single pick request
        // reached the server.
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_PICK));
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_DISCARD));
    }

    [Fact]
    public void DraggingARunIntoOrderColoursItAndTicksTheChecklist()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        game.Arrange("5H 7H 6H");
        Assert.StartsWith("5H 7H 6H", game.Fan);
        // The three cards lie together but out of order, and that earns no colour: a run has to be
        // arranged, not merely held.
        Assert.Equal(Color.White, game.TintOf("6H"));
        Assert.False(game.IsShown("Helper_tr"));

        game.MoveCard("6H", 1);

        Assert.StartsWith("5H 6H 7H", game.Fan);
        Assert.All(["5H", "6H", "7H"], name => Assert.Equal(GinPokeGroups.mGroupColors[0], game.TintOf(name)));
        Assert.Equal(GinPokeGroups.mCircleColors[2], game.TintOf("6H", "circle"));
        // The last upload is the one that follows the drag, and the new run is its first group.
        var uploaded = game.Server.Requests.Of<UploadCard>(eMsgId.CMD_C2S_GAME_UPLOAD_CARD)[^1].groups[0];
        Assert.Equal("5H 6H 7H", string.Join(' ', uploaded.cards.Select(code => new Card(code))));
        Assert.Equal(Localization.GetStr("GV_15"), game.Text("HelpPure_txt"));
        Assert.Equal(Localization.GetStr("GV_4"), game.Text("HelpSeq_txt"));
        Assert.Same(game_view.mIns!.TogGreen_img.Picture, game_view.mIns.HelpPureTog_img.Picture);
        // One run ticks the pure sequence but not the second line of the checklist, whose mark
        // stays grey.
        Assert.Same(game_view.mIns.TogGray_img.Picture, game_view.mIns.HelpSeqTog_img.Picture);
        Assert.Contains("sequence_made", game.Sounds);
        game.UntilGone("Helper_tr", within: 2);
    }

    [Fact]
    public void GroupGathersASelectedMeldAndSortFindsOne()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();

        game.TapCards("2C 8D KS");
        game.Click("Group_tr");
        game.UntilText(Localization.GetStr("TIPS_PJ_010"), within: 1);
        // A refused group drops the selection, so the taps that follow start from nothing.
        Assert.Equal("", game.Selected);

        // Tapped out of order on purpose: grouping has to put them in sequence as well as gather
        // them.
        game.TapCards("7H 5H 6H");
        game.Click("Group_tr");
        game.Run(0.7f);
        Assert.StartsWith("5H 6H 7H", game.Fan);

        game.MoveCard("6H", 9);
        game.Click("Sort_tr");
        game.Run(0.7f);
        // Sorting promises the run but not its place, hence Contains where grouping was checked
        // from the start of the fan.
        Assert.Contains("5H 6H 7H", game.Fan);
        Assert.Equal(GinPokeGroups.mCircleColors[2], game.TintOf("6H", "circle"));
    }
}
