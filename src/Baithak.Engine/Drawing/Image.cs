using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>How an image is uncovered as its fill amount grows.</summary>
public enum Fill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Around the centre, from twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>How a picture without a border meets a rectangle of another shape.</summary>
public enum Fit
{
    Stretch,

    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>As small as covers the rectangle, keeping its shape; the rest is cut off.</summary>
    Cover,

    /// <summary>Repeated at its native size, from the top-left corner.</summary>
    Tile,
}

/// <summary>A picture, nine-sliced if it has a border; without a picture, a rectangle of plain colour.</summary>
public class Image : Graphic
{
    public Picture? Picture { get; set => Set(ref field, value); }

    /// <summary>Shown in place of <see cref="Picture"/> while the node is turned away from the viewer.</summary>
    public Picture? Back { get; set => Set(ref field, value); }

    public Fit Fit { get; set => Set(ref field, value); }

    public Fill Fill { get; set => Set(ref field, value); }

    public float FillAmount { get; set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Scales the border of a nine-sliced picture.</summary>
    public float BorderScale { get; set => Set(ref field, value); } = 1;

    /// <summary>Rounds the corners; half the size of a square node makes it a disc.</summary>
    public float CornerRadius { get; set => Set(ref field, value); }

    /// <summary>
    /// The centre, in the node's space, of a round hole cut out of the image, as a spotlight in a dark sheet. The pointer passes
    /// through the hole to whatever lies behind, which no <see cref="Graphic.BackdropBlur"/> covers there either.
    /// </summary>
    public Vector2 HoleCentre { get; set => Set(ref field, value); }

    /// <summary>The radius of the hole at <see cref="HoleCentre"/>; 0, or less, cuts none.</summary>
    public float HoleRadius { get; set => Set(ref field, float.IsNaN(value) ? 0 : value); }

    /// <summary>
    /// Whether the picture lies wholly within the ellipse inscribed in its place, as a chip or a coin does. A chip flies turned at
    /// some angle of its own, and the box of its turned square, which the screen drew again as it moved, was half as large again as
    /// the box of the disc that it shows.
    /// </summary>
    public bool Round { get; set => Set(ref field, value); }

    /// <summary>Only the filled part of a linear fill, so that a curtain drawn across the screen does not redraw all of it.</summary>
    /// <remarks>A backdrop blur covers the whole rectangle, whatever the fill.</remarks>
    protected internal override Rect DrawBounds =>
        Fill is > Fill.None and < Fill.Clockwise && FillAmount < 1 && BackdropBlur <= 0 ? FilledPart() : WholeBounds;

    /// <remarks>Not where the picture is cut to the rectangle, repeated, or uncovered from a side: no disc's box holds those.</remarks>
    protected internal override bool DrawsWithinEllipse => Round && Picture is not null && BackdropBlur <= 0 && Fit < Fit.Cover
        && !(Fill is > Fill.None and < Fill.Clockwise && FillAmount < 1);

    /// <remarks>A plain rectangle is; a picture, whose pixels may let the scene through, is not. A subclass draws in its own way.</remarks>
    protected internal override bool IsOpaque =>
        GetType() == typeof(Image) && Picture is null && Back is null && CornerRadius <= 0 && HoleRadius <= 0 && FillAmount >= 1;

    private Rect WholeBounds => Picture is null || Fit >= Fit.Cover ? Node.Rect : Place(Picture).Area;

    // Not a sum: a new picture with a lower revision would cancel out the change.
    protected internal override int Revision => HashCode.Combine(base.Revision, Picture?.Revision ?? 0, Back?.Revision ?? 0);

    public void SetNativeSize()
    {
        if (Picture is not null)
        {
            Node.Size = Picture.Size;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Fill != Fill.None && FillAmount == 0)
        {
            return;
        }

        if (HoleRadius > 0)
        {
            painter.ClipHole(HoleArea);
        }

        var partial = Fill != Fill.None && FillAmount < 1;
        var radial = partial && Fill >= Fill.Clockwise;
        if (partial && !radial)
        {
            painter.Canvas.ClipRect(Painter.Flip(FilledPart()));
        }
        else if (Fit == Fit.Cover)
        {
            painter.Canvas.ClipRect(painter.Bounds);
        }

        var picture = Picture;
        if (Back is not null && painter.FacesAway)
        {
            picture = Back;
            painter.Canvas.Scale(-1, 1, painter.Bounds.MidX, 0);
        }

        if (picture is null)
        {
            painter.DrawBox(painter.Bounds, CornerRadius);
            return;
        }

        if (CornerRadius > 0)
        {
            painter.ClipCorners(CornerRadius);
        }

        var (area, borderScale) = Place(picture);
        if (Fit == Fit.Tile)
        {
            painter.DrawTiled(picture);
        }
        else if (radial)
        {
            painter.DrawSector(picture, Painter.Flip(area), FillAmount * (Fill == Fill.Clockwise ? 360 : -360));
        }
        else if (picture.Border != default)
        {
            painter.DrawSliced(picture, Painter.Flip(area), borderScale);
        }
        else
        {
            painter.DrawPicture(picture, Painter.Flip(area));
        }
    }

    /// <summary>
    /// Has the painter lay out on a worker the stretched middle of a large sliced picture that the image will be drawn with, upright at
    /// its node's scale as it is now, which a drawing to come then copies.
    /// </summary>
    internal void LayOutAhead(Painter painter, float pixelScale)
    {
        if (Fill == Fill.None && Fit != Fit.Tile && Picture is { Border: var border } picture && border != default
            && ScreenSpace.Project(DrawMatrix, Node.ViewCamera()?.Projection ?? Matrix4x4.Identity, out var matrix, out _))
        {
            var (area, borderScale) = Place(picture);
            painter.LayOutAhead(picture, Painter.Flip(area), borderScale, matrix, pixelScale);
        }
    }

    /// <summary>The square around the hole, on the canvas as a painter sets it up; empty without a hole.</summary>
    internal SKRect HoleArea => HoleRadius > 0
        ? new(HoleCentre.X - HoleRadius, -HoleCentre.Y - HoleRadius, HoleCentre.X + HoleRadius, -HoleCentre.Y + HoleRadius)
        : SKRect.Empty;

    protected internal override bool Covers(Vector2 localPoint) =>
        HoleRadius <= 0 || Vector2.DistanceSquared(localPoint, HoleCentre) > HoleRadius * HoleRadius;

    /// <summary>Where the picture goes, bleed included, and how much its borders are scaled.</summary>
    private (Rect Area, Vector2 Scale) Place(Picture picture)
    {
        var rect = Node.Rect;
        var scale = rect.Size / picture.Size;
        var border = picture.Border.Size;
        if (border != Vector2.Zero)
        {
            // With borders on one axis only, the ends keep their shape as the other axis is stretched.
            var even = border.Y == 0 ? scale.Y : border.X == 0 ? scale.X : BorderScale;
            var room = rect.Size / Vector2.Max(border, new(float.Epsilon));
            scale = new(
                border.X == 0 ? scale.X : MathF.Min(even, room.X),
                border.Y == 0 ? scale.Y : MathF.Min(even, room.Y));
        }
        else if (Fit != Fit.Stretch)
        {
            scale = new(Fit == Fit.Contain ? MathF.Min(scale.X, scale.Y) : MathF.Max(scale.X, scale.Y));
            var size = picture.Size * scale;
            rect = new(rect.Center - (size / 2), size);
        }

        return (rect.Grow(picture.Bleed * scale), scale);
    }

    /// <summary>The part of the bounds, bleed included, that a linear fill leaves to be drawn.</summary>
    private Rect FilledPart()
    {
        var (all, rect) = (WholeBounds, Node.Rect);
        return Fill switch
        {
            Fill.FromLeft => Between(all.Left, float.Lerp(rect.Left, rect.Right, FillAmount), all.Bottom, all.Top),
            Fill.FromRight => Between(float.Lerp(rect.Right, rect.Left, FillAmount), all.Right, all.Bottom, all.Top),
            Fill.FromTop => Between(all.Left, all.Right, float.Lerp(rect.Top, rect.Bottom, FillAmount), all.Top),
            _ => Between(all.Left, all.Right, all.Bottom, float.Lerp(rect.Bottom, rect.Top, FillAmount)),
        };

        static Rect Between(float left, float right, float bottom, float top) => new(left, bottom, right - left, top - bottom);
    }
}
