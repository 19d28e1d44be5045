using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace poke;

/// <summary>The long-lived entry object: it fixes the screen, creates the services and leads on to the login.</summary>
public sealed class GameEnter : Component, IMsg
{
    private const int MostPixelsHigh = 1080;
    private const int CachedCards = 20;
    private const int CardsPerFrame = 2;

    /// <summary>The choice of login server. Every type but <see cref="eInternet"/> has one fixed host in the settings.</summary>
    public enum eNetConnectType
    {
        eFixed0,
        eFixed1,
        eFixed2,
        eFixed3,
        eFixed4,
        eFixed5,

        /// <summary>The best entry of the table "server_ip".</summary>
        eInternet,
        eFixed7,
        eFixed8,
        eFixed9,
        eFixed10,
    }

    /// <summary>Null until the resource update has ended.</summary>
    public static GameEnter? Instance { get; private set; }

    /// <summary>The screen's size as it was found at start.</summary>
    public static Vector2 ScreenSize { get; private set; }

    public eNetConnectType mNetConnectType { get; private set; }

    public PublishType mCurPublishType
    {
        get => AssetManager.PublishType;
        private set => AssetManager.PublishType = value;
    }

    /// <summary>The first group of a match as a number; 0 when it is none.</summary>
    public static int GetVersion(Match? match) =>
        match?.Groups.Count > 1 && int.TryParse(match.Groups[1].Value, CultureInfo.InvariantCulture, out var version) ? version : 0;

    public static void SetUIGlobalColor(float r, float g, float b, float a) => World.Current.Renderer.DimColor = new(r, g, b, a);

    /// <summary>Asks whether to quit the game.</summary>
    /// <returns>False when the box cannot be shown.</returns>
    public static bool AskToQuit()
    {
        var box = AndroidBackMessageBox.Instance;
        box?.SetDataWithLocalKey("QUIT_GAME_01", "QUIT_GAME_02", "SHARED_9", "SHARED_10", App.Quit, null);
        return box is not null;
    }

    public void SetNetConnectType(eNetConnectType t) => mNetConnectType = t;

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eUpdateResAndLoadRes)
        {
            CustomDebug.Log("AssetBundleManager end................");
            MsgMgr.Instance.UnRegist(ms, this);
            StartRoutine(GameStep());
        }

        return ms != eMsg.eAndroidBack || AskToQuit();
    }

    protected override void OnStart()
    {
        Instance = this;
        (mNetConnectType, mCurPublishType) = (GameLaunch.Instance.mConnectNet, GameLaunch.Instance.mCurPublishType);
        CustomDebugWriter.Instance.DelatePreLogFile();
        FixScreen();
        AndroidBackInvoke.Regist(this);
        Display.Current.FullScreen = Display.Current.NeverSleep = true;
        _ = ThreadMgr.Instance;
        _ = AudioMgr.Instance;
        SetUIGlobalColor(1, 1, 1, 1);
        Node.Add<AndroidBackCheck>();
        if (mCurPublishType == PublishType.MobileAssetBundle)
        {
            CustomDebug.Log("AssetBundleManager begin..............");
            MsgMgr.Instance.Regist(eMsg.eUpdateResAndLoadRes, this);
            AssetBundleManager.Instance.Initialize();
        }
        else
        {
            StartRoutine(GameStep());
        }
    }

    protected override void OnDestroy()
    {
        SetUIGlobalColor(1, 1, 1, 1);
        AndroidBackInvoke.Unregist(this);
    }

    private static void FixScreen()
    {
        ScreenOriUtil.OriChangeFinal(eOri.eHori);
        ScreenSize = Screen.Size;
        if (Screen.Height > MostPixelsHigh && Screen.Width >= Screen.Height)
        {
            Display.Current.RequestedResolution = ((int)((float)Screen.Width / Screen.Height * MostPixelsHigh) & ~1, MostPixelsHigh);
        }

        Display.Current.TargetFrameRate = 30;
        CustomDebug.LogWarning($"operatingSystem: {RuntimeInformation.OSDescription}");
        CustomDebug.LogWarning($"deviceModel: {RuntimeInformation.OSArchitecture}");
        CustomDebug.LogWarning($"processorCount: {Environment.ProcessorCount}");
        var chosen = Prefs.HasKey(SystemSetting.anti_key);
        SystemSetting.Instance.Anti = chosen ? SystemSetting.Instance.Anti : Environment.ProcessorCount > 7;
        if (!chosen)
        {
            CustomDebug.LogWarning($"抗锯齿默认设置:{SystemSetting.Instance.Anti}");
        }
    }

    private static IEnumerator GameStep()
    {
        World.Current.FindPicture = AssetManager.Load<Picture>;
        SceneUIInfoMgr.LoadMainScene();

        // A routine that yields waits a frame, even for a task that is done.
        if (!XLuaMgr.Prepared.IsCompleted)
        {
            yield return XLuaMgr.Prepared;
        }

        // The rest of the way to the login takes a frame or two: every frame more of the loading screen is one that the player waits.
        CreateServices();
        MsgHideView.Create();
        var settings = SystemSetting.Instance;
        if (!Localization.ChangeLanguage(settings.mLanguage))
        {
            // A stored language that the content no longer has would leave every text empty.
            Localization.ChangeLanguage(Localization.English);
        }

        AudioMgr.Instance.EnableEffectSound(settings.Sound);
        AudioMgr.Instance.EnableBackgroundSound(settings.Music);

        // The music's decoding, on a worker, would take a core from the login's first frame, and so it starts a frame after it; but
        // on a first start the art takes seconds to draw, and the loading screen has the music.
        var musicFirst = AssetStore.Current.Pictures.Progress < 1;
        if (musicFirst)
        {
            AudioMgr.Instance.Play(SoundId.LobbyMusic, loop: true);
        }

        yield return AwaitPictures();
        LoginMgr.Instance.AutoLogin();
        yield return null;
        if (!musicFirst)
        {
            AudioMgr.Instance.Play(SoundId.LobbyMusic, loop: true);
        }

        // No table comes before the login, so the login screen need not wait for the table's cards: they are made a few a frame.
        for (var cards = CardsPerFrame; cards < CachedCards + CardsPerFrame; cards += CardsPerFrame)
        {
            GinPokeCache.Instance.InitCache(Math.Min(cards, CachedCards));
            yield return null;
        }
    }

    /// <summary>On a first run the art is still being drawn; the bar shows that in place of the bundles' loading.</summary>
    private static IEnumerator AwaitPictures()
    {
        var (pictures, progress) = (AssetStore.Current.Pictures, new StageItem());
        if (AssetManager.PublishType != PublishType.MobileAssetBundle)
        {
            loading_view.Instance?.UpdateProgress(new(ResUpdateStage.LoadResBundle, 1, progress, true));
        }

        while (pictures.Progress < 1)
        {
            progress.SetProgress(pictures.Progress);
            yield return null;
        }

        progress.SetProgress(1);
    }

    private static void CreateServices()
    {
        LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);
        _ = XLuaMgr.Instance;
        _ = ChooseBestIpConnect.Instance;
        _ = MainThreadActionHandle.Instance;
        _ = NativeMessageReceiver.Instance;
        _ = KochavaMgr.Instance;
        _ = FirebaseMessage.Instance;
        _ = UIRenderUtil.Instance;
        _ = FeedBackModel.Instance;
        _ = AdMobMgr.Instance;
        _ = ScreenOriUtil.Instance;
    }
}
