/*
 * Checks the list and layout helpers: rows copied from a list's first child, children stacked in a
 * scroller, and a background that fits its text. Layout settles in a frame, so the tests run
 * World.Frames before they read sizes and positions.
 */
namespace Baithak.Client.Tests.Core.Widgets;

public sealed class ListTests : WidgetTest
{
    [Fact]
    public void RowsAreCopiedHiddenReusedAndDestroyed()
    {
        var list = Box("list");
        Text<Label>(parent: list);
        TransformHelper.GenList<Label>(list, 3, (index, row) => row.Text = $"row {index}");
        // Going down to 1 hides the other two rows but keeps them, which is why ListAddOne then
        // returns the child at index 1 and makes no new one.
        TransformHelper.GenList(list, 1);
        Assert.Equal(["row 0"], World.Texts());

        Assert.Same(list.GetChild(1), TransformHelper.ListAddOne(list));
        // With isDestroy the surplus rows are removed instead of hidden, so the next GenList has
        // to copy its second row anew.
        TransformHelper.GenList(list, 1, isDestroy: true);
        TransformHelper.GenList<Label>(list, 2, (index, row) => row.Text = $"new {index}");
        // No hidden row is left, so a third is copied from the first, text included: "new 0"
        // appears twice.
        TransformHelper.ListAddOne(list);
        World.Frames();
        Assert.Equal(["new 0", "new 1", "new 0"], World.Texts());
        Assert.Equal(3, list.ChildCount);
    }

    [Fact]
    public void AScrollerStacksItsChildrenAndFitsThem()
    {
        var content = new Node("content", Box("view", height: 150));
        content.Stretch();
        foreach (var height in (int[])[100, 50, 30])
        {
            Box("item", content, height: height);
        }

        AutoLayoutScroller.Get(content).Work(content);
        World.Frames();
        // A margin of 20 and gaps of 10: -20, then -20 - 100 - 10 = -130, then -130 - 50 - 10 =
        // -190. The content ends at 190 + 30 + 20 = 240.
        Assert.Equal([-20f, -130f, -190f], content.Children.Select(item => item.AnchoredPosition.Y));
        Assert.Equal(240, content.Height);
    }

    /// <summary>
    /// The short text is widened to 30 and the long one held at 100. The background adds the
    /// paddings 8 and 4, giving 42 and 112.
    /// </summary>
    [Theory]
    [InlineData("i", 30)]
    [InlineData("A text that is far too long for its bounds", 100)]
    public void ABackgroundFollowsItsClampedText(string text, float width)
    {
        var back = Box("back").Add(new TextBackLayout { mPading = new(8, 0, 4, 0) }).Node;
        var label = Text<Label>("medium", parent: back);
        label.Node.Add(new CustomSizeFilter { horizontalFit = CustomSizeFilter.FitMode.PreferredSize });
        World.Frames();
        label.Text = text;
        World.Frames();
        Assert.Equal((new Vector2(width, 100), width + 12), (label.Node.Size, back.Width));
    }
}
