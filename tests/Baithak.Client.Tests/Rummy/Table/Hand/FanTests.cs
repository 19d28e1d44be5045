/*
 * Exercises how the player's hand is laid out on an arc and how it reacts to drags, taps, discards
 * and tutorial steps. Layout tests drive CardOperatorManager directly in a bare TestWorld, while
 * gesture tests go through a Game seated at a table and read back the hand, the nodes and the
 * messages. The manager is a singleton, so a test sets up its own world or game before touching
 * Fan and disposes of it at the end.
 */
namespace Baithak.Client.Tests.Rummy.Table.Hand;

public sealed class FanTests
{
    private static CardOperatorManager Fan => CardOperatorManager.Instance;

    /// <summary>
    /// The arc has a radius of 1550 and runs from 18 to -18 degrees whatever the count. With 13
    /// cards the step is 36 / 12 = 3 degrees, so slot 5 leans 18 - 15 = 3 and sits at x = -1550 *
    /// sin 3 = -81. The last of 14 leans -18, which reads as 342.
    /// </summary>
    [Theory]
    [InlineData(0, 13, -479, 1474, 18)]
    [InlineData(5, 13, -81, 1548, 3)]
    [InlineData(13, 14, 479, 1474, 342)]
    public void SlotsSpanThirtySixDegrees(int slot, int count, int x, int y, int lean)
    {
        using var world = new TestWorld();
        var (position, rotation) = Fan.GetOrgPosAndRot(slot, count);
        Assert.Equal(new Vector3(x, y, 0), Vector3.Round(position));
        Assert.Equal(lean, Rotations.ToEuler(rotation).Z, 0.01);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(150)]
    public void CardsGlideAtOnePaceAtAnyFrameRateAndThenCostNothing(int rate)
    {
        using var world = new TestWorld();
        var cards = Enumerable.Range(0, 13).Select(_ => new Node("card", world.Canvas)).ToList();
        Fan.InitCardsData(cards, null);

        // A tenth of a second passes at each rate, in 3, 6 or 15 frames. The remaining way shrinks
        // to 0.6 of itself per thirtieth of a second, so 0.216 is left and the middle card stands
        // near 1215.
        Step(rate / 10);
        Assert.Equal(1550 * (1 - (0.6 * 0.6 * 0.6)), cards[6].LocalPosition.Y, 1.0);

        Step(rate * 2);
        // Exact equality needs the glide to end on the target itself instead of creeping towards
        // it. The resting fan must then allocate nothing for another second of frames.
        Assert.Equal(Fan.GetOrgPosAndRot(0, 13), (cards[0].LocalPosition, cards[0].LocalRotation));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Step(rate);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        void Step(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                world.World.Step(1f / rate);
            }
        }
    }

    [Fact]
    public void TheFanOpensAGapForADraggedCardAndClosesUpOnceItIsOut()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        var card = game.CardNode("6H");

        game.HoldCard("6H", 4);
        game.Run(1);
        // The held card is out of CardsList, so the 13 others leave slot 4 of 14 free. Its
        // neighbours in slots 3 and 5 are entries 3 and 4 of the list, hence the two scales of
        // 1.1.
        Assert.Equal([0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 13], OccupiedSlots());
        Assert.Equal([1, 1, 1, 1.1f, 1.1f, 1], Fan.CardsList.Take(6).Select(other => other.SelfObject.LocalScale.X));
        Assert.Equal((1.2f, 4), (card.LocalScale.X, card.SiblingIndex));

        game.MoveTo(game.Find("Table_tr").LocalToScreen());
        game.Run(1);
        Assert.Equal(Enumerable.Range(0, 13), OccupiedSlots());
        Assert.InRange(Vector3.Distance(card.Position, game_view.mIns!.ThrowCardParent_tr.Position), 0, 0.02f);
        Assert.InRange(Vector3.Dot(card.Forward, game_view.mIns.pileCard_tr.Forward), 0.999f, 1.001f);
        Assert.True(Fan.DiscardSource!.isInThrowRange(card));

        // Turns a position back into a slot: the angle from the first slot divided by the current
        // step, rounded to absorb what is left of the glide.
        static IEnumerable<int> OccupiedSlots() => Fan.CardsList.Select(other =>
            (int)MathF.Round((Fan.CardOrgRadian - FanGeometry.AngleKey(other.SelfObject.LocalPosition)) / Fan.CardIntervalDegree));
    }

    [Fact]
    public void ADraggedCardIsUnderThePointerFromItsFirstMove()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        var card = game.CardNode("8D");
        game.Press(game.PointOn(card));
        // Two frames are too few for a glide, which at 30 frames a second would still have 0.6 *
        // 0.6 = 36% of the way to go, so the card has to follow the pointer directly.
        game.MoveTo(game_view.mIns!.CardPos_tr.LocalToScreen(new Vector2(-300, 0)), frames: 2);

        // Before the pick, a card may not leave the fan: it rides a little above the arc.
        Assert.InRange(Vector3.Distance(card.LocalPosition, FanGeometry.OnArc(-300) + new Vector3(0, 30, 0)), 0, 1);
        game.LetGo();
    }

    [Fact]
    public void ADragPastTheEndOfTheArcKeepsAPlace()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        var card = game.CardNode("8D");
        game.Press(game.PointOn(card));
        game.MoveTo(new(4000, 200));
        // A NaN or an infinity in any coordinate makes the length non-finite, so one check covers
        // all three.
        Assert.True(float.IsFinite(card.LocalPosition.Length()));
        game.LetGo();
        Assert.EndsWith("8D", game.Fan);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void OnlyASecondTapWithinAFifthOfASecondDiscards(int framesBetween, bool discards)
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        var point = game.PointOn(game.CardNode("8D"));

        // A click lands on its second frame, so the taps are framesBetween + 2 frames apart: 1/6 s or 7/30 s.
        game.ClickAt(point);
        game.Frames(framesBetween);
        game.ClickAt(point);
        game.Run(1);

        // After the slower pair the hand still has 14 cards and nothing is selected, because the
        // second tap undoes the first.
        Assert.Equal((!discards, discards ? 13 : 14), (game.Fan.Contains("8D"), game.Session.mCards.Count));
        Assert.Equal("", game.Selected);
    }

    [Fact]
    public void ADoubleTapAfterTheDiscardLeavesItsCardInWorkingOrder()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        // Holding back this message leaves the discard of KS unanswered while 8D is
        // double-clicked. Those two taps must cancel out, or the single tap after them would
        // deselect 8D instead of selecting it.
        game.Server.Faults.Delay(eMsgId.CMD_C2S_GAME_DISCARD, TimeSpan.FromSeconds(5));
        game.DoubleClick(game.CardNode("KS"));

        game.DoubleClick(game.CardNode("8D"));
        game.TapCards("8D");

        Assert.Equal("8D", game.Selected);
        Assert.Single(game.Sounds, sound => sound == "card_release");
    }

    [Fact]
    public void AChangeOfTheHandEndsADrag()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        game.HoldCard("8D", 7, above: 200);

        // The card is still held when the turn runs out and the hand drops from 14 to 13. The
        // later move and release must not act on 8D, which has to be back on the arc.
        game.Until(() => game.Session.mCards.Count == 13, within: 30, "the turn to run out");
        game.MoveTo(new(300, 500));
        game.LetGo();

        Assert.Contains("8D", game.Fan);
        Assert.Equal(game.Hand, game.Fan);
        Assert.InRange(game.CardNode("8D").LocalPosition.Length(), 1549, 1551);
    }

    [Fact]
    public void TheTutorialsStepsAreJudgedAndForbidDiscarding()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        game.PickClosed();
        var (steps, arrows) = (0, new BusLog(eMsg.eRefreshTutorialArrowWhenGroupCards));
        tutorialManager.Instance.MarkTutorialBegin();
        tutorialManager.Instance.Triggered += () => steps++;

        game.TapCards("8D");
        Assert.Equal("", game.Selected);

        // The step asks for 6H in slot 2. A release high above the fan and a move of KS to that
        // slot both leave the count at 0, and neither costs a card.
        Fan.SetGuideMoveEvent(game.CardNode("6H"), 2);
        game.HoldCard("6H", 7, above: 220);
        game.LetGo();
        game.MoveCard("KS", 2);
        Assert.Equal((0, 14), (steps, game.Session.mCards.Count));
        game.MoveCard("6H", 2);
        Assert.Equal((1, true), (steps, Fan.IsCanBeDiscard));

        Fan.SetGuideGroupEvent([game.CardNode("5H"), game.CardNode("7H")]);
        game.DoubleClick(game.CardNode("8D"));
        // The extra 8D keeps this selection from matching the step; tapping it off leaves exactly
        // 5H and 7H, which completes it.
        game.TapCards("8D 5H 7H");
        Assert.Equal((1, 14), (steps, game.Session.mCards.Count));
        game.TapCards("8D");
        Assert.Equal((2, "5H 7H", 6), (steps, game.Selected, arrows.Heard.Count));
    }

    [Fact]
    public void ATutorialStepMayArmTheNextOne()
    {
        using var game = Game.AtTable(Deals.NoMelds);
        tutorialManager.Instance.MarkTutorialBegin();
        // The next step is armed from inside the callback of the finished one, so any clearing of
        // the old step has to come before the callback or it would wipe out the new one.
        tutorialManager.Instance.Triggered += () => Fan.SetGuideMoveEvent(game.CardNode("7H"), 1);

        Fan.SetGuideMoveEvent(game.CardNode("5H"), 0);
        game.MoveCard("5H", 0);

        Assert.Equal((game.CardNode("7H"), false), (Fan.GetGuideMoveEventCard, Fan.IsCanBeDiscard));
    }

    [Fact]
    public void CardsCanBeAddedRemovedAndFrozenOneByOne()
    {
        using var world = new TestWorld();
        List<Node> cards = [new("a", world.Canvas), new("b", world.Canvas), new("c", world.Canvas), new("d", world.Canvas)];
        cards.ForEach(Fan.AddCard);
        Fan.UpdateScaleFactorWhenClick(Fan.CardsList[1]);
        world.Run(2);
        Assert.Equal([1.1f, 1.2f, 1.1f, 1], cards.Select(card => card.LocalScale.X));
        Assert.Equal(479, cards[3].LocalPosition.X, 0.1);

        Fan.Remove(cards[0]);
        Fan.CardGameOver();
        Fan.MaskAllCardsAction();
        Fan.ResetCardPositon();
        world.Run(1);
        Assert.Equal(cards[1..], Fan.CardObjects);
        // Three cards still span the full arc, so the last one keeps x = 479 after the first is
        // removed.
        Assert.Equal(479, cards[3].LocalPosition.X, 0.1);
        Assert.Null(cards[3].Require<EventListener>().onClick);
    }
}
