/*
 * Builds the classic lobby and keeps its head bar, badges, tiles and buttons in step with the
 * game's data. OnCreate makes the tiles, wires the buttons, joins the message bus and starts
 * listening for invitations; OnRelease undoes the last two. OnShow and OnHide fade the content and
 * switch the table scene behind it. Between them, HandleMsg maps each bus message to the one
 * refresh method it concerns, and those methods read their values afresh from GameLobby.
 */
using gin.common;

namespace poke;

/// <summary>
/// The classic lobby screen. <see cref="UIManager.OpenView"/> turns its name into the live lobby's, so it is seen only when it is added to
/// a copy of its template by hand.
/// </summary>
public sealed partial class lobby_view_v2 : UIBase, IMsg
{
    private const float FadeSeconds = 0.5f;
    private const int TileCount = 3;

    /// <summary>
    /// Used for both Regist and UnRegist, so a new message needs an entry here as well as a case in
    /// HandleMsg.
    /// </summary>
    private static readonly eMsg[] BusIds =
    [
        eMsg.eRefreshHeadInfo, eMsg.eRefreshLobbyMailFunctionRedPoint, eMsg.eUpdateLobbyRewardsFromAds, eMsg.eRefDailyPrixInfo,
        eMsg.eRefreshLobbyChat, eMsg.eAdLoadDown, eMsg.eLobbyChatIconShow, eMsg.eFreshRedPoint, eMsg.eWinClubsBonus,
    ];

    [Bind] public Node AlphaEvent_tr = null!;
    [Bind] public Node buychip_tr = null!;
    [Bind] public Node winning_tr = null!;
    [Bind("*/winning_tr/winningClubNum_txt")] public Label winningClubNum_txt = null!;
    [Bind("*/HeadInfo/headCoin/headCoinLabel_txt")] public Label headCoinLabel_txt = null!;
    [Bind("*/HeadInfo/headGem/headGemLabel_txt")] public Label headGemLabel_txt = null!;
    [Bind("*/HeadInfo/headMask/headImage_img")] public Image headImage_img = null!;
    [Bind("*/HeadInfo/head_image_frame_lobby/roleInfoRedPoint_tr")] public Node roleInfoRedPoint_tr = null!;
    [Bind("*/HeadInfo/headLv/headLv_txt")] public Label headLv_txt = null!;
    [Bind("*/ItemsContainer_tr/lobbyItem_tr")] public Node lobbyItem_tr = null!;
    [Bind("*/lobbyItemScrollRect_tr/Viewport/Content_tr")] public Node Content_tr = null!;
    [Bind("*/billboard/btnPrivateTable_tr")] public Node btnPrivateTable_tr = null!;
    [Bind("*/billboard/btnFreeGold_tr")] public Node btnFreeGold_tr = null!;
    [Bind("*/billboard/btnTournament_tr")] public Node btnTournament_tr = null!;
    [Bind("*/btnTournament_tr/signUpGame_txt")] public Label signUpGame_txt = null!;
    [Bind("*/billboard/btnFootball_tr")] public Node btnFootball_tr = null!;
    [Bind("*/menuNode/btnFriends_tr")] public Node btnFriends_tr = null!;
    [Bind("*/menuNode/btnMail_tr")] public Node btnMail_tr = null!;
    [Bind("*/btnMail_tr/mailRedPoint_tr")] public Node mailRedPoint_tr = null!;
    [Bind("*/menuNode/btnHelp_tr")] public Node btnHelp_tr = null!;
    [Bind("*/menuNode/btnSetting_tr")] public Node btnSetting_tr = null!;
    [Bind] public Node lobbyChat_tr = null!;
    [Bind("*/lobbyChat_tr/unread_txt")] public Label unread_txt = null!;
    [Bind] public Node rewardFromAds_tr = null!;

    private readonly InvitationQueue _invitations = new();
    private Tween? _uiShowAni;
    /// <summary>
    /// The scene's own nodes, looked up on the first show. A lookup that finds nothing is tried
    /// again on the next show.
    /// </summary>
    private Node? _scene;
    private Node? _table;

