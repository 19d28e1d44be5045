/*
 * Drives the world's input with pointer and key calls and checks what is hit, hovered, pressed and
 * clicked. Positions are given from the screen's centre, where a box without an offset lies. Most
 * tests need no frame between calls, but hovering under a resting pointer is refreshed only as
 * frames run, so that test counts them.
 */
namespace Baithak.Engine.Tests.Input;

public sealed class InputRouterTests : WorldTest
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void HitsAreExactOnRotatedFlattenedAndMaskedNodes()
    {
        Box("under", size: 400);
        var diamond = Box("diamond");
        diamond.LocalAngles = new(0, 0, 45);
        // A square 100 wide, turned by 45 degrees, reaches 50 * √2 ≈ 71 along the axis, so 65 is
        // inside. The point (45, 45) lies 64 from the centre towards a side that is only 50 away.
        Assert.Equal("diamond under", NamesAt(new(65, 0)));
        Assert.Equal("under", NamesAt(new(45, 45)));

        // Without depth the box still covers its area on the screen; without height, as below, it
        // covers nothing.
        diamond.LocalScale = new(1, 1, 0);
        Assert.Equal("diamond under", NamesAt(default));
        diamond.LocalScale = new(1, 0, 1);
        Assert.Equal("under", NamesAt(default));

        var window = new Node("window", Root) { SizeDelta = new(50) }.Add<Mask>().Node;
        Box("masked", window);
        // The mask reaches 25 from the centre, so a point at 20 passes and one at 30 does not,
        // though the box itself is larger.
        Assert.Equal("masked under", NamesAt(new(20, 20)));
        Assert.Equal("under", NamesAt(new(30, 20)));
    }

    [Fact]
    public void AClickBubblesUpButNotAfterADragOrIntoAFrozenGroup()
    {
        var list = Box("list", size: 300);
        list.Add<ScrollView>().Content = new Node("content", list) { SizeDelta = new(300, 900) };
        var button = Box("button", list.Require("content"), size: 200).Add<Button>();
        var icon = Box("icon", button.Node);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // The icon has no button of its own, so the click must reach the one on its parent.
        Click(icon);
        Assert.Equal(1, clicks);

        // The drag starts over the button, but the list scrolls with it, so the button must let go
        // of the press. The count below, still 1, covers this drag as well as the frozen click.
        Drag(Centre, new(0, 40));
        Assert.NotEqual(ControlState.Pressed, button.State);
        list.Add<Group>().Interactable = false;
        Click(icon);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressThatEndsElsewhereIsNoClick()
    {
        var button = Box("button").Add<Button>();
        button.Clicked += () => Assert.Fail("clicked");
        World.Input.PointerDown(Centre);
        Assert.Equal(ControlState.Pressed, button.State);
        World.Input.PointerUp(Centre + new Vector2(200));
        Assert.Equal(ControlState.Normal, button.State);
    }

    [Fact]
    public void APressOnAButtonThatVanishesIsNoClickOnThePanelBehindIt()
    {
        var panel = Box("panel", size: 400).Add<Button>();
        // The release falls on the panel, but the press began on the button, so the panel must not
        // take it for its own click.
        panel.Clicked += () => Assert.Fail("clicked");
        var button = Box("button", panel.Node).Add<Button>();
        World.Input.PointerDown(Centre);
        button.Node.Active = false;
        World.Input.PointerUp(Centre);
    }

    [Fact]
    public void AButtonThatComesBackUnderARestingPointerStillShowsThePress()
    {
        var button = Box("button").Add<Button>();
        World.Input.PointerMove(Centre);
        button.Node.Active = false;
        // No pointer move follows, so the press must find the button without one.
        button.Node.Active = true;
        World.Input.PointerDown(Centre);
        Assert.Equal(ControlState.Pressed, button.State);
    }

    [Fact]
    public void ARestingPointerFollowsTheSceneAsTheScreenShowsItAndWithoutIt()
    {
        var button = Box("button", x: 300).Add<Button>();
        var cover = Box("cover", x: -300, size: 200);
        World.Input.PointerMove(Centre);
        Assert.DoesNotContain(button.Node, World.Input.Pointer.Hovered);

        // Drawn in every frame, as in the window, the look reads what the screen shows; the cover that goes is no longer under it.
        button.Node.LocalPosition = default;
        // The look comes once in eight frames, so eight steps contain one wherever the count
        // stands.
        Drawn(8);
        Assert.Contains(button.Node, World.Input.Pointer.Hovered);
        cover.LocalPosition = default;
        Drawn(8);
        Assert.Equal(cover, World.Input.Pointer.Hovered[0]);
        Assert.DoesNotContain(button.Node, World.Input.Pointer.Hovered);
        // Stops one frame short of a multiple of eight, so that the cover can go between the last
        // Prepare and the look.
        while (Time.Frame % 8 != 7)
        {
            Drawn(1);
        }

        // The look falls in the next frame, and the last one's items hold the cover that has gone since.
        cover.DestroyNow();
        Run();
        Assert.Contains(button.Node, World.Input.Pointer.Hovered);

        // Not drawn, it builds a list of its own.
        button.Node.LocalPosition = new(300, 0, 0);
        Run(8 * FrameTime);
        Assert.DoesNotContain(button.Node, World.Input.Pointer.Hovered);

        void Drawn(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Run();
                World.Renderer.Prepare();
            }
        }
    }

    [Fact]
    public void TheBackKeyLastsOneFrame()
    {
        World.Input.KeyDown(Key.Escape);
        // The key is still seen after the first step and gone after the second, with no KeyUp
        // sent.
        Run();
        Assert.True(World.Input.BackPressed);
        Run();
        Assert.False(World.Input.BackPressed);
    }

    private string NamesAt(Vector2 offset)
    {
        var hits = new List<Hit>();
        World.Input.Raycast(Centre + offset, hits);
        // Names come front to back, and a point that hits nothing gives an empty string.
        return string.Join(' ', hits.Select(hit => hit.Node.Name));
    }
}
