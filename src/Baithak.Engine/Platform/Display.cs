namespace Baithak.Engine.Platform;

/// <summary>
/// What the game asks of its screen. A window honours <see cref="Orientation"/>; the rest are wishes that it records while keeping the
/// size that the player chose and the pace of the monitor.
/// </summary>
public sealed class Display
{
    // An upright screen takes the window's shape between these two: the phone's, and the squarest that its screens are laid out for.
    private const float TallestPortrait = 720f / 1280;
    private const float SquarestPortrait = 720f / 840;

    public static Display Current => Host.Current.Display;

    /// <summary>The screen takes the new shape at the start of the next frame.</summary>
    public Orientation Orientation { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public (int Width, int Height)? RequestedResolution { get; set; }

    public bool FullScreen { get; set; }

    public bool NeverSleep { get; set; }

    /// <summary>
    /// How smooth the game wants its edges. Drawn by the processor, any number above 0 smooths the edges of shapes and of turned pictures
    /// and filters scaled pictures; 0 draws them crisp, with the nearest pixel, which is quicker. Text is smoothed either way.
    /// </summary>
    public int AntiAliasingSamples { get; set; } = 2;

    /// <summary>
    /// The pixels of a window that the game's screen covers: the largest centred area of the orientation's shape. Upright in a window
    /// that lies on its side, that is the squarest upright shape, so that the window's height shows the screen at a readable size.
    /// </summary>
    public Viewport Fit(int windowWidth, int windowHeight)
    {
        var width = windowWidth;
        var height = windowHeight;
        if (Orientation == Orientation.Portrait)
        {
            var aspect = Math.Clamp((float)width / height, TallestPortrait, SquarestPortrait);
            width = Math.Min(width, (int)MathF.Round(height * aspect));
            height = Math.Min(height, (int)MathF.Round(width / aspect));
        }
        else
        {
            // Screens are laid out for 4:3 and wider; a squarer window gets bars rather than a portrait-shaped screen.
            height = Math.Min(height, width * 3 / 4);
        }

        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, Math.Max(width, 1), Math.Max(height, 1));
    }
}

public enum Orientation
{
    Landscape,
    Portrait,
}

/// <summary>An area of a window in pixels, measured from its top left corner.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height);
