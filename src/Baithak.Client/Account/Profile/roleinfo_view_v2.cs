/*
 * Presents a player's profile as a pop-up card with three tabs, and panels that can take the
 * card's place. OnCreate wires the taps and registers the bus and network handlers, which stay
 * registered until OnRelease. OnShow takes the player from the static selectPlayerData and calls
 * InitData, which shows the current tab again and fills the card. After that, taps and messages
 * update single pieces of the open screen.
 */
namespace poke;

/// <summary>The profile of one player, the signed-in one or another. Whoever opens it sets <see cref="selectPlayerData"/> first.</summary>
public sealed partial class roleinfo_view_v2 : UIBase, IMsg
{
    private static readonly eMsg[] BusMessages = [eMsg.eRefreshHeadInfo, eMsg.eFreshRedPoint];

    [Bind] public Node maskBg_tr = null!;
    [Bind] public Node ViewNode_tr = null!;
    [Bind("ViewNode_tr/titleNode/title_txt")] public Label title_txt = null!;
    [Bind("ViewNode_tr/titleNode/btnClose_tr")] public Node btnClose_tr = null!;
    [Bind] public Node tabInformation_tr = null!;
    [Bind] public Node tabPerformance_tr = null!;
    [Bind] public Node tabSeason_tr = null!;
    [Bind] public Node tabInfoRedPoint_tr = null!;
    [Bind] public Node tabPerformanceRedPoint_tr = null!;
    [Bind] public Node tabSeasonRedPoint_tr = null!;
    [Bind] public Node informationNode_tr = null!;
    [Bind] public Node performanceNode_tr = null!;
    [Bind] public Node seasonNode_tr = null!;

    /// <summary>
    /// Starts as eInformation, the enum's zero value, and is kept between calls of InitData, so a
    /// second fill stays on the tab chosen last.
    /// </summary>
    private eTabEnum _curTab;
    /// <summary>
    /// Holds what InitData was told, whereas ShowsOwnPlayer compares role ids on each read. The two
    /// can differ, since RequestInfo passes false whoever is selected.
    /// </summary>
    private bool mIsSelf;

    public enum eTabEnum
    {
        eInformation,
        ePerformance,
        eSeason,
    }

    /// <summary>
    /// Read afresh through Shown at each use, so replacing it while the screen is open changes what
    /// later messages and red points act on.
    /// </summary>
    public static RoleDisplayInfo? selectPlayerData { get; set; }

    /// <summary>The gate of those who open the profile: they shut it, and the screen opens it again when it shows.</summary>
    public static bool canBeAsk { get; set; } = true;

    private static GameLobby Lobby => GameLobby.Instance;

    private static RoleDisplayInfo Shown => selectPlayerData ?? throw new InvalidOperationException("No player is selected.");

    private static bool ShowsOwnPlayer => Shown.roleId == Lobby.Player.roleId;

    /// <summary>
    /// Builds a new array on each read. Unregistering can still name the same handlers, because
    /// delegates to the same method of the same object compare equal.
    /// </summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] Handlers =>
    [
        (eMsgId.CMD_S2C_ROLE_RET_FRIEND_STATUS, OnFriendStatus),
        (eMsgId.CMD_S2C_ROLE_DELETE_FRIEND_RETURN, OnFriendRemoved),
        (eMsgId.CMD_S2C_ROLE_BLACKLIST_RESULT, OnBlackListResult),
        (eMsgId.CMD_S2C_ROLE_COMFIRM_AREA_CHANGE, OnAreaChanged),
        (eMsgId.CMD_S2C_ROLE_SET_PLAYER_INFO, OnHeadChanged),
        (eMsgId.CMD_S2C_ROLE_PULL_SEASON_TOP_RANK, OnSeasonRanking),
        (eMsgId.CMD_S2C_ROLE_GET_SEASON_DATA, OnSeasonData),
        (eMsgId.CMD_S2C_ROLE_GET_SEASON_BOX_REWARD, OnBoxClaimed),
    ];

    public override ViewType GetViewType() => ViewType.Pop;

    public override void OnCreate()
    {
        base.OnCreate();
        OnPlainTap(maskBg_tr, Close);
        OnPlainTap(btnClose_tr, Close);
        OnTap(tabInformation_tr, () => ChooseTab(eTabEnum.eInformation));
        OnTap(tabPerformance_tr, () => ChooseTab(eTabEnum.ePerformance));
        OnTap(tabSeason_tr, () => ChooseTab(eTabEnum.eSeason));
        BindInformation();
        BindFriendship();
        BindEditing();
        BindCom();

        MsgMgr.Instance.Regist(BusMessages, this);
        NetMgr.Instance.RegistHandles(Handlers);
    }

