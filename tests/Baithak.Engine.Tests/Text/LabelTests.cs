/*
 * Tests Label from markup to pixels: which tags vanish, how text is shaped, measured, wrapped,
 * shrunk and cut, where links lie and what is drawn. Make puts a label under Root, and its
 * measures can be read straight after a property changes, with no frame run in between. The later
 * tests compare a label that has been changed repeatedly with a fresh one, or look at the drawn
 * pixels, to catch anything left over from an earlier text or size.
 */
using CsCheck;
using SkiaSharp;

namespace Baithak.Engine.Tests.Text;

public sealed class LabelTests : WorldTest
{
    /// <summary>
    /// A tag that does not parse stays visible: #f*3b3b is no colour, so its closing tag stays too,
    /// as do a &lt;/b&gt; with nothing open and the unknown &lt;bold&gt;. Tags may cross or be left
    /// open and still vanish.
    /// </summary>
    [Theory]
    [InlineData("<color=#F2201BFF>a</color><b>b</b><size=22>c</size><a href=x>d</a>", "abcd")]
    [InlineData("<color=red><size=9>crossed</color></size>", "crossed")]
    [InlineData("<b>left open", "left open")]
    [InlineData("1 < 2 > 0, <3 <> </b> <bold>", "1 < 2 > 0, <3 <> </b> <bold>")]
    [InlineData("<color=#f*3b3b>masked</color>", "<color=#f*3b3b>masked</color>")]
    [InlineData("<<b>>", "<>")]
    public void OnlyWellFormedTagsVanish(string markup, string shown) => Assert.Equal(shown, Make(markup).PlainText);