    public static bool IsOpenRivate_room => InvitationQueue.IsOpen;

    /// <summary>The world position of the lobby's mail button, stored when a lobby screen builds its nodes; zero before that.</summary>
    public static Vector3 inboxPosition { get; internal set; }

    private static GameLobby Lobby => GameLobby.Instance;

    public override void OnCreate()
    {
        base.OnCreate();
        GameLobby.CloseLoadingView();
        // Read after base.OnCreate, when the button is bound.
        inboxPosition = btnMail_tr.Position;
        InitLobbyItems();
        // Must precede InitDailyPrix below, which uses the tournament button that WireButtons
        // stores.
        WireButtons();
        MsgMgr.Instance.Regist(BusIds, this);
        _invitations.Listen();
        Lobby.SendNetMsg(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA, new EmptyMessage());
        InitDailyPrix();
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        Lobby.mIsInLobby = true;
        _scene ??= SceneUIInfoMgr.InScene("sceen");
        _table ??= SceneUIInfoMgr.InScene("Table_Proxy");
        // The lobby covers the table, so its scene is switched off while the lobby shows.
        ShowTableScene(false);
        InitData();
        // Ends a fade that is still running before a new one drives the same alpha.
        _uiShowAni?.Kill();
        _uiShowAni = AlphaEvent_tr.TweenAlpha(1, FadeSeconds);
        RefreshMailRedPoint();
        RedPointFresh();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Existing and the null check let a hide pass when GameLobby is already gone.
        GameLobby.Existing?.mIsInLobby = false;
        _uiShowAni?.Kill();
        // Back to transparent, so that the next OnShow has something to fade in from.
        AlphaEvent_tr.GetOrAdd<Group>().Alpha = 0;

        // The table's scene lies on its side: an upright screen, such as the wallet, would only hide it and pay for drawing it.
        ShowTableScene(Display.Current.Orientation == Orientation.Landscape);
    }

    /// <summary>
    /// Mirrors OnCreate: what was registered, listened to or started there must end here, or
    /// messages would reach a released screen.
    /// </summary>
    public override void OnRelease()
    {
        base.OnRelease();
        MsgMgr.Instance.UnRegist(BusIds, this);
        _invitations.Release();
        RewardsFromAdsDispear();
    }

