namespace poke;

/// <summary>Delivers null at once: the client has no access to an authoring tool's files.</summary>
public sealed class LocalAssetAsyncLoader(AssetItem item, ResLoadAsyncCallBack? callBack) : AsyncLoader(item, callBack)
{
    public override void Update() => End();

    public override void End()
    {
        base.End();
        mCallBack?.Invoke(null);
    }
}
