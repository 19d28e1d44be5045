namespace poke;

/// <summary>The box that blocks the client before the login: the player can retry, update, repair or quit.</summary>
[HiddenFromScripts]
public sealed class globalTipsNode : Component
{
    [Bind("ViewNode_tr/btnClose_tr")] public Button btnQuit = null!;
    [Bind("ViewNode_tr/btnSure_tr")] public Button btnReConnect = null!;
    [Bind("ViewNode_tr/title_txt")] public Label tipsTitle = null!;
    [Bind("ViewNode_tr/contentNode/content_txt")] public Label tipsContent = null!;
    [Bind("ViewNode_tr/btnSure_tr/sureLabel_txt")] public Label sureLabel = null!;

    private Action? _confirm;

    /// <summary>Null only where no first scene was built.</summary>
    public static globalTipsNode? Instance { get; private set; }

    public void ShowNetErrorTips() => ShowDownloadSplitResError(ResUpdateManager.Instance.Initialize);

    public void ShowBigVerTips() => Show("TIPS_LOADING_4", "TIPS_LOADING_5", "TIPS_LOADING_6", () =>
    {
        Device.OpenUrl(App.Settings.StoreUrl);
        App.Quit();
    });

    /// <summary>
    /// Its repair makes the next start treat every resource as missing: it places the program's own content again, or fetches it
    /// anew where the program has none, and a later update brings the rest.
    /// </summary>
    public void ShowDownloadResErrorTips() => Show("TIPS_LOADING_4", "TIPS_LOADING_7", "TIPS_LOADING_8", () =>
    {
        AtomicFile.WriteAllText(ResUtil.localVersionFile, VersionManager.CreateNullVersionFile());
        Prefs.DeleteKey(ResUtil.unzipKeyNew);
        Prefs.Save();
        App.Quit();
    });

    /// <summary>
    /// Tells, in the player's language, why the game cannot start, and which file is at fault. The only way on is to quit; nothing is
    /// changed. The technical reason stays in the log.
    /// </summary>
    public void ShowServerFailure(ServerUnavailableException failure)
    {
        Show("TIPS_LOADING_4", "TIPS_LOADING_10", "TIPS_LOADING_11", App.Quit);
        string[] reason = failure switch
        {
            { File: { } file } =>
                [LoadingTextShow.GetString("TIPS_LOADING_13"), Markup.Escape(file), LoadingTextShow.GetString("TIPS_LOADING_12")],
            { Port: { } port } =>
                [string.Format(System.Globalization.CultureInfo.InvariantCulture, LoadingTextShow.GetString("TIPS_LOADING_14"), port)],
            _ => [LoadingTextShow.GetString("TIPS_LOADING_15")],
        };
        tipsContent.Text = string.Join("\n", [LoadingTextShow.GetString("TIPS_LOADING_10"), .. reason]);
        btnQuit.Node.Active = false;
    }

    public void ShowDownloadSplitResError(Action? retry) => Show("TIPS_LOADING_1", "TIPS_LOADING_2", "TIPS_LOADING_3", () =>
    {
        Node.Active = false;
        retry?.Invoke();
    });

    protected override void OnAwake()
    {
        Instance = this;
        Node.KeptAcrossScenes = true;
        Node.Bind(this);
        btnQuit.Clicked += App.Quit;
        btnReConnect.Clicked += () => _confirm?.Invoke();
        Node.Active = false;
    }

    private void Show(string titleKey, string textKey, string confirmKey, Action confirm)
    {
        btnQuit.Node.Active = true;
        tipsTitle.Text = LoadingTextShow.GetString(titleKey);
        tipsContent.Text = LoadingTextShow.GetString(textKey);
        sureLabel.Text = LoadingTextShow.GetString(confirmKey);
        _confirm = confirm;
        Node.Active = true;
    }
}
