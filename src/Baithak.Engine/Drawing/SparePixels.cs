using System.Collections.Concurrent;
using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>
/// The pixels that blurred copies let go of, kept for the next copies to draw into. A dialog's copy of the whole screen, made anew
/// in the frame that opens it, first touched its memory there, which the system hands out a page at a time: some 5 ms on top of the
/// blurring, in the stake chooser's tap. Only a few of the largest are kept, about one whole-screen copy's worth.
/// </summary>
internal sealed class SparePixels : IDisposable
{
    /// <summary>A whole-screen copy's three: its small sharp and soft copies and the soft one spread out.</summary>
    private const int Most = 3;

    /// <summary>
    /// The most that the kept pixels take, in halves of the largest kept. A copy's small sharp and soft ones take a tenth of its
    /// spread one between them; two spread ones kept, as a copy that grew while its dialog popped in gave back both its own and the
    /// one it grew from, held a whole screen's pixels more at every table after.
    /// </summary>
    private const int MostHalves = 3;

    /// <summary>Pixels of so many bytes or more are mapped apart, and counted against <see cref="MostHalves"/>.</summary>
    private const int Large = 256 << 10;

    /// <summary>
    /// How many times the pixels asked for a spare may hold. A small copy drawn into a spread one's pixels left the spread one to be
    /// made anew, and kept both.
    /// </summary>
    private const int MostOversize = 4;

    private readonly List<SKBitmap> _spares = [];

    /// <summary>What a worker has made ahead, not yet taken in.</summary>
    private readonly ConcurrentQueue<SKBitmap> _made = new();

    private Task? _making;

    /// <summary>Whether the spares are let go of, so that a worker still making some lets go of them too.</summary>
    private volatile bool _disposed;

    /// <summary>How many are kept.</summary>
    public int Count
    {
        get
        {
            TakeInMade();
            return _spares.Count;
        }
    }

    /// <summary>What the kept pixels take, in bytes.</summary>
    public long Bytes
    {
        get
        {
            TakeInMade();
            var bytes = 0L;
            foreach (var spare in _spares)
            {
                bytes += spare.ByteCount;
            }

            return bytes;
        }
    }

    /// <summary>
    /// Pixels of at least <paramref name="info"/>'s size and of its kind, clear within that size: the smallest spare that holds it,
    /// or new ones. A larger spare is drawn into from its top-left corner, across its own rows.
    /// </summary>
    public SKBitmap Take(SKImageInfo info)
    {
        TakeInMade();
        var best = -1;
        for (var i = 0; i < _spares.Count; i++)
        {
            var spare = _spares[i];
            if (Fits(spare, info) && spare.ColorType == info.ColorType && spare.AlphaType == info.AlphaType
                && (best < 0 || spare.ByteCount < _spares[best].ByteCount))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            var made = new SKBitmap(info);
            made.Erase(SKColors.Transparent);
            return made;
        }

        var taken = _spares[best];
        _spares.RemoveAt(best);
        taken.Erase(SKColors.Transparent, new SKRectI(0, 0, info.Width, info.Height));
        return taken;
    }

    /// <summary>
    /// Keeps pixels for a later <see cref="Take"/>: the largest kept, and of the rest, largest first, those that keep the count and the
    /// large pixels' bytes within one whole-screen copy's; the others are let go of.
    /// </summary>
    public void Give(SKBitmap pixels)
    {
        _spares.Add(pixels);
        if (_spares.Count == 1)
        {
            return;
        }

        // Chosen largest first, in place: which spare a blur draws into shows in its pixels, so those kept keep their order.
        Span<bool> seen = stackalloc bool[_spares.Count];
        Span<bool> keeps = stackalloc bool[_spares.Count];
        var (budget, kept) = (0L, 0);
        for (var chosen = 0; chosen < _spares.Count; chosen++)
        {
            var next = -1;
            for (var i = 0; i < _spares.Count; i++)
            {
                next = !seen[i] && (next < 0 || _spares[i].ByteCount > _spares[next].ByteCount) ? i : next;
            }

            seen[next] = true;
            var bytes = _spares[next].ByteCount < Large ? 0 : _spares[next].ByteCount;
            budget = chosen == 0 ? (long)_spares[next].ByteCount * MostHalves / 2 : budget;
            if (kept < Most && bytes <= budget)
            {
                (keeps[next], budget, kept) = (true, budget - bytes, kept + 1);
            }
        }

        for (var i = _spares.Count - 1; i >= 0; i--)
        {
            if (!keeps[i])
            {
                _spares[i].Dispose();
                _spares.RemoveAt(i);
            }
        }
    }

