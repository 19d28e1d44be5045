using System.Diagnostics;

namespace Baithak.Bench;

/// <summary>The system's monotonic clock, by which the frame list, the compiler's list and a profiler's samples are stamped.</summary>
internal static class Monotonic
{
    public static double Seconds => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;
}
