namespace poke;

/// <summary>What the holders of tweens share: nothing that they hold outlives them.</summary>
public abstract class TweenHolder : Component, IAni
{
    private bool _awake;

    public abstract void ShowAni(Tween? t, bool needComplate = false);

    public abstract void ClearAni(bool needComplate = false);

    /// <summary>The node's holder of one kind. A holder of the other kind gives way to it.</summary>
    protected static T Claim<T>(Node ob)
        where T : TweenHolder, new()
    {
        if (ob.Get<IAni>() is TweenHolder other and not T)
        {
            other.ClearAni();
            other.Destroy();
        }

        return ob.GetOrAdd<T>();
    }

    // A component whose node was never active is not told of its destruction.
    protected Tween? Adopt(Tween? tween) => _awake ? tween : tween?.OwnedBy(this);

    protected override void OnAwake() => _awake = true;

    protected override void OnDestroy() => ClearAni();
}
