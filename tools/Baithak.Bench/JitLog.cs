using System.Diagnostics.Tracing;
using EventListener = System.Diagnostics.Tracing.EventListener;

namespace Baithak.Bench;

/// <summary>
/// With BENCH_JIT set, lists to the standard error the methods that the runtime compiles on the game's thread, each with when it began
/// on the system's monotonic clock, as the frame list's frames: until the login's first frame in the window, throughout in the frames.
/// Set to <c>all</c>, it lists those of every thread, each with the thread's number.
/// </summary>
internal sealed class JitLog : EventListener
{
    private const int JittingStarted = 145;

    /// <summary>Until the login's first frame.</summary>
    public static volatile bool On = true;

    /// <summary>The thread that made the log, as the system numbers it: the game's, which makes it at the start.</summary>
    private readonly long _gameThread =
        long.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(returnFinalTarget: true)!.FullName));

    private readonly bool _everyThread = Environment.GetEnvironmentVariable("BENCH_JIT") == "all";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        var here = written.OSThreadId == _gameThread;
        if (On && written.EventId == JittingStarted && (here || _everyThread) && written.Payload is { Count: >= 6 } p)
        {
            var at = Monotonic.Seconds;
            var thread = _everyThread ? $" {(here ? "game" : written.OSThreadId)}" : "";
            Console.Error.WriteLine($"JIT {at:0.000000}{thread} {p[4]}::{p[5]}");
        }
    }
}
