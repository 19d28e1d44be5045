using SkiaSharp;

namespace Baithak.Engine.Assets;

/// <summary>
/// Supplies the pixels of vector pictures at the window's scale. Workers rasterise them into a folder; a draw only ever reads that
/// folder, and the rasters drawn longest ago leave memory when it is full, as do those that no screen on show has used for a while.
/// Until a raster is ready, one of another scale shows.
/// </summary>
/// <param name="folder">Processes may share it.</param>
public sealed class PictureCache(string folder)
{
    /// <summary>
    /// A raster that has gone unused through so many sweeps, some fifteen seconds, leaves memory; its file stays, to be mapped again.
    /// A picture that is only briefly off show, as a turn ring's red, stays.
    /// </summary>
    private const int UnusedSweeps = 8;

    private static readonly int MostWorkers = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>
    /// Drawing ahead is not urgent, and each picture in hand holds its document, its pixels and their garbage: four at once made a
    /// first start's memory peak some 30 MB higher than two do, for little gain in time.
    /// </summary>
    private static readonly int MostAhead = Math.Min(MostWorkers, 2);

    /// <summary>
    /// A picture of so many pixels or more is drawn by one worker at a time. A backdrop's layers and filters take some 30 MB while it is
    /// drawn, and two at once made a first start's peak.
    /// </summary>
    private const long LargeArea = 512 * 1024;

    /// <summary>How long the tidy-up waits at most for a collection that it has started, far longer than one takes, and how often it
    /// looks.</summary>
    private static readonly TimeSpan MostCollectionWait = TimeSpan.FromSeconds(5), CollectionPoll = TimeSpan.FromMilliseconds(5);

    // Dragging the window's edge passes through many scales, and only the last deserves all the pictures.
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(0.75);

    private readonly RasterFiles _files = new(folder);
    private readonly Lock _lock = new();
    private readonly Lock _drawingLarge = new();
    private readonly List<SvgPicture> _inMemory = [];
    private readonly List<Func<SvgPicture>> _prepared = [];
    private readonly Queue<SvgPicture> _awaited = [];
    private readonly Queue<Func<SvgPicture>> _backlog = [];
    private float _scale;
    private long _uses;
    private int _sweep;
    private int _workers;
    private int _unprepared;
    private bool _hasRasterised;

    /// <summary>A folder for all of the user's tests and tools.</summary>
    public static string SharedFolder { get; } = Path.Combine(Path.GetTempPath(), $"baithak-pictures-{Environment.UserName}");

    /// <summary>For tests and tools: it <see cref="Waits"/>, and uses the <see cref="SharedFolder"/>.</summary>
    public static PictureCache ForHeadlessRuns { get; } = new(SharedFolder) { Waits = true };

    /// <summary>Makes a draw wait for its rasters, so that every frame is complete. Nothing is then made ahead of time.</summary>
    public bool Waits { get; init; }

    /// <summary>The memory for rasters, in bytes, up to a scale of 1.5. Beyond that it grows with the window's area.</summary>
    public long Budget { get; init; } = 96L << 20;

    public long BytesInMemory { get; private set; }

    /// <summary>From 0 to 1: how many of the pictures given to <see cref="AssetStore.PreparePictures"/> are ready.</summary>
    public float Progress => _unprepared == 0 ? 1 : 1 - ((float)_unprepared / _prepared.Count);

    internal void Prepare(IEnumerable<Func<SvgPicture>> pictures)
    {
        if (Waits)
        {
            return;
        }

        lock (_lock)
        {
            _scale = Screen.Scale;
            foreach (var picture in pictures)
            {
                _prepared.Add(picture);
                _backlog.Enqueue(picture);
                _unprepared++;
            }

            StartWorkers();
        }
    }

    internal SKImage? GetImage(SvgPicture picture)
    {
        var (pixels, scale) = (picture.Pixels, Screen.Scale);
        (pixels.LastUse, pixels.SeenInSweep) = (++_uses, _sweep);
        if ((pixels.Scale != scale || pixels.Image is null) && !pixels.IsFaulty)
        {
            Refresh(picture, scale);
        }

        return pixels.Image;
    }

    /// <summary>Counts the picture as used in this sweep although nothing has drawn it. Only the drawing thread calls it.</summary>
    internal void MarkOnShow(SvgPicture picture) => picture.Pixels.SeenInSweep = _sweep;

