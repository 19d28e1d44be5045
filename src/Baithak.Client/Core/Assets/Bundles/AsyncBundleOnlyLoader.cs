namespace poke;

/// <summary>Reads one bundle file on a worker thread and registers it. A failure shows the start-up error box.</summary>
public sealed class AsyncBundleOnlyLoader(string bundleName)
{
    private Task<ZipSource?>? www;

    public string mBundleName => bundleName;

    public bool isStart { get; private set; }

    public bool isDone { get; private set; }

    public void Start()
    {
        isStart = true;
        www = AssetBundleManager.ReadAsync(mBundleName);
        // PENDING: for res_bundle, report stage LoadResBundle to loading_view.
    }

    public void Update()
    {
        if (www is { IsCompleted: true })
        {
            End();
        }
    }

    public void End()
    {
        isDone = true;
        if (www?.GetAwaiter().GetResult() is { } archive)
        {
            AssetBundleManager.Instance.Register(mBundleName, archive);
        }
        else
        {
            AssetBundleManager.ShowLoadError();
        }
    }
}
