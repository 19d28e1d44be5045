using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Baithak.Bench;

/// <summary>
/// Watches the window's resident memory from a thread of its own, and keeps what it was made of at its highest: the collector's heap
/// and what it has committed, Skia's caches, the rasters in memory, and the process's anonymous and file-backed pages. The peak of
/// <see cref="PilotedWindow.PeakMemory"/> is the system's, taken between looks, so the census's is a little lower.
/// </summary>
internal sealed partial class MemoryCensus : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private long _highest;
    private long _systemPeak;
    private int[] _collections = Collections();
    private readonly List<(long Rise, string Told)> _unseen = [];

    public MemoryCensus()
    {
        _thread = new Thread(Watch) { IsBackground = true, Name = nameof(MemoryCensus) };
        _thread.Start();
    }

    /// <summary>What the memory was made of at its highest yet, in megabytes.</summary>
    public string AtPeak { get; private set; } = "";

    /// <summary>
    /// The largest rises of the system's peak that no look saw, each with the collections that ran since the look before: a blocking
    /// collection stops this thread too, so what it takes and gives back between two looks shows only in the system's peak.
    /// </summary>
    public string Unseen
    {
        get
        {
            lock (_unseen)
            {
                return string.Join("; ", _unseen.OrderByDescending(rise => rise.Rise).Take(4).Select(rise => rise.Told));
            }
        }
    }

    /// <summary>Forgets the highest yet, to find a new span's own.</summary>
    public void StartAnew()
    {
        lock (_unseen)
        {
            (_highest, _systemPeak) = (0, 0);
            _unseen.Clear();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _stop.Dispose();
    }

    private void Watch()
    {
        while (!_stop.Token.WaitHandle.WaitOne(Every))
        {
            var status = Status();
            var resident = status.GetValueOrDefault("VmRSS");
            var collections = Collections();
            var systemPeak = status.GetValueOrDefault("VmHWM");
            if (systemPeak > _systemPeak && systemPeak > resident + (1 << 20) && _systemPeak > 0)
            {
                NoteUnseen(systemPeak, resident, collections);
            }

            (_systemPeak, _collections) = (systemPeak, collections);
            if (resident > _highest)
            {
                _highest = resident;
                AtPeak = Describe(status);
            }
        }
    }

    private void NoteUnseen(long systemPeak, long resident, int[] collections)
    {
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        var ran = string.Join("/", collections.Select((count, generation) => count - _collections[generation]));
        var told = $"to {Mb(systemPeak)} MB (+{Mb(systemPeak - _systemPeak)}, {Mb(resident)} at the next look) "
            + $"at {Environment.TickCount64 / 1000.0:0.0} s, collections by generation since the look before {ran}, the last of "
            + $"generation {last.Generation}{(last.Compacted ? " compacting" : "")}{(last.Concurrent ? " beside the game" : "")}, "
            + $"its heap {Mb(last.HeapSizeBytes)} after, {Mb(last.TotalCommittedBytes)} committed, {Mb(last.PromotedBytes)} promoted";
        lock (_unseen)
        {
            _unseen.Add((systemPeak, told));
        }
    }

    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];

    private static string Describe(Dictionary<string, long> status)
    {
        var collector = GC.GetGCMemoryInfo();
        return $"resident {Mb(status.GetValueOrDefault("VmRSS"))} MB: anonymous {Mb(status.GetValueOrDefault("RssAnon"))}, "
            + $"from files {Mb(status.GetValueOrDefault("RssFile"))}, shared {Mb(status.GetValueOrDefault("RssShmem"))}; "
            + $"the managed heap {Mb(collector.HeapSizeBytes)} after the last collection, {Mb(GC.GetTotalMemory(false))} now, "
            + $"{Mb(collector.TotalCommittedBytes)} committed, {Mb(collector.FragmentedBytes)} of it free; "
            + $"Skia's caches {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())} and fonts {Mb(SKGraphics.GetFontCacheUsed())}; "
            + $"rasters in memory {Mb(AssetStore.Current.Pictures.BytesInMemory)}; the scripts {Mb(ScriptBytes())}; {NativeHeap()}; "
            + Mappings();
    }

    private static long ScriptBytes()
    {
        try
        {
            return XLuaMgr.env?.BytesInUse ?? 0;
        }
        catch (NullReferenceException)
        {
            return 0;
        }
    }

    /// <summary>What the C library's heap holds: its arenas, in use and free, and the large blocks that it maps apart.</summary>
    private static string NativeHeap()
    {
        try
        {
            var heap = mallinfo2();
            return $"the C library's heap {Mb((long)heap.Arena)} in arenas, {Mb((long)heap.InUse)} of it in use and "
                + $"{Mb((long)heap.Free)} free, {Mb((long)heap.MappedBytes)} in {heap.MappedBlocks} blocks mapped apart";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no C library's heap to read";
        }
    }

    /// <summary>
    /// The resident private pages by what they are: the C library's arenas and large blocks cannot be told from the runtime's heaps by
    /// their mappings, so the largest anonymous mappings are listed by size, and the threads' stacks counted.
    /// </summary>
    private static string Mappings()
    {
        var anonymous = new List<(long Size, long Resident)>();
        var (size, resident, named, isAnonymous) = (0L, 0L, "", false);
        var byFile = new Dictionary<string, long>();
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                Flush();
                var range = fields[0].Split('-');
                size = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                    - long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                named = fields.Length > 5 ? string.Join(' ', fields[5..]) : "";
                isAnonymous = named is "" or "[heap]" || named.StartsWith("[anon", StringComparison.Ordinal);
                resident = 0;
            }
            else if (fields is [var field, var kilobytes, "kB"] && field == (isAnonymous ? "Anonymous:" : "Rss:"))
            {
                resident = long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
            }
        }

        Flush();
        var largest = anonymous.OrderByDescending(mapping => mapping.Resident).Take(12)
            .Select(mapping => $"{Mb(mapping.Resident)}/{Mb(mapping.Size)}");
        var small = anonymous.Where(mapping => mapping.Resident < 1 << 20).Sum(mapping => mapping.Resident);
        var files = byFile.OrderByDescending(file => file.Value).Take(8).Select(file => $"{Path.GetFileName(file.Key)} {Mb(file.Value)}");
        return $"anonymous pages in {anonymous.Count} mappings, the largest (MB resident/mapped) {string.Join(" ", largest)}, "
            + $"{Mb(small)} in mappings under 1 MB; the files most resident {string.Join(", ", files)}";

        void Flush()
        {
            if (resident > 0 && isAnonymous)
            {
                anonymous.Add((size, resident));
            }
            else if (resident > 0)
            {
                byFile[named] = byFile.GetValueOrDefault(named) + resident;
            }

            resident = 0;
        }
    }

    /// <summary>The process's memory lines, in bytes.</summary>
    private static Dictionary<string, long> Status()
    {
        var found = new Dictionary<string, long>();
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.Split(':', 2) is [var name, var rest] && rest.Trim().Split(' ') is [var kilobytes, "kB"])
            {
                found[name] = long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
            }
        }

        return found;
    }

    /// <summary>In the figure's megabytes, of a million bytes: in mebibytes the census read some 5% under the system's peak.</summary>
    private static long Mb(long bytes) => bytes / 1_000_000;

    [LibraryImport("libc.so.6")]
    private static partial MallocInfo mallinfo2();

    /// <summary>glibc's <c>struct mallinfo2</c>, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastBins;
        public readonly nuint MappedBlocks;
        public readonly nuint MappedBytes;
        public readonly nuint Unused;
        public readonly nuint FastBinBytes;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint TopReleasable;
    }
}
