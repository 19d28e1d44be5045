using System.Collections;

namespace Baithak.Engine.Scene;

/// <summary>Steps that a component runs over several frames.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _steps = [];
    private object? _awaited;
    private double _pausedAt;
    private long _pausedInFrame;
    private bool _stopped;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    public bool IsRunning => !_stopped && _steps.Count > 0 && Owner.IsAlive();

    internal Component Owner { get; }

    /// <summary>The steps go no further. Their <c>finally</c> blocks and <c>using</c> declarations run within a frame.</summary>
    public void Stop() => _stopped = true;

    internal bool IsDue(bool endOfFrame)
    {
        if (endOfFrame || _awaited == Wait.EndOfFrame)
        {
            return endOfFrame && _awaited == Wait.EndOfFrame;
        }

        return Time.Frame > _pausedInFrame && _awaited switch
        {
            Wait wait => wait.Condition?.Invoke() ?? Time.Now - _pausedAt >= wait.Duration - Time.Tolerance,
            Routine other => !other.IsRunning,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    internal void Resume()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                _steps.Push(inner);
            }
            else
            {
                (_awaited, _pausedAt, _pausedInFrame) = (steps.Current, Time.Now, Time.Frame);
                return;
            }
        }
    }

    /// <summary>Unwinds the steps that were left unfinished. It must not be called from within them.</summary>
    internal void CleanUp()
    {
        while (_steps.TryPop(out var steps))
        {
            Log.Guard(steps as IDisposable, static unfinished => unfinished?.Dispose());
        }
    }
}
