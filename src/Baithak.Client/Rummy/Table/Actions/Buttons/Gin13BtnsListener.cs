/*
 * Turns taps on the table's buttons into requests to the server or opened views, and bus messages
 * into button states. Init binds the clicks, joins the bus and hooks two checks onto the view's
 * update; Close takes the bus and the update hooks back, so an addition to one needs its
 * counterpart in the other. Handlers look up the session at the moment of the tap instead of
 * keeping one. Auto-play marks arrive one at a time by message or for the whole table on a player
 * refresh, and both ways end in RefTrusteeshipState.
 */
using gin.game;

namespace poke;

/// <summary>The buttons of the 13-card table, and the marks of who is in auto-play.</summary>
public partial class Gin13BtnsListener : GinBtnsListenerBase, IMsg
{
    private const double HeadTapGap = 0.5;
    private const string SortFace = "Assets/client_res/ui_atlas/cards/btn_sort.asset";
    private const string GroupFace = "Assets/client_res/ui_atlas/cards/btn_group.asset";
    private const string GreyFace = "Assets/client_res/ui_atlas/lobby/btn_grey.asset";

    private static readonly eMsg[] mMsg_ =
    [
        eMsg.eGameViewCreate, eMsg.eGameDeclarCallBack, eMsg.eClickExitGame, eMsg.eRefOlRewardBtnState, eMsg.eRefTrusteeshipState,
        eMsg.eFreshPlayer,
    ];

    /// <summary>The buttons that make sense only while a hand is played.</summary>
    private ButtonWarp[] mOnlyRunningBtns = [];

    protected static Gin13Rummy Session => Gin13Rummy.Instance;

    public override void Init(game_view view)
    {
        base.Init(view);
        // The delegate is bound to the session of this moment, so Init has to run again for a new
        // visit before chat goes out through that visit.
        gamechat_view_v1.mWeb = Session.SendNetMsg;
        RegistBtnsEvent();
        InitOnlyRuningBtns();
        MsgMgr.Instance.Regist(mMsg_, this);
        // Read before the lift is hooked up, because the lift adds its offset to this height; a
        // reading from a raised button would shift the row for good.
        _groupRowY = view.Group_tr.AnchoredPosition.Y;
        view.onMonoUpdate += LiftGroupBtnWhileSelecting;
        view.onMonoUpdate += KeepPriceTrue;
    }

    public override void Close()
    {
        MsgMgr.Instance.UnRegist(mMsg_, this);
        mGameView_.onMonoUpdate -= LiftGroupBtnWhileSelecting;
        mGameView_.onMonoUpdate -= KeepPriceTrue;
    }

