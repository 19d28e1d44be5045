/*
 * Drives the interface widgets through a simulated world and checks where nodes end up, which
 * colours and values they take and which events they raise. Tests build nodes under the Root
 * inherited from WorldTest, then call Run, Click or Drag, or feed World.Input directly. Layout and
 * scrolling are read after Run has stepped some frames, while button and toggle states are read
 * straight after the change. Y points up, so scrolling towards the end of a list raises its
 * content's Y.
 */
namespace Baithak.Engine.Tests.Ui;

public sealed class WidgetTests : WorldTest
{
    [Fact]
    public void AColumnSkipsInactiveChildrenAndItsFitterFollows()
    {
        var column = new Node("column", Root) { SizeDelta = new(200, 0) };
        column.Add(new Column { Spacing = 10, Padding = new(5), StretchChildren = true });
        column.Add<SizeFitter>().Vertical = true;
        Node[] rows = [Box("a", column), Box("b", column), Box("c", column, size: 50)];
        rows[1].Active = false;
        Run();

        // Height is padding 5 + row 100 + spacing 10 + row 50 + padding 5 = 170; the inactive row
        // adds neither its size nor a gap. From the top edge at 85, the first centre is 85 - 5 -
        // 50 = 30 and the last 85 - 5 - 100 - 10 - 25 = -55. Stretched width is 200 - 2 × 5 = 190.
        Assert.Equal(new(200, 170), column.Size);
        Assert.Equal((new(0, 30, 0), new(0, -55, 0), 190), (rows[0].LocalPosition, rows[2].LocalPosition, rows[2].Width));

        // A later frame must leave a row's own sideways offset alone, not put it back to 0.
        rows[0].AnchoredPosition += new Vector2(7, 0);
        Run();
        Assert.Equal(7, rows[0].LocalPosition.X);
    }

    [Fact]
    public void ADisabledButtonFadesItsLabelButNotItsOrnamentsAndRestoresIt()
    {
        var button = Box("button").Add(new Button { DisabledColor = Color.Black });
        var label = Box("label", button.Node, color: Color.Green).Require<Image>();
        var dot = Box("dot", button.Node).Require<Image>();
        // This separates the dot from the label: an image that takes no hits counts as an ornament
        // and keeps its colour.
        dot.TakesHits = false;

        button.Interactable = false;
        Click(button.Node);
        Assert.Equal((Color.Black, Color.White), (label.Color, dot.Color));

        // Green differs from both the default white and the disabled black, so only a remembered
        // colour can pass.
        button.Interactable = true;
        Assert.Equal(Color.Green, label.Color);
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        var grid = new Node("grid", Root) { SizeDelta = new(250, 210) }.Add(new Grid { Spacing = new(10) });
        var cells = Enumerable.Range(0, 3).Select(i => Box($"{i}", grid.Node, size: 1)).ToList();
        Run();
        // Neighbouring centres are 110 apart: a cell of 100 plus spacing 10, whatever the child's
        // own size of 1. Two cells take 210 of the 250 width and a third would need 320, so it
        // wraps.
        Assert.Equal([new(-55, 55, 0), new(55, 55, 0), new(-55, -55, 0)], cells.Select(cell => cell.LocalPosition));
    }

    [Fact]
    public void AScrollViewGlidesSpringsBackAndStopsTheWheelAtItsEnd()
    {
        var view = new Node("view", Root) { SizeDelta = new(300) };
        var content = new Node("content", view) { Pivot = new(0.5f, 1), SizeDelta = new(300, 2000) };
        content.AnchorAt(new(0.5f, 1));
        var scroll = view.Add(new ScrollView { Content = content });

        // The content starts at its top, so pulling it down overshoots. It must follow by less
        // than the full 120, and the pointer stays down so that the spring cannot start yet.
        Drag(view.LocalToScreen(), new(0, -120), release: false);
        Assert.InRange(content.AnchoredPosition.Y, -100, -30);
        World.Input.CancelPointer();
        Run(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.02f);

        Drag(view.LocalToScreen(), new(0, 120));
        Run(3);
        // The drag itself covers 120; anything beyond that is the glide after release.
        Assert.InRange(content.AnchoredPosition.Y, 200, 500);

        World.Input.Wheel(view.LocalToScreen(), new(0, -50));
        Run(1);
        // The end is content 2000 - view 300 = 1700, where Fraction.Y is 0; at the top it is 1.
        Assert.Equal((1700, 0), (content.AnchoredPosition.Y, scroll.Fraction.Y));
    }

