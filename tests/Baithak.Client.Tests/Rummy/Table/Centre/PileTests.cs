/*
 * Plays rounds against a practice server and checks the centre of the table: the discard pile, the
 * closed pile, the flying cards, the discard ring and the rivals' hands. A test seats a game,
 * moves it on through turns, pushed messages or direct calls to GinTableModel, and then reads the
 * nodes of the live game_view. Both static helpers go through game_view.mIns, so a table must be
 * open before they are used, and they follow the view when it is replaced. Waits run in game time,
 * so the order of picks, runs and checks is part of each test.
 */
using Baithak.Practice.Net;
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Client.Tests.Rummy.Table.Centre;

public sealed class PileTests
{
    private static game_view View => game_view.mIns!;

    /// <summary>
    /// Builds a new list from the child nodes on each access, in child order, so the last entry is
    /// the top card. Keep a copy to compare the pile before and after something.
    /// </summary>
    private static List<GinPokeMono> OpenCards => [.. View.ThrowCardParent_tr.Children.Select(card => card.Require<GinPokeMono>())];

    [Fact]
    public void TheNewestFourDiscardsStayAndOnlyTheTopOneAnswersTapsAlsoAfterAReplay()
    {
        using var game = Game.AtTable(players: 6);
        game.PassTurn();
        game.UntilMyTurn();
        game.Run(1);
        var pile = OpenCards.ConvertAll(card => card.value);
        // The turn's upCard must be the last of the four, which ties the drawn order to the
        // session's own idea of the open card.
        Assert.Equal((4, game.Session.mTurn!.upCard), (pile.Count, pile[^1]));
        Assert.Equal([false, false, false, true], OpenCards.Select(card => card.Node.Get<EventListener>() is not null));

        // The old view is remembered because mIns may still hold it just after the connection is
        // cut. Without the comparison the wait could end at once on the old pile, and the replay
        // would go unchecked.
        var before = View;
        game.Server.Cut(Channel.Game);
        game.Until(() => game_view.mIns is { } view && view != before && view.ThrowCardParent_tr.ChildCount > 0);
        game.Run(1);
        Assert.Equal(pile, OpenCards.Select(card => card.value));
        Assert.Equal([false, false, false, true], OpenCards.Select(card => card.Node.Get<EventListener>() is not null));
    }

    [Fact]
    public void ARivalsPickFliesToTheirSeatFaceDownOrAsTheOpenCard()
    {
        using var game = Game.AtTable(new() { Pile = "KH QS", WildRank = 9, Bots = [new(), new(Play: BotPlay.TakesOpenCard)] }, players: 3);
        game.PassTurn();
        var flying = View.backCardParent_tr;
        game.Until(() => flying.ChildCount == 1);
        // The first rival draws from the closed pile, so the flying node carries no GinPokeMono
        // that could give the card away. The second bot takes the open card, and its node does
        // carry one.
        Assert.Null(flying.GetChild(0).Get<GinPokeMono>());
        Assert.Equal($"{game.Session.GetRemainCardNum()}", View.RemainCard_txt.Text);
        game.Until(() => flying.ChildCount == 0);

        game.Until(() => flying.ChildCount == 1);
        var (card, pick) = (flying.GetChild(0).Require<GinPokeMono>(), game.Session.GetRivalPickCard()!);
        Assert.Equal("QS", new Card(card.value).ToString());
        // After 0.4 s the card must be within 0.15 of the rival's card position, and 0.2 s later
        // it must have left the flying layer, so the flight ends between 0.4 and 0.6 s.
        game.Run(0.4f);
        Assert.InRange(Vector3.Distance(View.mGameHead.GetHeadInfoById(pick.id)!.mCardPos.pos, card.Node.Position), 0, 0.15f);
        game.Run(0.2f);
        Assert.Equal(0, flying.ChildCount);
    }

    [Fact]
    public void AnOpenCardThatARivalThrowsStraightBackStaysOnThePile()
    {
        using var game = Game.AtTable(new() { OpenCard = "2H", WildRank = 9 });
        // Single needs exactly one rival, so this test depends on the default table having two
        // players.
        var (card, rival) = (OpenCards[^1], game.Session.Players.Single(player => player.RoleId != game.RoleId).RoleId);
        game.Server.Push(eMsgId.CMD_S2C_GAME_RIVAL_PICK, new RivalPick { id = rival, card = card.value }, Channel.Game);
        // The short limit matters: the rival's discard has to arrive while the picked card can
        // still be on its way to the seat, so that both movements compete for the same card.
        game.Until(() => OpenCards.Count == 0, within: 0.2f);

        View.GetFunctionModel<GinTableModel>()!.CheckTableFirstCard(GinPokeUtil.NoCard);
        game.Server.Push(eMsgId.CMD_S2C_GAME_RIVAL_DISCARD, new RivalDiscard { id = rival, card = card.value }, Channel.Game);
        game.Run(1);

        Assert.Equal([card], OpenCards);
    }

