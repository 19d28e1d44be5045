namespace poke;

/// <summary>A pulsing marker that is seen at the same place as a pile. It is made when it is first shown or hidden.</summary>
public sealed class NotifyPickCard(Node parent, Camera camera)
{
    private const float PlacingInterval = 0.1f;
    private const float FaintestAlpha = 0.8f;
    private const float PulseSeconds = 2;

    /// <summary>Of a fiftieth of full opacity each, which the eye does not tell apart on a glow.</summary>
    private const int PulseSteps = 10;

    private Node? mEffect_;

    public Node mHookParent { get; set; } = parent;

    /// <summary>What the marker follows.</summary>
    public Node? mRefTr { get; set; }

    public Camera mSeeCam { get; set; } = camera;

    public void ShowEffect(bool show)
    {
        mEffect_ ??= LoadEffect(mHookParent);
        mEffect_.Active = show;
        ShowPos();
    }

    /// <summary>The point, at the depth of the marker's parent, that lies in front of what the marker follows.</summary>
    public Vector3 worldPos() => mSeeCam.AtDepthOf((mRefTr ?? mHookParent).Position, mHookParent.Position);

    private Node LoadEffect(Node under)
    {
        var effect = AssetManager.Instantiate("Assets/client_res/prefab/ui/warn_effect.prefab", under);
        var image = effect.Require<Image>();
        var animations = MultiAnimation.Get(effect)!;

        // The pile may still be sliding into place, and the window may be resized at any time.
        animations.ShowAni(Tween.Sequence().AppendInterval(PlacingInterval).AppendCallback(ShowPos).Loop());
        image.Alpha = FaintestAlpha;
        animations.ShowAni(image.TweenAlpha(1, PulseSeconds).WithEase(Ease.InOutBack).InSteps(PulseSteps).Loop(kind: LoopKind.Yoyo));
        return effect;
    }

    private void ShowPos()
    {
        if (mEffect_ is not { ActiveInHierarchy: true } || mRefTr is null)
        {
            return;
        }

        // Nearer than the pile, and smaller in proportion, so that it is seen to fit it.
        var nearness = mSeeCam.WorldToScreen(mHookParent.Position).Z / mSeeCam.WorldToScreen(mRefTr.Position).Z;
        (mEffect_.Position, mEffect_.Rotation, mEffect_.WorldScale) = (worldPos(), mRefTr.Rotation, mRefTr.WorldScale * nearness);
    }
}
