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

    /// <summary>The <see cref="DrawClip.Shape"/> of its clip, or 0.</summary>
    public int ClipShape;

    /// <summary>The graphic's <see cref="Graphic.BackdropBlur"/>; 0 while it shows nothing.</summary>
    public float Blur;

    /// <summary>Whether a <see cref="Snapshot"/> draws it, in which case its extent is empty.</summary>
    public bool Pictured;

    /// <summary>Whether it paints its whole rectangle in a colour that nothing shows through.</summary>
    public bool Opaque;

    /// <summary>The square around a hole in the graphic, in its own space as painted; usually empty.</summary>
    public SKRect Hole;

    /// <summary>The pixels that it may touch; empty when it shows nothing.</summary>
    public SKRect Extent;

    /// <summary>The blur fades with the graphic's groups, and with its own colour once that is less than half opaque.</summary>
    public readonly float BlurOpacity => Veil.A * MathF.Min(Color.A * 2, 1);

    public static float Determinant(in SKMatrix m) =>
        (m.ScaleX * (m.ScaleY - (m.TransY * m.Persp1)))
        - (m.SkewX * (m.SkewY - (m.TransY * m.Persp0)))
        + (m.TransX * ((m.SkewY * m.Persp1) - (m.ScaleY * m.Persp0)));

    public readonly bool LooksLike(in DrawItem other) =>
        Revision == other.Revision && Matrix == other.Matrix && Rect == other.Rect && Extent == other.Extent
        && Color == other.Color && Veil == other.Veil && Grey == other.Grey && ClipShape == other.ClipShape && Blur == other.Blur;

    /// <summary>Whether it covers the same pixels in the same way, whatever its colour and its picture.</summary>
    public readonly bool StandsLike(in DrawItem other) =>
        Matrix == other.Matrix && Rect == other.Rect && Extent == other.Extent && ClipShape == other.ClipShape && Blur == other.Blur;

    /// <summary>Whether its backdrop hides everything behind it within an area of the screen.</summary>
    public readonly bool Hides(SKRect area) =>
        Blur > 0 && BlurOpacity >= 1 && !Pictured && Clip < 0 && Hole.IsEmpty && Matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
        && Fills(area);

    /// <summary>Whether it paints over everything behind it within an area of the screen, by itself.</summary>
    /// <remarks>
    /// Only upright: turned or mirrored, a rectangle is drawn with smoothed edges, which let a little through. Nor in a snapshot, which
    /// draws it in its place.
    /// </remarks>
    public readonly bool Covers(SKRect area) => Covers(area, 0.4f);

    /// <summary>Whether it paints every pixel of an area of the screen by itself, whose edges lie on whole pixels.</summary>
    /// <remarks>Within the slack of <see cref="Covers(SKRect)"/>, a pixel at the edge may be left to what lies behind.</remarks>
    public readonly bool PaintsAll(SKRect area) => Covers(area, 0);

    private readonly bool Covers(SKRect area, float slack) =>
        Opaque && !Pictured && Clip < 0 && Matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 }
        && Fills(area, slack);

    private readonly bool Fills(SKRect area, float slack = 0.4f) =>
        SKRect.Inflate(Matrix.MapRect(Painter.Flip(Rect)), slack, slack).Contains(area);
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
/// <param name="Shape">A hash of its outline and of those around it.</param>
internal readonly record struct DrawClip(SKMatrix Matrix, Rect Rect, float Radius, SKRect Extent, int Outer, int Shape)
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
