namespace Baithak.Desktop;

/// <summary>
/// How quickly the window's loop steps: at the screen's pace while something moves or the player has just acted, at a slower one
/// when the screen rests.
/// </summary>
/// <remarks>
/// A touch keeps the quick pace for half a second, since what answers it may come some way behind, as a server's reply does. A
/// frame drawn by itself keeps it only for a fifth of a second: whatever changes five times a second or more, as every animation,
/// ring and ornament does, goes on at the quick pace, but a clock that changes once a second is drawn in one step and the loop rests
/// again, where it stepped at sixty for half of every second.
/// </remarks>
internal sealed class FramePace(TimeProvider clock)
{
    public static readonly TimeSpan BusyFrame = TimeSpan.FromSeconds(1.0 / 60);
    public static readonly TimeSpan RestingFrame = TimeSpan.FromSeconds(1.0 / 20);
    public static readonly TimeSpan AfterInput = TimeSpan.FromSeconds(0.5);
    public static readonly TimeSpan AfterDrawing = TimeSpan.FromSeconds(0.2);

    private long _lastInput = clock.GetTimestamp();
    private long _lastDrawn = clock.GetTimestamp();
    private long _lastStep = clock.GetTimestamp();

    /// <summary>Whether the screen rests: nothing touched for <see cref="AfterInput"/> nor drawn for <see cref="AfterDrawing"/>.</summary>
    public bool IsResting => Since(_lastInput) > AfterInput && Since(_lastDrawn) > AfterDrawing;

    /// <summary>
    /// Whether nothing has been touched or drawn for <see cref="AfterInput"/>: long enough that work which stalls the loop, as a
    /// screen made ahead, goes unseen.
    /// </summary>
    public bool IsStill => Since(_lastInput) > AfterInput && Since(_lastDrawn) > AfterInput;

    /// <summary>How long the last step should take, sleeping included.</summary>
    public TimeSpan Frame => IsResting ? RestingFrame : BusyFrame;

    /// <summary>Takes in what the step that began at <paramref name="start"/>, a timestamp of the clock, did.</summary>
    public void Stepped(long start, bool hadInput, bool drew)
    {
        _lastStep = start;
        _lastInput = hadInput ? start : _lastInput;
        _lastDrawn = drew ? start : _lastDrawn;
    }

    private TimeSpan Since(long then) => clock.GetElapsedTime(then, _lastStep);
}
