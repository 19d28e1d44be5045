using System.Collections;

namespace Baithak.Engine.Scene;

/// <summary>
/// What a routine yields to pause. It may also yield null (one frame), other steps, a <see cref="Routine"/> or a
/// <see cref="Task"/>, and then goes on when that has ended.
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    /// <summary>Goes on after the frame's late updates.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>Steps that a component runs over several frames.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _steps = [];
    private object? _awaited;
    private double _pausedAt;
    private long _pausedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    public bool IsRunning => _steps.Count > 0 && Owner.IsAlive();

    internal Component Owner { get; }

    public void Stop() => _steps.Clear();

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
        while (_steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.TryPop(out _);
            }
            else if (steps.Current is IEnumerator inner && IsRunning)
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
}
