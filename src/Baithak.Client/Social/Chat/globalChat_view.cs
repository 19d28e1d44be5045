/*
 * Moves chat lines from the pending lists of GameLobby into rows on screen. A notice, a tab
 * change, a show or a scroll to the bottom leads to LobbyRefresh or TableRefresh, which return
 * unless their list is the one in use and the view is visible. Fill then writes the rows, and a
 * pending list is emptied after Fill reports success. Lines therefore wait, and are not lost,
 * while the view is hidden, the other tab is open or the reader has scrolled up.
 */
using System.Collections;
using gin.game;
using gin.role;

namespace poke;

/// <summary>
/// The chat screen, which slides in from the left. In the lobby it shows the lobby chat; at a private table, a tab for the lobby and one
/// for the table. A lobby line costs gems and may follow the last one only after five seconds; a table line costs nothing.
/// </summary>
public sealed partial class globalChat_view : UIBase, IMsg
{
    /// <summary>
    /// Enforced when a line is sent, after the test for a command, so commands are read whole.
    /// </summary>
    public const int LongestLine = 80;
    private const int PauseSeconds = 5;
    private const float SlideSeconds = 0.2f;
    /// <summary>
    /// Exists in the preferences while the player has chosen not to be asked about the cost again.
    /// </summary>
    private const string CostAskedKey = "ChatCostCash";

    /// <summary>
    /// Registered and released as one set. HandleMsg needs a branch for each entry.
    /// </summary>
    private static readonly eMsg[] Notices = [eMsg.eRefreshLobbyChat, eMsg.eRefreshTableChat];
    /// <summary>
    /// The panel's place out of sight on the left: OnShow starts its slide here and SlideOut ends
    /// here.
    /// </summary>
    private static readonly Vector2 viewInitPos = new(-400, 0);
    private static readonly Vector2 viewShownPos = new(36, 0);
    private static readonly Color mLobbyContentLabelColor = Color.FromBytes(229, 220, 217);
    private static readonly Color mTableContentLabelColor = Color.FromBytes(70, 190, 207);

    /// <summary>
    /// Indexed by the value of eChatColor, so the order must match the enum; index 2 is green in
    /// both. The picker's buttons btn_0 to btn_3 follow the same order.
    /// </summary>
    private static readonly string[] _colorSps =
    [
        "Assets/client_res/ui_atlas/lobby/chat_wihte.asset", "Assets/client_res/ui_atlas/lobby/chat_blue.asset",
        "Assets/client_res/ui_atlas/lobby/chat_green.asset", "Assets/client_res/ui_atlas/lobby/chat_purple.asset",
    ];

    [Bind] public Node mask_tr = null!;
    [Bind] public Node panel_tr = null!;
    [Bind] public Node lobbyList_tr = null!;
    [Bind("*/lobbyList_tr/Viewport/lobbyContent_tr")] public Node lobbyContent_tr = null!;
    [Bind] public Node tabs_tr = null!;
    [Bind("*/lobbyTab_tr")] public Node lobbyTab_tr = null!;
    [Bind("*/tableTab_tr")] public Node tableTab_tr = null!;
    [Bind("*/tabs_tr/tabLobbyList_tr")] public Node tabLobbyList_tr = null!;
    [Bind("*/tabs_tr/tabLobbyList_tr/Viewport/tabLobbyContent_tr")] public Node tabLobbyContent_tr = null!;
    [Bind("*/tabs_tr/tabTableList_tr")] public Node tabTableList_tr = null!;
    [Bind("*/tabs_tr/tabTableList_tr/Viewport/tabTableContent_tr")] public Node tabTableContent_tr = null!;
    [Bind] public InputField input_tr = null!;
    [Bind] public Node btnSend_tr = null!;
    [Bind] public Node colorBtn_tr = null!;
    [Bind("*/colorBtn_tr/swatch")] public Image colorSwatch = null!;
    [Bind("*/colorBtn_tr/label")] public Label colorLabel = null!;
    [Bind] public Node colorPicker_tr = null!;

