/*
 * Start begins the read, and Update polls the task until it completes, then hands over to End,
 * which registers the archive or reports the failure.
 */
namespace poke;

/// <summary>Reads one bundle file on a worker thread and registers it. A failure shows the start-up error box.</summary>
[HiddenFromScripts]
public sealed class AsyncBundleOnlyLoader(string bundleName)
{
    private readonly StageItem stageItem = new();
    private Task<ZipSource?>? www;

    public string mBundleName => bundleName;

    public bool isStart { get; private set; }

    public bool isDone { get; private set; }

    public void Start()
    {
        isStart = true;
        www = AssetBundleManager.ReadAsync(mBundleName);
        if (mBundleName == ResUtil.resBundleName)
        {
            loading_view.Instance?.UpdateProgress(new(ResUpdateStage.LoadResBundle, 1, stageItem, false));
        }
    }

    public void Update()
    {
        // Before Start the task is null, so nothing happens. Once it has completed, each further
        // call would run End again, so stepping has to stop at isDone.
        if (www is { IsCompleted: true })
        {
            End();
        }
    }

    public void End()
    {
        // Set before the outcome is known, so a failed read also counts as done.
        isDone = true;
        stageItem.SetProgress(1);
        if (www?.Outcome() is { } archive)
        {
            AssetBundleManager.Instance.Register(mBundleName, archive);
        }
        else
        {
            AssetBundleManager.ShowLoadError();
        }
    }
}