    public override void OnShow(object?[] args)
    {
        // The arguments are not passed on, as the player comes from selectPlayerData. The friend
        // list is asked only about another player, never about the own role id.
        base.OnShow([]);
        InitData(ShowsOwnPlayer, isFriend: !ShowsOwnPlayer && Lobby.IsContainFriend(Shown.roleId));
    }

    public override void OnRelease()
    {
        MsgMgr.Instance.UnRegist(BusMessages, this);
        NetMgr.Instance.UnRegistHandles(Handlers);

        base.OnRelease();
    }

    public override void BackBefore()
    {
        // Back leaves an open head-icon or area panel first and returns to the card; a second
        // press then closes the profile.
        if (chooseHeadIcon_tr.Active || chooseAreaNode_tr.Active)
        {
            ReturnToCard();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Fills the open screen as the profile of a stranger.</summary>
    public void RequestInfo() => InitData(isSelf: false, isFriend: false);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eFreshRedPoint)
        {
            RedPointFresh();
        }
        else if (ms == eMsg.eRefreshHeadInfo && ShowsOwnPlayer)
        {
            ShowMoney(Lobby.Player.gold, Lobby.Player.gem);
        }

        // The result depends on the message alone: eRefreshHeadInfo gives true even when another
        // player is shown and no money is redrawn, and eFreshRedPoint gives false although it was
        // handled.
        return ms == eMsg.eRefreshHeadInfo;
    }

    private static void OnTap(Node button, Action action) => ButtonWarp.Get(button).SetClickFunc(action);

    private static void OnPlainTap(Node node, Action action) => EventListener.get(node).onClick = (_, _) => action();

    private static Picture? Art(string name) => AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/roleinfo/{name}.asset");

    private void InitData(bool isSelf, bool isFriend)
    {
        canBeAsk = true;
        mIsSelf = isSelf;
        PopIn(() => globalChatItem.canBeSend = true);
        // Calls SetTabInfo directly because ChooseTab returns early when the tab is already the
        // current one, which would leave pages and title unset.
        SetTabInfo(_curTab);
        InitData_Infomation();
        ShowPerformance();
        ShowFriendship(isFriend);
        RedPointFresh();
    }

    private void ChooseTab(eTabEnum tab)
    {
        // A tap on the open tab stops here, so LoadSeason runs on a switch to the season tab and
        // not on repeated taps.
        if (tab == _curTab)
        {
            return;
        }

        SetTabInfo(tab);
        if (tab == eTabEnum.eSeason)
        {
            LoadSeason();
        }
    }

    private void SetTabInfo(eTabEnum tab)
    {
        // Must come before the ShowTab calls, which compare their own tab with this field.
        _curTab = tab;
        ShowTab(eTabEnum.eInformation, tabInformation_tr, informationNode_tr, "LOBBY_PERSONAL_2");
        ShowTab(eTabEnum.ePerformance, tabPerformance_tr, performanceNode_tr, "LOBBY_PERSONAL_14");
        ShowTab(eTabEnum.eSeason, tabSeason_tr, seasonNode_tr, "LOBBY_PERSONAL_15");
    }

    private void ShowTab(eTabEnum tab, Node button, Node page, string titleKey)
    {
        // Page and button mark switch together. Only the current tab writes the title: for
        // ePerformance the second of the three calls sets LOBBY_PERSONAL_14 and the others leave
        // the text alone.
        page.Active = button.Require("choose").Active = tab == _curTab;
        if (tab == _curTab)
        {
            title_txt.Text = Localization.GetStr(titleKey);
        }
    }

    private void RedPointFresh()
    {
        tabInfoRedPoint_tr.Active = tabPerformanceRedPoint_tr.Active = false;
        // Season rewards belong to the signed-in player, so the mark stays off on another player's
        // profile whatever the lobby reports.
        tabSeasonRedPoint_tr.Active = ShowsOwnPlayer && Lobby.GetRedPointShow(eRedPointEnum.eSeasonRewards);
    }

    /// <summary>Shows one of the three panels in place of the card, or with null the card again.</summary>
    private void ShowPanel(Node? panel)
    {
        // Null matches none of the panels below, so all three go off and the card comes on; a
        // given panel turns on itself alone.
        ViewNode_tr.Active = panel is null;
        chooseAreaNode_tr.Active = panel == chooseAreaNode_tr;
        chooseHeadIcon_tr.Active = panel == chooseHeadIcon_tr;
        rewardRulesNode_tr.Active = panel == rewardRulesNode_tr;
    }

    private void ReturnToCard() => ShowPanel(null);

    private void Close()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.Button);
        PopOut();
    }
}