    /// <summary>
    /// Rows in order of age, oldest first. The lobby screen and the lobby tab share this list, and
    /// InitData moves a row to whichever content is being filled.
    /// </summary>
    private readonly List<globalChatItem> lobbyItemList = [];
    private readonly List<globalChatItem> tableItemList = [];
    /// <summary>
    /// Rows dropped from a full list, ready for reuse by either chat. They stay visible in their
    /// old place until a new line takes them.
    /// </summary>
    private readonly List<globalChatItem> itemCache = [];
    private readonly int mContainerCap = 50;

    private bool _isLaidOut;
    /// <summary>
    /// The server time before which a further lobby line is refused.
    /// </summary>
    private long nextSendMsg;

    public enum chatType
    {
        Lobby,
        Table,
    }

    /// <summary>
    /// Null stands until the first layout at a table. In pure lobby mode the inner tab plays no
    /// part in what is shown.
    /// </summary>
    public enum innerChatType
    {
        lobby,
        table,
        Null,
    }

    public enum gmType
    {
        coins,
        gems,
        exp,
        roomtime,
    }

    public chatType mCurChatType { get; private set; }

    public innerChatType mCurInnerChatType { get; private set; } = innerChatType.Null;

    public eChatColor _curChatColorEnum { get; private set; }

    private static GameLobby Lobby => GameLobby.Instance;

    /// <summary>
    /// The lobby lines have two homes: a list of their own in lobby mode, and a list inside the
    /// tabs at a table.
    /// </summary>
    private Node LobbyContent => mCurChatType == chatType.Lobby ? lobbyContent_tr : tabLobbyContent_tr;

    public override bool IsFullScreenView() => false;

