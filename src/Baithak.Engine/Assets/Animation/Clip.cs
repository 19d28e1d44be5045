namespace Baithak.Engine.Assets;

public enum ClipLoop
{
    None,
    Restart,
    Yoyo,
}

/// <summary>A keyframe animation from a template. It never changes, so all instances share it.</summary>
public sealed class Clip
{
    internal Clip(Track[] tracks)
    {
        Tracks = tracks;
        Period = tracks.Max(track => track.Keys[^1].Time);
        Duration = tracks.Max(track => track.Delay + track.Keys[^1].Time);
    }

    public required string Name { get; init; }

    public ClipLoop Loop { get; init; }

    /// <summary>Whether it plays by itself whenever its node is shown.</summary>
    public bool Auto { get; init; }

    /// <summary>
    /// How many times a second it changes its nodes, or 0 for every frame. A slow ornament that loops for as long as a screen is up
    /// looks the same at a few changes a second, and the frames between them draw nothing.
    /// </summary>
    public float Rate { get; init; }

    /// <summary>The seconds until its last track has ended once.</summary>
    public float Duration { get; }

    /// <summary>The length of one turn of a loop. Delays are left out, so that delayed tracks loop evenly staggered.</summary>
    internal float Period { get; }

    internal Track[] Tracks { get; }
}
