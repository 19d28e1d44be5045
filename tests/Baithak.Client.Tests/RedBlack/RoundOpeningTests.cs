/*
 * Plays the opening, dealing, card-turning and frame-light steps on a real view and checks the
 * nodes at chosen moments, then measures that bet tags and the winner's star do not cover other
 * things. A step's BeginAni starts its tweens and returns how long they take; EndAni may come
 * early and must leave the nodes at rest. World.Run moves the clock on, so the times within a test
 * add up.
 */
using gin.game;

namespace Baithak.Client.Tests.RedBlack;

public sealed class RoundOpeningTests : RedBlackTableTest
{
    private readonly red_black_view _view;

    public RoundOpeningTests()
    {
        // The table data must be current before the view opens, because the view is then taken
        // from that data's mView.
        NewTable();
        UIManager.Instance.OpenView(nameof(red_black_view));
        _view = RedBlackFightDataUtil.mData!.mView!;
    }

    [Fact]
    public void TheShieldsMeetTheVersusStrikesAtItsTimeAndAnEarlyEndHidesEverythingUntilTheNextStart()
    {
        var node = _view.gameBeginAniNode_tr;
        var (black, red, versus) = (node.Require("blackPart"), node.Require("redPart"), node.Require("vsPart"));
        var step = new RedBlackFightBeginAni(node);

        Assert.Equal(1.85f, step.BeginAni(null));
        Assert.Equal((-750f, 750f, true, false), (black.AnchoredPosition.X, red.AnchoredPosition.X, node.Active, versus.Active));
        // The versus sign is still hidden at 0.55 s and shown at 0.65 s, so the strike lies
        // between. The shields are checked at 1.0 s in all.
        World.Run(0.55f);
        Assert.False(versus.Active);
        World.Run(0.1f);
        Assert.True(versus.Active);
        World.Run(0.35f);
        Assert.Equal(-90f, black.AnchoredPosition.X, 0.01f);
        Assert.Equal(0f, red.AnchoredPosition.X, 0.01f);

        // Ended at 1.0 s of 1.85: the node hides at once, and the next start must put the shields
        // back at ±750 rather than go on from where they stood.
        step.EndAni();
        Assert.False(node.Active);
        step.BeginAni(null);
        Assert.Equal((-750f, 750f), (black.AnchoredPosition.X, red.AnchoredPosition.X));
        // Just past the 1.85 s length, the step hides its node without EndAni.
        World.Run(1.9f);
        Assert.False(node.Active);
    }

    [Fact]
    public void TheCardsAreDealtFromTheMiddleByTurnsAndArriveAtTheirTimes()
    {
        var cards = _view.GetCards();
        var step = new RedBlackFightDispatchCardsAni(_view);

        Assert.Equal(1.2f, step.BeginAni(null), 0.001f);
        Assert.All(cards, card => Assert.Equal((0f, true), (card.LocalPosition.X, card.Require("back").Active)));

        // Black's outer card and red's outer card go first, then inwards by turns: 0, 5, 1, 4, 2, 3.
        (float At, int Card)[] arrivals = [(0.3f, 0), (0.6f, 5), (0.8f, 1), (1.0f, 4), (1.1f, 2), (1.2f, 3)];
        var elapsed = 0f;
        // Pairs each arrival with the card due after it; -1 marks the last, which has no follower
        // to check.
        foreach (var ((at, card), next) in arrivals.Zip(arrivals.Skip(1).Select(arrival => arrival.Card).Append(-1)))
        {
            // Stops 0.02 s after each arrival. That margin is already in elapsed, so the second
            // run is 0.6 − 0.32 + 0.02 = 0.3 s.
            World.Run(at - elapsed + 0.02f);
            elapsed = at + 0.02f;
            Assert.Equal(_view.cardPlaces[card].LocalPosition.X, cards[card].LocalPosition.X, 0.01f);
            // The following card must still be more than one unit from its place, which proves the
            // order and not just the final positions.
            Assert.True(next < 0 || Math.Abs(cards[next].LocalPosition.X - _view.cardPlaces[next].LocalPosition.X) > 1);
        }

        var first = new RedBlackFightDispatchCardsAni(_view);
        first.BeginAni(null);
        World.Run(0.1f);
        // Stopped after 0.1 s, before any card has arrived, yet each must stand exactly on its
        // place.
        first.EndAni();
        Assert.All(cards.Index(), card => Assert.Equal(_view.cardPlaces[card.Index].LocalPosition, card.Item.LocalPosition));
    }

