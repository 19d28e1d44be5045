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
