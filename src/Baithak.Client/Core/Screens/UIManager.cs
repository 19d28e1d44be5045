namespace poke;

/// <summary>Opens screens by name, files them in their layers, orders them and closes them. A released view counts as none.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    private const string mConstPrefix = "poke.";
    private const string mHorseViewName = nameof(horseLamp_view);
    private const string TopViewName = nameof(top_view);
    private const string LobbyAlias = nameof(lobby_view_v2);
    private const int mIntervalOrder = 20;

    private readonly OrderedDictionary<string, UIBase> mNormalViewCache = [];

    /// <summary>Views made by <see cref="BuildAhead"/> that have not opened yet.</summary>
    private readonly Dictionary<string, UIBase> mBuiltAhead = [];
    private readonly List<UIBase> mPopUiList = [];
    private readonly List<UIBase> mNoticeUiList = [];

    /// <summary>The views that were current before the current one; the last is the most recent.</summary>
    private readonly List<UIBase> mNormalUiStack = [];
    private readonly List<UIBase> hideUiList = [];
    private UIBase? mCurNormalView;
    private UIBase? mTopView;
    private UIBase? mHorseView;
    private int mCurNormalSort;
    private int mCurPopSort;
    private int mCurNoticeSort;
    private int mCurTopSort;

    private UIManager()
    {
    }

    public Node UiParent { get; private set; } = null!;

    public Camera UiCamera { get; private set; } = null!;

    /// <summary>Whether a screen class of this name exists.</summary>
    public static bool HasView(string uiName) => ViewClass(uiName) is not null;

    /// <summary>A new copy of the template "prefab/ui/" + <paramref name="uiName"/>.</summary>
    public static Node Instantiate(string uiName, Node? parent = null) => AssetManager.Instantiate(TemplatePath(uiName), parent);

    /// <summary>The path of a screen's template.</summary>
    public static string TemplatePath(string uiName) => $"Assets/client_res/prefab/ui/{uiName}.prefab";

    public override void Init()
    {
        var ui = SceneUIInfoMgr.Instance;
        (UiParent, UiCamera) = (ui.mCanvasRoot, ui.mUiCamera);
    }

    public override void ReleaseIns()
    {
        // While this is still the manager, so that the closing screens do not bring a new one into being.
        CloseAll(includeTopView: false);
        (mTopView.OrNull() as top_view)?.CloseAfterToasts();
        base.ReleaseIns();
    }

    /// <summary>Shows a normal view that is already open again; pop-ups and notices are made anew each time.</summary>
    /// <remarks>A name without a template or a screen class throws, and nothing is filed.</remarks>
    /// <returns>The view shown, or null for a Lua view.</returns>
    public UIBase? OpenView(string uiName, bool isLua = false, params object?[]? args)
    {
        args ??= [];
        uiName = uiName == LobbyAlias ? LobbyUtil.GetLobbyType() : uiName;
        if (mNormalViewCache.GetValueOrDefault(uiName).OrNull() is { } cached)
        {
            FileNormalView(uiName, cached, args);
            return cached;
        }

        if (isLua)
        {
            OpenLuaView(uiName, args);
            return null;
        }

        var ui = mBuiltAhead.Remove(uiName, out var built) && built.IsAlive() ? built : Make(uiName);
        mHorseView = uiName == mHorseViewName ? ui : mHorseView;
        File(uiName, ui, args);
        return ui;
    }

    /// <summary>
    /// Makes and sets up a normal view that is about to open, hidden until <see cref="OpenView"/> shows it: so that a screen whose
    /// making is heavy, as the wallet's, is made in one frame and first drawn in another. A view already open or made is left as it is.
    /// </summary>
    /// <returns>The view made now, else null.</returns>
    public UIBase? BuildAhead(string uiName)
    {
        if (MakeAheadInParts(uiName) is not { } ui)
        {
            return null;
        }

        UIBase.Guard(ui.Build);
        return ui;
    }

    /// <summary>
    /// As <see cref="BuildAhead"/>, but only makes the view from its template, for its set-up to follow in parts, a frame each
    /// (<see cref="BuildAheadPart"/>): a screen whose making is too heavy for one frame, as a table's.
    /// </summary>
    /// <returns>The view made now, else null.</returns>
    public UIBase? MakeAheadInParts(string uiName) =>
        mNormalViewCache.ContainsKey(uiName) || (mBuiltAhead.GetValueOrDefault(uiName) is { } built && built.IsAlive())
            ? null
            : MakeAhead(uiName);

    /// <summary>Takes the next part of the set-up of a view made by <see cref="MakeAheadInParts"/>, unless it has been shown.</summary>
    /// <returns>Whether parts are left.</returns>
    public bool BuildAheadPart(UIBase ui)
    {
        var left = false;
        if (NameAhead(ui) is not null)
        {
            UIBase.Guard(() => left = ui.BuildPart());
        }

        return left;
    }

    /// <summary>The view of that name made ahead and not yet shown, if there is one.</summary>
    public UIBase? MadeAhead(string uiName) => mBuiltAhead.GetValueOrDefault(uiName) is { } built && built.IsAlive() ? built : null;

    private UIBase MakeAhead(string uiName)
    {
        var ui = mBuiltAhead[uiName] = Make(uiName);
        ui.Node.Active = false;
        return ui;
    }

    /// <summary>Closes a view made by <see cref="BuildAhead"/> that will not be shown after all; one already shown is left alone.</summary>
    public void DropAhead(UIBase ui)
    {
        if (NameAhead(ui) is { } name)
        {
            mBuiltAhead.Remove(name);
            Dismiss(ui, isClose: true);
        }
    }

    private string? NameAhead(UIBase ui)
    {
        foreach (var (name, built) in mBuiltAhead)
        {
            if (built == ui)
            {
                return name;
            }
        }

        return null;
    }

    private UIBase Make(string uiName)
    {
        var type = ViewClass(uiName) ?? throw new InvalidOperationException($"There is no screen class '{mConstPrefix}{uiName}'.");
        return (UIBase)Instantiate(uiName, UiParent).Add(type);
    }

    /// <param name="ui">Pop-ups and notices must be passed, since only normal views are found by name.</param>
    public void CloseView(string uiName, UIBase? ui = null) => HideOrCloseView(uiName, true, ui);

    /// <summary>A hidden normal view is shown again by the next opening of its name. Any other view is closed.</summary>
    public void HideView(string uiName, UIBase? ui = null) => HideOrCloseView(uiName, false, ui);

    public void HideOrCloseView(string uiName, bool isClose, UIBase? ui)
    {
        if (mNormalViewCache.ContainsKey(uiName))
        {
            HideOrCloseNormalView(uiName, isClose);
        }
        else if (ui is not null)
        {
            if (mPopUiList.Remove(ui) || mNoticeUiList.Remove(ui))
            {
                Dismiss(ui, isClose: true);
            }
        }
        else if (uiName == TopViewName)
        {
            CloseTopView();
        }
    }

    /// <summary>
    /// Closes every screen, as a table or the lobby comes; the art they alone showed leaves memory as the next frame takes in the
    /// screens that follow, before it draws them.
    /// </summary>
    /// <param name="keep">
    /// A pop-up or notice that stays open, as a question that the player is still answering, or a view made ahead for the screen that
    /// comes next, as a table's.
    /// </param>
    public void CloseAll(bool includeTopView = false, UIBase? keep = null)
    {
        MsgMgr.Instance.SendMsg(eMsg.eCloseAllUI);
        World.Current.Renderer.LetGoOfArtOffShowSoon();
        UIBase[] open = [.. mPopUiList, .. mNoticeUiList, .. mNormalViewCache.Values, .. mBuiltAhead.Values];
        var keptIn = keep is null ? null : mPopUiList.Contains(keep) ? mPopUiList : mNoticeUiList.Contains(keep) ? mNoticeUiList : null;
        var keptAhead = keep is null ? null : NameAhead(keep);
        mBuiltAhead.Clear();
        mPopUiList.Clear();
        mNoticeUiList.Clear();
        if (keptIn is not null)
        {
            keptIn.Add(keep!);
        }

        if (keptAhead is not null)
        {
            mBuiltAhead[keptAhead] = keep!;
        }

        if (keptIn is not null || keptAhead is not null)
        {
            open = [.. open.Where(ui => ui != keep)];
        }

        mNormalViewCache.Clear();
        mNormalUiStack.Clear();
        mCurNormalView = null;
        mCurNormalSort = mCurPopSort = -1;
        if (includeTopView)
        {
            mCurTopSort = -1;
            CloseTopView();
        }

        foreach (var ui in open)
        {
            Dismiss(ui, isClose: true);
        }
    }

    /// <summary>Takes every shown view off the screen, without its life-cycle steps, until one of the two recoveries.</summary>
    public void HideAll()
    {
        UIBase?[] views = [mTopView, .. mPopUiList, .. mNoticeUiList, .. mNormalViewCache.Values];
        hideUiList.Clear();
        hideUiList.AddRange(views.OfType<UIBase>().Where(ui => ui.IsAlive() && !ui.isHide));
        hideUiList.ForEach(ui => ui.HideOnly());
    }

    /// <summary>
    /// Shows again what <see cref="HideAll"/> took off the screen, but not a view that was hidden or closed meanwhile, such as a panel
    /// whose closing slide ended under the invitation: shown again, it would lie over the lobby with nothing left to close it.
    /// </summary>
    public void RecoverAllWhenCancelInvite()
    {
        hideUiList.Where(ui => ui.IsAlive() && !ui.isHide).ToList().ForEach(ui => ui.ShowOnly());
        hideUiList.Clear();
    }

    public void RecoverAllWhenEnterGame()
    {
        // The top view outlives the closing, and would otherwise never show a toast again.
        if (mTopView.IsAlive() && hideUiList.Contains(mTopView))
        {
            mTopView.ShowOnly();
        }

        hideUiList.Clear();
        CloseAll(includeTopView: false);
    }

    /// <summary>
    /// Hands the back key to the newest overlay of the top view, else the newest pop-up, else the newest notice, else the current normal
    /// view.
    /// </summary>
    public void BackBefore()
    {
        if ((mTopView.OrNull() as top_view)?.TryBack() == true)
        {
            return;
        }

        var ui = mPopUiList.FindLast(Liveness.IsAlive) ?? mNoticeUiList.FindLast(Liveness.IsAlive) ?? mCurNormalView.OrNull() ?? PopStack();
        if (ui is not null && !PopUIAnimation.Instance.IsClosing(ui.Node))
        {
            UIBase.Guard(ui.BackBefore);
        }
    }

    /// <summary>Whether a box of the pop-up or notice layer lies over <paramref name="view"/>, which the player then cannot read.</summary>
    public bool IsCovered(UIBase view)
    {
        var order = view.GetSortingOrder();
        return mPopUiList.Concat(mNoticeUiList)
            .Any(other => other != view && other.IsAlive() && other.Node.Active && other.GetSortingOrder() > order);
    }

    public UIBase? GetTopView()
    {
        if (!mTopView.IsAlive())
        {
            OpenView(TopViewName);
        }

        return mTopView;
    }

    public UIBase? GetHorseView()
    {
        if (!mHorseView.IsAlive())
        {
            OpenView(mHorseViewName);
        }

        return mHorseView;
    }

    /// <summary>Takes the next drawing order of a layer.</summary>
    public int GetSortOrder(ViewType classType) => classType switch
    {
        ViewType.Pop => ++mCurPopSort,
        ViewType.Notice => ++mCurNoticeSort,
        ViewType.Top => ++mCurTopSort,
        _ => mCurNormalSort += mIntervalOrder,
    };

    public void ExcuteStackUIAction(eStackUIEvent type, string name) => StackUIManager.Instance.Run(type, name);

    /// <summary>Opens the common message box. It has a cancel button only if there is a <paramref name="cancel_action"/>.</summary>
    /// <param name="close_action">For the close button, the mask and the back key. Without it the first two cancel.</param>
    /// <param name="onToggle">Adds a check box.</param>
    /// <returns>The box, made anew for each call.</returns>
    public comPopWindow_view? OpenMessageBox(
        string? title_str,
        string? content_str,
        Action? sure_action = null,
        string? btnSure_str = null,
        Action? cancel_action = null,
        string? btnCancel_str = null,
        Action? close_action = null,
        Action<bool>? onToggle = null,
        string? toggle_str = null) => OpenView(
            nameof(comPopWindow_view),
            false,
            [title_str, content_str, sure_action, btnSure_str, cancel_action, btnCancel_str, close_action, onToggle, toggle_str])
        as comPopWindow_view;

    /// <summary>Opens the message box of the portrait screens.</summary>
    /// <param name="anchor">The text's alignment: 0 to 8, in reading order from the upper left.</param>
    public void OpenMessageBoxPor(
        string? title_str,
        string? content_str,
        Action? sure_action = null,
        string? btnSure_str = null,
        Action? cancel_action = null,
        string? btnCancel_str = null,
        Action? close_action = null,
        int fontSize = 28,
        int anchor = 4) => OpenView(
            nameof(comPopWindowPor_view),
            false,
            [title_str, content_str, sure_action, btnSure_str, cancel_action, btnCancel_str, close_action, fontSize, anchor]);

    /// <summary>Opens the common message box with one button. Its three texts are given by their keys.</summary>
    internal static void OpenKeyBox(string titleKey, string textKey, string buttonKey, Action? onButton = null) =>
        Instance.OpenMessageBox(Localization.GetStr(titleKey), Localization.GetStr(textKey), onButton, Localization.GetStr(buttonKey));

    /// <summary>Opens a screen that a build may lack. Unlike <see cref="ComingSoon.TryOpen"/>, it says nothing then.</summary>
    internal static void OpenIfPresent(string uiName, params object?[] args)
    {
        if (HasView(uiName))
        {
            Instance.OpenView(uiName, false, args);
        }
    }

    private static Type? ViewClass(string uiName) =>
        typeof(UIBase).Assembly.GetType(mConstPrefix + uiName) is { } type && type.IsAssignableTo(typeof(UIBase)) ? type : null;
}
