/*
 * Checks what text widgets show and report: inline pictures, links, shortening, time formats and
 * the check for covered text. The widget tests lay text out in the test world and compare
 * positions or strings, while the time tests call static helpers directly.
 */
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
        // The index counts shown characters, not tags: "Win " is 4 long, so the first picture sits
        // at index 4.
        AssertNear(text.BoxAt("Win ".Length)!.Value.Center, authored.Node.LocalPosition.AsVector2());
        // The second picture ends the text, so its centre is half its width of 40 left of the
        // right edge.
        Assert.Equal(text.TextBounds.Right - 20, made.Node.LocalPosition.X, 0.1f);

        text.Text = Quad("gem");
        World.Frames();
        // The spare picture is switched off but stays a child, hence 2 children for one tag.
        Assert.Equal(("gem", false, 2), (authored.Picture?.Name, made.Enabled, text.Node.ChildCount));
        AssertNear(Vector2.Zero, authored.Node.LocalPosition.AsVector2());
    }

    [Fact]
    public void AClickOnALinkReportsItsTarget()
    {
        List<string> targets = [];
        var text = Text<HyperLinkText>("<a href=one>First</a> and <a href=two>second</a>", width: 400);
        text.onHrefClick += targets.Add;
        // In "First and second", index 12 lies in the second link, 7 in the plain "and", which
        // reports nothing, and 1 in the first link.
        foreach (var index in (int[])[12, 7, 1])
        {
            World.ClickAt(text.Node.LocalToScreen(text.BoundsOf(index, 1)[0].Center));
        }

        Assert.Equal(["two", "one"], targets);
        Assert.Equal("<color=blue>First</color> and <color=blue>second</color>", text.GetOutputText());
    }

    /// <summary>
    /// The dots are not counted in the width: room for "Kama" still gives "Kama...". The Hindi case
    /// cuts before a letter whose vowel sign would not fit, so no letter loses its sign. Null
    /// clears the old text.
    /// </summary>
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

    /// <summary>
    /// 561,599 is 6 days of 86,400 plus 43,199 seconds, one second short of 12 hours.
    /// </summary>
    [Theory]
    [InlineData(86_399, "23:59:59")]
    [InlineData(86_400, "1d 00:00:00")]
    [InlineData(561_599, "6d 11:59:59")]
    public void ALongCountdownCountsItsDays(long seconds, string shown)
    {
        Localization.ChangeLanguage(Localization.English);
        Assert.Equal(shown, CommonHelper.DaysAndHms(seconds));
    }

    // The reading check that the gallery and the window-shape tests run: a control drawn over a text hides it, a clear tap area
    // laid over a whole row, as a mail row has, hides nothing, and a button's own caption is its own.
    [Theory]
    [InlineData("#00000001", false)]
    [InlineData("#336699", true)]
    public void ATextReadsUnderAClearTapAreaButNotUnderADrawnButton(string overColor, bool hidden)
    {
        World.Build($"""
            <image name="row" size="600 96">
              <text name="title_txt" font-size="19" align="left" size="500 28" text="A gift from a friend"/>
              <button name="over" color="{overColor}" anchor="fill"/>
              <button name="btnOwn" color="#336699" at="200 -40" size="150 46"><text name="caption" font-size="16" text="Collect"/></button>
            </image>
            """);
        World.Frames(2);
        var faults = new List<string>();
        World.NoteReadingFaults("row", 12, faults);
        // Only the title is ever reported. The caption is a child of its own button, whose drawn
        // colour therefore does not count as covering it.
        Assert.Equal(hidden ? ["row: \"A gift from a friend\" (canvas/row/title_txt) lies under 'canvas/row/over'"] : [], faults);
    }

    private static string Quad(string name) => $"<quad name={name} size_x=40 size_y=40 x=0.5 y=0.5 size=40 width=1 />";
}
