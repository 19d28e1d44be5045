using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// A small, blurred copy of what lies behind one graphic. It is kept between frames and renewed only where that has changed, so a
/// live scene stays live and a still one costs nothing. It covers only the graphic's area and the blur's reach around it, in the
/// target's own cells: a copy the size of the whole screen for each result box held some 4 MB of spread pixels apiece.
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

    /// <summary>The small copy, within a margin that repeats its edges; <see cref="Renew"/> blurs it as if they went on for ever.</summary>
    private readonly SKSurface _sharp;

    /// <summary>
    /// The small copy's own pixels, where the surfaces are in memory, which the processor shrinks the target into: unlike a surface's
    /// own, they are copied into every picture taken of it, and cannot change under one.
    /// </summary>
    private readonly SKBitmap? _sharpPixels;

    /// <summary>The soft copy's and the spread copy's own pixels, where the surfaces are in memory.</summary>
    private readonly SKBitmap? _softPixels;

    private readonly SKBitmap? _spreadPixels;

    private readonly SparePixels? _spares;

    private readonly SKSurface _soft;

    /// <summary>
    /// The soft copy spread over the target's pixels. Spreading it, a filtered scaling over the whole screen, took some 5 ms of every
    /// frame in which anything moved over a dialog's backdrop; it is done once a renewal, where the copy has changed, and then copied.
    /// </summary>
    private readonly SKSurface _spreadOut;

    /// <summary>Shrinks the target and spreads the soft copy, where the surfaces are in memory; Skia's pipeline does on a GPU.</summary>
    private readonly CellScaler? _scaler;

    private readonly SKRect _bounds;

    /// <summary>The target's pixels that the copy covers, whose corner is a corner of the target's cells.</summary>
    private readonly SKRectI _region;
    private readonly int _cell;
    private readonly float _sigma;
    private readonly int _margin;
    private SKImage? _shown;

    /// <param name="target">The canvas whose pixels are to be copied.</param>
    /// <param name="region">The target's pixels to cover, from <see cref="Cover"/>.</param>
    /// <param name="radius">The standard deviation in design units.</param>
    /// <param name="pixelScale">The target's pixels to a design unit.</param>
    /// <param name="from">A smaller copy for the same graphic, whose pixels this one takes over.</param>
    /// <param name="spares">Where the copy's pixels come from and go back to, where the surfaces are in memory.</param>
    public Backdrop(SKCanvas target, SKRectI region, float radius, float pixelScale, Backdrop? from = null, SparePixels? spares = null)
    {
        (Radius, _cell, _region) = (radius, CellSize(pixelScale), region);
        var (info, sharp, spread) = Sizes(region.Size, radius, pixelScale);
        (_bounds, _sigma) = (info.Rect, radius * pixelScale / _cell);
        _margin = (sharp.Width - info.Width) / 2;
        if (target.Context is null)
        {
            _spares = spares;
            _scaler = new(info.Size, spread.Size, _cell);
            (_sharpPixels, _softPixels, _spreadPixels) = (Take(sharp), Take(info), Take(spread));
            (_sharp, _soft, _spreadOut) = (Over(_sharpPixels, sharp), Over(_softPixels, info), Over(_spreadPixels, spread));
        }
        else
        {
            (_sharp, _soft, _spreadOut) = (NewSurface(sharp), NewSurface(info), NewSurface(spread));
        }

        if (from is not null)
        {
            TakeOver(from);
        }

        SKSurface NewSurface(SKImageInfo info) => SKSurface.Create(target.Context, budgeted: false, info);
        SKBitmap Take(SKImageInfo info) => spares?.Take(info) ?? Cleared(new SKBitmap(info));
        static SKSurface Over(SKBitmap pixels, SKImageInfo info) => SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes);
    }

    /// <summary>
    /// The sizes of a copy's pixels over a region of this size: its soft copy, a cell a pixel; its sharp copy, within the margin
    /// that the blur reaches; and the soft copy spread out over the region.
    /// </summary>
    public static (SKImageInfo Soft, SKImageInfo Sharp, SKImageInfo Spread) Sizes(SKSizeI region, float radius, float pixelScale)
    {
        var cell = CellSize(pixelScale);
        var soft = new SKImageInfo(Math.Max(region.Width / cell, 1), Math.Max(region.Height / cell, 1));

        // The blur reaches no farther than three deviations and a pixel.
        var margin = (int)MathF.Ceiling(3 * radius * pixelScale / cell) + 2;
        var sharp = new SKImageInfo(soft.Width + (2 * margin), soft.Height + (2 * margin));
        return (soft, sharp, new SKImageInfo(Math.Max(region.Width, 1), Math.Max(region.Height, 1)));
    }

    /// <summary>The pixels of a target of this size that a copy of what lies behind <paramref name="bounds"/> covers.</summary>
    public static SKRectI Cover(SKRect bounds, float radius, float pixelScale, SKSizeI target)
    {
        var reach = SKRectI.Ceiling(Reach(bounds, radius, pixelScale), outwards: true);
        var cover = SKRectI.Intersect(reach, new(0, 0, target.Width, target.Height));
        return cover.IsEmpty ? new(0, 0, 1, 1) : cover;
    }

    /// <summary>The target's pixels that the copy covers.</summary>
    public SKRectI Region => _region;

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
        area = SKRect.Intersect(area, _region);
        if (area.IsEmpty)
        {
            return;
        }

        area.Offset(-_region.Left, -_region.Top);
        var cells = new SKRect(area.Left / _cell, area.Top / _cell, area.Right / _cell, area.Bottom / _cell);
        Shrink(target.Surface!, cells);
        Soften(cells);
    }

    /// <summary>Blurs the small copy into the soft one within an area of cells, and spreads that over the target's pixels.</summary>
    private void Soften(SKRect cells)
    {
        RepeatEdges();

        // While an image holds the old pixels, drawing over them would copy them first.
        _shown?.Dispose();
        _shown = null;
        _soft.Canvas.Save();
        _soft.Canvas.ClipRect(cells);
        _soft.Canvas.Clear();

        // A filter's results are cached for as long as it lives, and none of these is wanted twice. Skia blurs with clamped edges by
        // repeating them over a margin of its own, all the copy anew each time, at twice the cost of blurring within this one's.
        using var filter = SKImageFilter.CreateBlur(_sigma, _sigma, SKShaderTileMode.Decal, null);
        _blur.ImageFilter = filter;
        using (var sharp = SharpImage())
        {
            _soft.Canvas.DrawImage(sharp, -_margin, -_margin, Exact, _blur);
        }

        _soft.Canvas.Restore();

        // A pixel of the spread copy mixes the cells around it, so those beside the renewed ones change too.
        var spread = new SKRect((cells.Left - 1) * _cell, (cells.Top - 1) * _cell, (cells.Right + 1) * _cell, (cells.Bottom + 1) * _cell);
        if (_scaler is not null)
        {
            using var soft = _soft.PeekPixels();
            using var pixels = _spreadOut.PeekPixels();
            _scaler.Spread(soft, pixels, SKRectI.Ceiling(spread, outwards: true));
            _shown = SKImage.FromPixels(pixels);
            return;
        }

        using var image = _soft.Snapshot();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateScale(_cell, _cell));
        _spread.Shader = shader;
        _spreadOut.Canvas.Save();
        _spreadOut.Canvas.ClipRect(spread);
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
            target.DrawImage(_shown, _region.Left, _region.Top, Exact, _show);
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
        foreach (var pixels in (ReadOnlySpan<SKBitmap?>)[_sharpPixels, _softPixels, _spreadPixels])
        {
            if (pixels is null)
            {
                continue;
            }

            if (_spares is null)
            {
                pixels.Dispose();
            }
            else
            {
                _spares.Give(pixels);
            }
        }
    }

    private static SKBitmap Cleared(SKBitmap pixels)
    {
        pixels.Erase(SKColors.Transparent);
        return pixels;
    }

    /// <summary>Shrinks the target's pixels within an area of cells into the small copy, within its margin.</summary>
    private void Shrink(SKSurface target, SKRect cells)
    {
        using var pixels = target.PeekPixels();
        if (_scaler is not null && pixels?.ColorType == _sharpPixels!.ColorType && pixels.ExtractSubset(_region) is { } covered)
        {
            // Whole cells, as Skia's clip rounds a rectangle.
            var whole = new SKRectI(Round(cells.Left), Round(cells.Top), Round(cells.Right), Round(cells.Bottom));
            using var sharp = _sharp.PeekPixels();
            _scaler.Shrink(covered, sharp, whole, new(_margin, _margin));
            covered.Dispose();
            return;
        }

        _sharp.Canvas.Save();
        _sharp.Canvas.Translate(_margin, _margin);
        _sharp.Canvas.ClipRect(cells);
        _sharp.Canvas.Scale(1f / _cell);
        _sharp.Canvas.Translate(-_region.Left, -_region.Top);
        target.Draw(_sharp.Canvas, 0, 0, Smooth, null);
        _sharp.Canvas.Restore();

        static int Round(float cell) => (int)MathF.Floor(cell + 0.5f);
    }

    /// <summary>Takes over a smaller copy's cells where they lie within this one's, and blurs and spreads them again.</summary>
    private void TakeOver(Backdrop from)
    {
        var (x, y) = ((from._region.Left - _region.Left) / _cell, (from._region.Top - _region.Top) / _cell);
        using (var cells = from._sharp.Snapshot())
        {
            var own = new SKRect(from._margin, from._margin, from._margin + from._bounds.Width, from._margin + from._bounds.Height);
            var to = SKRect.Create(_margin + x, _margin + y, own.Width, own.Height);
            _sharp.Canvas.DrawImage(cells, own, to, Exact, null);
        }

        Soften(SKRect.Create(x, y, from._bounds.Width, from._bounds.Height));
    }

    /// <summary>Repeats the small copy's outer pixels over its margin, each edge outwards and each corner over its square.</summary>
    private void RepeatEdges()
    {
        var (m, w, h) = (_margin, _bounds.Width, _bounds.Height);
        using var copy = SharpImage();
        var canvas = _sharp.Canvas;
        foreach (var (from, to) in (ReadOnlySpan<(SKRect, SKRect)>)
        [
            (new(m, m, m + w, m + 1), new(m, 0, m + w, m)), (new(m, m + h - 1, m + w, m + h), new(m, m + h, m + w, h + (2 * m))),
            (new(m, m, m + 1, m + h), new(0, m, m, m + h)), (new(m + w - 1, m, m + w, m + h), new(m + w, m, w + (2 * m), m + h)),
            (new(m, m, m + 1, m + 1), new(0, 0, m, m)), (new(m + w - 1, m, m + w, m + 1), new(m + w, 0, w + (2 * m), m)),
            (new(m, m + h - 1, m + 1, m + h), new(0, m + h, m, h + (2 * m))),
            (new(m + w - 1, m + h - 1, m + w, m + h), new(m + w, m + h, w + (2 * m), h + (2 * m))),
        ])
        {
            canvas.DrawImage(copy, from, to, Exact, null);
        }
    }

    /// <summary>
    /// The small copy as an image. In memory it is an image over the copy's own pixels: a picture taken of a surface over pixels of
    /// its own is a copy of them, and the two taken in each renewal, some 270 KB each for a dialog's copy, were mapped apart and
    /// touched anew, 134 new pages a renewal and over a thousand in a frame whose glows renewed it in eight places. The edges that
    /// are repeated from it lie outside the margin that they are repeated into. The surface's own view of the pixels is the copy's
    /// size, where spare pixels may be larger.
    /// </summary>
    private SKImage SharpImage()
    {
        if (_sharpPixels is null)
        {
            return _sharp.Snapshot();
        }

        using var pixels = _sharp.PeekPixels();
        return SKImage.FromPixels(pixels);
    }

    private static int CellSize(float pixelScale) => Math.Max((int)MathF.Round(UnitsToACell * pixelScale), 1);
}
