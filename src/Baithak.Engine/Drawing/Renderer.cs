using System.Runtime.InteropServices;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// Draws a world onto a surface that keeps its pixels between frames. Each frame is compared with the last, and only
/// the areas that differ are drawn again.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>How often the pictures on show are told to their cache, which lets go of the rest.</summary>
    private const int SweepFrames = 120;

    /// <summary>See <see cref="LetGoOfArtOffShowLater"/>: past the new screen's making, its first pushes and its picture's parts.</summary>
    private const int LetGoAfterFrames = 6;

    /// <summary>The blur behind a dialog's scrim, the widest that the screens use, in design units.</summary>
    private const float DialogBlur = 14;

    private readonly World _world;
    private readonly Painter _painter = new();
    private readonly SKRoundRect _roundClip = new();
    private readonly DrawList _captured;
    private readonly Backdrops _backdrops = new();
    private readonly Backdrops _capturedBackdrops = new();

    /// <summary>The rasters that a sweep lets go of, on their way to the painter.</summary>
    private readonly List<SKImage> _lettingGo = [];

    /// <summary>
    /// A capture's pixels as its canvas draws into them, where no blur needs a surface: a surface and its canvas made over the pixels
    /// cost some 1.9 KB of the graphics library's wrappers, made and disposed for each picture, as red/black's chip areas take theirs
    /// every second or two.
    /// </summary>
    private readonly SKBitmap _capturePixels = new();
    private readonly Predicate<Graphic> _showsCaptured;
    private Node? _capturing;

    /// <summary>Pixels as large as the screen, their pages touched on a worker, for the next capture that fits in them.</summary>
    private (Task<nint> Pixels, long Bytes)? _pixelsAhead;

    /// <summary>Whether the last <see cref="Draw"/> was into pixels in memory.</summary>
    private bool _drawsInMemory;
    private DrawList _list;
    private DrawList _previous;
    private DamagedAreas _damage = new();
    private DamagedAreas _drawn = new();

    /// <summary>Snapshots of which a piece has changed: dropped before the next frame is taken in, which then draws the pieces.</summary>
    private readonly List<Snapshot> _outdated = [];

    /// <summary>Each area damaged since the last drawing, with the first item whose backdrop it has made stale.</summary>
    private readonly List<(SKRect Area, int Stale)> _staleAreas = [];

    /// <summary>Nothing has changed behind the item at this index.</summary>
    private int _firstChanged;

    /// <summary>
    /// The first of the items that this frame adds on top of the last one's, all in their places; past the end if it has taken any away
    /// or moved them, or the surface has been lost. The surface shows the last frame's items already, but where those have changed.
    /// </summary>
    private int _firstAdded = int.MaxValue;

    /// <summary>
    /// Where the last frame's items have changed, if this frame adds others on top of them: their old places and new, joined as damage
    /// is. Drawn one by one, the places of sixteen cards in flight as a card was dealt overlapped, and the hand was drawn 32 times over.
    /// </summary>
    private readonly DamagedAreas _changedUnderAdded = new();

    /// <summary>The surface has been lost since it was last drawn, or has missed a drawing.</summary>
    private bool _lost;

    /// <summary>The backdrops of the items before this index still hold what lies behind them.</summary>
    /// <remarks>A blurred item whose own colour alone has changed, such as a scrim fading in, keeps its backdrop.</remarks>
    private int _firstStale;

    private long _nextSweep;
    /// <summary>See <see cref="LetGoOfArtOffShowSoon"/> and <see cref="LetGoOfArtOffShowLater"/>: in how many frames, or 0.</summary>
    private int _framesToLetGo;

    /// <summary>The counts of changes, the world's and <see cref="SceneChanges"/>, when the scene was last taken in.</summary>
    private (long World, long Shared) _takenIn = (-1, -1);

    /// <summary>The world's frame in which <see cref="Prepare"/> last found what the screen shows.</summary>
    private long _shownAt = -1;

    internal Renderer(World world)
    {
        _world = world;
        (_list, _previous, _captured) = (new(world), new(world), new(world));
        _showsCaptured = ShowsCaptured;
        Invalidate();
    }

    public Color Background
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    } = Color.Parse("#120A2C");

    /// <summary>
    /// Whether the edges of shapes and turned pictures are smoothed and scaled pictures filtered, or drawn crisp with the nearest pixel.
    /// <see cref="Prepare"/> takes it from <see cref="Display.AntiAliasingSamples"/>; a change redraws the whole screen.
    /// </summary>
    public bool SmoothEdges
    {
        get => _painter.SmoothEdges;
        set
        {
            if (_painter.SmoothEdges != value)
            {
                _painter.SmoothEdges = value;
                Invalidate();
            }
        }
    }

    /// <summary>Multiplies every graphic that is not <see cref="Effects.Undimmed"/>.</summary>
    public Color DimColor { get; set => SetTint(ref field, value); } = Color.White;

    /// <summary>Multiplies every graphic that is <see cref="Effects.Multiplied"/>.</summary>
    public Color MultiplyColor { get; set => SetTint(ref field, value); } = new(0.5f, 0.5f, 0.5f);

    private void SetTint(ref Color tint, Color value)
    {
        if (tint != value)
        {
            tint = value;
            _world.NoteChange();
        }
    }

    private SKRect WholeScreen => new(0, 0, _world.Width, _world.Height);

    /// <summary>
    /// The items that the screen shows, if the scene was taken in for the last frame or this one: the pointer's look at what lies under
    /// it as the scene moves reads them, rather than building a list of its own.
    /// </summary>
    internal DrawList? Shown => _world.Frame - _shownAt <= 1 ? _list : null;

    /// <summary>Makes the next <see cref="Draw"/> cover the whole screen, as a new or lost surface needs.</summary>
    public void Invalidate()
    {
        _world.NoteChange();
        (_lost, _firstAdded) = (true, int.MaxValue);
        _damage.Clear();
        Damage(WholeScreen, 0, 0);
        _backdrops.Clear();
    }

    /// <summary>
    /// Takes the scene in anyway when nothing has been noted to change since the last time, and fails if it differs: for tests, which
    /// thus find a change that would never be drawn.
    /// </summary>
    public bool ChecksStillScenes { get; set; }

    /// <summary>Takes in the scene as it is now.</summary>
    /// <returns>Whether <see cref="Draw"/> has anything to do.</returns>
    public bool Prepare()
    {
        SmoothEdges = Display.Current.AntiAliasingSamples > 0;
        var changes = (_world.Changes, SceneChanges.Count);
        _shownAt = _world.Frame;
        if (changes == _takenIn && !_lost && _damage.IsEmpty && _outdated.Count == 0 && !_backdrops.PutOffAny)
        {
            if (ChecksStillScenes)
            {
                FailIfChanged();
            }
            else
            {
                SweepNow(_list.Items);
            }

            return false;
        }

        _takenIn = changes;
        foreach (var snapshot in _outdated)
        {
            snapshot.Drop();
        }

        _outdated.Clear();
        (_previous, _list) = (_list, _previous);
        _list.Build();
        var before = _previous.Items;
        var now = _list.Items;
        var reached = -1;
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var item = ref now[i];
            var was = item.Graphic.LastIndex;

            // An item that has fallen behind one that it used to cover counts as changed.
            var inOrder = was > reached && was < before.Length && before[was].Graphic == item.Graphic;
            if (inOrder && item.LooksLike(before[was]))
            {
                DamageAll(before[(reached + 1)..was], i);
                reached = was;
            }
            else
            {
                Damage(item.Extent, i, inOrder && item.Blur > 0 && item.StandsLike(before[was]) ? i + 1 : i);
                if (inOrder && item.Pictured && before[was].Pictured)
                {
                    NoteChangedPiece(item, before[was]);
                }
            }

            item.Graphic.LastIndex = i;
        }

        DamageAll(before[(reached + 1)..], now.Length);
        NoteWhatIsAdded(before, now);
        if (!_damage.IsEmpty)
        {
            _backdrops.KeepOnly(now);
        }

        PutOffRenewals();
        SweepNow(now);
        _lost |= !_damage.IsEmpty;
        return !_damage.IsEmpty;
    }

    /// <summary>Every <see cref="SweepFrames"/>, tells the cache which pictures are on show.</summary>
    private void SweepNow(ReadOnlySpan<DrawItem> shown)
    {
        if (_framesToLetGo > 0 && --_framesToLetGo == 0)
        {
            AssetStore.Existing?.Pictures.CountAllAsLongUnused();
            _nextSweep = 0;
        }

        if (_world.Frame >= _nextSweep)
        {
            _nextSweep = _world.Frame + SweepFrames;
            LetGoOfPicturesOffShow(shown);
        }
    }

    /// <summary>Takes in a scene in which nothing was noted to change, which must then look as it did.</summary>
    /// <exception cref="InvalidOperationException">Something on show changed without a note.</exception>
    private void FailIfChanged()
    {
        _takenIn = (-1, -1);
        if (Prepare())
        {
            throw new InvalidOperationException($"A change on the screen was not noted, at {_damage.Areas[0]}.");
        }
    }

    /// <summary>
    /// Finds whether this frame only adds items on top of the last one's, as a dialog that opens does, and where those have changed, as
    /// the tile tapped to open it. Blurs and holes among them are left to the usual drawing, which takes their rims and copies in whole.
    /// </summary>
    private void NoteWhatIsAdded(ReadOnlySpan<DrawItem> before, ReadOnlySpan<DrawItem> now)
    {
        (_firstAdded, _lost) = (_lost || before.Length == 0 || now.Length <= before.Length ? int.MaxValue : before.Length, false);
        _changedUnderAdded.Clear();
        for (var i = 0; i < before.Length && _firstAdded < int.MaxValue; i++)
        {
            ref readonly var item = ref now[i];
            if (item.Graphic != before[i].Graphic || item.Blur > 0 || !item.Hole.IsEmpty || !before[i].Hole.IsEmpty)
            {
                _firstAdded = int.MaxValue;
            }
            else if (!item.LooksLike(before[i]))
            {
                foreach (var place in (ReadOnlySpan<SKRect>)[before[i].Extent, item.Extent])
                {
                    if (SKRect.Intersect(place, WholeScreen) is { Width: > 0, Height: > 0 } shownPart)
                    {
                        _changedUnderAdded.Add(shownPart);
                    }
                }
            }
        }
    }

    /// <summary>
    /// A piece that a snapshot shows has changed under it, which the picture may have to follow. One that has only moved on the screen
    /// with the snapshot, its place among the others as it was, needs no new picture, which follows its node: a red/black seat shakes
    /// with every chip that it throws, and each shake took the pictures of its head again.
    /// </summary>
    private void NoteChangedPiece(in DrawItem now, in DrawItem before)
    {
        if (now.Graphic.Node.GetInParents<Snapshot>() is { DropsWhenPiecesChange: true } snapshot && !_outdated.Contains(snapshot)
            && !(MovedAlone(now, before) && snapshot.ShowsItsPiecesAsTaken(_world.Frame)))
        {
            _outdated.Add(snapshot);
        }

        static bool MovedAlone(in DrawItem now, in DrawItem before) =>
            now.Matrix with { TransX = before.Matrix.TransX, TransY = before.Matrix.TransY } == before.Matrix
            && now.Revision == before.Revision && now.Rect == before.Rect && now.Color == before.Color && now.Veil == before.Veil
            && now.Grey == before.Grey && now.Blur == before.Blur;
    }

    /// <summary>
    /// Lets go at once of the drawn art that the screens on show do not use, such as a closed table's, rather than after the sweeps
    /// that spare a picture briefly off show. It suits a quiet moment: what it lets go of is mapped from its file when next shown.
    /// </summary>
    public void LetGoOfArtOffShow()
    {
        AssetStore.Existing?.Pictures.CountAllAsLongUnused();
        LetGoOfPicturesOffShow(_list.Items);
    }

    /// <summary>
    /// One screen has taken the place of another, as a table the lobby's: the frame that takes in the new screen lets go of the art
    /// that its screens do not use before it draws them, and so before their own art is mapped. Kept through the sweeps that spare a
    /// picture briefly off show, the last screen's art stood in memory beside the new one's for some fifteen seconds, and even a few
    /// frames of both made the memory's peaks. The pixels are unmapped on a worker: on the drawing thread, that took some 1.5 ms of
    /// the heaviest frame of the change.
    /// </summary>
    public void LetGoOfArtOffShowSoon() => _framesToLetGo = 1;

    /// <summary>
    /// As <see cref="LetGoOfArtOffShowSoon"/>, but a few frames on, for a screen that comes unseen and whose art is drawn only then,
    /// as the lobby after signing in: its making's frame was the heaviest of the sign-in, and the unmapping beside it took a core
    /// from it on a busy machine. The art of the screens before it is let go of once its picture is drawn.
    /// </summary>
    public void LetGoOfArtOffShowLater() => _framesToLetGo = LetGoAfterFrames;

    /// <summary>
    /// The drawn art that no screen on show uses leaves memory, and comes back from its file when it is shown again. What lies under
    /// a plain rectangle that covers the whole screen, as the table's room under the lobby, is not on show.
    /// </summary>
    private void LetGoOfPicturesOffShow(ReadOnlySpan<DrawItem> shown)
    {
        var cover = Math.Max(shown.Length - 1, 0);
        while (cover > 0 && !shown[cover].Covers(WholeScreen))
        {
            cover--;
        }

        foreach (ref readonly var item in shown[cover..])
        {
            if (item.Graphic is Image image)
            {
                image.Picture?.MarkOnShow();
                image.Back?.MarkOnShow();
            }
        }

        AssetStore.Existing?.Pictures.LetGoOfUnused(_lettingGo);
        _painter.LetGoOfPicturesGone(_lettingGo);
        _lettingGo.Clear();
    }

    /// <summary>Brings the surface up to the last <see cref="Prepare"/>. The canvas must have no matrix of its own.</summary>
    /// <returns>The areas that were drawn, in pixels from the top-left corner. They hold until the next call.</returns>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas)
    {
        _drawsInMemory = canvas.Context is null;
        SpreadDamageThroughBlurs();
        TakeInHolesThatAreCut();
        (_drawn, _damage) = (_damage, _drawn);
        _damage.Clear();
        Span<int> staleWithin = stackalloc int[_drawn.Areas.Length];
        for (var i = 0; i < staleWithin.Length; i++)
        {
            staleWithin[i] = FirstStaleWithin(_drawn.Areas[i]);
        }

        _staleAreas.Clear();
        // What has changed among the last frame's items is brought up to date first, under those added; the rest shows them already.
        var shown = _firstAdded < _list.Items.Length ? _firstAdded : int.MaxValue;
        var hider = shown < int.MaxValue ? NewBlurHidingTheChangeUnder(shown) : -1;
        foreach (var area in shown < int.MaxValue && hider < 0 ? _changedUnderAdded.Areas : [])
        {
            Paint(new(_list, _backdrops, area, _firstChanged, _firstStale, SKMatrix.Identity, End: shown), canvas);
        }

        for (var i = 0; i < staleWithin.Length; i++)
        {
            Paint(new(_list, _backdrops, _drawn.Areas[i], _firstChanged, staleWithin[i], SKMatrix.Identity, Shown: shown), canvas);
        }

        // Should the blur have taken no copy after all, what changed under it is drawn in the next frame rather than left as it was.
        var hidden = hider >= 0 && _backdrops.Holds(_list.Items[hider]);
        foreach (var area in hider >= 0 ? _changedUnderAdded.Areas : [])
        {
            if (hidden)
            {
                _backdrops.PutOff(_list.Items[hider], area);
            }
            else
            {
                _damage.Add(area);
            }
        }

        (_firstChanged, _firstStale, _firstAdded, _lost) = (int.MaxValue, int.MaxValue, int.MaxValue, false);
        return _drawn.Areas;
    }

    /// <summary>
    /// The first of the items added on top whose blur is new and hides all that has changed under them, half the screen or more, as a
    /// dialog's that opens over a lobby still fading in: its blur is then taken from the screen as it stands, and the change behind it
    /// put off, as it is in the frames of the dialog's opening (<see cref="Backdrops.MayPutOff"/>). The stake chooser's first tap drew
    /// the whole lobby again under it first. -1 if there is none; a smaller change, as the tile tapped, is drawn first as before.
    /// </summary>
    private int NewBlurHidingTheChangeUnder(int firstAdded)
    {
        var items = _list.Items;
        var changed = _changedUnderAdded.Areas;
        var reach = SKRect.Empty;
        foreach (var area in changed)
        {
            reach = reach.IsEmpty ? area : SKRect.Union(reach, area);
        }

        if (reach.Width * reach.Height * 2 < WholeScreen.Width * WholeScreen.Height)
        {
            return -1;
        }

        for (var i = firstAdded; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Blur > 0 && !_backdrops.Holds(item))
            {
                foreach (var area in changed)
                {
                    if (!item.Hides(area))
                    {
                        return -1;
                    }
                }

                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Makes ahead on a worker the pixels of a dialog's blur over the whole screen, where the screen is drawn in memory and none are
    /// kept already. The first blur made them in the frame that opened its dialog, touching some 4 MB a page at a time; it now finds
    /// them made, and every blur after it those of the one before. A screen from which dialogs open calls it as it shows.
    /// </summary>
    /// <returns>The worker's work.</returns>
    public Task MakeBlursAhead() => _drawsInMemory
        ? _backdrops.MakeAhead(new(_world.Width, _world.Height), DialogBlur, Screen.Scale)
        : Task.CompletedTask;

    /// <summary>Draws the scene as it is now into a new picture.</summary>
    /// <param name="scale">The picture's pixels to one of the screen.</param>
    /// <param name="include">Chooses the graphics to draw; all by default.</param>
    public RasterPicture Capture(float scale = 1, Predicate<Graphic>? include = null)
    {
        SmoothEdges = Display.Current.AntiAliasingSamples > 0;
        _world.Settle();
        _captured.Build();
        var info = new SKImageInfo((int)MathF.Ceiling(_world.Width * scale), (int)MathF.Ceiling(_world.Height * scale));
        using var surface = SKSurface.Create(info);
        using var backdrops = new Backdrops();
        Paint(new(_captured, backdrops, WholeScreen, 0, 0, SKMatrix.CreateScale(scale, scale), include), surface.Canvas);
        return new(surface.Snapshot(), Screen.Scale * scale);
    }

    /// <summary>Draws a node and everything below it, as they are now and over nothing, into a picture of the pixels they cover.</summary>
    /// <returns>
    /// The picture and the area it covers, in pixels from the top-left corner, and whether it reaches the screen's edge, which may have
    /// cut off some of what they cover; null if they show nothing.
    /// </returns>
    public (RasterPicture Picture, SKRectI Area, bool Cut)? Capture(Node node)
    {
        if (BeginCapture(node) is not { } capture)
        {
            return null;
        }

        using (capture)
        {
            DrawCapturePart(capture, capture.Area.Height);
            return EndCapture(capture);
        }
    }

    /// <summary>
    /// Begins a <see cref="Capture(Node)"/> to be drawn over several frames, a band of its rows in each with what lies within it, so that
    /// no frame draws all of a large node for the first time: see <see cref="DrawCapturePart"/>. The area is the one that the node
    /// covers now.
    /// </summary>
    /// <returns>Null if the node shows nothing.</returns>
    public unsafe PartCapture? BeginCapture(Node node)
    {
        SmoothEdges = Display.Current.AntiAliasingSamples > 0;
        _world.Settle();
        _captured.Build();
        _capturing = node;
        var covered = SKRect.Empty;
        foreach (ref readonly var item in _captured.Items)
        {
            if (!item.Extent.IsEmpty && ShowsCaptured(item.Graphic))
            {
                covered = covered.IsEmpty ? item.Extent : SKRect.Union(covered, item.Extent);
            }
        }

        _capturing = null;
        var screen = SKRectI.Truncate(WholeScreen);
        var area = SKRectI.Intersect(SKRectI.Ceiling(covered, outwards: true), screen);
        if (area.IsEmpty)
        {
            return null;
        }

        // Drawn into pixels that the picture then takes over: one that nothing shows through was copied into an image of its own to
        // say so, a second area of new pages as large as the first.
        var info = new SKImageInfo(area.Width, area.Height);
        var pixels = TakePixelsAhead(info.BytesSize64);
        pixels = pixels is null ? NativeMemory.AllocZeroed((nuint)info.BytesSize64) : pixels;

        // What lies past the screen's edge is left out of the items' extents, and so of the picture: one that reaches the edge may.
        var cut = area.Left <= screen.Left || area.Top <= screen.Top || area.Right >= screen.Right || area.Bottom >= screen.Bottom;
        return new(node, info, area, (nint)pixels, cut);
    }

    /// <summary>Draws the next <paramref name="rows"/> of the capture's rows, over nothing, as the node and its pieces are now.</summary>
    /// <returns>Whether every row has been drawn.</returns>
    public bool DrawCapturePart(PartCapture capture, int rows)
    {
        ObjectDisposedException.ThrowIf(capture.Pixels == 0, capture);
        var (area, top) = (capture.Area, capture.RowsDrawn);
        var band = new SKRectI(area.Left, area.Top + top, area.Right, area.Top + Math.Min(top + Math.Max(rows, 1), area.Height));
        _world.Settle();
        _captured.Build();
        _capturing = capture.Node;
        try
        {
            var view = SKMatrix.CreateTranslation(-area.Left, -area.Top);
            var pass = new Pass(_captured, _capturedBackdrops, band, 0, 0, view, _showsCaptured, Over: SKColors.Transparent);
            if (BlursWithin())
            {
                // A blur reads what lies under it through the surface that its canvas draws into.
                using var surface = SKSurface.Create(capture.Info, capture.Pixels, capture.Info.RowBytes);
                Paint(pass, surface.Canvas);
            }
            else
            {
                _capturePixels.InstallPixels(capture.Info, capture.Pixels, capture.Info.RowBytes);
                using var canvas = new SKCanvas(_capturePixels);
                _painter.Pixels = _capturePixels;
                Paint(pass, canvas);
            }
        }
        finally
        {
            (_painter.Pixels, _capturing) = (null, null);
            _capturePixels.Reset();
            _capturedBackdrops.Clear();
        }

        capture.RowsDrawn = band.Bottom - area.Top;
        return capture.RowsDrawn == area.Height;
    }

    /// <summary>Whether any of the graphics being captured blurs what lies behind it.</summary>
    private bool BlursWithin()
    {
        foreach (ref readonly var item in _captured.Items)
        {
            if (item.Blur > 0 && ShowsCaptured(item.Graphic))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The picture of a capture whose rows have all been drawn, which takes its pixels over.</summary>
    public unsafe (RasterPicture Picture, SKRectI Area, bool Cut) EndCapture(PartCapture capture)
    {
        ObjectDisposedException.ThrowIf(capture.Pixels == 0, capture);
        var (info, pixels) = (capture.Info, capture.Pixels);
        var shown = WhollyCovered((void*)pixels, info) ? info.WithAlphaType(SKAlphaType.Opaque) : info;
        var image = SKImage.FromPixels(new SKPixmap(shown, pixels, info.RowBytes), FreePixels);
        if (image is null)
        {
            capture.Dispose();
            throw new InvalidOperationException($"No picture of {info.Width}×{info.Height} pixels.");
        }

        capture.Pixels = 0;
        return (new(image, Screen.Scale), capture.Area, capture.Cut);
    }

    /// <summary>A capture under way, drawn over several frames: see <see cref="BeginCapture"/>. Disposed, its pixels go.</summary>
    public sealed class PartCapture : IDisposable
    {
        internal PartCapture(Node node, SKImageInfo info, SKRectI area, nint pixels, bool cut) =>
            (Node, Info, Area, Pixels, Cut) = (node, info, area, pixels, cut);

        /// <summary>The area that the picture covers, in pixels from the top-left corner.</summary>
        public SKRectI Area { get; }

        /// <summary>The rows drawn so far, from the top.</summary>
        public int RowsDrawn { get; internal set; }

        internal Node Node { get; }

        internal SKImageInfo Info { get; }

        internal nint Pixels { get; set; }

        internal bool Cut { get; }

        public void Dispose()
        {
            if (Pixels != 0)
            {
                FreePixels(Pixels, null);
                Pixels = 0;
            }
        }
    }

    private static unsafe void FreePixels(nint pixels, object? context) => NativeMemory.Free((void*)pixels);

    /// <summary>
    /// Has a worker make zeroed pixels as large as the screen, every page of them touched, for the next <see cref="Capture(Node)"/>
    /// to draw into: a picture of the whole screen touched some 900 new pages in its frame, a fault each that the system serves.
    /// </summary>
    public unsafe void MakePixelsAhead()
    {
        if (_pixelsAhead is null)
        {
            // Taken here and touched on the worker: memory taken on a worker's thread came from its own pool, and a picture drawn
            // later on this thread, as a dialog's as it pops, found none of it to reuse when the lobby's picture let it go, and
            // touched some 830 new pages of its own.
            var bytes = new SKImageInfo(_world.Width, _world.Height).BytesSize64;
            var pixels = (nint)NativeMemory.Alloc((nuint)bytes);
            _pixelsAhead = (Task.Run(() =>
            {
                NativeMemory.Clear((void*)pixels, (nuint)bytes);
                return pixels;
            }), bytes);
        }
    }

    /// <returns>The pixels made ahead, if they are ready and hold as many bytes; else null, and they wait for a later capture.</returns>
    private unsafe void* TakePixelsAhead(long bytes)
    {
        if (_pixelsAhead is not var (ready, made) || !ready.IsCompletedSuccessfully || made < bytes)
        {
            return null;
        }

        _pixelsAhead = null;
        return (void*)ready.Outcome();
    }

    /// <summary>Whether a graphic belongs to the node that <see cref="Capture(Node)"/> draws.</summary>
    /// <remarks>Made once, with its backdrops, as a still picture that follows red/black's chips is taken every half second.</remarks>
    private bool ShowsCaptured(Graphic graphic) =>
        _capturing is { } node && graphic.Node.IsWithin(node) && !OutOfPicture.Keeps(graphic.Node, node);

    /// <summary>
    /// Starts on workers what a <see cref="Capture(Node)"/> of the node in a frame to come would lay out: the stretched middles of its
    /// large sliced pictures, at the scale they have now, which the capture then copies.
    /// </summary>
    public void LayOutAhead(Node node)
    {
        _world.Settle();
        LayOutAheadWithin(node);
    }

    private void LayOutAheadWithin(Node node)
    {
        if (node.ActiveInHierarchy)
        {
            if (node.Get<Image>() is { Enabled: true } image)
            {
                image.LayOutAhead(_painter, Screen.Scale);
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                LayOutAheadWithin(node.GetChild(i));
            }
        }
    }

    /// <summary>A picture that nothing shows through is copied onto the screen, where another is blended pixel by pixel.</summary>
    private static unsafe bool WhollyCovered(void* pixels, SKImageInfo info)
    {
        var row = (byte*)pixels;
        for (var y = 0; y < info.Height; y++, row += info.RowBytes)
        {
            foreach (var pixel in new ReadOnlySpan<uint>(row, info.Width))
            {
                if (pixel < 0xFF000000)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The graphics that put something on the screen now, from back to front, those that a snapshot pictures included.</summary>
    public List<Graphic> VisibleGraphics()
    {
        _captured.Build();
        return [.. _captured.Items.ToArray().Where(item => !item.Extent.IsEmpty || item.Pictured).Select(item => item.Graphic)];
    }

    public void Dispose()
    {
        _ = _pixelsAhead?.Pixels.ContinueWith(
            static made => FreePixels(made.Outcome(), null), TaskContinuationOptions.OnlyOnRanToCompletion);
        _backdrops.Dispose();
        _painter.Dispose();
        _roundClip.Dispose();
        _capturePixels.Dispose();
    }

    /// <summary>How many times a backdrop has been taken over from the screen, for tests.</summary>
    internal int BackdropRenewals => _backdrops.Renewals;

    internal long BackdropPixels => _backdrops.Pixels;

    internal long BackdropSpareBytes => _backdrops.SpareBytes;

    internal Painter Painter => _painter;

    internal Color VeilFor(Effects effects)
    {
        var veil = (effects & Effects.Undimmed) != 0 ? Color.White : DimColor;
        return (effects & Effects.Multiplied) != 0 ? veil * MultiplyColor : veil;
    }

    /// <summary>
    /// Lets the backdrops go on showing what they hold though most of what lies behind them has changed, if all that must be renewed
    /// may wait (<see cref="Backdrops.MayPutOff"/>); otherwise, those that have waited are renewed now over all that they put off.
    /// </summary>
    private void PutOffRenewals()
    {
        _backdrops.Frame = _world.Frame;
        var items = _list.Items;
        var (puttingOff, renewing) = (false, false);
        for (var i = 0; i < items.Length && !renewing; i++)
        {
            if (items[i].Blur > 0 && StaleBehind(i) is var behind)
            {
                var mayWait = behind.IsEmpty
                    ? _backdrops.PutOffBehind(items[i]).IsEmpty
                    : _backdrops.MayPutOff(items[i], behind, WholeScreen.Size);
                (puttingOff, renewing) = (puttingOff || !behind.IsEmpty, renewing || !mayWait);
            }
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Blur <= 0)
            {
                continue;
            }

            if (puttingOff && !renewing)
            {
                if (StaleBehind(i) is { IsEmpty: false } behind)
                {
                    _backdrops.PutOff(items[i], behind);
                }
            }
            else if (_backdrops.TakeDue(items[i]) is { IsEmpty: false } due)
            {
                // What lay behind it has not been drawn since: all of it is drawn again, and taken over.
                Damage(due, 0, i);
            }
        }

        if (puttingOff && !renewing)
        {
            _firstStale = int.MaxValue;
        }
    }

    /// <summary>All that has changed behind the item at this index since the last drawing.</summary>
    private SKRect StaleBehind(int index)
    {
        var behind = SKRect.Empty;
        foreach (var (area, stale) in _staleAreas)
        {
            if (stale <= index)
            {
                behind = behind.IsEmpty ? area : SKRect.Union(behind, area);
            }
        }

        return behind;
    }

    /// <summary>
    /// A backdrop is renewed within each area drawn, which must take in all that its blur carries a change behind it to: each change
    /// spreads by the blur's reach around it alone, and the areas that come near enough to share cells are joined as damage is. What
    /// changes in front is left out: the level-up's turning rays, in front of its scrim, took the lobby's countdown's renewal over most
    /// of the screen. Spread around all the changes as one, the login's four glows and six sparkles renewed the sign-in dialog's blur
    /// over some 830,000 pixels a frame, where their own reaches hold a third of that.
    /// </summary>
    private void SpreadDamageThroughBlurs()
    {
        var items = _list.Items;
        for (var i = _firstStale; i < items.Length && !_damage.IsEmpty; i++)
        {
            if (items[i].Blur <= 0)
            {
                continue;
            }

            // The reaches added for this blur are behind the next ones, and spread again through them.
            for (int k = 0, count = _staleAreas.Count; k < count; k++)
            {
                if (_staleAreas[k] is var (area, stale) && stale <= i)
                {
                    Damage(Backdrop.Reach(area, items[i].Blur, Screen.Scale), i, i + 1);
                }
            }
        }
    }

    /// <summary>
    /// The first item whose backdrop is stale within an area to be drawn: an area where only what lies in front of a blur has changed
    /// draws from the blur's copy, without drawing what is behind it again nor renewing the copy.
    /// </summary>
    private int FirstStaleWithin(SKRectI area)
    {
        var first = int.MaxValue;
        foreach (var (changed, stale) in _staleAreas)
        {
            first = stale < first && SKRectI.Ceiling(changed, outwards: true).IntersectsWith(area) ? stale : first;
        }

        return Math.Max(first, _firstStale);
    }

    /// <summary>
    /// A hole's rim comes out a little different when the area being drawn cuts through it, for the rasteriser clips curves to that area
    /// before stepping along them. So an area that reaches a hole takes in all of it, and draws the rim as a whole drawing does.
    /// </summary>
    private void TakeInHolesThatAreCut()
    {
        var items = _list.Items;
        for (var grown = !_damage.IsEmpty; grown;)
        {
            grown = false;
            foreach (ref readonly var item in items)
            {
                if (!item.Hole.IsEmpty && !item.Extent.IsEmpty)
                {
                    var hole = SKRect.Intersect(SKRect.Inflate(item.Matrix.MapRect(item.Hole), 1, 1), WholeScreen);
                    if (_damage.Cutting(SKRectI.Ceiling(hole, outwards: true)))
                    {
                        _damage.Add(hole);
                        grown = true;
                    }
                }
            }
        }
    }

    /// <summary>Items that are gone or have moved away leave a change behind the item at <paramref name="index"/>.</summary>
    private void DamageAll(ReadOnlySpan<DrawItem> items, int index)
    {
        foreach (ref readonly var item in items)
        {
            Damage(item.Extent, index, index);
        }
    }

    /// <param name="index">The first item that is drawn differently within the area.</param>
    /// <param name="stale">The first item whose backdrop no longer holds what lies behind it.</param>
    private void Damage(SKRect area, int index, int stale)
    {
        area = SKRect.Intersect(area, WholeScreen);
        if (area is { Width: > 0, Height: > 0 })
        {
            _damage.Add(area);
            _staleAreas.Add((area, stale));
            _firstChanged = Math.Min(_firstChanged, index);
            _firstStale = Math.Min(_firstStale, stale);
        }
    }

    private void Paint(in Pass pass, SKCanvas canvas)
    {
        var (list, backdrops, area, firstChanged, firstStale, view, include, over, shown, end) = pass;
        var items = list.Items[..Math.Min(end, list.Items.Length)];

        // Under a backdrop that is up to date, nothing needs drawing; it may even be the one that has changed. Nor under a plain
        // rectangle that nothing shows through, wherever it lies.
        var cover = Math.Max(items.Length - 1, 0);
        while (cover > 0 && !(items[cover].Covers(area) && include?.Invoke(items[cover].Graphic) != false))
        {
            cover--;
        }

        var first = Math.Max(Math.Min(firstStale, items.Length) - 1, 0);
        while (first > cover && !(items[first].Hides(area) && (first < firstChanged || backdrops.Holds(items[first]))))
        {
            first--;
        }

        first = Math.Max(first, cover);

        // A dialog that opens over a screen is drawn over what the screen shows, which its scrim's blur is then taken from: the stake
        // chooser's tap redrew the whole lobby under it first, some 10 ms.
        var onShown = first < shown && shown < items.Length;
        first = onShown ? shown : first;

        var depth = canvas.Save();
        canvas.ClipRect(view.MapRect(area));

        // Nor is it cleared under what paints all of it, as red/black's room: a third of the time that its chips' areas took to draw.
        if (!onShown && !(first == cover && items.Length > 0 && view.IsIdentity && items[cover].PaintsAll(area)
            && include?.Invoke(items[cover].Graphic) != false))
        {
            canvas.Clear(over ?? Background.ToSkia());
        }

        canvas.Save();
        var (clip, pixelScale) = (-1, Screen.Scale);
        for (var i = first; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.Extent.IntersectsWith(area) || include?.Invoke(item.Graphic) == false)
            {
                continue;
            }

            if (item.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                ApplyClips(list, canvas, view, clip = item.Clip);
            }

            if (item.Blur > 0)
            {
                backdrops.Draw(canvas, item, view, changed: i >= firstStale ? area : SKRect.Empty);
            }

            _painter.Paint(canvas, item, view.PreConcat(item.Matrix), pixelScale);
        }

        canvas.RestoreToCount(depth);
    }

    private void ApplyClips(DrawList list, SKCanvas canvas, in SKMatrix view, int innermost)
    {
        for (var index = innermost; index >= 0; index = list.Clips[index].Outer)
        {
            ref readonly var clip = ref list.Clips[index];
            canvas.SetMatrix(view.PreConcat(clip.Matrix));
            _roundClip.SetRect(Painter.Flip(clip.Rect), clip.Radius, clip.Radius);
            canvas.ClipRoundRect(_roundClip, antialias: clip.Radius > 0 && SmoothEdges);
        }
    }

    /// <summary>One drawing of an area of the screen.</summary>
    /// <param name="FirstChanged">The items before this index are drawn as they were.</param>
    /// <param name="FirstStale">The backdrops of the items before this index are up to date.</param>
    /// <param name="View">From the screen to the surface.</param>
    /// <param name="Over">What the area is cleared to; the background by default.</param>
    /// <param name="Shown">The surface already shows the items before this index as they are, and is drawn over from it.</param>
    /// <param name="End">The items from this index on are left out.</param>
    private readonly record struct Pass(
        DrawList List,
        Backdrops Backdrops,
        SKRect Area,
        int FirstChanged,
        int FirstStale,
        SKMatrix View,
        Predicate<Graphic>? Include = null,
        SKColor? Over = null,
        int Shown = int.MaxValue,
        int End = int.MaxValue);
}
