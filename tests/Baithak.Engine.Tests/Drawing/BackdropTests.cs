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
        using var backdrop = new Backdrop(target.Canvas, size, radius, pixelScale);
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

    /// <summary>Blocks of colour with sharp edges, up to the screen's edges, over which a blur's mistakes show.</summary>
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
