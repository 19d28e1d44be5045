namespace poke;

/// <summary>Moves its node between two local positions again and again while it is enabled, as a shine across a button does.</summary>
public sealed class UIFlash : Component
{
    private Tween? mTween_;

    public Vector3 posBegin { get; set; }

    public Vector3 posEnd { get; set; }

    public float mTime { get; set; } = 0.8f;

    public Ease mEasy { get; set; } = Ease.Linear;

    public int loopTime { get; set; } = Tween.Forever;

    public LoopKind mLoopType { get; set; } = LoopKind.Restart;

    public float beginWaitTime { get; set; }

    public float endWaitTime { get; set; } = 2;

    public void ReBegin() => CreateTween();

    public void CreateTween()
    {
        RemoveTween();
        mTween_ = Tween.Sequence()
            .AppendInterval(beginWaitTime)
            .Append(Node.TweenLocalPosition(posEnd, mTime).WithEase(mEasy))
            .AppendInterval(endWaitTime)
            .Loop(loopTime, mLoopType)
            .OwnedBy(this);
    }

    public void RemoveTween()
    {
        mTween_?.Kill();
        mTween_ = null;
        Node.LocalPosition = posBegin;
    }

    protected override void OnEnable() => CreateTween();

    protected override void OnDisable() => RemoveTween();
}
