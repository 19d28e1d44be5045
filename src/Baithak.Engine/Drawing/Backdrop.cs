using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// A small, blurred copy of what lies behind one graphic. It is kept between frames and renewed only where that has changed, so a
/// live scene stays live and a still one costs nothing.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private const float UnitsToACell = 4;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    // All keep the usual blend mode: without a GPU, any other scales pixels five times slower.
    private readonly SKPaint _blur = new();
    private readonly SKPaint _spread = new();
    private readonly SKPaint _show = new();
    private readonly SKRoundRect _hole = new();
    private readonly SKSurface _sharp;
    private readonly SKSurface _soft;

    /// <summary>
    /// The soft copy spread over the target's pixels. Spreading it, a filtered scaling over the whole screen, took some 5 ms of every
    /// frame in which anything moved over a dialog's backdrop; it is done once a renewal, where the copy has changed, and then copied.
    /// </summary>
    private readonly SKSurface _spreadOut;

    private readonly SKRect _bounds;
    private readonly int _cell;
    private readonly float _sigma;
    private SKImage? _shown;

    /// <param name="target">The canvas whose pixels are to be copied.</param>
    /// <param name="radius">The standard deviation in design units.</param>
    /// <param name="pixelScale">The target's pixels to a design unit.</param>
    public Backdrop(SKCanvas target, SKSizeI size, float radius, float pixelScale)
    {
        (Radius, _cell) = (radius, CellSize(pixelScale));
        var info = new SKImageInfo(Math.Max(size.Width / _cell, 1), Math.Max(size.Height / _cell, 1));
        (_sharp, _soft) = (NewSurface(info), NewSurface(info));
        _spreadOut = NewSurface(new SKImageInfo(Math.Max(size.Width, 1), Math.Max(size.Height, 1)));
        (_bounds, _sigma) = (info.Rect, radius * pixelScale / _cell);

        SKSurface NewSurface(SKImageInfo info) =>
            target.Context is { } gpu ? SKSurface.Create(gpu, budgeted: false, info) : SKSurface.Create(info);
    }

    public float Radius { get; }

    /// <summary>The frame in which the copy was made.</summary>
    public long Born { get; init; }

    /// <summary>What has changed behind the graphic since the copy was renewed, and is still to be taken over; empty if nothing.</summary>
    public SKRect PutOff { get; set; }

    /// <summary>The pixels that a change in <paramref name="area"/> reaches through a blur, in whole cells of the copy.</summary>
    public static SKRect Reach(SKRect area, float radius, float pixelScale)
    {
        var cell = CellSize(pixelScale);
        area.Inflate(new SKSize((3 * radius * pixelScale) + (2 * cell), (3 * radius * pixelScale) + (2 * cell)));
        return new(
            MathF.Floor(area.Left / cell) * cell,
            MathF.Floor(area.Top / cell) * cell,
            MathF.Ceiling(area.Right / cell) * cell,
            MathF.Ceiling(area.Bottom / cell) * cell);
    }

    /// <summary>Takes over an area of the target, which must show everything behind the graphic and nothing else.</summary>
    public void Renew(SKCanvas target, SKRect area)
    {
        var cells = new SKRect(area.Left / _cell, area.Top / _cell, area.Right / _cell, area.Bottom / _cell);
        _sharp.Canvas.Save();
        _sharp.Canvas.ClipRect(cells);
        _sharp.Canvas.Scale(1f / _cell);
        target.Surface!.Draw(_sharp.Canvas, 0, 0, Smooth, null);
        _sharp.Canvas.Restore();

        // While an image holds the old pixels, drawing over them would copy them first.
        _shown?.Dispose();
        _shown = null;
        _soft.Canvas.Save();
        _soft.Canvas.ClipRect(cells);
        _soft.Canvas.Clear();

        // A filter's results are cached for as long as it lives, and none of these is wanted twice.
        using var filter = SKImageFilter.CreateBlur(_sigma, _sigma, SKShaderTileMode.Clamp, null, _bounds);
        _blur.ImageFilter = filter;
        _sharp.Draw(_soft.Canvas, 0, 0, _blur);
        _soft.Canvas.Restore();

        // A pixel of the spread copy mixes the cells around it, so those beside the renewed ones change too.
        using var pixels = _soft.Snapshot();
        using var shader = pixels.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateScale(_cell, _cell));
        _spread.Shader = shader;
        _spreadOut.Canvas.Save();
        _spreadOut.Canvas.ClipRect(new(
            (cells.Left - 1) * _cell, (cells.Top - 1) * _cell, (cells.Right + 1) * _cell, (cells.Bottom + 1) * _cell));
        _spreadOut.Canvas.Clear();
        _spreadOut.Canvas.DrawPaint(_spread);
        _spreadOut.Canvas.Restore();
        _spread.Shader = null;
        _shown = _spreadOut.Snapshot();
    }

    /// <summary>Draws the copy over a rectangle of the graphic's space, but not in the disc within <paramref name="hole"/>.</summary>
    public void Draw(SKCanvas target, in SKMatrix matrix, SKRect bounds, SKRect hole, float opacity)
    {
        target.Save();
        target.SetMatrix(matrix);
        target.ClipRect(bounds);
        if (!hole.IsEmpty)
        {
            _hole.SetOval(hole);
            target.ClipRoundRect(_hole, SKClipOperation.Difference, antialias: true);
        }

        target.ResetMatrix();
        if (_shown is not null)
        {
            _show.Color = Color.White.WithAlpha(opacity).ToSkia();
            target.DrawImage(_shown, 0, 0, Exact, _show);
        }

        target.Restore();
    }

    public void Dispose()
    {
        _shown?.Dispose();
        _blur.Dispose();
        _hole.Dispose();
        _spread.Dispose();
        _show.Dispose();
        _sharp.Dispose();
        _soft.Dispose();
        _spreadOut.Dispose();
    }

    private static int CellSize(float pixelScale) => Math.Max((int)MathF.Round(UnitsToACell * pixelScale), 1);
}
