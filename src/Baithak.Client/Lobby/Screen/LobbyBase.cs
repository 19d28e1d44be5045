using gin.game;

namespace poke;

/// <summary>
/// The controller of the lobby screen. It keeps no data of its own: it shows what <see cref="GameLobby"/> holds, and refreshes when the bus
/// tells of a change. This file has its life cycle.
/// </summary>
public sealed partial class LobbyBase(lobby_view_real15 mView) : IMsg
{
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// How soon into the fade the stake chooser is made ahead, if the lobby has found no still moment for it by then: a tile may be
    /// tapped while the lobby still fades in, whose frames each draw one still picture of it.
    /// </summary>
    private const float ChooserAheadSeconds = 0.1f;

    /// <summary>
    /// The frames that the lobby stays unseen after its making, before its picture is taken: the making's own, heavy enough, and the
    /// next, which takes the server's first pushes and fills the lobby in.
    /// </summary>
    private const int FramesBeforePicture = 2;

    /// <summary>
    /// The frames over which the picture is drawn, a third of the screen's rows in each: drawn whole for the first time, the lobby
    /// took some 9 to 12 ms of one frame.
    /// </summary>
    private const int PictureParts = 3;

    /// <summary>The frames that the fade waits at most for the picture, should the lobby show nothing to take.</summary>
    private const int MostFramesBeforeFade = FramesBeforePicture + PictureParts + 2;

    private static readonly eMsg[] WhileAlive =
    [
        eMsg.eLobbyChatIconShow, eMsg.eRefreshHeadInfo, eMsg.eFreshRedPoint, eMsg.eRefreshLobbyMailFunctionRedPoint, eMsg.eResponseAudit,
        eMsg.eRefreshLobbyChat, eMsg.UpdateGameState, eMsg.UpdateGlobalCfg, eMsg.eLoginComplete,
    ];

    private static readonly eMsg[] WhileShown = [eMsg.eWinClubsBonus, eMsg.eQuizRankBonus, eMsg.UpdateRecharge];

    private readonly InvitationQueue _invitations = new();
    private Group _totalAlpCom = null!;
    private Group _globalChatCom = null!;
    private Tween? _uiShowAni;
    private Tween? _gobalChatIconAni;
    private Snapshot? _standIn;
    private int _framesBeforeFade;

    private static GameLobby Lobby => GameLobby.Instance;

    public void OnCreate()
    {
        GameLobby.CloseLoadingView();
        BindCom();
        RegistEvent();
        RegistMsg();
        var allMatches = new WinningGoalsLabel { label = "", roleId = RoleInfo.Instance.mSelfId };
        Lobby.SendNetMsg(eMsgId.CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, allMatches);
        if (Lobby.isLoginComplete)
        {
            OnLoginComplete();
        }

        mView.onEnable += RefreshCashBackRate;
        RefResponseAudit();
    }

    public void OnShow()
    {
        UpdateHeadInfo();
        _uiShowAni?.Kill();

        // The whole lobby fades in, as one picture of it, taken once the screens that it opens with have filled it in. Each step has
        // frames of its own: the making, the first pushes, the picture (the lobby's first drawing, in three parts, still unseen, into
        // pixels made ahead on a worker) and then the fade, so that no frame draws the lobby twice, faint and then into its picture.
        _standIn = mView.AlphaEvent_tr.GetOrAdd<Snapshot>();
        _standIn.Parts = PictureParts;
        mView.onMonoUpdate -= FadeInOncePictured;
        if (_totalAlpCom.Alpha < 1)
        {
            World.Current.Renderer.MakePixelsAhead();
            _standIn.TakeAfter(frames: FramesBeforePicture);
            _framesBeforeFade = MostFramesBeforeFade;
            mView.onMonoUpdate += FadeInOncePictured;
        }
        else
        {
            World.Current.WhenIdle(MakeStakeChooserAhead, ChooserAheadSeconds);
        }

        RefreshMailRedPoint();
        WinClubsBonus();
        QuizRankBonus();
        FadeChatButton(1);
        MsgMgr.Instance.Regist(WhileShown, this);
        mView.onMonoUpdate += PollBonuses;
        RefUnread();
        MarkClosedGames();

        // The stake chooser's blur, the first a tile opens, finds its pixels made on a worker rather than makes them in the tap.
        _ = World.Current.Renderer.MakeBlursAhead();
    }

