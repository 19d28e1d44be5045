namespace poke;

/// <summary>Easing curves that a template authors for its screen's animations, which take them by index.</summary>
public sealed class AnimationCurveRepositor : Component
{
    public List<Curve> mCurves { get; set; } = [];
}
