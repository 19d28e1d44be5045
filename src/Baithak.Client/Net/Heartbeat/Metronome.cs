namespace poke;

/// <summary>Wakes one thread at intervals of the game's clock. Beats that the thread has missed count as one.</summary>
internal sealed class Metronome : IDisposable
{
    private readonly object _gate = new();
    private readonly ITimer _timer;
    private bool _due;
    private bool _stopped;

    public Metronome(TimeProvider clock, TimeSpan first, TimeSpan period) => _timer = clock.CreateTimer(_ => Beat(), null, first, period);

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

            _due = false;
            return !_stopped;
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        lock (_gate)
        {
            _stopped = true;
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
