/*
 * Checks when the renderer's Prepare reports that a frame needs drawing. The Frame helper steps
 * the world, asks Prepare, and draws only if it says so. Each test first draws its scene once, so
 * that later results speak of the change alone. The last test passes one surface to all its
 * frames, because a skipped frame must leave the earlier picture standing there.
 */
using SkiaSharp;

namespace Baithak.Engine.Tests.Drawing;

/// <summary>A frame in which nothing that draws has changed is not taken in; every change that draws is.</summary>
public sealed class StillSceneTests : WorldTest
{
    public static TheoryData<string> Changes =>
    [
        "moved", "tinted", "hidden", "switched off", "put behind", "faded", "masked", "sorted", "destroyed", "moved across", "dimmed",
        "added", "picture gone", "backdrop blurred",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeThatDrawsIsTakenIn(string change)
    {
        var back = Box("back", size: 300, color: Color.Black);
        // Lies beneath the box, so that putting the box behind its siblings changes what is seen.
        Box("under", back, x: 120, size: 60, color: Color.Red);
        var box = Box("box", back, x: 140);
        var other = new Node("other", Root) { AnchoredPosition = new(-300, 0), SizeDelta = new(200) };
        var layer = new Node("layer");
        layer.Add(new Canvas { Mode = CanvasMode.Overlay });
        Box("over", layer, color: Color.Red.WithAlpha(0.5f));
        var picture = new RasterPicture(SKImage.Create(new SKImageInfo(8, 8)));
        var image = box.Require<Image>();
        image.Picture = picture;
        Frame();
        // The scene must be still before the change, or a true result afterwards would prove
        // nothing.
        Assert.False(Frame());

        // The arms only build delegates, so nothing but the chosen change runs. A name listed in
        // Changes without an arm here throws.
        Action act = change switch
        {
            "moved" => () => box.AnchoredPosition += new Vector2(3, 0),
            "tinted" => () => image.Color = Color.Red,
            "hidden" => () => box.Active = false,
            "switched off" => () => image.Enabled = false,
            "put behind" => () => box.SiblingIndex = 0,
            "faded" => () => box.Add<Group>().Alpha = 0.5f,
            "masked" => () => back.Add<Mask>().CornerRadius = 30,
            "sorted" => () => layer.Require<Canvas>().SortingOrder = -1,
            "destroyed" => () => box.Destroy(),
            "moved across" => () => box.SetParent(other, keepWorldPose: false),
            "dimmed" => () => (World.Renderer.DimColor, image.Effects) = (Color.Red, Effects.None),
            "added" => () => Box("new", x: -200),
            "picture gone" => picture.Dispose,
            "backdrop blurred" => () => image.BackdropBlur = 5,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        act();
        // This step passes without Prepare, so a change must stay noted until the renderer next
        // asks, not just for the step it was made in.
        Run();

        Assert.True(Frame(), change);
        // A change is taken in once; the frame after it is still again.
        Assert.False(Frame());
    }

    [Fact]
    public void AFrameInWhichNothingWasNotedToChangeIsNotTakenIn()
    {
        var node = new Node("stretched", Root) { SizeDelta = new(100) };
        var stretched = node.Add<Unnoted>();
        Frame();

        // Its bounds change behind the renderer's back, which only a full intake would find.
        stretched.Reach = 40;
        Assert.False(Frame());
        World.Renderer.ChecksStillScenes = true;
        // With the check on, the same unnoted change is reported as an exception instead of
        // passing as a still frame.
        Assert.Throws<InvalidOperationException>(() => Frame());
    }

    [Fact]
    public void ABlurThatPutOffTakingOverWhatChangedBehindItTakesItOverOnceAllIsStill()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var behind = Box("behind", size: 900, color: Color.Red);
        var scrim = Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>();
        scrim.BackdropBlur = 7;
        Frame(surface);

        // Half the screen changes as the dialog opens, and its blur keeps what it holds for the while.
        behind.Require<Image>().Color = Color.White;
        Frame(surface);
        // Nothing changes during these frames, which gives the blur time to catch up with the
        // white box behind it.
        for (var frame = 0; frame < 30; frame++)
        {
            Frame(surface);
        }

        using var whole = World.Renderer.Capture();
        // Compared byte for byte with a fresh capture, so even a slight remnant of the red in the
        // blur fails.
        Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
    }

    /// <summary>Steps a frame and draws it, as the window does.</summary>
    /// <returns>Whether anything was drawn.</returns>
    private bool Frame(SKSurface? surface = null)
    {
        Run();
        var drew = World.Renderer.Prepare();
        if (drew)
        {
            // Made and disposed here only when the caller passed none; a passed surface stays the
            // caller's.
            using var own = surface is null ? SKSurface.Create(new SKImageInfo(1280, 720)) : null;
            World.Renderer.Draw((surface ?? own)!.Canvas);
        }

        return drew;
    }

    /// <summary>A graphic that, against the rule, changes its drawn bounds without saying so.</summary>
    private sealed class Unnoted : Graphic
    {
        public float Reach { get; set; }

        /// <summary>
        /// Worked out from Reach at each read, so the new bounds show only to a caller that asks
        /// again.
        /// </summary>
        protected internal override Rect DrawBounds => Node.Rect.Grow(new Insets(Reach));

        protected internal override void Draw(Painter painter) => painter.Canvas.DrawRect(painter.Bounds, new SKPaint());
    }
}