    private void FadeInOncePictured()
    {
        if (_standIn is { } standIn && (standIn.IsTaken || --_framesBeforeFade <= 0))
        {
            mView.onMonoUpdate -= FadeInOncePictured;
            _uiShowAni = _totalAlpCom.TweenAlpha(1, FadeSeconds).OnKill(standIn.Drop);

            // The chooser's making took a part of the first tile's tap too, and reading the stakes last chosen some 2 ms of the frame
            // that takes the server's stakes.
            World.Current.WhenIdle(MakeStakeChooserAhead, ChooserAheadSeconds);
        }
    }

    /// <summary>Makes the stake chooser hidden, to be shown by the next tile tapped, unless a box already lies over the lobby.</summary>
    private void MakeStakeChooserAhead()
    {
        if (mView.IsAlive() && mView.Node.ActiveInHierarchy && !UIManager.Instance.IsCovered(mView))
        {
            if (UIManager.Instance.BuildAhead(nameof(PlayInfo_view)) is PlayInfo_view chooser)
            {
                // In the next frame: the making's frame is heavy enough without the art read and the workers beside it.
                World.Current.WhenIdle(chooser.LayOutAhead, 0);
            }

            _ = GameMenuDetailRecord.Instance;
        }
    }

    public void OnHide()
    {
        _uiShowAni?.Kill();
        mView.onMonoUpdate -= FadeInOncePictured;
        _standIn?.Drop();
        _totalAlpCom.Alpha = 1;
        MsgMgr.Instance.UnRegist(WhileShown, this);
        mView.onMonoUpdate -= PollBonuses;
    }

    public void OnRelease()
    {
        MsgMgr.Instance.UnRegist(WhileAlive, this);
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, WinningGoalsPoint);
        _invitations.Release();
        cashBackDowntimeSeq?.Kill();
        cbCollectSeq?.Kill();
        mView.onEnable -= RefreshCashBackRate;
    }

    public void OnBackBefore() => GameEnter.AskToQuit();

    /// <summary>The refresh that follows the last of the server's pushes after a login.</summary>
    public void OnLoginComplete()
    {
        RefResponseAudit();
        RefreshCashBackRate();
        StartOfferCountdown();
        RedPointFresh();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        Action? refresh = ms switch
        {
            eMsg.eRefreshHeadInfo => UpdateHeadInfo,
            eMsg.eRefreshLobbyMailFunctionRedPoint => RefreshMailRedPoint,
            eMsg.eQuizRankBonus => QuizRankBonus,
            eMsg.eWinClubsBonus => WinClubsBonus,
            eMsg.eRefreshLobbyChat => RefUnread,
            eMsg.eLobbyChatIconShow => () => FadeChatButton(1),
            eMsg.eFreshRedPoint => RedPointFresh,
            eMsg.UpdateGameState or eMsg.UpdateGlobalCfg => UpdateLobbyGameState,
            eMsg.eLoginComplete => OnLoginComplete,
            _ => null,
        };
        refresh?.Invoke();

        // Other screens show these three as well.
        return ms is not (eMsg.eRefreshHeadInfo or eMsg.eRefreshLobbyChat or eMsg.eFreshRedPoint);
    }

    private void BindCom()
    {
        _totalAlpCom = mView.AlphaEvent_tr.GetOrAdd<Group>();
        _globalChatCom = mView.lobbyChat_tr.Require<Group>();
    }

    private void RegistMsg()
    {
        MsgMgr.Instance.Regist(WhileAlive, this);
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, WinningGoalsPoint, singleRegist: true);
        _invitations.Listen();
    }

    private void FadeChatButton(float alpha)
    {
        _gobalChatIconAni?.Kill();
        _gobalChatIconAni = _globalChatCom.TweenAlpha(alpha, FadeSeconds);
    }
}
