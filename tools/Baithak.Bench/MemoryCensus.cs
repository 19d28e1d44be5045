using System.Globalization;
using SkiaSharp;

namespace Baithak.Bench;

/// <summary>
/// Watches the window's resident memory from a thread of its own, and keeps what it was made of at its highest: the collector's heap
/// and what it has committed, Skia's caches, the rasters in memory, and the process's anonymous and file-backed pages. The peak of
/// <see cref="PilotedWindow.PeakMemory"/> is the system's, taken between looks, so the census's is a little lower.
/// </summary>
internal sealed class MemoryCensus : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private long _highest;

    public MemoryCensus()
    {
        _thread = new Thread(Watch) { IsBackground = true, Name = nameof(MemoryCensus) };
        _thread.Start();
    }

    /// <summary>What the memory was made of at its highest yet, in megabytes.</summary>
    public string AtPeak { get; private set; } = "";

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
            if (resident > _highest)
            {
                _highest = resident;
                AtPeak = Describe(status);
            }
        }
    }

    private static string Describe(Dictionary<string, long> status)
    {
        var collector = GC.GetGCMemoryInfo();
        return $"resident {Mb(status.GetValueOrDefault("VmRSS"))} MB: anonymous {Mb(status.GetValueOrDefault("RssAnon"))}, "
            + $"from files {Mb(status.GetValueOrDefault("RssFile"))}, shared {Mb(status.GetValueOrDefault("RssShmem"))}; "
            + $"the managed heap {Mb(collector.HeapSizeBytes)} after the last collection, {Mb(GC.GetTotalMemory(false))} now, "
            + $"{Mb(collector.TotalCommittedBytes)} committed, {Mb(collector.FragmentedBytes)} of it free; "
            + $"Skia's caches {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())} and fonts {Mb(SKGraphics.GetFontCacheUsed())}; "
            + $"rasters in memory {Mb(AssetStore.Current.Pictures.BytesInMemory)}";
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

    private static long Mb(long bytes) => bytes >> 20;
}
