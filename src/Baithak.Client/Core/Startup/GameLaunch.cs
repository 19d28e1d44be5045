using System.Collections;

namespace poke;

/// <summary>Runs the resource update, and then lets <see cref="MainLogic"/> start the game.</summary>
public sealed class GameLaunch : Component
{
    public static GameLaunch Instance { get; private set; } = null!;

    public GameEnter.eNetConnectType mConnectNet { get; init; }

    public PublishType mCurPublishType { get; init; }

    /// <summary>The update starts when this has completed.</summary>
    public Task Ready { get; init; } = Task.CompletedTask;

    /// <summary>Called by the resource update when it has ended.</summary>
    public void UpdateDown() => StartRoutine(StartMainLogic());

    protected override void OnStart()
    {
        Instance = this;
        Node.World.Renderer.DimColor = Color.White;
        StartRoutine(StartUpdate());
    }

    private IEnumerator StartUpdate()
    {
        if (mCurPublishType == PublishType.MobileAssetBundle && ResDownload.GetResInfo().IsLocal)
        {
            yield return ContentPackager.RefreshPackage(new FolderSource(ContentFolder.Find()));
        }

        yield return Ready;
        if (Ready.Exception?.InnerException is ServerUnavailableException failure)
        {
            // The log is not yet kept in a file this early, and this is worth keeping.
            _ = CustomDebugWriter.Instance;
            CustomDebug.LogError(failure.Message);
            globalTipsNode.Instance?.ShowServerFailure(failure);
            yield break;
        }

        ResUpdateManager.Instance.Initialize();
    }

    private IEnumerator StartMainLogic()
    {
        yield return null;
        foreach (var component in Node.Components)
        {
            component.Enabled = true;
        }
    }
}
