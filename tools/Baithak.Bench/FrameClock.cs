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

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);

    private readonly record struct Moment(long Seconds, long Nanoseconds);
}
