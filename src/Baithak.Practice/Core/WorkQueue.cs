using System.Collections.Concurrent;

namespace Baithak.Practice.Core;

/// <summary>
/// The server's one thread. Every message and timer takes its turn here, so players, tables and the database need no locks.
/// The members of the queue itself may be called from any thread.
/// </summary>
public sealed class WorkQueue : IDisposable
{
    private readonly BlockingCollection<Action> _work = [];
    private readonly Lock _gate = new();
    private readonly TimeProvider _clock;
    private readonly Action<Exception> _report;
    private readonly Thread _thread;

    /// <param name="report">Hears of work that threw. The queue goes on.</param>
    public WorkQueue(TimeProvider clock, Action<Exception> report)
    {
        _clock = clock;
        _report = report;
        _thread = new Thread(Run) { IsBackground = true, Name = "Practice server" };
        _thread.Start();
    }

    /// <summary>Whether the caller is the queue's own thread, on which a wait for queued work would never end.</summary>
    public bool IsCurrentThread => Thread.CurrentThread == _thread;

    /// <summary>Whether work is waiting for its turn. Timers that are not yet due do not count.</summary>
    public bool HasBacklog => _work.Count > 0;

    /// <returns>False when the queue has stopped, and the work is dropped.</returns>
    public bool Post(Action work)
    {
        lock (_gate)
        {
            if (_work.IsAddingCompleted)
            {
                return false;
            }

            _work.Add(work);
            return true;
        }
    }

    /// <summary>Runs the work in its turn, and hands its result or its exception to the caller.</summary>
    public Task<T> InvokeAsync<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var accepted = Post(() =>
        {
            try
            {
                result.SetResult(work());
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        });
        return accepted ? result.Task : Task.FromException<T>(new ObjectDisposedException(nameof(WorkQueue)));
    }

    /// <summary>Runs the work after a delay. Once the result is disposed on the queue it never runs, even if it was already due.</summary>
    public Delayed After(TimeSpan delay, Action work) => new(this, delay, work);

    /// <summary>Finishes the work that is waiting, and accepts no more.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _work.CompleteAdding();
        }

        _thread.Join();
    }

    private void Run()
    {
        foreach (var work in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                _report(error);
            }
        }
    }

    /// <summary>Work that is due later. A timer holds at most some 49 days, so a longer wait is taken in steps of that length.</summary>
    public sealed class Delayed : IDisposable
    {
        private static readonly TimeSpan LongestStep = TimeSpan.FromMilliseconds(uint.MaxValue - 1);

        private readonly ITimer _timer;
        private readonly TimeProvider _clock;
        private readonly WorkQueue _queue;

        /// <summary>Made once, for the timer to post as often as it fires: the tables' timers are set every second.</summary>
        private readonly Action _fire;
        private Action? _work;

        internal Delayed(WorkQueue queue, TimeSpan delay, Action work)
        {
            (_work, _clock, _queue, _fire) = (work, queue._clock, queue, Fire);
            Due = _clock.GetUtcNow() + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero);
            var never = Timeout.InfiniteTimeSpan;
            _timer = _clock.CreateTimer(static delayed => ((Delayed)delayed!).Post(), this, never, never);
            Arm();
        }

        public DateTimeOffset Due { get; }

        /// <summary>Whether the work has begun to run, rather than been disposed before its time.</summary>
        public bool HasRun { get; private set; }

        public bool IsPending => _work is not null;

        public void Dispose()
        {
            _work = null;
            _timer.Dispose();
        }

        public override string ToString() => $"due {Due:HH:mm:ss.fff}, {(HasRun ? "ran" : IsPending ? "waiting" : "called off")}";

        private void Post() => _queue.Post(_fire);

        private void Arm()
        {
            var left = Due - _clock.GetUtcNow();
            _timer.Change(left < TimeSpan.Zero ? TimeSpan.Zero : left < LongestStep ? left : LongestStep, Timeout.InfiniteTimeSpan);
        }

        private void Fire()
        {
            if (_work is not null && _clock.GetUtcNow() < Due)
            {
                Arm();
                return;
            }

            var work = _work;
            Dispose();
            if (work is not null)
            {
                HasRun = true;
                work();
            }
        }
    }
}
