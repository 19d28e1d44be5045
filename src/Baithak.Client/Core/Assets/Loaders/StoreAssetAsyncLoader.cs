namespace poke;

/// <summary>Waits for an asset that is being decoded on a worker thread.</summary>
public abstract class StoreAssetAsyncLoader(AssetItem item, ResLoadAsyncCallBack? callBack) : AsyncLoader(item, callBack)
{
    private Task<object?>? _request;

    public override void Start()
    {
        base.Start();
        _request = Request();
    }

    public override void Update()
    {
        if (_request is null or { IsCompleted: true })
        {
            End();
        }
    }

    public override void End()
    {
        base.End();
        mCallBack?.Invoke(_request?.Outcome());
    }

    /// <summary>Null if there is nothing to load from.</summary>
    protected abstract Task<object?>? Request();
}

/// <summary>Loads whatever the program's own content has at the item's path.</summary>
public sealed class ResourceAssetAsyncLoader(AssetItem item, ResLoadAsyncCallBack? callBack) : StoreAssetAsyncLoader(item, callBack)
{
    protected override Task<object?> Request() =>
        BackgroundLoad.Run(() => AssetManager.LoadFrom(AssetStore.Current, typeof(object), mItem.GetAssetPath()));
}

/// <summary>Loads from a bundle that is loaded already.</summary>
public sealed class BundleAssetAsyncLoader(BundleAssetItem item, ResLoadAsyncCallBack? callBack) : StoreAssetAsyncLoader(item, callBack)
{
    private readonly string _bundleName = item.GetBundleName();

    protected override Task<object?>? Request() =>
        AssetBundleManager.Instance.GetBundleExItem(_bundleName)?.LoadAssetAsync(mItem.GetAssetPath());
}
