using System.Runtime.CompilerServices;

namespace poke;

/// <summary>The client's one entry, called by the window and by the test rig alike.</summary>
public static class ClientApp
{
    private static readonly TimeSpan LoadingScreenPatience = TimeSpan.FromSeconds(5);

    private static Task? _loadingScreen;
    private static Task? _tipsBox;

    /// <summary>
    /// What signing in makes first, in its order: the tables' pools after the account's reply, and the lobby after the role's. A guest
    /// taps soon after the login shows, and the lobby, made some 0.4 s later, read its template in its frame (some 11 ms) while the
    /// worker was still at the templates whose names come first.
    /// </summary>
    private static readonly string[] SignInTemplates = [.. PoolInit.Templates, UIManager.TemplatePath(LobbyUtil.GetLobbyType())];

    /// <summary>
    /// Compiles the scaling of a dialog's blur and a text field's first uses, which the sign-in dialog wants first; every template
    /// ahead of its first use; and then the generic code that a first table's entry would compile in its frame. Meant for a worker
    /// thread, and may come before there is a world.
    /// </summary>
    /// <remarks>Templates name the client's components, which are found only once it is loaded: calling this sees to that.</remarks>
    /// <param name="steps">Where the worker pauses between frames, if it does.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void PrepareTemplates(FrameGaps.Worker? steps = null)
    {
        Instantiations.PrepareBlur();
        Instantiations.PrepareTextField();
        AssetStore.Current.PrepareTemplates("prefab", steps is null ? null : steps.Next, first: SignInTemplates);
        steps?.Next();
        TableInstantiations.Prepare();
    }

    /// <summary>
    /// Compiles the first templates on a worker, one after another in the order that they are wanted: the loading screen's, which
    /// <see cref="Start"/> takes over, the start-up box's, which it makes next, and the login screen's, wanted once the loading
    /// screen ends, with the readers of the scene's files that the login's making reads; then the practice sign-in dialog's, which the
    /// login opens: read in the tap that opened it, it took some 6 ms of the dialog's first frame.
    /// </summary>
    /// <remarks>The first also looks up the components' classes, some 40 ms before the first frame.</remarks>
    public static void PrepareLoadingScreen()
    {
        if (_loadingScreen is null)
        {
            _loadingScreen = Task.Run(() => Compile(nameof(loading_view)));
            _tipsBox = _loadingScreen.ContinueWith(_ => Compile(nameof(globalTipsNode)), TaskScheduler.Default);
            _ = _tipsBox.ContinueWith(_ => Compile(nameof(login_view)), TaskScheduler.Default)
                .ContinueWith(_ => SceneUIInfoMgr.PrepareReaders(), TaskScheduler.Default)
                .ContinueWith(_ => Compile(PracticeSignInDialog.TemplateName), TaskScheduler.Default);
        }

        static void Compile(string view) => AssetStore.Current.Load<Template>(UIManager.TemplatePath(view));
    }

    /// <summary>Sets the scripts up on a worker when they come from the content folder, not from bundles yet to be placed.</summary>
    public static void PrepareScripts()
    {
        if ((PublishType)App.Settings.PublishType == PublishType.MobileLocal)
        {
            XLuaMgr.Prepare();
        }
    }

    /// <summary>Whether the loading screen is still up, before the first screen that takes clicks.</summary>
    public static bool IsLoading => loading_view.Instance is not null;

    /// <summary>Builds the first scene in the current world. The host's frames do the rest.</summary>
    /// <param name="ready">
    /// Completes once <see cref="App.Settings"/> names servers that are up. Until then the client shows its loading screen and reads no
    /// server address or key. It never fails: a host that cannot get ready ends the application.
    /// </param>
    public static void Start(Task ready)
    {
        AwaitPrepared(ref _loadingScreen);
        UIManager.Instantiate(nameof(loading_view)).Add<loading_view>();
        AwaitPrepared(ref _tipsBox);
        UIManager.Instantiate(nameof(globalTipsNode)).Add<globalTipsNode>();
        var launcher = new Node(nameof(GameLaunch)) { KeptAcrossScenes = true };
        launcher.Add(new MainLogic { Enabled = false });
        launcher.Add(new GameLaunch
        {
            Ready = ready,
            mConnectNet = (GameEnter.eNetConnectType)App.Settings.ConnectionType,
            mCurPublishType = (PublishType)App.Settings.PublishType,
        });
    }

    /// <summary>Waits for a template that a worker compiles, rather than compiling it a second time beside it.</summary>
    /// <remarks>
    /// A fault is met again, and told, as the template is loaded here; so is a template that the worker has not finished in time.
    /// </remarks>
    private static void AwaitPrepared(ref Task? prepared)
    {
        if (Interlocked.Exchange(ref prepared, null) is { } task)
        {
            _ = ((IAsyncResult)task).AsyncWaitHandle.WaitOne(LoadingScreenPatience);
            _ = task.Exception;
        }
    }
}