    /// <summary>
    /// Counts every raster as unused through the last sweeps, so that the next end of a sweep lets go of all but what is marked on show
    /// or drawn before it. Only the drawing thread calls it.
    /// </summary>
    internal void CountAllAsLongUnused() => _sweep += UnusedSweeps;

    /// <summary>
    /// Ends a sweep: lets go of the rasters that have been neither drawn nor marked on show through the last few, as those of a closed
    /// screen. Only the drawing thread calls it, after marking what it shows.
    /// </summary>
    /// <param name="lettingGo">Takes the rasters let go of, undisposed: the caller disposes them, with what it kept of them.</param>
    internal void LetGoOfUnused(List<SKImage> lettingGo)
    {
        for (var i = _inMemory.Count - 1; i >= 0; i--)
        {
            if (_sweep - _inMemory[i].Pixels.SeenInSweep >= UnusedSweeps && TakeOut(_inMemory[i]) is { } image)
            {
                lettingGo.Add(image);
            }
        }

        _sweep++;
    }

    private void Refresh(SvgPicture picture, float scale)
    {
        var pixels = picture.Pixels;
        if (Waits)
        {
            Show(picture, Produce(picture, scale), scale);
            return;
        }

        (SKImage Image, float Scale)? delivered;
        float stored;
        lock (_lock)
        {
            (delivered, pixels.Delivered, stored) = (pixels.Delivered, null, pixels.StoredScale);
        }

        if (delivered is { } raster)
        {
            Show(picture, raster.Image, raster.Scale);
        }
        else if (stored != scale && FromFolder(picture, scale) is { } ready)
        {
            Show(picture, ready, scale);
            lock (_lock)
            {
                pixels.StoredScale = scale;
            }
        }
        else if (stored > 0 && (pixels.Image is null || stored == scale))
        {
            Show(picture, _files.Read(picture.KeyAt(stored), picture.InfoAt(stored)), stored);
        }

        if (pixels.Image is null || pixels.Scale != scale)
        {
            Request(picture, scale);
        }
    }

    /// <summary>
    /// The raster of a new scale that an earlier turn or start left in the folder, once for each scale: the screen that turns upright
    /// for the wallet, and back, then shows its art at once at the scale it is drawn, not stretched from the old one until a worker
    /// has got to it. A picture whose markup has not been read yet waits for the worker.
    /// </summary>
    private SKImage? FromFolder(SvgPicture picture, float scale)
    {
        if (picture.Pixels.LookedUpScale == scale || !picture.IsKeyKnown)
        {
            return null;
        }

        picture.Pixels.LookedUpScale = scale;
        return _files.Read(picture.KeyAt(scale), picture.InfoAt(scale));
    }

    private void Request(SvgPicture picture, float scale)
    {
        lock (_lock)
        {
            if (scale != _scale)
            {
                _scale = scale;
                _ = PrepareAgainOnceSettled(scale);
            }

            if (!picture.Pixels.IsRequested)
            {
                picture.Pixels.IsRequested = true;
                _awaited.Enqueue(picture);
                StartWorkers();
            }
        }
    }

    private async Task PrepareAgainOnceSettled(float scale)
    {
        await Task.Delay(SettlingTime).ConfigureAwait(false);
        lock (_lock)
        {
            if (scale == _scale)
            {
                _unprepared += _prepared.Count - _backlog.Count;
                _backlog.Clear();
                _prepared.ForEach(_backlog.Enqueue);
                StartWorkers();
            }
        }
    }

    private void Show(SvgPicture picture, SKImage? image, float scale)
    {
        if (image is null)
        {
            return;
        }

        Evict(picture);
        var budget = Budget * MathF.Max(1, scale * scale / 2.25f);
        while (_inMemory.Count > 0 && BytesInMemory + image.Info.BytesSize > budget)
        {
            Evict(_inMemory.MinBy(static other => other.Pixels.LastUse)!);
        }

        (picture.Pixels.Image, picture.Pixels.Scale) = (image, scale);
        BytesInMemory += image.Info.BytesSize;
        _inMemory.Add(picture);
    }

    private void Evict(SvgPicture picture)
    {
        if (TakeOut(picture) is { } image)
        {
            image.Dispose();
            Painter.NotePicturesGone();
        }
    }