    [Fact]
    public void BlacksHandTurnsCardByCardThenRedsAndTheWinningFramesBlinkBackToRest()
    {
        var settle = new BlackRedSettle
        {
            blueCard = new CardInfo { cardType = 0, cards = { 0x12, 0x25, 0x17 } },
            redCard = new CardInfo { cardType = 4, cards = { 0x33, 0x34, 0x35 } },
            winState = true,
        };
        var cards = _view.GetCards();
        // The step turns cards that are already on the table, so they are shown here as dealing
        // would have left them.
        Array.ForEach(cards, card => card.Active = true);
        var step = new RedBlackFightOpenResultAni(_view, settle);

        Assert.Equal(4.6f, step.BeginAni(null), 0.001f);
        // Checks fall at 0.6, 1.6, 2.1 and 4.4 s: black's first card open, its third enlarged,
        // black's hand named while red's first card is still face down, then red's hand named.
        World.Run(0.6f);
        Assert.Equal((false, true), (Back(0), Back(1)));
        World.Run(1.0f);
        Assert.Equal(1.5f, cards[2].LocalScale.Y, 0.01f);
        World.Run(0.5f);
        Assert.Equal("High card", _view.blueResult_tr.Require<Label>("result_txt").Text);
        Assert.True(Back(3));
        World.Run(2.3f);
        Assert.Equal("Pure sequence", _view.redResult_tr.Require<Label>("result_txt").Text);
        Assert.False(Back(5));
        step.EndAni();
        Assert.All(cards, card => Assert.Equal((true, 1f), (card.Require("back").Active, card.LocalScale.X)));

        var light = new RedBlackFightFrameLightAni(_view, settle);
        Assert.Equal(3f, light.BeginAni(null), 0.001f);
        World.Run(0.5f);
        // winState is true, which lights red's frame and the result's and leaves black's dark.
        Assert.Equal((1f, 1f, 0f), (Alpha(_view.redHighTip_tr), Alpha(_view.resultHighTip_tr), Alpha(_view.blackHighTip_tr)));
        World.Run(2.6f);
        Assert.Equal(0f, Alpha(_view.redHighTip_tr), 0.01f);
        light.EndAni();
        Assert.Equal(0f, Alpha(_view.resultHighTip_tr));

        bool Back(int card) => cards[card].Require("back").Active;
        static float Alpha(Node frame) => frame.GetOrAdd<Group>().Alpha;
    }

    /// <summary>Fifteen seconds of betting: a player who comes in with less left sits the round out, the cards shown at once.</summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(14, true)]
    public void ARoundThatStartsWithLessThanTheWholeBettingLeftOpensNoBetting(int secondsLeft, bool late)
    {
        var data = RedBlackFightDataUtil.mData!;
        _ = new RedBlackFightStageMgrSystem();
        var heard = new BusLog(eMsg.eRBBeginAniDown);
        data.mBetTime = 15;
        // ServerTime is in seconds and the end in milliseconds. The extra 999 shows that only
        // whole seconds count: 14.999 s left is still less than 15 and so late.
        data.mBetEndTime = ((GameLobby.Instance.ServerTime + secondsLeft) * 1000L) + 999;
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, (int)eRedBlackFightStage.eRoundBegin);
        World.Frames(2);

