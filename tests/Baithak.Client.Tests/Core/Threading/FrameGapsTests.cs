using System.Diagnostics;

namespace Baithak.Client.Tests.Core;

/// <summary>The gaps and the busy mark are the process's own: no other test may run beside these, whose workers and writes would
/// show in them.</summary>
[CollectionDefinition(nameof(FrameGapsTests), DisableParallelization = true)]
public sealed class FrameGapsRunAlone;

[Collection(nameof(FrameGapsTests))]
public sealed class FrameGapsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>How long the gaps wait for a frame before their workers step side by side.</summary>
    private static readonly TimeSpan NoFramesForAWhile = TimeSpan.FromMilliseconds(250);

    private bool _joined;
    private int _done;
    private int _working;
    private int _mostWorking;
    private long _lastOpened;

    [Fact]
    public void AWorkerStepsOnlyAfterAFrameIsShownAndIsBusyUntilItsStepEnds()
    {
        var worker = StartWorker();

        // A frame shown: the host that waits for quiet waits for the step, which ends by itself after a few pieces and waits for the
        // next frame, holding up nobody.
        for (var frame = 0; frame < 3; frame++)
        {
            var before = Volatile.Read(ref _done);
            FrameGaps.Open();
            Assert.True(NetTraffic.Now.Busy);
            Assert.True(SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, Patience));
            var after = Volatile.Read(ref _done);
            Assert.InRange(after - before, 1, 100);
            Assert.False(SpinWait.SpinUntil(() => Volatile.Read(ref _done) != after, TimeSpan.FromMilliseconds(20)));
            Assert.False(NetTraffic.Now.Busy);
        }

        // No more frames: after a while the worker goes on by itself, and is quiet once it has finished.
        Assert.True(SpinWait.SpinUntil(() => worker.IsCompleted, Patience));
        Assert.Equal(400, _done);
        Assert.False(NetTraffic.Now.Busy);
    }

    [Fact]
    public void AGapThatTheNextFrameLeavesTooShortIsLetGoByButNotManyInARow()
    {
        var worker = StartWorker();

        // Frames that leave no time before the next: the worker is woken, holds up nobody, and takes no step, but for one piece in
        // the fourth such gap in a row.
        var before = Volatile.Read(ref _done);
        for (var frame = 1; frame <= 4; frame++)
        {
            FrameGaps.NextFrameIn(TimeSpan.Zero);
            FrameGaps.Open();
            Assert.True(SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, Patience));
            Assert.Equal(before + (frame == 4 ? 1 : 0), Volatile.Read(ref _done));
        }

        // A frame that leaves time: a whole step, which ends before the next frame.
        before = Volatile.Read(ref _done);
        FrameGaps.NextFrameIn(TimeSpan.FromMilliseconds(100));
        FrameGaps.Open();
        Assert.True(SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, Patience));
        Assert.InRange(Volatile.Read(ref _done) - before, 2, 100);

        Assert.True(SpinWait.SpinUntil(() => worker.IsCompleted, Patience));
        Assert.Equal(400, _done);
    }

    [Fact]
    public void APieceBeginsOnlyWhereOneAsLongAsTheLastEndsBeforeTheNextFrame()
    {
        var worker = StartWorker(pieceMs: 5);

        // Gaps that leave 3 ms, too short for a piece of 5 but long enough for a step: let go by, but for the fourth in a row.
        FrameGaps.NextFrameIn(TimeSpan.FromMilliseconds(100));
        FrameGaps.Open();
        Assert.True(SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, Patience));
        var before = Volatile.Read(ref _done);
        for (var frame = 1; frame <= 4; frame++)
        {
            FrameGaps.NextFrameIn(TimeSpan.FromMilliseconds(4));
            FrameGaps.Open();
            Assert.True(SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, Patience));
            Assert.Equal(before + (frame == 4 ? 1 : 0), Volatile.Read(ref _done));
        }

        Assert.True(SpinWait.SpinUntil(() => worker.IsCompleted, Patience));
    }

    [Fact]
    public void TwoWorkersNeverStepAtOnce()
    {
        var first = StartWorker();
        var lastGap = _lastOpened;
        _joined = false;
        var second = Task.Factory.StartNew(() => Work(pieces: 400, pieceMs: 1), TaskCreationOptions.LongRunning);

        // Gaps that leave each time for a whole step, from before the second has joined until both have done: each step is one
        // worker's alone, and both get steps.
        var began = Stopwatch.GetTimestamp();
        var longestBetweenGaps = TimeSpan.Zero;
        while (!(first.IsCompleted && second.IsCompleted) && Stopwatch.GetElapsedTime(began) < Patience)
        {
            FrameGaps.NextFrameIn(TimeSpan.FromMilliseconds(20));
            FrameGaps.Open();
            var sinceLast = Stopwatch.GetElapsedTime(lastGap);
            (lastGap, longestBetweenGaps) = (Stopwatch.GetTimestamp(), sinceLast > longestBetweenGaps ? sinceLast : longestBetweenGaps);
            Thread.Sleep(2);
        }

        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Equal(800, _done);
        Assert.False(NetTraffic.Now.Busy);

        // A machine so busy that this thread showed no frame for a quarter second lets the workers step side by side, as it should.
        Assert.True(_mostWorking == 1 || longestBetweenGaps >= NoFramesForAWhile, $"side by side, with gaps {longestBetweenGaps} apart");
    }

    [Fact]
    public void AWorkerThatWorksOnUnpacedLetsTheOthersStep()
    {
        var second = StartWorker();
        using var hurried = FrameGaps.Join();
        FrameGaps.NextFrameIn(TimeSpan.FromMilliseconds(100));
        FrameGaps.Open();
        hurried.Next();

        // Stepping, and then working on without waiting for the gaps: the other worker steps in the gaps meanwhile.
        hurried.LetOthersStep();
        var before = Volatile.Read(ref _done);
        for (var frame = 0; frame < 5; frame++)
        {
            FrameGaps.NextFrameIn(TimeSpan.FromMilliseconds(20));
            FrameGaps.Open();
            Thread.Sleep(20);
        }

        Assert.True(Volatile.Read(ref _done) > before);
        hurried.Dispose();
        Assert.True(SpinWait.SpinUntil(() => second.IsCompleted, Patience));
    }

    [Fact]
    public void WithNoFramesShownForAWhileTwoWorkersStepSideBySide()
    {
        // A frame shown, then none: once the patience has run out, neither waits for the other's steps, which nobody's frame waits on.
        var first = StartWorker(pieceMs: 2);
        _joined = false;
        var second = Task.Factory.StartNew(() => Work(pieces: 400, pieceMs: 2), TaskCreationOptions.LongRunning);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _joined), Patience));

        Assert.True(SpinWait.SpinUntil(() => first.IsCompleted && second.IsCompleted, Patience));
        Assert.Equal(800, _done);
        Assert.Equal(2, _mostWorking);
    }

    /// <summary>
    /// Starts a worker of 400 pieces, a millisecond each unless told, once the gaps are paced, and lets it reach its first step: joined
    /// but not yet stepping, it is counted busy by a gap and finds itself idle as it comes to wait, for an instant.
    /// </summary>
    private Task StartWorker(int pieceMs = 1)
    {
        FrameGaps.Open();
        var worker = Task.Factory.StartNew(() => Work(pieces: 400, pieceMs), TaskCreationOptions.LongRunning);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _joined), Patience));
        FrameGaps.Open();
        _lastOpened = Stopwatch.GetTimestamp();
        Assert.True(SpinWait.SpinUntil(() => !NetTraffic.Now.Busy, Patience));
        return worker;
    }

    /// <summary>Pieces of work of as many milliseconds each.</summary>
    private void Work(int pieces, int pieceMs)
    {
        using var steps = FrameGaps.Join();
        Volatile.Write(ref _joined, true);
        for (var piece = 0; piece < pieces; piece++)
        {
            steps.Next();
            var working = Interlocked.Increment(ref _working);
            InterlockedMax(ref _mostWorking, working);
            var began = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(began) < TimeSpan.FromMilliseconds(pieceMs))
            {
            }

            _ = Interlocked.Decrement(ref _working);
            _ = Interlocked.Increment(ref _done);
        }
    }

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
        {
            _ = Interlocked.CompareExchange(ref most, value, seen);
        }
    }
}
