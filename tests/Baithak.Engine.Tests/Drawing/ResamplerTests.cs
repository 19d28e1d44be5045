/*
 * Compares Resampler.TryDraw with Skia's own DrawImage for one striped image that is turned,
 * scaled, mirrored and tilted. The theory draws it through a local helper that gives both ways the
 * same background, clip and matrix, then once more onto a bare bitmap. TryDraw's result tells
 * whether it drew at all, which is expected exactly where AVX2 is supported, so elsewhere no
 * pixels are compared. A second test covers a clip that it must turn down.
 */
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Baithak.Engine.Tests.Drawing;

public sealed class ResamplerTests
{
    private const int Side = 160;

    [Theory]
    [InlineData(17, 0.8f, 0, "#FFFFFF", SKColorType.Bgra8888)]
    [InlineData(-100, 2.5f, 0, "#FF804080", SKColorType.Bgra8888)]
    [InlineData(90, 1, 0, "#FF8040", SKColorType.Rgba8888)]
    [InlineData(5, -1.2f, 0.003f, "#40FFC0", SKColorType.Bgra8888)]
    [InlineData(200, 9, -0.001f, "#FFFFFF", SKColorType.Bgra8888)]
    public void ItDrawsWhatSkiaDraws(float degrees, float scale, float tilt, string color, SKColorType type)
    {
        var (tint, area) = (Color.Parse(color), SKRect.Create(-25, -35, 50, 70));
        var tilted = SKMatrix.Identity with { Persp1 = tilt };
        // The matrix concatenated last applies first: scale, turn, tilt, then the move to a
        // fractional centre. A negative scale mirrors x alone, so -1.2 gives (-1.2, 1.2).
        var matrix = SKMatrix.CreateTranslation(80.3f, 79.6f)
            .PreConcat(tilted).PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scale, Math.Abs(scale)));
        using var image = Stripes(type);
        using var resampler = new Resampler();
        // Skia gets the tint in two parts: its opaque colour through the filter, its alpha through
        // the paint.
        using var filter = SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter, Color = Color.White.WithAlpha(tint.A).ToSkia() };

        var drawn = false;
        var expected = Pixels(surface => surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint));
        var actual = Pixels(surface => drawn = resampler.TryDraw(surface, null, surface.Canvas, image, area, tint, smoothEdges: true));
        Assert.Equal(Avx2.IsSupported, drawn);
        if (drawn)
        {
            // A canvas over pixels, without a surface, as a node's picture is drawn, comes out the same.
            using var pixels = new SKBitmap(new SKImageInfo(Side, Side, type));
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.Clear(SKColors.DarkGreen);
                canvas.ClipRect(new(3, 50, 101, Side));
                canvas.SetMatrix(matrix);
                Assert.True(resampler.TryDraw(null, pixels, canvas, image, area, tint, smoothEdges: true));
            }

            Assert.Equal(actual, pixels.GetPixelSpan().ToArray());

            // The two weigh a pixel on the edge a little differently.
            var differences = expected.Zip(actual, (one, other) => Math.Abs(one - other)).ToList();
            // Differences are counted per byte: of 160 * 160 * 4 = 102400, at most 1024 may exceed
            // 3.
            Assert.InRange(differences.Count(difference => difference > 3), 0, differences.Count / 100);
            Assert.InRange(differences.Max(), 0, 64);
        }

        byte[] Pixels(Action<SKSurface> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Side, Side, type));
            surface.Canvas.Clear(SKColors.DarkGreen);
            // Set before the matrix, so the clip stays an upright rectangle in whole pixels.
            surface.Canvas.ClipRect(new(3, 50, 101, Side));
            surface.Canvas.SetMatrix(matrix);
            draw(surface);
            // Copied out, since the pixels go with the surface when the helper returns.
            return surface.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    [Fact]
    public void ARoundedClipIsLeftToSkia()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var image = Stripes(SKImageInfo.PlatformColorType);
        using var resampler = new Resampler();
        surface.Canvas.ClipRoundRect(new(SKRect.Create(Side, Side), 30), antialias: true);
        Assert.False(resampler.TryDraw(surface, null, surface.Canvas, image, SKRect.Create(Side, Side), Color.Red, smoothEdges: true));
    }

    private static SKImage Stripes(SKColorType type)
    {
        using var surface = SKSurface.Create(new SKImageInfo(57, 83, type));
        SKColor[] colors = [SKColors.White, SKColors.Red, SKColors.Transparent, SKColors.Blue.WithAlpha(128)];
        // The gradient repeats about every 15 pixels and jumps from half-clear blue back to white,
        // which gives the sampling hard edges and partial alpha to blend.
        using var shader = SKShader.CreateLinearGradient(default, new(13, 7), colors, SKShaderTileMode.Repeat);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