    /// <summary>
    /// Refreshing and the return value are separate matters. For example, eRefreshHeadInfo
    /// refreshes but returns false, while eLobbyChatIconShow refreshes nothing and returns true.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        Action? refresh = ms switch
        {
            eMsg.eRefreshHeadInfo => UpdateHeadInfo,
            eMsg.eRefreshLobbyMailFunctionRedPoint => RefreshMailRedPoint,
            eMsg.eUpdateLobbyRewardsFromAds or eMsg.eAdLoadDown => RefreshAdReward,
            eMsg.eRefDailyPrixInfo => InitDailyPrix,
            eMsg.eRefreshLobbyChat => RefUnread,
            eMsg.eFreshRedPoint => RedPointFresh,
            eMsg.eWinClubsBonus => ShowSportsBonus,
            _ => null,
        };
        refresh?.Invoke();
        return ms is eMsg.eRefreshLobbyMailFunctionRedPoint or eMsg.eUpdateLobbyRewardsFromAds or eMsg.eLobbyChatIconShow;
    }

    /// <summary>Refreshes the head bar, the ad-reward button and the chat counter.</summary>
    public void InitData()
    {
        UpdateHeadInfo();
        RefreshAdReward();
        RefUnread();
        ShowSportsBonus();
    }

    /// <summary>
    /// Follows the season rewards alone, though eFreshRedPoint does not say which badge changed.
    /// </summary>
    public void RedPointFresh() => roleInfoRedPoint_tr.Active = Lobby.GetRedPointShow(eRedPointEnum.eSeasonRewards);

    public void PrivateRoomOpen() => _invitations.PrivateRoomOpen();

    public void PrivateRoomClear() => _invitations.PrivateRoomClear();

    public void OnClickRank()
    {
        AudioMgr.Instance.PlayOneShot(SoundId.RankOpen);
        ComingSoon.TryOpen("rank_view");
    }

    private void InitLobbyItems()
    {
        // Positions count from 0 in LobbyItemShowOrder, so three tiles give Play_13,
        // Play_TeenPatti and Play_Pool. Raising the count to 4 would reach the member Null, which
        // Init then looks up as a game.
        for (var position = 0; position < TileCount; position++)
        {
            lobbyItem_tr.Clone(Content_tr).GetOrAdd<lobbyItem_1>().Init(position);
        }
    }

    /// <summary>
    /// Most buttons need just a view name; those with a third argument run that action to open
    /// their view. The private-table and tournament buttons are wired directly, and the latter is
    /// kept because InitDailyPrix enables and disables it.
    /// </summary>
    private void WireButtons()
    {
        ComingSoon.Wire(buychip_tr, ViewNames.Store);
        ComingSoon.Wire(btnMail_tr, ViewNames.Mail);
        ComingSoon.Wire(btnFreeGold_tr, ViewNames.Activities);
        ComingSoon.Wire(btnHelp_tr, nameof(help_view));
        ComingSoon.Wire(btnSetting_tr, nameof(setting_view));
        ComingSoon.Wire(headImage_img.Node, nameof(roleinfo_view_v2), LobbyActions.OpenOwnProfile);
        ComingSoon.Wire(lobbyChat_tr, ViewNames.LobbyChat, LobbyActions.OpenChat);
        ComingSoon.Wire(btnFriends_tr, ViewNames.Friends);
        ComingSoon.Wire(winning_tr, ViewNames.Sports);
        ComingSoon.Wire(rewardFromAds_tr, ViewNames.AdRewards);
        ComingSoon.Wire(btnFootball_tr, ViewNames.Sports, () => UIManager.Instance.OpenView(ViewNames.Sports, isLua: true));
        ButtonWarp.Get(btnPrivateTable_tr).SetClickFunc(PlayInfo_view.OpenPrivatePage);
        tournament = ButtonWarp.Get(btnTournament_tr).SetClickFunc(LobbyActions.OpenTournament);
    }

    /// <summary>
    /// A node that is absent from the scene is skipped, so the lobby also works without the table.
    /// </summary>
    private void ShowTableScene(bool show)
    {
        _scene.OrNull()?.Active = show;
        _table.OrNull()?.Active = show;
    }

    private void UpdateHeadInfo()
    {
        LobbyActions.ShowPlayer(headImage_img, headCoinLabel_txt, headLv_txt);
        headGemLabel_txt.Text = Money.TwoDecimals(Lobby.Player.gem);
        // Hides the label's parent, which takes the whole gem display with it and not just the
        // number.
        headGemLabel_txt.Node.Parent!.Active = !Lobby.mIsRemandCase;
    }

    /// <summary>What the sports clubs have paid out, under the sports button as in the other lobby.</summary>
    private void ShowSportsBonus()
    {
        // Without bonus data the line still appears, with an amount of 0.
        var bonus = Lobby.winClubsBonus?.winClubsBonus ?? 0;
        winningClubNum_txt.Text = Localization.Format("REAL_AGENT_SHOW_INLET_3", Money.TwoDecimals(bonus));
    }

    /// <summary>
    /// Counts the letters afresh each time, so gifts from people no longer friends don't light the
    /// badge.
    /// </summary>
    private void RefreshMailRedPoint() => mailRedPoint_tr.Active = LobbyActions.GetMailRedPointNum() > 0;

    /// <summary>
    /// With 3 unread messages the label reads "+3news"; with 0 it is hidden, though its text is
    /// still set.
    /// </summary>
    private void RefUnread()
    {
        unread_txt.Node.Active = Lobby.unread != 0;
        unread_txt.Text = FormattableString.Invariant($"+{Lobby.unread}news");
    }
}
