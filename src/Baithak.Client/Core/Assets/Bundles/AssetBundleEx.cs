namespace poke;

/// <summary>A loaded bundle with a count of its users.</summary>
public sealed class AssetBundleEx(AssetBundle? bundle)
{
    /// <summary>Null once released, or if the file could not be opened.</summary>
    public AssetBundle? Bundle { get; private set; } = bundle;

    public int refCount { get; private set; } = 1;

    public void Append() => refCount++;

    /// <summary>Gives up one reference, and with the last one the bundle. Assets taken from it stay usable.</summary>
    /// <returns>Whether the bundle was unloaded.</returns>
    public bool Release()
    {
        if (--refCount > 0)
        {
            return false;
        }

        AssetBundleManager.Instance.RemoveBundleFromLocalContainer(this);
        Bundle = null;
        return true;
    }

    public object? LoadAsset(string name, Type? type = null) =>
        Bundle is null ? null : AssetManager.LoadFrom(Bundle.Assets, type ?? typeof(object), name);

    public Task<object?>? LoadAssetAsync(string name) =>
        Bundle?.Assets is { } assets ? BackgroundLoad.Run(() => AssetManager.LoadFrom(assets, typeof(object), name)) : null;
}