    [Theory]
    [InlineData(300, 2000)]
    [InlineData(648.3333f, 1200)]
    [InlineData(571.6667f, 1416.6667f)]
    [InlineData(617.1429f, 3333.3333f)]
    public void AListThatTheWheelTakesToAnEndIsExactlyThere(float viewHeight, float contentHeight)
    {
        var view = new Node("view", Root) { SizeDelta = new(300, viewHeight) };
        var content = new Node("content", view) { Pivot = new(0.5f, 1), SizeDelta = new(300, contentHeight) };
        content.AnchorAt(new(0.5f, 1));
        var scroll = view.Add(new ScrollView { Content = content });

        World.Input.Wheel(view.LocalToScreen(), new(0, -60));
        Run(2);
        var atBottom = scroll.Fraction.Y;
        World.Input.Wheel(view.LocalToScreen(), new(0, 60));
        Run(2);
        Assert.Equal((0f, 1f), (atBottom, scroll.Fraction.Y));
    }

    [Fact]
    public void AWheelOverASidewaysRowOrAFullViewScrollsTheListThatHoldsThem()
    {
        var list = new Node("list", Root) { SizeDelta = new(300) };
        var rows = new Node("rows", list) { Pivot = new(0.5f, 1), SizeDelta = new(300, 2000) };
        rows.AnchorAt(new(0.5f, 1));
        list.Add(new ScrollView { Content = rows });
        var sideways = Nested("sideways", contentWidth: 900);
        var full = Nested("full", contentWidth: 200);

        World.Input.Wheel(sideways.LocalToScreen(), new(1, 0));
        Run(1);
        // One notch moves content by 90. The row shows 300 of 900, so it has room to take this
        // sideways turn itself.
        Assert.Equal(-90, sideways.Get<ScrollView>()!.Content!.AnchoredPosition.X, 0.01f);

        World.Input.Wheel(sideways.LocalToScreen(), new(0, -2));
        Run(1);
        // The sideways row cannot use a vertical turn, so the outer list takes it: 2 × 90 = 180.
        // The last turn adds 90 more, giving 270.
        Assert.Equal(180, rows.AnchoredPosition.Y, 0.01f);
        Assert.Equal(-90, sideways.Get<ScrollView>()!.Content!.AnchoredPosition.X, 0.01f);

        World.Input.Wheel(full.LocalToScreen(), new(0, -1));
        Run(1);
        Assert.Equal(270, rows.AnchoredPosition.Y, 0.01f);

        Node Nested(string name, float contentWidth)
        {
            var row = new Node(name, rows) { SizeDelta = new(300, 100) };
            row.AnchorAt(new(0.5f, 1));
            row.AnchoredPosition = new(0, name == "full" ? -250 : -150);
            var melds = new Node("melds", row) { Pivot = new(0, 0.5f), SizeDelta = new(contentWidth, 100) };
            melds.AnchorAt(new(0, 0.5f));
            row.Add(new ScrollView { Content = melds, Horizontal = true, Vertical = false });
            return row;
        }
    }

    [Fact]
    public void AToggleGroupKeepsExactlyOneOn()
    {
        Root.Add<ToggleGroup>();
        var (left, right) = (Box("left", x: -100).Add<Toggle>(), Box("right", x: 100).Add<Toggle>());
        Click(left.Node);
        Click(right.Node);
        // The second click on the same toggle must not switch it off, which would leave the group
        // with none on.
        Click(right.Node);
        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }

    [Fact]
    public void AToggleSwitchedOnBeforeItsGroupIsFirstShownSwitchesTheOthersOff()
    {
        var tabs = new Node("tabs", Root, active: false).Add<ToggleGroup>().Node;
        var (first, second) = (Box("first", tabs).Add(new Toggle { IsOn = true }), Box("second", tabs).Add<Toggle>());
        // The group is still inactive here, so two toggles may be on until activation settles it
        // in favour of this one.
        second.IsOn = true;
        tabs.Active = true;
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void AnInfiniteListFillsAViewThatHasGrown()
    {
        var view = new Node("view", Root) { SizeDelta = new(300, 100) };
        var content = new Node("content", view) { Pivot = new(0.5f, 1) };
        content.AnchorAt(new(0.5f, 1));
        Box("pattern", content, size: 50).AnchorAt(new(0.5f, 1));
        view.Add(new ScrollView { Content = content });
        var (list, shown) = (view.Add<InfiniteList>(), new Dictionary<Node, int>());
        // Keyed by row node, so a reused row overwrites its old index. Subscribing before SetCount
        // means no early load is missed.
        list.ItemLoaded += (row, index) => shown[row] = index;
        list.SetCount(100);
        Run();

        view.Height = 400;
        Run();
        // A height of 400 holds eight rows of 50, and one more is kept, giving indexes 0 to 8
        // without repeats.
        Assert.Equal(Enumerable.Range(0, 9), shown.Values.Order());
    }

    [Fact]
    public void ASliderFollowsTheDragInWholeSteps()
    {
        var slider = Box("slider", size: 200).Add(new Slider { Max = 4, WholeNumbers = true });
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        Drag(slider.Node.LocalToScreen(), new(300, 0));
        // Pressing the middle gives 2. The right end is 100 away, so the rest of the 300 drag
        // stays at 4 and raises nothing more.
        Assert.Equal([2, 3, 4], values);
    }
}
