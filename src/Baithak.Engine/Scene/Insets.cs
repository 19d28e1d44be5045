namespace Baithak.Engine.Scene;

/// <summary>A distance on each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>The width and height that the insets take up together.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static Insets operator *(Insets insets, Vector2 scale) =>
        new(insets.Left * scale.X, insets.Top * scale.Y, insets.Right * scale.X, insets.Bottom * scale.Y);
}
