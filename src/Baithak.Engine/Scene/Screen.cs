namespace Baithak.Engine.Scene;

/// <summary>The surface that the current world is shown on. Screen points are pixels from its lower-left corner.</summary>
public static class Screen
{
    private static readonly Vector2 Landscape = new(1280, 720);

    /// <summary>The narrowest upright screen: an upright screen is 720 units across and from this to 1280 units tall.</summary>
    public static readonly Vector2 ShortPortrait = new(720, 840);

    public static int Width => World.Current.Width;

    public static int Height => World.Current.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to a design unit.</summary>
    public static float Scale
    {
        get
        {
            var fit = Size / (Width < Height ? ShortPortrait : Landscape);
            return MathF.Min(fit.X, fit.Y);
        }
    }

    /// <summary>
    /// The size in design units: 1280×720 grown along one side to the screen's shape; upright, 720 across and 840 or more tall.
    /// </summary>
    public static Vector2 DesignSize => Size / Scale;
}
