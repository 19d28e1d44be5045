/*
 * Stores only the lower-left corner and the size, and works out the other edges, the hit tests and
 * the resized copies from these two.
 */
namespace Baithak.Engine.Scene;

/// <summary>A rectangle with y up: <paramref name="Min"/> is its lower-left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new(x, y), new(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    public float Left => Min.X;

    public float Right => Max.X;

    public float Bottom => Min.Y;

    public float Top => Max.Y;

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + (Size * fraction);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict comparisons mean that touching is not overlapping: spans 0 to 10 and 10 to 15 do not
    /// overlap, though Contains accepts 10 for both.
    /// </summary>
    public bool Overlaps(Rect other) => other.Left < Right && other.Right > Left && other.Bottom < Top && other.Top > Bottom;

    /// <summary>
    /// Left 1 and right 2 turn a span of 0 to 10 into -1 to 12.
    /// </summary>
    public Rect Grow(Insets by) => new(Min - new Vector2(by.Left, by.Bottom), Size + by.Size);

    public Rect Shrink(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Size - by.Size);
}
