using SkiaSharp;

namespace poke;

/// <summary>
/// A dark sheet with a round hole. <see cref="_Center"/> and <see cref="_Slider"/> are the hole's centre and radius, in the space of
/// the canvas that the sheet fills; <see cref="tutorialMaskController"/> moves them.
/// </summary>
public sealed class SpotlightShade : Image
{
    /// <summary>The radius that leaves the whole screen in the light.</summary>
    public const float OpenRadius = 1500;

    private readonly SKRoundRect _hole = new();
    private Vector4 _center;
    private float _slider = OpenRadius;

    public Vector4 _Center
    {
        get => _center;
        set => Set(ref _center, value);
    }

    public float _Slider
    {
        get => _slider;
        set => Set(ref _slider, value);
    }

    /// <summary>The light lets the pointer through.</summary>
    protected override bool Covers(Vector2 localPoint) => Vector2.Distance(localPoint, new(_center.X, _center.Y)) > _slider;

    protected override void Draw(Painter painter)
    {
        var (x, y) = (_center.X, -_center.Y);
        _hole.SetOval(new SKRect(x - _slider, y - _slider, x + _slider, y + _slider));
        painter.Canvas.ClipRoundRect(_hole, SKClipOperation.Difference, antialias: true);
        base.Draw(painter);
    }
}
