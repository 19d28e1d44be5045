using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// What a graphic draws with. The canvas is set to the node's space with y pointing down, so that Skia's text and
/// images come out upright; its matrix and clip are restored after each graphic.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;

    /// <summary>A sliced picture laid over so many pixels or more is kept laid out, in as many sizes at most.</summary>
    private const int LaidOutArea = 256 * 256;

    private const int MostLaidOutSizes = 2;

    /// <summary>
    /// The drawings at other sizes, pixel for pixel but a hair off, that a panel laid out ahead is spared laying out on its way to the
    /// size laid out: one that pops in overshoots and settles back, and the frame before it comes to rest laid out its size for itself.
    /// </summary>
    private const int MostSparedSizes = 3;

    /// <summary>How far off its own size a sliced picture may be drawn and be at rest, as a panel that has popped in.</summary>
    private const float OwnSize = 0.001f;

    /// <summary>Small scaled lay-outs kept of one picture, which a row of buttons may show in as many places.</summary>
    private const int MostLaidOutPlaces = 6;

    /// <summary>Tinted lay-outs kept of a picture, which a few panels side by side may show in tints of their own.</summary>
    private const int MostTintedSizes = 4;

    /// <summary>The places of one small scaled picture remembered from its last drawings, until one holds.</summary>
    private const int MostPlacesSeen = 8;

    /// <summary>
    /// The frames in a row for which a small scaled picture keeps its place before it is laid out there. An ornament that breathes
    /// twenty times a second keeps each of its places for three.
    /// </summary>
    private const int SettlingFrames = 6;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    private static readonly SKSamplingOptions ReducedCrisp = new(SKFilterMode.Nearest, SKMipmapMode.Nearest);

    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _outline = new();
    private readonly SKRoundRect _hole = new();
    private readonly Resampler _resampler = new();

    /// <summary>
    /// The filters by tint and grey, as <see cref="FilterKey"/> gives them: keyed by a pair holding a colour of Skia's, the table was
    /// left out of what is compiled ahead of time, and compiled in the login's third frame.
    /// </summary>
    private readonly Dictionary<ulong, SKColorFilter> _filters = [];
    private readonly ConditionalWeakTable<SKImage, SKShader> _shaders = [];
    private readonly ConditionalWeakTable<SKImage, SKShader> _exactShaders = [];
    private readonly ConditionalWeakTable<SKImage, List<LaidOut>> _laidOut = [];
    private readonly ConditionalWeakTable<SKImage, List<Sighting>> _placesSeen = [];
    private readonly ConditionalWeakTable<SKImage, List<(SKColorFilter Tint, SKImage Pixels)>> _tintedSectors = [];
    private readonly List<SKImage> _gone = [];

    /// <summary>How many pictures have let go of their pixels, of which the painter's sweep had seen so many.</summary>
    private static int _picturesGone;
    private int _picturesGoneSeen;
    private SKMatrix _matrix;
    private bool _grey;
    private int _layingOutAhead;

    /// <summary>The canvas's surface, unless a GPU holds it.</summary>
    private SKSurface? _inMemory;

    /// <summary>The pixels that a canvas without a surface draws into, while the renderer paints into them.</summary>
    internal SKBitmap? Pixels { get; set; }

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The node's rectangle on the canvas.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The graphic's own colour.</summary>
    public Color Color { get; private set; }

    /// <summary>What lies over the graphic's colour: the groups' alpha, the dimming and the multiply colour.</summary>
    public Color Veil { get; private set; }

    /// <summary>The screen's pixels to a design unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>Whether edges are smoothed and scaled pictures filtered; without it they are drawn crisp, which is quicker.</summary>
    public bool SmoothEdges { get; internal set; } = true;

    /// <summary>How many sliced pictures have been laid out in a frame, rather than ahead on a worker, for tests.</summary>
    internal int LaidOutInFrames { get; private set; }

    /// <summary>How many tinted lay-outs have been made, each from the untinted one at its size, for tests.</summary>
    internal int TintedInFrames { get; private set; }

    /// <summary>How many tinted pictures of sectors have been made, for tests.</summary>
    internal int TintedSectors { get; private set; }

    /// <summary>How many tinted pictures of sectors are kept, for tests.</summary>
    internal int TintedSectorsKept
    {
        get
        {
            var kept = 0;
            foreach (var (_, tints) in _tintedSectors)
            {
                kept += tints.Count;
            }

            return kept;
        }
    }

    /// <summary>How many small scaled sliced pictures have been laid out where they were drawn, for tests.</summary>
    internal int LaidOutInPlaces { get; private set; }

    /// <summary>Whether a worker is laying out a sliced picture ahead, for tests.</summary>
    internal bool IsLayingOutAhead => Volatile.Read(ref _layingOutAhead) > 0;

    /// <summary>Whether the viewer sees the node from behind.</summary>
    public bool FacesAway => DrawItem.Determinant(_matrix) < 0;

    private bool IsUpright => IsUprightOn(_matrix);

    /// <summary>A rectangle of the node's space on the canvas.</summary>
    public static SKRect Flip(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>A plain colour as it must reach the screen: greyed if the graphic is, and under the <see cref="Veil"/>.</summary>
    public SKColor Shade(Color color)
    {
        if (_grey)
        {
            var level = (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
            color = new(level, level, level, color.A);
        }

        return (color * Veil).ToSkia();
    }

    /// <summary>The filter that does to an image or gradient what <see cref="Shade"/> does to a colour, alpha apart.</summary>
    public SKColorFilter? FilterFor(Color tint)
    {
        var color = (tint * Veil).WithAlpha(1).ToSkia();
        if (color == SKColors.White && !_grey)
        {
            return null;
        }

        var key = FilterKey(color, _grey);
        if (!_filters.TryGetValue(key, out var filter))
        {
            if (_filters.Count == MostFilters)
            {
                DropFilters();
            }

            _filters[key] = filter = _grey ? GreyFilter(color) : SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }

        return filter;
    }

    /// <summary>Fills a box with the graphic's colour.</summary>
    public void DrawBox(SKRect box, float cornerRadius = 0)
    {
        _paint.ColorFilter = null;
        _paint.Color = Shade(Color);
        _paint.IsAntialias = SmoothEdges && (cornerRadius > 0 || !IsUpright);
        var radius = MathF.Min(cornerRadius, MathF.Min(box.Width, box.Height) / 2);
        Canvas.DrawRoundRect(box, radius, radius, _paint);
    }

    /// <summary>Stretches a whole picture over <paramref name="area"/>, tinted with the graphic's colour unless another is given.</summary>
    public void DrawPicture(Picture picture, SKRect area, Color? tint = null)
    {
        if (picture.GetImage(PixelScale) is not { } image)
        {
            return;
        }

        var color = tint ?? Color;
        UseTint(color);
        var onScreen = _matrix.MapRect(area);
        if (IsUpright && MathF.Abs(onScreen.Width - image.Width) <= 1 && MathF.Abs(onScreen.Height - image.Height) <= 1)
        {
            // Pixel for pixel: sharp, and several times faster without a GPU.
            var (left, top) = (Snap(onScreen.MidX - (image.Width / 2f)), Snap(onScreen.MidY - (image.Height / 2f)));
            Canvas.Save();
            Canvas.ResetMatrix();
            if (!TryResample(image, SKRect.Create(left, top, image.Width, image.Height), color))
            {
                Canvas.DrawImage(image, left, top, Exact, _paint);
            }

            Canvas.Restore();
        }
        else if (onScreen.Width * onScreen.Height < image.Width * image.Height * 0.3f)
        {
            Canvas.DrawImage(image, area, SmoothEdges ? Reduced : ReducedCrisp, _paint);
        }
        else if (!TryResample(image, area, color))
        {
            Canvas.DrawImage(image, area, SmoothEdges ? Smooth : Exact, _paint);
        }
    }

    /// <summary>The bytes of the lay-outs kept, for tests and tools. Only the drawing thread asks.</summary>
    internal long LaidOutBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var (_, sizes) in _laidOut)
            {
                foreach (var laid in sizes)
                {
                    bytes += laid.Pixels.IsCompletedSuccessfully ? laid.Pixels.Outcome().Info.BytesSize64 : 0;
                }
            }

            return bytes;
        }
    }

    /// <summary>
    /// Lets go of what was kept for pictures whose pixels have left memory: their lay-outs and tinted sectors, and the shaders that would
    /// hold the pixels, mapped from their files, alive. The collector would only find them once the picture's own object had grown old
    /// and died, which at a table came many rounds later; a closed dialog's stretched panel held megabytes till then.
    /// </summary>
    /// <param name="lettingGo">
    /// Pixels that have just left memory, undisposed: they are disposed with what was kept of them, on a worker. Unmapping a closed
    /// screen's rasters, its backdrop's among them, took some 1.5 ms of the frame that first drew the next screen, whose art the drawing
    /// maps in that frame; a few frames later, the two screens' art had been in memory at once. A window's world has one painter: a
    /// second world's, having drawn the same pixels, finds them gone at its first sweep after another picture has let go of its own.
    /// </param>
    internal void LetGoOfPicturesGone(List<SKImage> lettingGo)
    {
        // Looking through the tables allocates, and a sweep comes every two seconds even at a table where nothing goes.
        if (Volatile.Read(ref _picturesGone) is var gone && gone == _picturesGoneSeen && lettingGo.Count == 0)
        {
            return;
        }

        if (gone != _picturesGoneSeen)
        {
            _picturesGoneSeen = gone;
            foreach (var (image, _) in _laidOut)
            {
                Note(image);
            }

            foreach (var (image, _) in _shaders)
            {
                Note(image);
            }

            foreach (var (image, _) in _exactShaders)
            {
                Note(image);
            }

            foreach (var (image, _) in _tintedSectors)
            {
                Note(image);
            }
        }

        List<IDisposable>? disposed = lettingGo.Count > 0 ? [.. lettingGo] : null;
        _gone.AddRange(lettingGo);
        foreach (var image in _gone)
        {
            if (_laidOut.TryGetValue(image, out var sizes))
            {
                sizes.ForEach(LetGo);
                _laidOut.Remove(image);
            }

            _placesSeen.Remove(image);
            if (_shaders.TryGetValue(image, out var shader))
            {
                (disposed ??= []).Add(shader);
                _shaders.Remove(image);
            }

            if (_exactShaders.TryGetValue(image, out var exact))
            {
                (disposed ??= []).Add(exact);
                _exactShaders.Remove(image);
            }

            if (_tintedSectors.TryGetValue(image, out var tints))
            {
                foreach (var kept in tints)
                {
                    (disposed ??= []).Add(kept.Pixels);
                }

                _tintedSectors.Remove(image);
            }
        }

        _gone.Clear();
        if (disposed is not null)
        {
            DisposeOnAWorker(disposed);
        }

        void Note(SKImage image)
        {
            if (image.Handle == IntPtr.Zero && !_gone.Contains(image))
            {
                _gone.Add(image);
            }
        }
    }

    // Apart, so that nothing is made for a sweep that disposes nothing: a closure over the list, made where the list is, was.
    private static void DisposeOnAWorker(List<IDisposable> disposed) =>
        ThreadPool.UnsafeQueueUserWorkItem(static each => each.ForEach(static one => one.Dispose()), disposed, preferLocal: false);

    /// <summary>Tells the painters that a picture has let go of its pixels: their next sweep lets go of its lay-outs and shaders.</summary>
    internal static void NotePicturesGone() => Interlocked.Increment(ref _picturesGone);

    public void Dispose()
    {
        DropFilters();
        foreach (var (_, sizes) in _laidOut)
        {
            sizes.ForEach(LetGo);
        }

        foreach (var (_, tints) in _tintedSectors)
        {
            tints.ForEach(static kept => kept.Pixels.Dispose());
        }

        _paint.Dispose();
        _outline.Dispose();
        _hole.Dispose();
        _resampler.Dispose();
    }

    internal void ClipCorners(float radius)
    {
        _outline.SetRect(Bounds, radius, radius);
        Canvas.ClipRoundRect(_outline, antialias: SmoothEdges);
    }

    /// <summary>Leaves the disc within a square of the canvas untouched by what the graphic draws next.</summary>
    internal void ClipHole(SKRect square)
    {
        _hole.SetOval(square);
        Canvas.ClipRoundRect(_hole, SKClipOperation.Difference, antialias: SmoothEdges);
    }

    internal void DrawSliced(Picture picture, SKRect area, Vector2 borderScale)
    {
        if (Slice(picture, borderScale, PixelScale) is not var (image, middle, unit))
        {
            return;
        }

        UseTint(Color);
        if (IsUpright && IsPixelForPixel(unit, new(_matrix.ScaleX, _matrix.ScaleY)))
        {
            Canvas.ResetMatrix();
            area = Snap(_matrix.MapRect(area));
            var size = new SKSizeI((int)area.Width, (int)area.Height);
            var scaled = MathF.Max(MathF.Abs((unit.X * _matrix.ScaleX) - 1), MathF.Abs((unit.Y * _matrix.ScaleY) - 1)) > OwnSize;
            if (size.Width * size.Height >= LaidOutArea && !(scaled && OnItsWayToTheSizeLaidOutAhead(image, middle, size)))
            {
                // A panel's stretched middle, filtered afresh each frame, cost a dialog 5 to 7 ms; laid out once, it is copied. A tinted
                // one is copied with its tint on, as the betting areas under red/black's chips: tinted as it was copied, every pixel
                // went through Skia's general pipeline, a third of the pixels that a frame of flying chips drew.
                var tint = _paint.ColorFilter;
                (_paint.IsAntialias, _paint.ColorFilter) = (false, null);
                Canvas.DrawImage(LayOut(image, middle, size, tint), area.Left, area.Top, Exact, _paint);
                return;
            }
        }
        else
        {
            Canvas.Scale(unit.X, unit.Y);
            area = new(area.Left / unit.X, area.Top / unit.Y, area.Right / unit.X, area.Bottom / unit.Y);
            if (IsUpright && LaidOutInPlace(image, middle, area) is var (laid, origin))
            {
                Canvas.ResetMatrix();
                (_paint.IsAntialias, _paint.ColorFilter) = (false, null);
                Canvas.DrawImage(laid, origin.X, origin.Y, Exact, _paint);
                return;
            }
        }

        // Smoothed edges would show as seams between the nine patches.
        _paint.IsAntialias = false;
        Canvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, _paint);
    }

    /// <summary>
    /// Whether a large sliced picture drawn scaled, pixel for pixel but a hair off, at a size not laid out is on its way to a size that a
    /// worker laid out ahead and nothing has drawn yet, as a dialog's panel that pops in: it is drawn as it is, a few times at most,
    /// rather than laid out for a frame or two. One at its own size is at rest, and is laid out as before.
    /// </summary>
    private bool OnItsWayToTheSizeLaidOutAhead(SKImage image, SKRectI middle, SKSizeI size)
    {
        var sizes = _laidOut.GetOrCreateValue(image);
        if (IndexOf(sizes, size, middle) >= 0)
        {
            return false;
        }

        foreach (var laid in sizes)
        {
            if (laid is { Awaited: true, Place: null, Tint: null } && laid.Middle == middle && laid.Spared < MostSparedSizes)
            {
                laid.Spared++;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A small sliced picture, upright but scaled, as a button on a screen of another size, laid out once it has kept its place for
    /// a few frames: its nine patches, filtered and greyed afresh in every frame that drew over them, took a table's
    /// two greyed buttons over 1 ms. The lay-out keeps the drawing's matrix but for whole pixels, so that it holds the pixels that
    /// the drawing would make.
    /// </summary>
    /// <returns>The lay-out and the pixel where it goes; null if the picture is to be drawn as it is.</returns>
    private (SKImage Image, SKPointI Origin)? LaidOutInPlace(SKImage image, SKRectI middle, SKRect area)
    {
        var matrix = Canvas.TotalMatrix;
        var box = matrix.MapRect(area);
        var origin = new SKPointI((int)MathF.Floor(box.Left), (int)MathF.Floor(box.Top));
        var size = new SKSizeI((int)MathF.Ceiling(box.Right) - origin.X, (int)MathF.Ceiling(box.Bottom) - origin.Y);
        if (size.Width <= 0 || size.Height <= 0 || size.Width * size.Height >= LaidOutArea)
        {
            return null;
        }

        // A screen that follows a moving camera is fitted anew in every frame, its scale a hair off from one frame to the next, and
        // the place is known by its matrix rounded.
        var (scale, shift) = (65536f, 256f);
        var fitted = SKMatrix.CreateScaleTranslation(
            MathF.Round(matrix.ScaleX * scale) / scale,
            MathF.Round(matrix.ScaleY * scale) / scale,
            MathF.Round((matrix.TransX - origin.X) * shift) / shift,
            MathF.Round((matrix.TransY - origin.Y) * shift) / shift);
        var place = new Placement(fitted, area, _paint.ColorFilter);
        var sizes = _laidOut.GetOrCreateValue(image);
        var found = IndexOf(sizes, size, middle, place);
        if (found < 0)
        {
            // A button that swells, slides or bobs takes a new place every frame or few, or comes back to one now and then, and is
            // drawn as it is; one that keeps its place for a tenth of a second has settled.
            var (seen, frame) = (_placesSeen.GetOrCreateValue(image), Time.Frame);
            var once = seen.Count - 1;
            while (once >= 0 && !(seen[once].Size == size && seen[once].Place == place))
            {
                once--;
            }

            var held = once >= 0 && seen[once].Last >= frame - 1 ? seen[once].Since : frame;
            if (frame - held >= SettlingFrames)
            {
                seen.RemoveAt(once);
                LaidOutInPlaces++;
                var drawnWith = matrix with { TransX = matrix.TransX - origin.X, TransY = matrix.TransY - origin.Y };
                Keep(sizes, new(size, middle, Task.FromResult(LayOutAnew(image, middle, size, place, drawnWith)), place));
                return (sizes[0].Pixels.Outcome(), origin);
            }

            if (once >= 0)
            {
                seen[once] = seen[once] with { Since = held, Last = frame };
            }
            else
            {
                seen.Insert(0, new(size, place, frame, frame));
                seen.RemoveRange(Math.Min(seen.Count, MostPlacesSeen), Math.Max(seen.Count - MostPlacesSeen, 0));
            }

            return null;
        }

        if (found != 0)
        {
            var laid = sizes[found];
            sizes.RemoveAt(found);
            Keep(sizes, laid);
        }

        return (sizes[0].Pixels.Outcome(), origin);
    }

    /// <summary>
    /// Starts laying out on a worker a sliced picture that a drawing to come lays out, over <paramref name="area"/> of a node that
    /// <paramref name="matrix"/> puts on the screen, so that the drawing copies it rather than laying it out in its frame.
    /// </summary>
    internal void LayOutAhead(Picture picture, SKRect area, Vector2 borderScale, in SKMatrix matrix, float pixelScale)
    {
        var scale = new Vector2(matrix.ScaleX, matrix.ScaleY);
        if (!IsUprightOn(matrix) || Slice(picture, borderScale, pixelScale) is not var (image, middle, unit)
            || !IsPixelForPixel(unit, scale))
        {
            return;
        }

        // The size that the drawing takes, between the pixels nearest its edges: a panel at a fractional place may be a pixel narrower.
        var box = Snap(matrix.MapRect(area));
        var size = new SKSizeI((int)box.Width, (int)box.Height);
        var sizes = _laidOut.GetOrCreateValue(image);
        if (size.Width * size.Height < LaidOutArea || IndexOf(sizes, size, middle) >= 0)
        {
            return;
        }

        // The worker lays out a copy of its own: the cache lets go of a raster on show as soon as a sharper one arrives, and a worker
        // drawing from pixels let go of would read freed memory.
        using var pixels = image.PeekPixels();
        if (pixels is null || SKImage.FromPixelCopy(pixels) is not { } copy)
        {
            return;
        }

        Interlocked.Increment(ref _layingOutAhead);
        Keep(sizes, new(size, middle, Task.Run(() =>
        {
            try
            {
                return LayOutAnew(copy, middle, size);
            }
            finally
            {
                copy.Dispose();
                Interlocked.Decrement(ref _layingOutAhead);
            }
        }))
        { Awaited = true });
    }

    internal void DrawSector(Picture picture, SKRect area, float sweepDegrees)
    {
        if (picture.GetImage(PixelScale) is not { } image)
        {
            return;
        }

        // With the tint on, made once: red/black's gold countdown ring, tinted as it was drawn, took half a millisecond at each of its
        // steps, some thirty a second, and a tenth of that so drawn.
        UseTint(Color);
        if (_paint.ColorFilter is { } tint)
        {
            (image, _paint.ColorFilter) = (TintedSector(image, tint), null);
        }

        var onScreen = _matrix.MapRect(area);
        if (IsUpright && MathF.Abs(onScreen.Width - image.Width) <= 1 && MathF.Abs(onScreen.Height - image.Height) <= 1)
        {
            // Pixel for pixel, from a whole pixel, as a whole picture is.
            Canvas.ResetMatrix();
            Canvas.Translate(Snap(onScreen.MidX - (image.Width / 2f)), Snap(onScreen.MidY - (image.Height / 2f)));
            _paint.Shader = ShaderOf(image, exact: true);
        }
        else
        {
            Canvas.Translate(area.Left, area.Top);
            Canvas.Scale(area.Width / image.Width, area.Height / image.Height);
            _paint.Shader = ShaderOf(image);
        }

        var oval = new SKRect(0, 0, image.Width, image.Height);
        Canvas.ClipRect(oval);
        oval.Inflate(oval.Width / 4, oval.Height / 4);
        _paint.IsAntialias = SmoothEdges;
        Canvas.DrawArc(oval, -90, sweepDegrees, useCenter: true, _paint);
        _paint.Shader = null;
    }

    /// <summary>The picture of a sector with a tint or grey on, made once and kept beside it, a few tints at most.</summary>
    private SKImage TintedSector(SKImage image, SKColorFilter tint)
    {
        var tints = _tintedSectors.GetOrCreateValue(image);
        var found = tints.Count - 1;
        while (found >= 0 && tints[found].Tint != tint)
        {
            found--;
        }

        var pixels = found >= 0 ? tints[found].Pixels : Tinted(image, tint);
        if (found != 0)
        {
            if (found > 0)
            {
                tints.RemoveAt(found);
            }

            TintedSectors += found < 0 ? 1 : 0;
            tints.Insert(0, (tint, pixels));
            if (tints.Count > MostTintedSizes)
            {
                tints[^1].Pixels.Dispose();
                tints.RemoveAt(tints.Count - 1);
            }
        }

        return pixels;
    }

    internal void DrawTiled(Picture picture)
    {
        if (picture.GetImage(PixelScale) is not { } image)
        {
            return;
        }

        var unit = picture.Size / new Vector2(image.Width, image.Height);
        UseTint(Color);
        if (IsUpright && MathF.Abs((unit.X * _matrix.ScaleX) - 1) < 0.02f && MathF.Abs((unit.Y * _matrix.ScaleY) - 1) < 0.02f)
        {
            // Pixel for pixel, from a whole pixel: a pattern filtered at a scale a hair off one costs several times as much, and a
            // dialog's or a page's lattice covers the whole of it.
            var box = _matrix.MapRect(Bounds);
            var (left, top) = (Snap(box.Left), Snap(box.Top));
            Canvas.ResetMatrix();
            Canvas.Translate(left, top);
            _paint.Shader = ShaderOf(image, exact: true);
            Canvas.DrawRect(0, 0, Snap(box.Right) - left, Snap(box.Bottom) - top, _paint);
        }
        else
        {
            Canvas.Translate(Bounds.Left, Bounds.Top);
            Canvas.Scale(unit.X, unit.Y);
            _paint.Shader = ShaderOf(image);
            Canvas.DrawRect(0, 0, Bounds.Width / unit.X, Bounds.Height / unit.Y, _paint);
        }

        _paint.Shader = null;
    }

    internal void Paint(SKCanvas canvas, in DrawItem item, in SKMatrix matrix, float pixelScale)
    {
        _inMemory = canvas == Canvas ? _inMemory : canvas.Context is null ? canvas.Surface : null;
        (Canvas, _matrix, PixelScale) = (canvas, matrix, pixelScale);
        (Bounds, Color, Veil, _grey) = (Flip(item.Rect), item.Color, item.Veil, item.Grey);
        var depth = canvas.Save();
        canvas.SetMatrix(matrix);
        Log.Guard((Graphic: item.Graphic, Painter: this), static job => job.Graphic.Draw(job.Painter));
        canvas.RestoreToCount(depth);
    }

    private static float Snap(float pixel) => MathF.Floor(pixel + 0.49f);

    private static SKRect Snap(SKRect box) => new(Snap(box.Left), Snap(box.Top), Snap(box.Right), Snap(box.Bottom));

    private static (int Start, int End) Middle(int length, float startBorder, float endBorder, float startBleed, float endBleed)
    {
        if (startBorder + endBorder == 0)
        {
            return (0, length);
        }

        var start = Math.Min((int)MathF.Round(startBorder + startBleed), length - 1);
        return (start, Math.Max(length - (int)MathF.Round(endBorder + endBleed), start + 1));
    }

    private static SKColorFilter GreyFilter(SKColor tint)
    {
        var (r, g, b) = (tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
        return SKColorFilter.CreateColorMatrix(
        [
            0.299f * r, 0.587f * r, 0.114f * r, 0, 0,
            0.299f * g, 0.587f * g, 0.114f * g, 0, 0,
            0.299f * b, 0.587f * b, 0.114f * b, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Skia is quick by itself on a GPU, and with an image that is upright and untinted.</summary>
    private bool TryResample(SKImage image, SKRect area, Color tint) =>
        (_inMemory is not null || Pixels is not null) && !_grey && !(IsUpright && FilterFor(tint) is null)
        && _resampler.TryDraw(_inMemory, Pixels, Canvas, image, area, tint * Veil, smoothEdges: SmoothEdges && !IsUpright);

    /// <summary>The picture repeated, sampled between its pixels or, <paramref name="exact"/>, one for one.</summary>
    private SKShader ShaderOf(SKImage image, bool exact = false) => exact
        ? _exactShaders.GetValue(image, static image => image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Exact))
        : _shaders.GetValue(image, static image => image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth));

    /// <summary>
    /// The sliced picture laid out over a canvas of the size, untinted; the sizes drawn last are kept. Every draw asks. One that a
    /// worker has not finished yet is laid out here once more, for a frame never waits.
    /// </summary>
    private SKImage LayOut(SKImage image, SKRectI middle, SKSizeI size)
    {
        var sizes = _laidOut.GetOrCreateValue(image);
        var found = IndexOf(sizes, size, middle);
        if (found >= 0 && !sizes[found].Pixels.IsCompleted)
        {
            LetGo(sizes[found]);
            sizes.RemoveAt(found);
            found = -1;
        }

        var laid = found >= 0 ? sizes[found] : new LaidOut(size, middle, Task.FromResult(LayOutAnew(image, middle, size)));
        LaidOutInFrames += found >= 0 ? 0 : 1;
        laid.Awaited = false;
        if (found != 0)
        {
            sizes.Remove(laid);
            Keep(sizes, laid);
        }

        return laid.Pixels.Outcome();
    }

    /// <summary>The lay-out at the size with a tint or grey on, made from the untinted one and kept beside it.</summary>
    private SKImage LayOut(SKImage image, SKRectI middle, SKSizeI size, SKColorFilter? tint)
    {
        if (tint is null)
        {
            return LayOut(image, middle, size);
        }

        var sizes = _laidOut.GetOrCreateValue(image);
        var found = IndexOf(sizes, size, middle, tint: tint);
        if (found == 0)
        {
            return sizes[0].Pixels.Outcome();
        }

        var laid = found > 0
            ? sizes[found]
            : new LaidOut(size, middle, Task.FromResult(Tinted(LayOut(image, middle, size), tint)), Tint: tint);
        TintedInFrames += found > 0 ? 0 : 1;
        sizes.Remove(laid);
        Keep(sizes, laid);
        return laid.Pixels.Outcome();
    }

    private static SKImage Tinted(SKImage laid, SKColorFilter tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(laid.Width, laid.Height));
        using var paint = new SKPaint { IsAntialias = false, ColorFilter = tint };
        surface.Canvas.DrawImage(laid, 0, 0, Exact, paint);
        return surface.Snapshot();
    }

    private static int IndexOf(List<LaidOut> sizes, SKSizeI size, SKRectI middle, Placement? place = null, SKColorFilter? tint = null)
    {
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Size == size && sizes[i].Middle == middle && sizes[i].Place == place && sizes[i].Tint == tint)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Puts a lay-out first among those of its picture, letting go of the one drawn longest ago if they are too many.</summary>
    private static void Keep(List<LaidOut> sizes, LaidOut laid)
    {
        sizes.Insert(0, laid);
        var (kept, most) = (0, laid.Place is not null ? MostLaidOutPlaces : laid.Tint is not null ? MostTintedSizes : MostLaidOutSizes);
        for (var i = 0; i < sizes.Count; i++)
        {
            if ((sizes[i].Place is null) == (laid.Place is null) && (sizes[i].Tint is null) == (laid.Tint is null) && ++kept > most)
            {
                LetGo(sizes[i]);
                sizes.RemoveAt(i--);
            }
        }
    }

    /// <summary>Disposes of a lay-out's pixels, or has its worker do so once it is done.</summary>
    private static void LetGo(LaidOut laid) =>
        laid.Pixels.ContinueWith(static done => done.Outcome().Dispose(), TaskScheduler.Default);

    /// <param name="drawnWith">The very matrix of the drawing in the place, which the place's own may round.</param>
    private static SKImage LayOutAnew(SKImage image, SKRectI middle, SKSizeI size, Placement? place = null, SKMatrix drawnWith = default)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var paint = new SKPaint { IsAntialias = false, ColorFilter = place?.Filter };
        if (place is var (_, area, _))
        {
            surface.Canvas.SetMatrix(drawnWith);
            surface.Canvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, paint);
        }
        else
        {
            surface.Canvas.DrawImageNinePatch(image, middle, SKRect.Create(size.Width, size.Height), SKFilterMode.Linear, paint);
        }

        return surface.Snapshot();
    }

    /// <summary>A sliced picture's raster, the middle that stretches, and the scale from the raster's pixels to the node's units.</summary>
    private static (SKImage Image, SKRectI Middle, Vector2 Unit)? Slice(Picture picture, Vector2 borderScale, float pixelScale)
    {
        if (picture.GetImage(pixelScale) is not { } image || borderScale.X <= 0 || borderScale.Y <= 0)
        {
            return null;
        }

        var density = new Vector2(image.Width, image.Height) / (picture.Size + picture.Bleed.Size);
        var (border, bleed) = (picture.Border * density, picture.Bleed * density);
        var (left, right) = Middle(image.Width, border.Left, border.Right, bleed.Left, bleed.Right);
        var (top, bottom) = Middle(image.Height, border.Top, border.Bottom, bleed.Top, bleed.Bottom);
        return (image, new(left, top, right, bottom), borderScale / density);
    }

    private static bool IsUprightOn(in SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 };

    private static bool IsPixelForPixel(Vector2 unit, Vector2 pixelsToAUnit) =>
        MathF.Abs((unit.X * pixelsToAUnit.X) - 1) < 0.02f && MathF.Abs((unit.Y * pixelsToAUnit.Y) - 1) < 0.02f;

    private void UseTint(Color tint)
    {
        _paint.Color = Color.White.WithAlpha(tint.A * Veil.A).ToSkia();
        _paint.ColorFilter = FilterFor(tint);
        _paint.IsAntialias = SmoothEdges && !IsUpright;
    }

    private static ulong FilterKey(SKColor tint, bool grey) => ((ulong)(uint)tint << 1) | (grey ? 1UL : 0);

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }

    /// <summary>A lay-out of a sliced picture at one size, which a worker may still be making.</summary>
    /// <param name="Place">Where a scaled picture was drawn, for a lay-out of the pixels it drew there; none at its own size.</param>
    /// <param name="Tint">The tint or grey that a lay-out at the picture's own size has on; none for the lay-out it is made from.</param>
    private sealed record LaidOut(
        SKSizeI Size, SKRectI Middle, Task<SKImage> Pixels, Placement? Place = null, SKColorFilter? Tint = null)
    {
        /// <summary>Laid out ahead, and not drawn yet.</summary>
        public bool Awaited { get; set; }

        /// <summary>The drawings at other sizes spared laying out while this one was awaited.</summary>
        public int Spared { get; set; }
    }

    /// <summary>
    /// The matrix, but for whole pixels, the area in the node's space and the tint or grey that a scaled sliced picture was drawn
    /// with; its lay-out takes the tint on, and is copied under the graphic's opacity alone.
    /// </summary>
    private readonly record struct Placement(SKMatrix Matrix, SKRect Area, SKColorFilter? Filter);

    /// <summary>A place where a small scaled picture was drawn, and the first and last of the frames in a row that drew it there.</summary>
    private readonly record struct Sighting(SKSizeI Size, Placement Place, long Since, long Last);
}
