/*
 * Draws 300 like frames of plain Skia calls onto the caller's canvas and returns their median
 * time, the unit in which the bench states its frame limits. Measure makes its pictures and font
 * before any clock starts, so only drawing is timed. More or fewer draws here would shift every
 * figure judged in floors.
 */
using SkiaSharp;

namespace Baithak.Bench;

/// <summary>About as much as a table shows, drawn with no engine: what a frame costs on this machine at best.</summary>
internal static class Floor
{
    private const int Frames = 300;
    private const int HandCards = 14;
    private const int SmallCards = 66;
    private const int Lines = 24;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The median frame, in milliseconds.</summary>
    public static double Measure(SKCanvas canvas)
    {
        // Sized to the canvas and opaque, so each frame covers the last one whole.
        using var background = NewImage(canvas.DeviceClipBounds.Size, SKAlphaType.Opaque, corner: 0);
        using var card = NewImage(new(110, 150), SKAlphaType.Premul, corner: 10);
        using var font = new SKFont(Fonts.Primary(FontFamily.Sans, bold: false).Typeface, 20);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var times = new double[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            var began = FrameClock.Now;
            canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < HandCards; i++)
            {
                canvas.Save();
                // The cards fan about a point below a 720-pixel screen, from -19.5 to 19.5
                // degrees, and the sine sways them by up to one degree between frames.
                canvas.RotateDegrees(((i - 6.5f) * 3) + MathF.Sin(frame), 640, 1600);
                canvas.DrawImage(card, 585, 500, Smooth, paint);
                canvas.Restore();
            }

            for (var i = 0; i < SmallCards; i++)
            {
                // Three rows of 22, scaled down from 110×150: card 65 lands at 1140, 200.
                canvas.DrawImage(card, SKRect.Create(90 + (i % 22 * 50), 60 + (i / 22 * 70), 44, 60), Smooth, paint);
            }

            for (var i = 0; i < Lines; i++)
            {
                canvas.DrawText("Meera Sharma 20,000", 90 + (i % 4 * 280), 310 + (i / 4 * 28), SKTextAlign.Left, font, paint);
            }

            times[frame] = (FrameClock.Now - began).TotalMilliseconds;
        }

        // The 150th smallest of 300, so a few slow first frames do not move it.
        return times.Median();
    }

    /// <summary>
    /// The caller disposes the image, which outlives its surface.
    /// </summary>
    private static SKImage NewImage(SKSizeI size, SKAlphaType alpha, float corner)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha));
        SKColor[] colors = [SKColors.Ivory, SKColors.Teal];
        using var shader = SKShader.CreateLinearGradient(default, new(0, size.Height), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        surface.Canvas.DrawRoundRect(0, 0, size.Width, size.Height, corner, corner, paint);
        return surface.Snapshot();
    }
}
