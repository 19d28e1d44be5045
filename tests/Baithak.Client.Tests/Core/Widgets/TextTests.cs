namespace Baithak.Client.Tests.Core.Widgets;

public sealed class TextTests : WidgetTest
{
    [Fact]
    public void PicturesFollowTheirTagsAndAreReused()
    {
        var text = Text<TFRText>();
        var authored = Box("authored", text.Node).Require<Image>();
        text.Text = $"<b>Win</b> {Quad("coin")} or {Quad("gem")}";
        World.Frames();

        var made = text.Node.Require<Image>("quad");
        Assert.Equal(("coin", "gem"), (authored.Picture?.Name, made.Picture?.Name));
        AssertNear(text.BoxAt("Win ".Length)!.Value.Center, authored.Node.LocalPosition.AsVector2());
        Assert.Equal(text.TextBounds.Right - 20, made.Node.LocalPosition.X, 0.1f);

        text.Text = Quad("gem");
        World.Frames();
        Assert.Equal(("gem", false, 2), (authored.Picture?.Name, made.Enabled, text.Node.ChildCount));
        AssertNear(Vector2.Zero, authored.Node.LocalPosition.AsVector2());
    }

    [Fact]
    public void AClickOnALinkReportsItsTarget()
    {
        List<string> targets = [];
        var text = Text<HyperLinkText>("<a href=one>First</a> and <a href=two>second</a>", width: 400);
        text.onHrefClick += targets.Add;
        foreach (var index in (int[])[12, 7, 1])
        {
            World.ClickAt(text.Node.LocalToScreen(text.BoundsOf(index, 1)[0].Center));
        }

        Assert.Equal(["two", "one"], targets);
        Assert.Equal("<color=blue>First</color> and <color=blue>second</color>", text.GetOutputText());
    }

    [Theory]
    [InlineData("Kamala", "Kamala", "Kamala")]
    [InlineData("Kamala", "Kama", "Kama...")]
    [InlineData("मीरा", "मीर", "मी...")]
    [InlineData("Kamala", ".", "...")]
    [InlineData(null, ".", "")]
    public void ALongTextIsShortened(string? detail, string roomFor, string shown)
    {
        var label = Text<Label>("old");
        label.Node.Width = label.MeasureWidth(roomFor);
        TextHelper.SetDetailToSimplify(label, detail);
        Assert.Equal(shown, label.Text);
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3_661, "01:01:01")]
    [InlineData(360_000, "100:00:00")]
    public void HoursDoNotWrap(long seconds, string shown) => Assert.Equal(shown, CommonHelper.sec_to_hms(seconds));

    [Theory]
    [InlineData(86_399, "23:59:59")]
    [InlineData(86_400, "1d 00:00:00")]
    [InlineData(561_599, "6d 11:59:59")]
    public void ALongCountdownCountsItsDays(long seconds, string shown)
    {
        Localization.ChangeLanguage(Localization.English);
        Assert.Equal(shown, CommonHelper.DaysAndHms(seconds));
    }

    private static string Quad(string name) => $"<quad name={name} size_x=40 size_y=40 x=0.5 y=0.5 size=40 width=1 />";
}
