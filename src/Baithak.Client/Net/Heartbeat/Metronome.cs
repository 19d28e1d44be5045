namespace poke;

/// <summary>
/// Wakes one thread at intervals of the game's clock. Each period counts from the waking before it: a periodic timer would catch up
/// after the process has stood still, and leave a heartbeat no time for its answer.
/// </summary>
internal sealed class Metronome : IDisposable
{
    private readonly object _gate = new();
    private readonly ITimer _timer;
    private readonly TimeSpan _period;
    private bool _due;
    private bool _stopped;

    public Metronome(TimeProvider clock, TimeSpan first, TimeSpan period)
    {
        _period = period;
        _timer = clock.CreateTimer(_ => Beat(), null, first, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Blocks until the next beat. Returns false once it has been disposed.</summary>
    public bool Wait()
    {
        lock (_gate)
        {
            while (!_due && !_stopped)
            {
                NetTraffic.SetBusy(this, false);
                Monitor.Wait(_gate);
            }

            if (_stopped)
            {
                return false;
            }

            _due = false;
            _timer.Change(_period, Timeout.InfiniteTimeSpan);
            return true;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            _timer.Dispose();
            NetTraffic.SetBusy(this, false);
            Monitor.Pulse(_gate);
        }
    }

    private void Beat()
    {
        lock (_gate)
        {
            _due = true;
            NetTraffic.SetBusy(this, !_stopped);
            Monitor.Pulse(_gate);
        }
    }
}