    public override bool IsAutoDisable() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        MsgMgr.Instance.Regist(Notices, this);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_RET_ROLE_CLINE_ADD_SOME, GmGranted, singleRegist: true);
        var mask = EventListener.get(mask_tr)!;
        mask.onClick = (_, _) => CloseByTap();
        // A drag on the mask moves the panel out as it begins and hides the view when it ends.
        mask.onDragBegin = (_, _) => SlideOut();
        mask.onDragEnd = (_, _) => HideSelf();
        input_tr.CharacterLimit = 0;
        input_tr.Submitted += Send;
        ButtonWarp.Get(btnSend_tr).SetClickFunc(() => Send(input_tr.Text));
        ButtonWarp.Get(colorBtn_tr).SetClickFunc(OpenPicker);
        for (var i = 0; i < _colorSps.Length; i++)
        {
            // Each handler needs its own copy. All closures would share the loop variable i, which
            // is 4 after the loop, past the last picture.
            var colour = i;
            ButtonWarp.Get(colorPicker_tr.Require($"btn_{i}")).SetClickFunc(() => ChooseColour(colour, forced: false));
        }

        ButtonWarp.Get(lobbyTab_tr).SetClickFunc(() => OnTab(innerChatType.lobby));
        ButtonWarp.Get(tableTab_tr).SetClickFunc(() => OnTab(innerChatType.table));
        // Reaching the bottom brings in the lines that Fill held back while the reader was further
        // up.
        WatchBottom(lobbyList_tr, () => LobbyRefresh(lobbyContent_tr));
        WatchBottom(tabLobbyList_tr, () => LobbyRefresh(tabLobbyContent_tr));
        WatchBottom(tabTableList_tr, TableRefresh);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // While the chat is open its unread count is reported as 0; OnHide calls this again
        // without an argument to end that.
        ChatRedPoint.Instance.SetChatDataAction(() => 0);
        panel_tr.AnchoredPosition = viewInitPos;
        SingleAnimation.Get(panel_tr).ShowAni(panel_tr.TweenAnchoredPosition(viewShownPos, SlideSeconds).WithEase(Ease.OutBack));
        // The table chat needs both a running game and a private table. This is decided anew at
        // each show.
        mCurChatType = GameLobby.InGame() && Lobby.ePrivateGameState != ePrivateGameState.NoPrivate ? chatType.Table : chatType.Lobby;
        // The first show fills the lists from the backup lines. Later shows find the old rows
        // still in place and add just what is pending.
        if (!_isLaidOut)
        {
            _isLaidOut = true;
            LayOut();
        }
        else if (mCurChatType == chatType.Lobby || mCurInnerChatType == innerChatType.lobby)
        {
            LobbyRefresh(LobbyContent, Lobby.lobbyChatDatas);
        }
        else
        {
            TableRefresh();
        }

        StartRoutine(ScrollToBottom());
        // Forced, because the saved colour may equal the current one, and the swatch would then
        // not be drawn on the first show.
        ChooseColour((int)Lobby.mColorSetting, forced: true);
    }

    public override void OnHide()
    {
        OthersOperationMgr.HideIfShown();
        base.OnHide();
        ChatRedPoint.Instance.SetChatDataAction();
        // Ends a ScrollToBottom that is still waiting, so it does not act on a hidden list.
        StopAllRoutines();
        MsgMgr.Instance.SendMsg(eMsg.eLobbyChatIconShow);
    }

    public override void OnRelease()
    {
        // Undoes the registrations of OnCreate, then lets go of the row references.
        MsgMgr.Instance.UnRegist(Notices, this);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_RET_ROLE_CLINE_ADD_SOME, GmGranted);
        lobbyItemList.Clear();
        tableItemList.Clear();
        itemCache.Clear();
        base.OnRelease();
    }

    /// <summary>The back key closes the menu on a player first, and the chat only once nothing stands over it.</summary>
    public override void BackBefore()
    {
        if (!OthersOperationMgr.HideIfShown())
        {
            CloseByTap();
        }
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        // A hidden view leaves the lines in the pending lists, where the next OnShow finds them.
        if (!isHide)
        {
            if (ms == eMsg.eRefreshLobbyChat)
            {
                LobbyRefresh(LobbyContent, Lobby.lobbyChatDatas);
            }
            else if (ms == eMsg.eRefreshTableChat)
            {
                TableRefresh();
            }
        }

        return false;
    }

    /// <summary>Whether the list has been scrolled up from its newest line, so that new lines would pull it away.</summary>
    internal static bool IsScrolledAway(Node content)
    {
        var height = content.Size.Y;
        var visible = content.Parent!.Size.Y;
        // With content 1000 high in a window of 400, the bottom is at Y = 600: 600 - 1000 = -400
        // is not below -400, so new lines may be added. At Y = 500 the result is -500, and the
        // list counts as scrolled away. Truncating ignores fractions of a unit.
        return MathF.Truncate(content.AnchoredPosition.Y - height) < MathF.Truncate(-visible);
    }

    private static void WatchBottom(Node list, Action refresh)
    {
        var scroll = list.Require<ScrollView>();
        scroll.Scrolled += fraction =>
        {
            // The fraction reaches 0 at the bottom, and pulling beyond it may give less, so both
            // count.
            if (fraction.Y <= 0)
            {
                refresh();
            }
        };
    }

    private void LayOut()
    {
        lobbyList_tr.Active = mCurChatType == chatType.Lobby;
        tabs_tr.Active = mCurChatType == chatType.Table;
        if (mCurChatType == chatType.Lobby)
        {
            LobbyRefresh(lobbyContent_tr, Lobby.lobbyChatBackupsDatas);
            return;
        }

        // Both refresh methods check the open tab, so it is switched by hand to fill each list in
        // turn. It must stand at lobby before the final OnTab, which returns at once if the table
        // tab is already set.
        mCurInnerChatType = innerChatType.table;
        TableRefresh();
        mCurInnerChatType = innerChatType.lobby;
        LobbyRefresh(tabLobbyContent_tr, Lobby.lobbyChatBackupsDatas);
        OnTab(innerChatType.table);
    }

    private void LobbyRefresh(Node content) => LobbyRefresh(content, Lobby.lobbyChatDatas);

    private void LobbyRefresh(Node content, List<globalChatDataItem> lines)
    {
        // While the table tab is open, lobby lines stay pending; OnTab fetches them when the
        // player switches over.
        if ((mCurChatType == chatType.Table && mCurInnerChatType == innerChatType.table) || isHide)
        {
            return;
        }

        if (Fill(content, lines, lobbyItemList, mLobbyContentLabelColor))
        {
            // Empties the pending list whichever lines were passed in, so a first fill from the
            // backups is not followed by the pending lines. The backups are left alone.
            Lobby.lobbyChatDatas.Clear();
        }
    }

    private void TableRefresh()
    {
        // The mirror of the check in LobbyRefresh: table lines wait while the lobby tab is open.
        if (mCurChatType == chatType.Lobby || mCurInnerChatType == innerChatType.lobby || isHide)
        {
            return;
        }

        if (Fill(tabTableContent_tr, Lobby.tableChatDatas, tableItemList, mTableContentLabelColor))
        {
            Lobby.tableChatDatas.Clear();
        }
    }

    /// <returns>Whether the lines were shown, and may be let go.</returns>
    private bool Fill(Node content, List<globalChatDataItem> lines, List<globalChatItem> rows, Color colour)
    {
        // Returning false tells the caller to keep the lines. Adding them now would end in a
        // scroll to the bottom and pull the reader away.
        if (lines.Count == 0 || IsScrolledAway(content))
        {
            return false;
        }

        foreach (var line in lines)
        {
            globalChatItem row;
            if (itemCache.Count > 0)
            {
                // Takes the row that has been in the cache longest.
                row = itemCache[0];
                itemCache.RemoveAt(0);
            }
            else
            {
                row = UIManager.Instantiate(nameof(globalChatItem), content).Add<globalChatItem>();
            }

            // Moves the row to the end of this content, wherever it was before, and overwrites its
            // text.
            row.InitData(line, content, colour);
            if (rows.Count >= mContainerCap && itemCache.Count < mContainerCap)
            {
                itemCache.Add(rows[0]);
                rows.RemoveAt(0);
            }

            rows.Add(row);
        }

        var list = content.Parent!.Parent!;
        // The new rows must be arranged before the scroll, because the position of the end depends
        // on their heights.
        Layout.Arrange(list);
        list.Require<ScrollView>().ScrollToEnd();
        return true;
    }

    private IEnumerator ScrollToBottom()
    {
        // Two steps of the routine pass first, so the scroll does not run in the same step as the
        // show or tab change that started it.
        yield return null;
        yield return null;
        var list = mCurChatType == chatType.Lobby ? lobbyList_tr
            : mCurInnerChatType == innerChatType.table ? tabTableList_tr : tabLobbyList_tr;
        list.Require<ScrollView>().ScrollToEnd();
    }

    private void OnTab(innerChatType tab)
    {
        if (tab == mCurInnerChatType)
        {
            return;
        }

        var isTable = tab == innerChatType.table;
        lobbyTab_tr.Require("choose").Active = !isTable;
        tableTab_tr.Require("choose").Active = isTable;
        tabLobbyList_tr.Active = !isTable;
        tabTableList_tr.Active = isTable;
        // Must be set before the refresh below, which checks it and would return while it still
        // names the other tab.
        mCurInnerChatType = tab;
        if (isTable)
        {
            TableRefresh();
        }
        else
        {
            LobbyRefresh(tabLobbyContent_tr);
        }

        StartRoutine(ScrollToBottom());
    }

    private void ChooseColour(int colour, bool forced)
    {
        if (colour != (int)_curChatColorEnum || forced)
        {
            colorSwatch.Picture = AssetManager.Load<Picture>(_colorSps[colour]);
            // The white swatch needs a dark label to be readable; the other colours get a white
            // one.
            colorLabel.Color = colour == 0 ? Color.Black : Color.White;
            _curChatColorEnum = (eChatColor)colour;
            // Kept outside the view, so the next show starts with the same colour.
            Lobby.mColorSetting = _curChatColorEnum;
        }

        // The picker closes even when the colour in use is chosen again.
        colorBtn_tr.Active = true;
        colorPicker_tr.Active = false;
    }

    private void OpenPicker()
    {
        colorBtn_tr.Active = false;
        colorPicker_tr.Active = true;
    }

    private void CloseByTap()
    {
        SlideOut(HideSelf);
        // Reset before the notice goes out, so that its listeners already read 0.
        Lobby.unread = 0;
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyChat);
    }

    /// <summary>
    /// Without a follow-up the panel just moves out of sight and the view stays active; the drag
    /// handlers rely on this and hide it at the end of the drag.
    /// </summary>
    private void SlideOut(Action? then = null) => SingleAnimation.Get(panel_tr)
        .ShowAni(panel_tr.TweenAnchoredPosition(viewInitPos, SlideSeconds).WithEase(Ease.Linear).OnComplete(then));

    private void HideSelf() => UIManager.Instance.HideView(nameof(globalChat_view), this);
}
