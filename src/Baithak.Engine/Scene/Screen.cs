namespace Baithak.Engine.Scene;

/// <summary>The surface that the current world is shown on. Screen points are pixels from its lower-left corner.</summary>
public static class Screen
{
    private static readonly Vector2 Landscape = new(1280, 720);
    private static readonly Vector2 Portrait = new(720, 1280);

    public static int Width => World.Current.Width;

    public static int Height => World.Current.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to a design unit.</summary>
    public static float Scale
    {
        get
        {
            var fit = Size / (Width < Height ? Portrait : Landscape);
            return MathF.Min(fit.X, fit.Y);
        }
    }

    /// <summary>The size in design units: 1280×720 (720×1280 in portrait), grown along one side to the screen's shape.</summary>
    public static Vector2 DesignSize => Size / Scale;
}