    [Fact]
    public void AStrangersTextShowsAsWrittenAndNoTextBreaksTheLayout()
    {
        // The pieces are picked to be awkward when joined: broken markup, a huge size, a combining
        // sign that may have no letter before it, half a surrogate pair and right-to-left text.
        string[] pieces =
            ["<", ">", "<b>", "</color>", "<lt>", "<size=9999>", "<quad />", "\n", " ", "क्षि", "\u094D", "😀", "\uD83D", "سلام", "a-b"];
        var label = Make("");
        // Zero to twelve pieces are joined, the three low bits of options switch wrapping,
        // shrinking and the ellipsis, and widths run from below zero to 90. One thread is used
        // because the samples share one label.
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 12], Gen.Int[0, 7], Gen.Float[-5, 90]).Sample(
            (parts, options, width) =>
            {
                var text = string.Concat(parts);
                // Escaped, the text must come back exactly, even inside a tag. Set raw afterwards,
                // its pieces may act as markup, so it only has to give finite bounds and be drawn
                // without an exception.
                label.Text = $"<color=red>{Markup.Escape(text)}</color>";
                Assert.Equal(text, label.PlainText);

                (label.Text, label.Node.Size) = (text, new(width, 30));
                (label.Wrap, label.Shrink, label.Ellipsis) = ((options & 1) != 0, (options & 2) != 0, (options & 4) != 0);
                Assert.True(float.IsFinite(label.TextBounds.Size.Length()));
                World.Renderer.Capture(0.05f).Dispose();
            },
            iter: 500,
            threads: 1);
    }

    /// <summary>
    /// The tag does not use up any of the limit of 2, and it is left open in the result.
    /// </summary>
    [Fact]
    public void TakeCountsShownCharactersOnly() => Assert.Equal("a<b>b", Markup.Take("a<b>bc</b>", 2));

    [Fact]
    public void DevanagariIsShapedAndNeverSpaced()
    {
        var label = Make("क्ष");
        var width = label.PreferredWidth;
        // Drawn apart, the two letters would take about the sum of their widths, so staying under
        // three quarters of it shows that they were joined.
        Assert.True(width < 0.75f * (label.MeasureWidth("क") + label.MeasureWidth("ष")), "The conjunct must be one glyph.");
        Assert.Equal(Make("Ab").PreferredHeight, label.PreferredHeight);

        label.LetterSpacing = 5;
        // Spacing would tear joined letters apart, so this width stays the same, while AB gains 5
        // for each of its two letters.
        Assert.Equal(width, label.PreferredWidth);
        Assert.Equal(Make("AB").PreferredWidth + 10, label.MeasureWidth("AB"), 0.01f);
    }

    /// <summary>
    /// The width is exactly that of widthOf, so a line that just fits must not break. An empty line
    /// counts as a line, and a word too long for the width is broken inside: seven letters at three
    /// to a line make three lines.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one two three", "one two three", 1)]
    [InlineData("one\n\ntwo", "one two", 3)]
    [InlineData("mmmmmmm", "mmm", 3)]
    [InlineData("अपने पत्ते सजाइए", "अपने पत्ते", 2)]
    public void WrapsToTheWidth(string text, string widthOf, int lines)
    {
        var label = Make(text);
        (label.Wrap, label.Node.Width) = (true, label.MeasureWidth(widthOf));

        Assert.Equal(lines, label.LineCount);
        Assert.False(label.Overflows);
        // A line is 1.32 times the font size high, and Make sets 20, so two lines come to 52.8.
        Assert.Equal(lines * 20 * 1.32f, label.PreferredHeight, 0.01f);
    }

    [Fact]
    public void MeasuresEachLineItSets()
    {
        var label = Make("one two three");
        (label.Wrap, label.Node.Width) = (true, label.MeasureWidth("one two"));

        var widths = label.LineWidths.ToArray();
        Assert.Equal(2, widths.Length);
        // The space at the break is not counted in the width of the line before it.
        Assert.Equal(label.MeasureWidth("one two"), widths[0], 0.5f);
        Assert.Equal(label.MeasureWidth("three"), widths[1], 0.5f);
    }

    [Fact]
    public void ShrinksToFitAndThenCuts()
    {
        var label = Make("Withdrawal", width: 90, height: 60);
        (label.Shrink, label.Wrap, label.MinFontSize) = (true, true, 12);
        // The word is too wide at size 20. Although Wrap is on, the size goes down first instead
        // of the word being broken, and it stops as soon as the word fits, above the minimum of
        // 12.
        Assert.InRange(label.ShownFontSize, 15, 18);
        Assert.Equal(1, label.LineCount);
        Assert.False(label.Overflows);

        (label.Text, label.Ellipsis) = (string.Join(' ', Enumerable.Repeat("word", 40)), true);
        // Forty words do not fit even at 12, so shrinking stops there. Three lines of 12 × 1.32 =
        // 15.84 take 47.52 of the 60 units and a fourth would need 63.36, so the rest is cut.
        Assert.Equal((12, 3, true), (label.ShownFontSize, label.LineCount, label.Overflows));
        Assert.InRange(label.TextBounds.Width, 60, 90);
    }

    [Fact]
    public void ASmallWindowRaisesTheSizesToTheFloorInPixelsAndALargerOneKeepsThem()
    {
        var label = Make("Withdrawal", width: 200, height: 40);
        (label.FontSize, label.Shrink, label.MinFontSize, label.SmallestPixels) = (13, true, 11, 12);
        // This window has 1.5 pixels to a unit, so 12 pixels are only 8 units and the size of 13
        // stands.
        World.Resize(1920, 1080);
        var wide = (label.ShownFontSize, label.PreferredWidth);
        Assert.Equal(13, wide.ShownFontSize);

        // 1024×768 is 0.8 pixels to a unit: 15 units come to 12 px, and shrinking stops there too.
        World.Resize(1024, 768);
        Assert.Equal(15, label.ShownFontSize);
        Assert.Equal(wide.PreferredWidth * 15 / 13, label.PreferredWidth, 0.5f);
        label.Text = string.Join(' ', Enumerable.Repeat("word", 20));
        Assert.Equal((15, true), (label.ShownFontSize, label.Overflows));

        (label.Text, label.SmallestPixels) = ("Withdrawal", 0);
        // A SmallestPixels of 0 lifts the floor, and the size and width return to those of the
        // wide window.
        Assert.Equal(wide, (label.ShownFontSize, label.PreferredWidth));
        // One unit is one pixel here, so the floor of 12 lies below 13 and changes nothing.
        World.Resize(1280, 720);
        label.SmallestPixels = 12;
        Assert.Equal(13, label.ShownFontSize);
    }

    /// <summary>
    /// x and y are fractions of a rectangle, with y = 1 at the top. The text and its node need to
    /// meet only at the point that the alignment names.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, 0, 1)]
    [InlineData(Alignment.Center, 0.5f, 0.5f)]
    [InlineData(Alignment.Right, 1, 0.5f)]
    [InlineData(Alignment.Bottom, 0.5f, 0)]
    public void Aligns(Alignment align, float x, float y)
    {
        var label = Make("Two\nlines here", 300, 200);
        label.Align = align;
        AssertNear(label.Node.Rect.At(new(x, y)), label.TextBounds.At(new(x, y)));
    }

    [Fact]
    public void ALinkIsHitOnEveryLineItCovers()
    {
        var label = Make("Go <a href=kyc>to your bank details</a> or <a href=help>ask</a>", width: 130);
        label.Wrap = true;
        // Positions count the shown text without its tags, so the link starts at 3, behind Go and
        // a space. At this width it breaks over two lines and has a box on each.
        var boxes = label.BoundsOf(3, "to your bank details".Length);

        Assert.Equal(["kyc", "kyc"], boxes.Select(box => label.LinkAt(box.Center)));
        Assert.Equal("help", label.LinkAt(label.BoundsOf(label.PlainText.Length - 3, 3)[0].Center));
        Assert.Null(label.LinkAt(label.BoundsOf(0, 2)[0].Center));
    }

    [Theory]
    [InlineData("<color=#00FF00>█</color>", 0, 1, 0)]
    [InlineData("█", 1, 0, 0)]
    [InlineData("<img=square size=60>", 0, 0, 1)]
    public void DrawsInTheColourOfItsSpan(string text, float red, float green, float blue)
    {
        const string Square =
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#00F"/></svg>""";
        var content = AssetStore.Current;
        // The store is static, so it is replaced only until the picture has been drawn. It is put
        // back before the assertion, so a failed comparison does not leave this one in place for
        // other tests.
        AssetStore.Current = new AssetStore(new MemorySource { ["ui_atlas/square.svg"] = Square }, content.Pictures);
        var label = Make(text);
        (label.FontSize, label.Color) = (60, Color.Red);

        using var screen = World.Renderer.Capture();
        AssetStore.Current = content;
        // This is the middle of the 1280×720 screen, inside the block or picture of 60 units. Red
        // is the label's own colour, which a colour tag overrides and the picture's blue fill
        // ignores.
        Assert.Equal(new Color(red, green, blue), screen.PixelAt(640, 360));
    }

    [Fact]
    public void ALabelWhoseTextAndSizeKeepChangingIsLaidOutAsAFreshOneWouldBe()
    {
        string[] texts =
            ["₹1,234.50", "a line of words long enough to wrap and then be cut short", "", "क्ष <b>b</b><quad size=20 width=2> c", "7"];
        var label = Make("start", 120, 40);
        (label.Wrap, label.Ellipsis) = (true, true);
        // The texts run forwards and then backwards, while the widths cycle through 120, 160 and
        // 200, so a text comes back after a different neighbour.
        foreach (var (text, width) in texts.Concat(texts.Reverse()).Select((text, turn) => (text, 120f + (turn % 3 * 40))))
        {
            label.Text = text;
            // Reading the width here makes the label measure its new text while the node still has
            // its old size, so a result kept from that moment would show in the comparison.
            Assert.True(label.PreferredWidth >= 0);
            label.Node.SizeDelta = new(width, 40);
            var fresh = Make(text, width, 40);
            (fresh.Wrap, fresh.Ellipsis) = (true, true);

            Assert.Equal(Shape(fresh), Shape(label));
            World.Renderer.Capture(0.05f).Dispose();
            fresh.Node.DestroyNow();
        }

        // A tuple compares by value even when boxed as an object, so one Equal covers all these
        // measures.
        static object Shape(Label label) => (
            label.PlainText, label.LineCount, label.TextBounds, label.ShownFontSize, label.Overflows, label.PreferredWidth, label.BoxAt(5));
    }

    [Fact]
    public void RedrawingLeavesNoTraceAndAnUnchangedLabelAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var label = Make("Jÿ र्किं ₹ <u>कृष्ट्रु</u> j");
        (label.FontSize, label.Gilt, label.ShadowColor, label.ShadowBlur) = (60, true, Color.Red, 4);
        Draw();
        // Without this the next Draw could find nothing to do. The first two drawings are a
        // warm-up, so the bytes counted around the third are those of a repeated drawing alone.
        World.Renderer.Invalidate();
        Draw();
        World.Renderer.Invalidate();
        var warm = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(warm, GC.GetAllocatedBytesForCurrentThread());

        label.Text = "";
        Draw();
        // With the text gone just one colour may remain. An overhanging accent, underline or
        // shadow outside the area that was cleared would leave a second one.
        Assert.Single(surface.PeekPixels().GetPixelSpan<uint>().ToArray().Distinct());

        void Draw()
        {
            World.Renderer.Prepare();
            World.Renderer.Draw(surface.Canvas);
        }
    }

    [Fact]
    public void AGiltLabelWhoseTextAndSizeKeepChangingDrawsAsAFreshOneWould()
    {
        var label = Make("12", 300, 90);
        label.Gilt = true;
        // From 12 to 13 only a digit changes, then the length, then length and size together; a
        // picture reused from the step before would differ from the fresh one.
        foreach (var (text, size) in new[] { ("12", 40f), ("13", 40f), ("1,300.00", 40f), ("7", 64f), ("8", 30f), ("88", 30f) })
        {
            (label.Text, label.FontSize) = (text, size);
            var drawn = Pixels(label);
            // Both labels stand in the same place, so the old one is hidden while the fresh one is
            // captured and shown again for the next round.
            label.Node.Active = false;
            var fresh = Make(text, 300, 90);
            (fresh.Gilt, fresh.FontSize) = (true, size);
            Assert.Equal(Pixels(fresh), drawn);
            fresh.Node.DestroyNow();
            label.Node.Active = true;
        }

        byte[] Pixels(Label shown)
        {
            var (picture, _, _) = World.Renderer.Capture(shown.Node)!.Value;
            using (picture)
            {
                // The pixels are copied out before the using block disposes of the picture they
                // belong to.
                return picture.GetImage(1)!.PeekPixels().GetPixelSpan().ToArray();
            }
        }
    }

    /// <summary>
    /// Expected sizes in the tests rest on the font size of 20 set here. A size of zero does for
    /// labels that are only measured or that set their width later.
    /// </summary>
    private Label Make(string text, float width = 0, float height = 0) =>
        new Node("label", Root) { SizeDelta = new(width, height) }.Add(new Label { Text = text, FontSize = 20 });
}
