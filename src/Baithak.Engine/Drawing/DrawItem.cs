using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>A graphic as it stands in one frame.</summary>
internal struct DrawItem
{
    public Graphic Graphic;
    public Camera? Camera;
    public SKMatrix Matrix;
    public Rect Rect;
    public Color Color;
    public Color Veil;
    public bool Grey;
    public bool TakesHits;
    public int Revision;

    /// <summary>An index into the list's clips, or -1.</summary>
    public int Clip;

    /// <summary>The pixels that it may touch; empty when it shows nothing.</summary>
    public SKRect Extent;

    public static float Determinant(in SKMatrix m) =>
        (m.ScaleX * (m.ScaleY - (m.TransY * m.Persp1)))
        - (m.SkewX * (m.SkewY - (m.TransY * m.Persp0)))
        + (m.TransX * ((m.SkewY * m.Persp1) - (m.ScaleY * m.Persp0)));

    public readonly bool LooksLike(in DrawItem other) =>
        Revision == other.Revision && Matrix == other.Matrix && Rect == other.Rect && Extent == other.Extent
        && Color == other.Color && Veil == other.Veil && Grey == other.Grey;
}

/// <summary>A place in the drawing order, most significant first.</summary>
internal record struct DrawOrder(float CameraDepth, int Sorting, int Canvas, float Nearness, int InTree) : IComparable<DrawOrder>
{
    public readonly int CompareTo(DrawOrder other) =>
        CameraDepth != other.CameraDepth ? CameraDepth.CompareTo(other.CameraDepth)
        : Sorting != other.Sorting ? Sorting.CompareTo(other.Sorting)
        : Canvas != other.Canvas ? Canvas.CompareTo(other.Canvas)
        : Nearness != other.Nearness ? Nearness.CompareTo(other.Nearness)
        : InTree.CompareTo(other.InTree);
}

/// <summary>A mask as it stands in one frame.</summary>
/// <param name="Outer">The index of the mask around this one, or -1.</param>
internal readonly record struct DrawClip(SKMatrix Matrix, Rect Rect, float Radius, SKRect Extent, int Outer)
{
    public bool Contains(Vector2 screenPoint)
    {
        if (ScreenSpace.Unproject(Matrix, screenPoint) is not { } point)
        {
            return false;
        }

        var pastCore = Vector2.Abs(point - Rect.Center) - (Rect.Size / 2) + new Vector2(Radius);
        return Vector2.Max(pastCore, Vector2.Zero).Length() <= Radius;
    }
}
