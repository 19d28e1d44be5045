using System.Runtime.InteropServices;

namespace Baithak.Bench;

/// <summary>
/// Times frames by the wall clock. With BENCH_CLOCK=thread (Linux) it counts only the thread's own processor time, which holds steady
/// on a busy machine but misses waits for the disk, for locks and for the collector.
/// </summary>
internal static class FrameClock
{
    private const int ThreadTimeClock = 3;

    private static readonly bool CountsThreadTime = Environment.GetEnvironmentVariable("BENCH_CLOCK") is "thread";

    public static TimeSpan Now => CountsThreadTime ? ThreadTime : Stopwatch.GetElapsedTime(0);

    /// <summary>The processor time that the calling thread has taken, or zero where it cannot be told.</summary>
    public static TimeSpan ThreadTime => GetTime(ThreadTimeClock, out var time) == 0
        ? TimeSpan.FromSeconds(time.Seconds + (time.Nanoseconds / 1e9))
        : TimeSpan.Zero;

    /// <summary>
    /// The pages that the calling thread has touched for the first time, each a fault that the system serves; zero where it cannot
    /// be told.
    /// </summary>
    public static unsafe long PageFaults
    {
        get
        {
            const int OfTheThread = 1;
            const int MinorFaults = 8;
            var usage = stackalloc long[18];
            return GetUsage(OfTheThread, usage) == 0 ? usage[MinorFaults] + usage[MinorFaults + 1] : 0;
        }
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern unsafe int GetUsage(int who, long* usage);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);

    private readonly record struct Moment(long Seconds, long Nanoseconds);
}
