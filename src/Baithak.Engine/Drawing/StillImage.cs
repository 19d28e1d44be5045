using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// A turned, scaled or tilted image as it falls on the screen, kept for as long as it holds still. Without a GPU, copying these pixels
/// costs a fraction of resampling the image, which would otherwise happen whenever anything near it moves.
/// </summary>
internal sealed class StillImage : IDisposable
{
    // Something that moves on every second frame must not count as still.
    private const int DrawsBeforeKeeping = 3;
    private const int MostPixels = 500_000;

    private Pose _pose;
    private int _draws;
    private SKImage? _pixels;

    /// <summary>The screen position of the kept pixels' top-left corner.</summary>
    public SKPoint Corner { get; private set; }

    /// <summary>Notes one drawing of the image.</summary>
    /// <returns>The pixels to copy in its place, tinted but not faded; null while it is moving.</returns>
    public SKImage? PixelsFor(in Pose pose)
    {
        if (pose != _pose)
        {
            _pixels?.Dispose();
            (_pose, _draws, _pixels) = (pose, 0, null);
        }

        if (_draws < DrawsBeforeKeeping && ++_draws == DrawsBeforeKeeping)
        {
            _pixels = Render();
        }

        return _pixels;
    }

    public void Dispose() => _pixels?.Dispose();

    private SKImage? Render()
    {
        var box = SKRectI.Ceiling(_pose.Matrix.MapRect(_pose.Area), outwards: true);
        if ((long)box.Width * box.Height is <= 0 or > MostPixels)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(box.Width, box.Height));
        using var paint = new SKPaint { ColorFilter = _pose.Filter, IsAntialias = _pose.SmoothEdges };
        surface.Canvas.SetMatrix(_pose.Matrix.PostConcat(SKMatrix.CreateTranslation(-box.Left, -box.Top)));
        surface.Canvas.DrawImage(_pose.Image, _pose.Area, _pose.Sampling, paint);
        Corner = box.Location;
        return surface.Snapshot();
    }

    /// <summary>Everything that decides the pixels.</summary>
    public readonly record struct Pose(
        SKImage Image, SKRect Area, SKMatrix Matrix, SKColorFilter? Filter, SKSamplingOptions Sampling, bool SmoothEdges);
}
