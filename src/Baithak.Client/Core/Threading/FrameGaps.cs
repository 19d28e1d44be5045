using System.Diagnostics;

namespace poke;

/// <summary>
/// Lets a worker that runs beside the first screens, building what their first uses would otherwise build in a frame, work in short
/// steps between frames, while the game's thread waits for its next: the collections that its garbage sets off then stop the game
/// there. A step that outlasts the gap, after a frame that left little of its time, or a piece of work longer than a step, runs on
/// beside the next frame. A host that shows frames opens a gap after each one; until a host has opened one, the workers run freely.
/// Safe on any thread.
/// </summary>
public static class FrameGaps
{
    /// <summary>How long one step may run before it waits for the next gap: the window at 60 frames a second has some 6 ms between
    /// the login's frames on a loaded machine.</summary>
    private static readonly TimeSpan StepTime = TimeSpan.FromMilliseconds(3);

    /// <summary>What one step may allocate: under the young generation's budget, so that a step sets off at most one collection.</summary>
    private const long StepBytes = 3 << 20;

    /// <summary>
    /// When no frame has been shown for this long, the workers step without waiting, until frames come again: the host is not
    /// showing any (it is minimised, closing, or waiting for the workers themselves). Longer than the slowest frame.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The workers' garbage that a step's end collects, while the game's thread still waits for its frame: left to the young generation,
    /// whose budget the workers' steps had all but filled, it was collected in the frame that allocated next, the reply to signing in
    /// (a pause of some 12 ms with 5 MB promoted).
    /// </summary>
    private const long GarbageCollectedAtStepEnd = 1 << 20;

    /// <summary>
    /// What a step leaves before the host's next frame, when the host tells when that begins: a step that ran on into it, and the
    /// collection that ends a step, stopped the game there, on a machine whose cores are all busy.
    /// </summary>
    private static readonly TimeSpan BeforeNextFrame = TimeSpan.FromMilliseconds(1);

    /// <summary>The least of a gap worth a step, or of the piece just done if that was longer: after a frame that left less, the
    /// workers wait for the next gap.</summary>
    private static readonly TimeSpan LeastStep = TimeSpan.FromMilliseconds(1);

    /// <summary>What a step's collection takes at most, on a loaded machine.</summary>
    private static readonly TimeSpan Collection = TimeSpan.FromMilliseconds(3);

    /// <summary>The longest piece of work whose like a worker waits to fit in a gap: one longer begins in a gap that leaves this.</summary>
    private static readonly TimeSpan LongestFitted = TimeSpan.FromMilliseconds(8);

    /// <summary>Gaps too short that a worker lets go by in a row, before it takes a step in one anyway, so that heavy frames one after
    /// another do not keep the workers from their work.</summary>
    private const int MostGapsPassed = 3;

    /// <summary>When the host begins its next frame, for the gap that the next <see cref="Open"/> opens; 0 if it has not told.</summary>
    private static long _nextFrame;

    /// <summary>When the steps in the gap open now end at the latest.</summary>
    private static long _gapEnds = long.MaxValue;

    /// <summary>What the process had allocated at the workers' last collection.</summary>
    private static long _allocatedAtCollection;

    /// <summary>Locked with the monitor, which the workers wait on.</summary>
    private static readonly object Gate = new();
    private static readonly List<Worker> Workers = [];
    private static long _gaps;
    private static long _lastOpened;

    /// <summary>
    /// The worker whose step runs now in a gap, if any: one at a time, so that a step that runs on past its gap takes one core beside
    /// the game's thread, not one for each worker. The messages' and the templates' workers, each running on into the login's frames,
    /// left a loaded machine's game thread waiting for a core for half of some. With no frame for a while, the workers step freely.
    /// </summary>
    private static Worker? _stepping;
    private static volatile bool _paced;

