namespace Baithak.Bench;

/// <summary>
/// One frame of the game in memory: where it was, how long it took, what it drew and allocated, and the collections that ran in it,
/// youngest generation first, with the time for which they stopped the game. It began at <see cref="Began"/> on the system's
/// monotonic clock, in seconds, the clock that a sampling profiler can be told to stamp its samples with.
/// </summary>
internal sealed record Frame(
    string Place, double Ms, TimeSpan Drawing, TimeSpan Compiling, int Pixels, long Bytes, Collections Collections, double Began)
{
    /// <summary>What the frame's own thread allocated, of <see cref="Bytes"/> on all threads.</summary>
    public long OwnBytes { get; init; }

    /// <summary>
    /// What the other threads allocated between the frame before and this one, as the world waited for their work to end before the
    /// frame: the practice server's, and the client's network and workers'; and what the timers that fell due allocated on the frame's
    /// thread as the clock moved on before it: the server's delayed work and the client's heartbeat.
    /// </summary>
    public long OthersBefore { get; init; }

    /// <summary>Of <see cref="Drawing"/>, the copy of the changed pixels to the screen.</summary>
    public TimeSpan Presenting { get; init; }

    /// <summary>The processor time that the frame's thread took in it, of <see cref="Ms"/>: the rest it waited for the cores.</summary>
    public TimeSpan OnThread { get; init; }

    /// <summary>The pages that the frame's thread touched for the first time, each a fault that the system served.</summary>
    public long PageFaults { get; init; }

    public bool Drew => Pixels > 0;

    /// <summary>The numbers of the collections that ran in the frame, the runtime's count of them since the start.</summary>
    public IEnumerable<long> CollectionNumbers => Enumerable.Range(1, Collections.Young).Select(i => Collections.Before + i);

    public override string ToString() =>
        $"{Place} {Ms:0.0} ms, drawing {Drawing.TotalMilliseconds:0.0} (presenting {Presenting.TotalMilliseconds:0.0}), "
        + $"compiling {Compiling.TotalMilliseconds:0.0}, on its thread {OnThread.TotalMilliseconds:0.0}, {PageFaults} page faults, "
        + $"{Pixels} pixels, {Bytes} bytes{Collections}, at {Began:0.000000}";
}

/// <summary>How many collections of each generation ran over a while, and for how long they stopped the game.</summary>
internal readonly record struct Collections(int Young, int Middle, int Old, TimeSpan Pause, long Before = 0)
{
    public static Collections Now => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    /// <summary>Those that ran between two counts, and how many had run before them.</summary>
    public static Collections operator -(Collections after, Collections before) => new(
        after.Young - before.Young, after.Middle - before.Middle, after.Old - before.Old, after.Pause - before.Pause, before.Young);

    public override string ToString() => Young == 0 ? ""
        : $", collections {Young}/{Middle}/{Old} pausing {Pause.TotalMilliseconds:0.0}";
}