        Assert.Equal((late, late, !late), (_view.waitNextTipCenter_tr.Active, _view.nonRaycast_tr.Active,
            _view.gameBeginAniNode_tr.Active));
        // A late player has no opening to wait for, so its end is announced within two frames; on
        // time the opening is still playing and nothing is heard.
        Assert.Equal(late ? 1 : 0, heard.Heard.Count);
        Assert.All(_view.GetCards(), card => Assert.Equal(late, card.Active));
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
    }

    [Fact]
    public void EachOwnBetTagStandsClearOfTheOtherAreasAndOfTheChips()
    {
        foreach (var area in (int[])[RedBlackFightData.blueArea, RedBlackFightData.redArea, RedBlackFightData.specalArea])
        {
            // Long amounts make the texts wide before they are measured.
            _view.ShowAreaAmounts(area, 99_900, 12_345_600);
        }

        // The bounds are read only after a frame, once the new texts have been laid out.
        World.Frames(1);
        (Node Tag, Node Area)[] tags = [(_view.SelfBlue_tr, _view.blueArea_tr), (_view.SelfRed_tr, _view.redArea_tr),
            (_view.SelfSpecal_tr, _view.specalArea_tr)];
        Node[] others = [_view.blueArea_tr, _view.redArea_tr, _view.specalArea_tr, .. _view.chipButtons];
        foreach (var (tag, own) in tags)
        {
            // A little air around the tag: touching an edge reads as lying on the other area.
            var bounds = tag.ScreenBounds();
            var margin = bounds.Height / 8;
            // An eighth of the height is added on each side: a tag 40 high grows by 5 all round.
            var padded = new Rect(bounds.Left - margin, bounds.Bottom - margin, bounds.Width + (2 * margin), bounds.Height + (2 * margin));
            // A tag may lie on its own area, so that one is left out.
            var touched = others.Where(other => other != own && other.ScreenBounds().Overlaps(padded));
            Assert.Empty(touched.Select(other => $"{tag.Name} on {other.Name}"));
        }
    }

    [Theory]
    [InlineData(RedBlackFightData.blueArea)]
    [InlineData(RedBlackFightData.redArea)]
    [InlineData(RedBlackFightData.specalArea)]
    public void TheTopWinnersStarLandsInsideItsAreaClearOfItsTextsAndAmounts(int area)
    {
        _view.ShowAreaAmounts(area, 12_345_600, 1_000);
        var star = _view.star_img;
        (star.Active, star.LocalPosition, star.SizeDelta) = (true, _view.GetStarPos(area), new Vector2(48, 40));
        World.Frames(1);

        // The area number is used as an index, so the array has to keep the order of the area
        // constants.
        var areaNode = ((Node[])[_view.blueArea_tr, _view.redArea_tr, _view.specalArea_tr])[area];
        var bounds = star.ScreenBounds();
        Assert.True(areaNode.ScreenBounds().Contains(bounds.Min) && areaNode.ScreenBounds().Contains(bounds.Max));
        Assert.DoesNotContain(areaNode.AllInChildren<Label>(), label => Ink(label).Overlaps(bounds));

        // A label's box is wider than its text: the star may sit beside a short name or amount, in the same box.
        static Rect Ink(Label label)
        {
            var box = label.Node.ScreenBounds();
            // Turns the text's width into screen units by the ratio of the box to its node, and
            // never beyond the box. A text of 60 in a node 200 wide, shown 100 wide, gives 30.
            var width = Math.Min(box.Width, label.PreferredWidth * box.Width / label.Node.Width);
            var side = label.Align.ToString() switch
            {
                var name when name.EndsWith("Left", StringComparison.Ordinal) => 0f,
                var name when name.EndsWith("Right", StringComparison.Ordinal) => 1f,
                _ => 0.5f,
            };
            // The spare width goes left of the text by alignment: with 70 spare, 0 for left, 35
            // for centre and 70 for right.
            return new(box.Left + ((box.Width - width) * side), box.Bottom, width, box.Height);
        }
    }
}