    public virtual bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eGameViewCreate or eMsg.eGameDeclarCallBack:
                // Messages only switch these buttons off here; switching them on is left to a
                // direct call with true.
                EnableOnlyRunningBtns(false);
                break;
            case eMsg.eClickExitGame:
                ExitGame();
                break;
            case eMsg.eRefOlRewardBtnState:
                RefOlRewardsState();
                break;
            // Without the expected payload and head type the message is ignored altogether, so the
            // player's own auto-play panel stays as it was too.
            case eMsg.eRefTrusteeshipState when extra is S2CChangeTrusteeShip change && mGameView_.mGameHead is GinHeadBase:
                RefTrusteeshipState(change.roleId, change.state);
                break;
            case eMsg.eFreshPlayer:
                RefAllHeadTrusteeshipState();
                break;
        }

        return false;
    }

    public virtual void EnableOnlyRunningBtns(bool enable)
    {
        var view = mGameView_;
        Array.ForEach(mOnlyRunningBtns, button => button.SetBtnState(enable ? eBtnState.eNormal : eBtnState.eDisable));
        view.BtnSwitchTable_tr.Active = GameLobby.Instance.ePrivateGameState == ePrivateGameState.NoPrivate;
        // Has to follow the loop above, which would otherwise leave Sort and Group enabled for a
        // watcher when a hand starts.
        if (Session.isWatcher())
        {
            view.getButton(view.Sort_tr)!.SetBtnState(eBtnState.eDisable);
            view.getButton(view.Group_tr)!.SetBtnState(eBtnState.eDisable);
        }

        view.Sort_tr.Require<Image>().Picture = AssetManager.Load<Picture>(enable ? SortFace : GreyFace);
        view.Group_tr.Require<Image>().Picture = AssetManager.Load<Picture>(enable ? GroupFace : GreyFace);
    }

    protected override void RegistBtnEvent()
    {
        base.RegistBtnEvent();
        Bind(mGameView_.BtnSwitchTable_tr, SwitchTableBtnClick);
    }

    protected override void SetBtnText()
    {
        mGameView_.declareTime_txt.Text = Localization.GetStr("GV_8");
        mGameView_.Start_tr.AllInChildren<Label>().First().Text = Localization.GetStr("SHARED_26");
        mGameView_.Group_tr.AllInChildren<Label>().First().Text = Localization.GetStr("GV_7");
    }

    /// <summary>Makes the click action that all six seats share. Only the player's own seat opens a profile.</summary>
    protected virtual Action<PointerEvent, Node> HeadIconClick()
    {
        // The closure keeps the time of the last accepted tap, starting with the moment of
        // binding, so a tap within the first half second is dropped as well. A dropped tap does
        // not renew the gap: after one accepted at 10.0, a tap at 10.3 is dropped and one at 10.6
        // passes.
        var lastTap = Time.Real;
        return (_, head) =>
        {
            if (Time.Real - lastTap <= HeadTapGap)
            {
                return;
            }

            lastTap = Time.Real;
            HeadTapped(mGameView_.mGameHead.GetRoleId(head));
        };
    }

    /// <summary>A tap on a seat that came long enough after the last one, and has renewed the gap.</summary>
    protected virtual void HeadTapped(string? roleId)
    {
        var lobby = GameLobby.Instance;
        if (Session.GetPlayerById(roleId) is { } player && RoleInfo.Instance.isSelfId(player.RoleId) && !lobby.mIsRemandCase)
        {
            // Built from the seat's info, but gold and gems are then overwritten with the lobby's
            // balances.
            var profile = RoleDisplayInfo.From(player.mGamePlayer.info);
            (profile.gold, profile.gem) = (lobby.Player.gold, lobby.Player.gem);
            // Set before the view is opened, since the call that opens it carries no data.
            roleinfo_view_v2.selectPlayerData = profile;
            UIManager.Instance.OpenView(nameof(roleinfo_view_v2));
        }
    }

    private static void RecordBtnClick() => Session.SendNetMsg(eMsgId.CMD_C2S_GAME_PRE_ROUND_HISTORY, new PreRoundHistory());

    private static void CancelTrusteCancel() =>
        Session.SendNetMsg(eMsgId.CMD_C2S_GAME_CHANGE_TRUSTEESHIP, new C2SChangeTrusteeShip { state = false });

    private static void HelpBtnClick() => help_view.OpenAssignedPage(0, 0);

    private static void StartBtnClick()
    {
        // With fewer than two players who have not left, the tap does nothing. The match info must
        // be set by then.
        if (Session.GetPlayerCount() > 1)
        {
            Session.SendNetMsg(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_BEGIN, new PrivateGameBegin { game_id = GinEntryUtil.mMatchInfo!.gameId });
        }
    }

    private void PrivateRoomRemovePlayerClick(PointerEvent pointer, Node button)
    {
        // The button sits directly under the seat's head, whose role id names the guest. An empty
        // seat gives null or an empty id, and nothing is sent; otherwise the tip appears at once,
        // without waiting for the server's answer.
        if (mGameView_.mGameHead.GetRoleId(button.Parent) is { Length: > 0 } guest)
        {
            Session.SendNetMsg(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_KICK, new PrivateGameKick { role_id = guest });
            TipsMessage.OpenKey("TIPS_PRIVATE_TABLE_7");
        }
    }

    private void RegistBtnsEvent()
    {
        var view = mGameView_;
        // Made once, outside the loop: an action per seat would give each its own gap, and quick
        // taps on two seats would both count.
        var headClick = HeadIconClick();
        foreach (var head in view.mHeadInfo)
        {
            ButtonWarp.Get(head.mBar.Parent!).SetClickFunc(headClick);
            ButtonWarp.Get(head.mDec).SetClickFunc(PrivateRoomRemovePlayerClick);
        }

        Bind(view.GinLock_tr, GinLockClick);
        Bind(view.selfDeclare_tr, SelfDeclareClick);
        Bind(view.helpBtn_tr, HelpBtnClick);
        Bind(view.Sort_tr, SortBtnClick);
        Bind(view.Group_tr, GroupBtnClick);
        Bind(view.RecordBtn_tr, RecordBtnClick);
        Bind(view.Start_tr, StartBtnClick);
        BindScreen(view.Invite_tr, "privat_friends_view");
        Bind(view.Invite_tr, GameCommonBtn.InviteFriends);
        Bind(view.trusteCancel_tr, CancelTrusteCancel);
    }

    private void InitOnlyRuningBtns()
    {
        var view = mGameView_;
        // EnableOnlyRunningBtns changes this button's state but not its visibility, so it stays
        // hidden until something else shows it.
        view.RecordBtn_tr.Active = false;
        view.getButton(view.BtnSwitchTable_tr)!.SetBtnState(eBtnState.eDisable);
        Node[] buttons = [view.Sort_tr, view.Group_tr, view.RecordBtn_tr, view.BtnSwitchTable_tr];
        mOnlyRunningBtns = Array.ConvertAll(buttons, node => view.getButton(node)!);
    }

    private void RefAllHeadTrusteeshipState()
    {
        Session.InitPlayerIsTrusteeship();
        foreach (var player in Session.Players)
        {
            RefTrusteeshipState(player.RoleId, Session.GetPlayerIsTrusteeship(player.RoleId));
        }
    }

    private void RefTrusteeshipState(string roleId, bool inAutoPlay)
    {
        // The player's own mark is a panel of the view, the others' marks sit on their heads; a
        // head of another type shows none.
        if (RoleInfo.Instance.isSelfId(roleId))
        {
            mGameView_.trusteeship_tr.Active = inAutoPlay;
        }
        else
        {
            (mGameView_.mGameHead as GinHeadBase)?.SetRobotState(roleId, inAutoPlay);
        }
    }
}
