/*
 * Runs in two phases under one stepping caller: the bundle file is read and registered first, then
 * the inherited asset request runs against the registered bundle.
 */
namespace poke;

/// <summary>Loads an item's bundle, without its dependencies, and then the item.</summary>
[HiddenFromScripts]
public sealed class AsyncBundleLoader(BundleAssetItem item, ResLoadAsyncCallBack? callBack) : StoreAssetAsyncLoader(item, callBack)
{
    private readonly string _bundleName = item.GetBundleName();
    private Task<ZipSource?>? _file;
    private AssetBundleEx? _bundleEx;

    /// <summary>
    /// Leaves isStart false until the file is read, so LoaderList calls this again each step; ??=
    /// keeps those calls from starting another read.
    /// </summary>
    public override void Start() => _file ??= AssetBundleManager.ReadAsync(_bundleName);

    public override void Update()
    {
        if (isStart)
        {
            base.Update();
        }
        else if (_file is { IsCompleted: true })
        {
            _bundleEx = _file.Outcome() is { } archive ? AssetBundleManager.Instance.Register(_bundleName, archive) : null;
            base.Start();
        }
    }

    protected override Task<object?>? Request() => _bundleEx?.LoadAssetAsync(mItem.GetAssetPath());
}
