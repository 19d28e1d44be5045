/*
 * Checks the show of a declaring card, which grows towards the viewer, lands on the discards and
 * makes them jump while cameras and seats move. Throw opens a table, lays the given discards and
 * starts ThrowCardAni with the KH; the tests then follow the card by time or cut the show short.
 * Cutting it with DownAni must bring everything back to rest without the finishing callback or the
 * final sound.
 */
namespace Baithak.Client.Tests.Rummy.Table.Effects;

public sealed class ThrowTests : EffectTest
{
    private int _finishes;

    private static Node Thrown => GinPokeMono.GetSingleCard(new GinPokeData(Code("KH"))).Node;

    [Theory]
    [InlineData(Me, 1280, 720)]
    [InlineData(Asha, 1024, 768)]
    [InlineData(Ravi, 1680, 720)]
    public void TheCardStaysOnTheScreenAllTheWayToTheTopOfTheDiscards(string declarer, int width, int height)
    {
        World.Resize(width, height);
        Throw(declarer, discards: "2C 3C");
        var (handY, start) = (View.CardPos_tr.AnchoredPosition.Y, Thrown.ScreenBounds().Size.Y);
        var tallest = 0f;
        AssertTakes(2.6f, () =>
        {
            // The condition is checked again and again until the finish, so it also tests that the
            // card stays inside the window and records its greatest height on the way.
            var seen = Thrown.ScreenBounds();
            Assert.True(seen.Min is { X: > 0, Y: > 0 } && seen.Max.X < width && seen.Max.Y < height, $"The card is at {seen}.");
            tallest = Math.Max(tallest, seen.Size.Y);
            return _finishes == 1;
        });

        World.Run(0.6f);
        // The card must have come to more than twice its starting height, which proves that it
        // really rose towards the camera.
        Assert.True(tallest > 2 * start);
        Assert.Equal(Thrown, View.ThrowCardParent_tr.Children[^1]);
        Assert.InRange(Thrown.LocalPosition.X, -1, 101);
        Assert.Equal(0, Thrown.LocalPosition.Z, 0.5f);
        Assert.Equal(["declare", declarer == Me ? "win" : "lose"], World.Sounds);
        Assert.Equal(declarer == Me, View.CardPos_tr.AnchoredPosition.Y < handY);
    }

    [Fact]
    public void TheDiscardsJumpHigherTheNearerTheyLieToTheTop()
    {
        Throw(Asha, discards: "2C 3C 4C");
        World.Run(1.8f);
        var heights = View.ThrowCardParent_tr.Children.Select(card => -card.LocalPosition.Z).ToList();
        Assert.True(heights[0] > 5);
        // Three discards and the thrown card make four. Height is the negative local Z, and as a
        // share of the lowest card's jump each next card rises by half of it more: 100, 150, 200,
        // 250.
        Assert.Equal([100, 150, 200, 250], heights.Select(height => MathF.Round(100 * height / heights[0])));
    }

    [Fact]
    public void AHandThatHasSlidAwayStaysOutOfSightWhileTheCamerasAreBack()
    {
        Throw(Asha, discards: "2C");
        var card = GinPokeMono.GetSingleCard(new GinPokeData(Code("AS")), View.CardPos_tr).Node;
        card.LocalPosition = FanGeometry.OnArc(0);
        View.HideHandCard(true);
        World.Run(1.45f);
        // 1.45 s into the show the upper edge of the card must still be below the bottom of the
        // screen, although the cameras have moved back and show more.
        Assert.True(card.ScreenBounds().Max.Y < 0);
    }

    [Fact]
    public void ACardThatWasNotInTheHandLeavesThePileAndLandsEvenWithoutDiscards()
    {
        Throw(Me, discards: "", inHand: false);
        // With inHand false the card starts at the closed pile, even though the player is the
        // declarer.
        AssertAt(View.pileCard_tr.Position, Thrown);
        World.Until(() => Thrown.Parent == View.ThrowCardParent_tr);
        AssertAt(e3DPos.throwCardPos, Thrown);
    }

    [Theory]
    [InlineData("2C")]
    [InlineData("")]
    public void AShowThatIsCutShortPutsCamerasSeatsAndCardBackAndStaysSilent(string discards)
    {
        var show = Throw(Asha, discards);
        var seat = View.Head1_tr.Position;
        World.Run(1);
        // Makes sure the seats really had moved, or the later check that they are back would prove
        // nothing.
        Assert.NotEqual(seat, View.Head1_tr.Position);
        show.DownAni();
        show.Node.Destroy();
        World.Run(3);

        AssertAt(seat, View.Head1_tr);
        AssertAt(e3DPos.throwCardPos, Thrown);
        AssertCamerasAtRest();
        Assert.Equal((0, false), (_finishes, View.throwBack_img.Node.Active));
        // Only the opening sound was played; win or lose belongs to a finished show.
        Assert.Equal(["declare"], World.Sounds);
    }

    [Fact]
    public void TheCamerasComeBackEvenWhenTheScreenHasClosedFirst()
    {
        var show = Throw(Asha, discards: "2C");
        World.Run(1);
        UIManager.Instance.CloseView(nameof(game_view));
        // The cameras belong to the scene and outlive the screen, so they must be put back even
        // when no view is left to restore.
        show.DownAni();
        World.Run(2);
        AssertCamerasAtRest();
    }

    private static void AssertCamerasAtRest() =>
        Assert.Equal((0, 0), (Scene.mMainCamera.Node.LocalPosition.Length(), Scene.mUiCamera.Node.LocalPosition.Length()));

    private ThrowCardAni Throw(string declarer, string discards, bool inHand = true)
    {
        OpenTable();
        Hands.Parse(discards).ForEach(card => GinPokeMono.GetSingleCard(card, View.ThrowCardParent_tr));
        // Cleared after the discards are laid, so the list holds the sounds of the show alone.
        World.Sounds.Clear();
        var show = new Node("4").Add<ThrowCardAni>();
        show.Init(declarer, Code("KH"), declarer == Me, true, () => _finishes++, inHand);
        show.DoAni();
        return show;
    }
}
