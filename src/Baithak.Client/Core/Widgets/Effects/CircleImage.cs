using SkiaSharp;

namespace poke;

/// <summary>An image cut to the disc that fits its rectangle, drawn around the node's pivot.</summary>
public class CircleImage : Image
{
    private readonly SKRoundRect _disc = new();

    protected override Matrix4x4 DrawMatrix => Matrix4x4.CreateTranslation(new Vector3(-Node.Rect.Center, 0)) * base.DrawMatrix;

    protected override void Draw(Painter painter)
    {
        _disc.SetOval(painter.Bounds);
        painter.Canvas.ClipRoundRect(_disc, antialias: true);
        base.Draw(painter);
    }
}
