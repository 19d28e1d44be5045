using SkiaSharp;

namespace Baithak.Engine.Tests.Drawing;

public sealed class BackdropTests
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    /// <summary>
    /// The copy as Skia makes it: shrunk a cell a pixel, blurred with clamped edges and spread back with its linear shader. With a cell
    /// of four pixels, as at 1280×720, the pixels are the same; with one of six, as at 1920×1080, or of three, which leaves a column of
    /// pixels over, they may differ by a few levels beside sharp edges.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 0)]
    [InlineData(14, 1, 0, 0)]
    [InlineData(7, 1.5f, 8, 10)]
    [InlineData(7, 0.8f, 8, 10)]
    public void ItBlursAsSkiaDoes(float radius, float pixelScale, int mostOff, int inAThousandOffByMoreThanTwo)
    {
        var size = new SKSizeI((int)(1280 * pixelScale), (int)(720 * pixelScale));
        using var target = Scene(size);
        using var backdrop = new Backdrop(target.Canvas, new(0, 0, size.Width, size.Height), radius, pixelScale);
        backdrop.Renew(target.Canvas, SKRect.Create(size.Width, size.Height));
        using var drawn = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        backdrop.Draw(drawn.Canvas, SKMatrix.Identity, SKRect.Create(size.Width, size.Height), SKRect.Empty, 1);

        var cell = (int)MathF.Round(4 * pixelScale);
        var small = new SKImageInfo(size.Width / cell, size.Height / cell);
        using var sharp = SKSurface.Create(small);
        sharp.Canvas.Scale(1f / cell);
        target.Draw(sharp.Canvas, 0, 0, Linear, null);
        using var soft = SKSurface.Create(small);
        var sigma = radius * pixelScale / cell;
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, small.Rect);
        sharp.Draw(soft.Canvas, 0, 0, new SKPaint { ImageFilter = blur });
        using var cells = soft.Snapshot();
        using var expected = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var spread = cells.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear, SKMatrix.CreateScale(cell, cell));
        expected.Canvas.DrawPaint(new SKPaint { Shader = spread });

        var (one, other) = (expected.PeekPixels().GetPixelSpan().ToArray(), drawn.PeekPixels().GetPixelSpan().ToArray());
        var off = one.Zip(other, (a, b) => Math.Abs(a - b)).ToList();
        Assert.InRange(off.Max(), 0, mostOff);
        Assert.InRange(off.Count(level => level > 2), 0, off.Count * inAThousandOffByMoreThanTwo / 1000);
    }

    /// <summary>
    /// A copy that covers only a box and the blur's reach around it, far smaller than the screen, shows the box the very pixels that a
    /// copy of the whole screen does, as does one grown from it to cover a larger box before it is renewed again.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 400, 200, 240, 160)]
    [InlineData(7, 1, 1100, 600, 300, 200)]
    [InlineData(14, 1.5f, -30, 300, 500, 120)]
    [InlineData(7, 0.8f, 333, 97, 181, 203)]
    public void ACopyOfABoxsOwnAreaShowsItAsOneOfTheWholeScreen(float radius, float pixelScale, int x, int y, int width, int height)
    {
        var size = new SKSizeI((int)(1280 * pixelScale), (int)(720 * pixelScale));
        using var target = Scene(size);
        var box = SKRect.Create(x * pixelScale, y * pixelScale, width * pixelScale, height * pixelScale);
        var cover = Backdrop.Cover(box, radius, pixelScale, size);
        using var whole = new Backdrop(target.Canvas, new(0, 0, size.Width, size.Height), radius, pixelScale);
        using var own = new Backdrop(target.Canvas, cover, radius, pixelScale);
        var larger = box;
        larger.Inflate(40 * pixelScale, 30 * pixelScale);
        foreach (var backdrop in (ReadOnlySpan<Backdrop>)[whole, own])
        {
            backdrop.Renew(target.Canvas, SKRect.Create(size.Width, size.Height));
        }

        using var grown = new Backdrop(target.Canvas, Backdrop.Cover(larger, radius, pixelScale, size), radius, pixelScale, from: own);

        Assert.InRange((long)cover.Width * cover.Height, 1, (long)size.Width * size.Height / 4);
        Assert.True(grown.Region.Contains(cover));
        var expected = Shown(whole);
        Assert.True(expected.AsSpan().SequenceEqual(Shown(own)));
        Assert.True(expected.AsSpan().SequenceEqual(Shown(grown)));

        byte[] Shown(Backdrop backdrop)
        {
            using var drawn = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            drawn.Canvas.Clear(SKColors.White);
            backdrop.Draw(drawn.Canvas, SKMatrix.Identity, box, SKRect.Empty, 1);
            return drawn.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    /// <summary>Blocks of colour with sharp edges, up to the screen's edges, over which a blur's mistakes show.</summary>
    /// <summary>
    /// A copy made over the pixels that another let go of takes them rather than new ones, and shows what a new copy does, even where
    /// it has not been renewed yet.
    /// </summary>
    [Fact]
    public void ACopyOverSparePixelsShowsWhatANewOneDoes()
    {
        var size = new SKSizeI(1280, 720);
        var (whole, half) = (new SKRectI(0, 0, size.Width, size.Height), SKRect.Create(size.Width / 2f, size.Height));
        using var spares = new SparePixels();
        using (var scene = Scene(size))
        using (var before = new Backdrop(scene.Canvas, whole, 7, 1, spares: spares))
        {
            before.Renew(scene.Canvas, SKRect.Create(size.Width, size.Height));
        }

        var kept = spares.Count;
        using var target = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        target.Canvas.Clear(SKColors.Teal);
        using var reused = new Backdrop(target.Canvas, whole, 7, 1, spares: spares);
        using var made = new Backdrop(target.Canvas, whole, 7, 1);
        reused.Renew(target.Canvas, half);
        made.Renew(target.Canvas, half);

        Assert.Equal((3, 0), (kept, spares.Count));
        Assert.True(Shown(made).AsSpan().SequenceEqual(Shown(reused)));

        byte[] Shown(Backdrop backdrop)
        {
            using var drawn = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            drawn.Canvas.Clear(SKColors.White);
            backdrop.Draw(drawn.Canvas, SKMatrix.Identity, SKRect.Create(size.Width, size.Height), SKRect.Empty, 1);
            return drawn.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    private static SKSurface Scene(SKSizeI size)
    {
        var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var random = new Random(3);
        surface.Canvas.Clear(SKColors.DarkSlateBlue);
        using var paint = new SKPaint();
        for (var i = 0; i < 300; i++)
        {
            paint.Color = new((uint)random.Next() | 0xFF000000);
            var (x, y) = (random.Next(-40, size.Width), random.Next(-40, size.Height));
            surface.Canvas.DrawRect(x, y, random.Next(3, 160), random.Next(3, 160), paint);
        }

        return surface;
    }
}
