namespace poke;

/// <summary>Runs a clean-up action once: when its node is destroyed, or when a pooled node is given the next one.</summary>
public sealed class DestroyCall : Component, IAni
{
    private Action? destoryAc_;

    public static DestroyCall Get(Node ob) => ob.GetOrAdd<DestroyCall>();

    /// <summary>Runs the stored action, then stores this one.</summary>
    public void DestoryAc(Action? ac)
    {
        ClearAni();
        destoryAc_ = ac;
    }

    public void ShowAni(Tween? t, bool needComplate = false)
    {
    }

    public void ClearAni(bool needComplate = false)
    {
        var action = destoryAc_;
        destoryAc_ = null;
        action?.Invoke();
    }

    protected override void OnDestroy() => ClearAni();
}
