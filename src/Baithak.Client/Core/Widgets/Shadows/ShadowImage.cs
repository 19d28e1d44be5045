namespace poke;

/// <summary>An image that, while it is over the table, is drawn where its shadow falls on the table's top.</summary>
public class ShadowImage : Image
{
    /// <summary>The step, as posted to <see cref="LocalProxy"/>, that follows each frame's updates.</summary>
    public const string LateStep = nameof(OnLateUpdate);

    private Matrix4x4 _flatten;

    public static bool needShadow { get; private set; }

    /// <summary>The area in which an image becomes a shadow.</summary>
    public static RangeRect mRect { get; private set; }

    /// <summary>The world height of the plane that receives the shadows.</summary>
    public static float mPlan { get; private set; } = 1.672f;

    public static Vector3 mLightDir { get; private set; } = new(-0.5f, -0.9f, 0.1f);

    /// <summary>The world position at which the last move was noticed.</summary>
    public Vector3 prePos { get; internal set; }

    /// <summary>Whether it is drawn as a plain image.</summary>
    public bool isDefaultQuad { get; private set; } = true;

    protected override Matrix4x4 DrawMatrix => isDefaultQuad ? base.DrawMatrix : base.DrawMatrix * _flatten;

    public static void SetShadowInfo(float plan, Vector3 lightDir, RangeRect rect) => (mPlan, mLightDir, mRect) = (plan, lightDir, rect);

    public static void EnableShadow(bool shadow) => needShadow = shadow;

    /// <summary>Decides anew between shadow and plain image.</summary>
    public void SetVerticalDirty()
    {
        var (wasDefault, wasFlattened) = (isDefaultQuad, _flatten);
        isDefaultQuad = !needShadow || !mRect.isInRange(Node.Position.AsVector2());

        // A point slides along the light until its height is the plane's.
        var slope = mLightDir / mLightDir.Y;
        _flatten = Matrix4x4.Identity with { M21 = -slope.X, M22 = 0, M23 = -slope.Z, Translation = slope * mPlan };
        if (isDefaultQuad != wasDefault || (!isDefaultQuad && _flatten != wasFlattened))
        {
            Restated();
        }
    }

    protected override void OnEnable() => SetVerticalDirty();

    protected override void OnLateUpdate() => LocalProxy.Instance.Post(this, LateStep, nameof(ShadowImage));
}