    /// <summary>Whether a spare holds pixels of the size without being far larger.</summary>
    private static bool Fits(SKBitmap spare, SKImageInfo info) =>
        spare.Width >= info.Width && spare.Height >= info.Height && spare.ByteCount <= info.BytesSize64 * MostOversize;

    /// <summary>
    /// The sizes, the largest first, without the library's sort, whose code over sizes was compiled in the frame of its first use; but
    /// in the order that it gave, which decides the spares that the blurs draw into and so shows in their pixels: for the three that a
    /// blur asks, its three exchanges, and otherwise the insertion that it makes of a few.
    /// </summary>
    internal static SKImageInfo[] LargestFirst(ReadOnlySpan<SKImageInfo> sizes)
    {
        var sorted = sizes.ToArray();
        if (sorted.Length == 3)
        {
            LargerFirst(sorted, 0, 1);
            LargerFirst(sorted, 0, 2);
            LargerFirst(sorted, 1, 2);
            return sorted;
        }

        for (var i = 1; i < sorted.Length; i++)
        {
            var info = sorted[i];
            var at = i;
            for (; at > 0 && sorted[at - 1].BytesSize64 < info.BytesSize64; at--)
            {
                sorted[at] = sorted[at - 1];
            }

            sorted[at] = info;
        }

        return sorted;
    }

    private static void LargerFirst(SKImageInfo[] sizes, int first, int second)
    {
        if (sizes[second].BytesSize64 > sizes[first].BytesSize64)
        {
            (sizes[first], sizes[second]) = (sizes[second], sizes[first]);
        }
    }

    /// <summary>
    /// Makes pixels of these sizes on a worker, and touches them, unless spares already hold them; they join the spares at the next
    /// call made after the worker has finished.
    /// </summary>
    /// <returns>The worker's work, done once the pixels are made.</returns>
    public Task MakeAhead(ReadOnlySpan<SKImageInfo> sizes)
    {
        TakeInMade();
        var wanted = new List<SKImageInfo>(sizes.Length);
        var held = new List<SKBitmap>(_spares);
        var largestFirst = LargestFirst(sizes);
        foreach (var info in largestFirst)
        {
            var fits = held.FindIndex(spare => Fits(spare, info));
            if (fits >= 0)
            {
                held.RemoveAt(fits);
            }
            else
            {
                wanted.Add(info);
            }
        }

        if (wanted.Count == 0 || _making is { IsCompleted: false })
        {
            return _making ?? Task.CompletedTask;
        }

        return _making = Task.Run(() =>
        {
            foreach (var info in wanted)
            {
                var made = new SKBitmap(info);
                made.Erase(SKColors.Transparent);
                _made.Enqueue(made);
            }

            if (_disposed)
            {
                LetGoOfMade();
            }
        });
    }

    private void LetGoOfMade()
    {
        while (_made.TryDequeue(out var made))
        {
            made.Dispose();
        }
    }

    /// <summary>Takes in what a worker has made ahead.</summary>
    private void TakeInMade()
    {
        while (_made.TryDequeue(out var made))
        {
            Give(made);
        }
    }

    public void Dispose()
    {
        _disposed = true;
        LetGoOfMade();
        foreach (var spare in _spares)
        {
            spare.Dispose();
        }

        _spares.Clear();
    }
}