    /// <summary>
    /// A frame has been shown: the workers may take a step until the host begins the next. Each is busy for a host that steps the
    /// clock only while nothing is under way (<see cref="NetTraffic"/>) from now until its step ends.
    /// </summary>
    public static void Open()
    {
        lock (Gate)
        {
            _paced = true;
            _gaps++;
            _lastOpened = Stopwatch.GetTimestamp();
            var next = Interlocked.Exchange(ref _nextFrame, 0);
            _gapEnds = next == 0 ? long.MaxValue : next - (long)(BeforeNextFrame.TotalSeconds * Stopwatch.Frequency);
            foreach (var worker in Workers)
            {
                SetBusy(worker, true);
            }

            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Tells when the host's next frame begins, from now, so that the steps in the gap after this frame end before it.</summary>
    public static void NextFrameIn(TimeSpan time) =>
        Interlocked.Exchange(ref _nextFrame, Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency));

    /// <summary>Takes part in the gaps on this thread until the worker is disposed.</summary>
    public static Worker Join() => new();

    /// <summary>
    /// Whether a host that steps its clock only while nothing is under way waits for the workers' steps; true by default. One that
    /// keeps a window's time instead, beginning its next frame when it is due whatever the workers do, turns it off, so that a step
    /// or its collection that runs past its gap falls in that frame, as in the window.
    /// </summary>
    public static bool HostWaits { get; set; } = true;

    /// <summary>Whether any worker takes part in the gaps now.</summary>
    public static bool AnyWorker
    {
        get
        {
            lock (Gate)
            {
                return Workers.Count > 0;
            }
        }
    }

    private static void SetBusy(Worker worker, bool busy)
    {
        if (HostWaits || !busy)
        {
            NetTraffic.SetBusy(worker, busy);
        }
    }

    /// <summary>One worker's steps. Use it on the one thread that it was made on.</summary>
    public sealed class Worker : IDisposable
    {
        private long _gap;
        private long _stepBegan;
        private long _pieceBegan;
        private long _allocatedBefore;
        private int _gapsPassed;

        internal Worker()
        {
            lock (Gate)
            {
                _gap = _gaps;
                Workers.Add(this);
            }
        }

        /// <summary>Before each piece of work: goes on within the step, or ends it and waits for the next gap.</summary>
        public void Next()
        {
            // A piece begins only where one as long as the last ends before the next frame, up to a limit: a piece that began just
            // before a frame ran on into it, and took the frame's core.
            var now = Stopwatch.GetTimestamp();
            var piece = _pieceBegan == 0 ? 0 : Math.Min(now - _pieceBegan, (long)(LongestFitted.TotalSeconds * Stopwatch.Frequency));
            if (!_paced || (_stepBegan != 0 && Stopwatch.GetElapsedTime(_stepBegan) < StepTime
                                           && GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore < StepBytes
                                           && now + piece < Volatile.Read(ref _gapEnds)))
            {
                _pieceBegan = now;
                return;
            }

            // A step that ends near its gap's end, or past it, collects at the beginning of the next gap, not in the frame that begins
            // soon: a message that outlasted its gap collected for some 4 ms in the lobby's making frame.
            var overran = _stepBegan != 0
                && now + Math.Max(piece, (long)(Collection.TotalSeconds * Stopwatch.Frequency)) >= Volatile.Read(ref _gapEnds);
            if (_stepBegan != 0 && !overran)
            {
                CollectGarbage();
            }

            lock (Gate)
            {
                // A step that outlasted its gap waits for a frame shown after it.
                _gap = _stepBegan == 0 ? _gap : _gaps;
                LeaveStep();
                var opened = false;
                while (true)
                {
                    for (var left = Patience - Stopwatch.GetElapsedTime(_lastOpened); _gap == _gaps && left > TimeSpan.Zero;
                         left = Patience - Stopwatch.GetElapsedTime(_lastOpened))
                    {
                        _ = Monitor.Wait(Gate, left);
                    }

                    // Another worker's step runs in a gap: this one waits for it to end, and then for a gap, or a while without
                    // frames, when the workers step freely, as none stops a frame.
                    if (_gap != _gaps && _stepping is not null)
                    {
                        _ = Monitor.Wait(Gate, Patience);
                        continue;
                    }

                    // Woken by a gap too short for a step, the worker lets it go by, unless it has let a few go by already. With no
                    // frame for a while, no frame is near.
                    opened = _gap != _gaps;
                    _gap = _gaps;
                    _gapEnds = opened ? _gapEnds : long.MaxValue;
                    if (!opened || _gapsPassed >= MostGapsPassed
                                || _gapEnds - Stopwatch.GetTimestamp()
                                   >= Math.Max(piece, (long)(LeastStep.TotalSeconds * Stopwatch.Frequency)))
                    {
                        break;
                    }

                    _gapsPassed++;
                    SetBusy(this, false);
                }

                (_gapsPassed, _stepping) = (0, opened ? this : _stepping);
                SetBusy(this, true);
            }

            if (overran)
            {
                CollectGarbage();
            }

            (_stepBegan, _allocatedBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            _pieceBegan = _stepBegan;
        }

        /// <summary>The young generations collected as a step ends, if the workers have left garbage enough since the last time.</summary>
        private static void CollectGarbage()
        {
            var allocated = GC.GetTotalAllocatedBytes();
            if (allocated - Interlocked.Read(ref _allocatedAtCollection) >= GarbageCollectedAtStepEnd)
            {
                GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
                Interlocked.Exchange(ref _allocatedAtCollection, GC.GetTotalAllocatedBytes());
            }
        }

        public void Dispose()
        {
            lock (Gate)
            {
                _ = Workers.Remove(this);
                LeaveStep();
            }
        }

        /// <summary>
        /// Lets the other workers step while this one works on without waiting for the gaps, as a sign-in hurries its messages: what
        /// hurries holds back no other worker's work.
        /// </summary>
        public void LetOthersStep()
        {
            lock (Gate)
            {
                if (_stepping == this)
                {
                    _stepping = null;
                    Monitor.PulseAll(Gate);
                }
            }
        }

        /// <summary>Ends this worker's step, if one runs, for another's to begin. Call it holding the gate.</summary>
        private void LeaveStep()
        {
            SetBusy(this, false);
            if (_stepping == this)
            {
                _stepping = null;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
