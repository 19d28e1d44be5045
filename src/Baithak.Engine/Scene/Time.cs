namespace Baithak.Engine.Scene;

/// <summary>The current world's clocks.</summary>
public static class Time
{
    /// <summary>The slack, in seconds, with which sums of frame times are compared with a duration.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>The seconds that this frame stands for.</summary>
    public static float Delta => World.Current.Delta;

    /// <summary>The sum of all frames' <see cref="Delta"/>; it stands still within a frame.</summary>
    public static double Now => World.Current.Now;

    /// <summary>Seconds since the world began, stalls and pauses included. Any thread may read it.</summary>
    public static double Real => World.Current.Age.TotalSeconds;

    public static long Frame => World.Current.Frame;

    /// <summary>The calendar clock. Any thread may read it.</summary>
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>The source of <see cref="Real"/> and <see cref="UtcNow"/>, for timers on other threads.</summary>
    public static TimeProvider Provider => World.Current.Clock;
}