    [Fact]
    public void ADiscardMadeForThePlayerTradesTheFansHandlersForThePiles()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        var card = game.CardNode("6H");
        // Nothing here discards. The test only waits, for up to 30 s, until the table moves the
        // drawn card to the pile by itself.
        game.Until(() => card.Parent == View.ThrowCardParent_tr, within: 30);
        game.Frames(2);

        // A card in the fan can be dragged, one on the pile only tapped. A drag handler left
        // behind, or a click that still goes to the fan, would fail here.
        var handlers = card.Require<EventListener>();
        Assert.Null(handlers.onDrag);
        Assert.IsType<GinTableModel>(handlers.onClick?.Target);
    }

    [Fact]
    public void AnOwnDiscardThatWasNotOnShowSetsOffFromTheClosedPile()
    {
        using var game = Game.AtTable();
        const int UnseenCard = (2 * 128) + (4 * 16) + 13;

        // Calls the model directly with a card that has no place in the fan. No frame runs before
        // the position check, so the start at the closed pile is seen before the card moves.
        View.GetFunctionModel<GinTableModel>()!.SelfDiscardCard(UnseenCard);
        var card = game.CardNode(UnseenCard);
        Assert.InRange(Vector3.Distance(View.pileCard_tr.Position, card.Position), 0, 0.001f);

        game.Run(0.6f);
        Assert.Equal(card, OpenCards[^1].Node);
        Assert.InRange(card.AnchoredPosition.Length(), 0, 40);
    }

    [Fact]
    public void NoDiscardCanCoverTheStake()
    {
        using var game = Game.AtTable();
        var card = OpenCards[^1].Node;
        // Puts the top card by hand at an offset of (9, -30), about 31 from its anchor, and turns
        // it both ways on top of the table's own rotation. A wider scatter of discards needs new
        // numbers here.
        foreach (var turn in (int[])[-15, 14])
        {
            (card.AnchoredPosition, card.Rotation) = (new(9, -30), Rotations.About(Vector3.UnitY, turn) * View.Table_tr.Rotation);
            Assert.False(card.ScreenBounds().Overlaps(game.Find("game_info0").ScreenBounds()));
        }
    }

    [Fact]
    public void TheTopCardItselfCanBeTapped()
    {
        using var game = Game.AtTable(new() { OpenCard = "2H", WildRank = 9 });
        // With the pile's separate touch area switched off, only the card itself can answer the
        // tap.
        View.throwTouch_tr.Active = false;
        var top = game.PointOn(OpenCards[^1].Node);
        // Read before the tap, because the pick changes the turn and the wait needs the code of
        // the card that was taken.
        var upCard = game.Session.mTurn!.upCard;
        game.ClickAt(top);
        game.Until(() => game.Session.OriCards.Contains(upCard) && game.Fan.Contains("2H"));
        Assert.Empty(OpenCards);
    }

    [Fact]
    public void TheDiscardRingIsLitFromThePickToTheNextTurnAndKeepsItsSize()
    {
        using var game = Game.AtTable(new() { Pile = "9H", WildRank = 9 });
        game.Resize(1024, 768);
        game.PickClosed();
        // Measured at the first pick in a 1024 by 768 window and compared at the second, so
        // scaling that adds up each time the ring is shown would be caught.
        var size = game.Find("circleBlure_tr").WorldScale;
        game.Discard(game.Session.GetPickCard());
        game.UntilGone("circleBlure_tr");
        // The 9H has the wild rank of this round, and such a card lies gray on the pile.
        Assert.Equal(GinPokeGroups.mGray, OpenCards[^1].Node.Require<Image>("Card").Color);

        game.PickClosed();
        Assert.Equal(size, game.Find("circleBlure_tr").WorldScale);
    }

    [Fact]
    public void OnlyRivalsWhoAreStillInTheRoundHoldCards()
    {
        using var game = Game.AtTable(new() { Bots = [new(Play: BotPlay.Drops)] }, players: 4);
        // Four players leave three rivals. The one bot that drops takes its hand away, so two
        // remain at the player's next turn.
        Assert.Equal(3, game.FindAll("rivalHand").Count);
        game.PassTurn();
        game.UntilMyTurn();
        Assert.Equal(2, game.FindAll("rivalHand").Count);
    }

    [Fact]
    public void ACardForAStrangerIsLoggedAndLeavesThePileAlone()
    {
        using var game = Game.AtTable();
        var pile = OpenCards;
        var table = View.GetFunctionModel<GinTableModel>()!;
        game.ExpectError("游戏中没有对应的角色:nobody", () => table.RivalDiscardCard(new GinPokeData(1), "nobody"));
        Assert.Equal(pile, OpenCards);
    }

    [Fact]
    public void TheFeltKnocksAndTheRoomDoesNot()
    {
        using var game = Game.AtTable();
        var knock = AudioMgr.GetAudio(SoundId.TableKnock)!.Name;
        UIRenderUtil.Instance.ShowBlaking();
        // The room is tapped before the felt because the sounds are collected: after a knock on
        // the felt the negative check could no longer pass.
        game.ClickAt(new(30, 500));
        Assert.DoesNotContain(knock, game.Sounds);
        game.ClickAt(new(300, 440));
        Assert.Contains(knock, game.Sounds);
    }
}