    /// <summary>Takes a picture's raster out of memory's count, leaving it undisposed.</summary>
    private SKImage? TakeOut(SvgPicture picture)
    {
        if (picture.Pixels.Image is not { } image)
        {
            return null;
        }

        BytesInMemory -= image.Info.BytesSize;
        _inMemory.Remove(picture);
        picture.Pixels.Image = null;
        return image;
    }

    private void StartWorkers()
    {
        for (; _workers < Math.Min(MostWorkers, _awaited.Count + Math.Min(_backlog.Count, MostAhead)); _workers++)
        {
            new Thread(Work) { IsBackground = true, Name = "Pictures", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    private void Work()
    {
        while (true)
        {
            SvgPicture? awaited;
            Func<SvgPicture>? ahead = null;
            float scale;
            lock (_lock)
            {
                if (!_awaited.TryDequeue(out awaited) && (_workers > MostAhead || !_backlog.TryDequeue(out ahead)))
                {
                    _workers--;
                    return;
                }

                scale = _scale;
            }

            if (awaited is not null)
            {
                Deliver(awaited, scale);
                continue;
            }

            Log.Guard(() => Store(ahead!(), scale));
            bool isLast;
            lock (_lock)
            {
                isLast = --_unprepared == 0;
            }

            if (isLast)
            {
                TidyUp();
            }
        }
    }

    /// <summary>
    /// Rasterising everything leaves a great deal of garbage behind, most of it outside the collector's sight: the drawing library's
    /// native objects go only as their wrappers' finalisers run. A full collection beside the game finds the wrappers, the finalisers
    /// free what they hold, and a second one takes the wrappers themselves. The game's thread stops only for a moment at each
    /// collection's start and end, where the blocking collections that this once asked for stopped every thread, the login's frames
    /// among them.
    /// </summary>
    private void TidyUp()
    {
        if (Interlocked.Exchange(ref _hasRasterised, false))
        {
            _files.Trim();
            SKGraphics.PurgeResourceCache();
            _ = CollectBesideTheGame();
        }

        // The runtime tells of a collection beside the game once it has ended; one that it runs blocking instead, as it may, is told
        // among those.
        static async Task CollectBesideTheGame()
        {
            for (var pass = 0; pass < 2; pass++)
            {
                var (besides, blocking) = (Ended(GCKind.Background), Ended(GCKind.FullBlocking));
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                for (var waited = TimeSpan.Zero; waited < MostCollectionWait && Ended(GCKind.Background) == besides
                    && Ended(GCKind.FullBlocking) == blocking; waited += CollectionPoll)
                {
                    await Task.Delay(CollectionPoll).ConfigureAwait(false);
                }

                GC.WaitForPendingFinalizers();
            }
        }

        static long Ended(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;
    }

    private void Deliver(SvgPicture picture, float scale)
    {
        var image = Produce(picture, scale);
        lock (_lock)
        {
            var pixels = picture.Pixels;
            pixels.Delivered?.Image.Dispose();
            pixels.Delivered = image is null ? null : (image, scale);
            pixels.StoredScale = scale;
            pixels.IsRequested = false;
            pixels.Revision++;
        }
    }

    private void Store(SvgPicture picture, float scale)
    {
        if (picture.Pixels.IsFaulty)
        {
            return;
        }

        if (!_files.Contains(picture.KeyAt(scale)))
        {
            Produce(picture, scale)?.Dispose();
        }

        lock (_lock)
        {
            picture.Pixels.StoredScale = scale;
        }
    }

    private SKImage RasteriseAlone(SvgPicture picture, float scale)
    {
        lock (_drawingLarge)
        {
            return picture.Rasterise(scale);
        }
    }

    /// <summary>The raster from disk, or else a new one; null for a faulty picture, which is logged once.</summary>
    private SKImage? Produce(SvgPicture picture, float scale)
    {
        try
        {
            var key = picture.KeyAt(scale);
            if (_files.Read(key, picture.InfoAt(scale)) is { } stored)
            {
                return stored;
            }

            var image = picture.InfoAt(scale) is var info && (long)info.Width * info.Height >= LargeArea
                ? RasteriseAlone(picture, scale)
                : picture.Rasterise(scale);
            _files.Write(key, image);
            _hasRasterised = true;
            return image;
        }
        catch (Exception error)
        {
            picture.Pixels.IsFaulty = true;
            Log.Error($"The picture {picture.Name} cannot be drawn: {error.Message}");
            return null;
        }
    }
}
