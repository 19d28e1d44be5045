using System.Collections;
using gin.game;
using gin.role;
using static poke.PrixFormat;

namespace poke;

/// <summary>
/// The result of a tournament game: everybody's melds and chips, whether the player won, their place in the tournament, and the next
/// step, another game or the tournament screen. The game's socket closes as soon as it shows.
/// </summary>
public sealed class jiesuan_prix_view : UIBase, IMsg
{
    private const float BannerWait = 0.5f;
    private const float BannerFill = 0.3f;

    [Bind] private readonly Node winback_tr = null!;
    [Bind] private readonly Node lostback_tr = null!;
    [Bind] private readonly Node winout_tr = null!;
    [Bind] private readonly Node lostout_tr = null!;
    [Bind] private readonly Node willBegin_tr = null!;
    [Bind] private readonly Image willBeginTop_img = null!;
    [Bind] private readonly Image willBeginDown_img = null!;
    [Bind] private readonly Label willBeginLabel_txt = null!;
    [Bind] private readonly Node title1_tr = null!;
    [Bind] private readonly Node nowRound_tr = null!;
    [Bind] private readonly Label time_txt = null!;
    [Bind] private readonly Label title2_txt = null!;
    [Bind] private readonly Node scrollContent_tr = null!;
    [Bind] private readonly Node Item_tr = null!;
    [Bind] private readonly Node noGame_tr = null!;
    [Bind] private readonly Label noGame_txt = null!;
    [Bind] private readonly Node opPlanBtn1_tr = null!;
    [Bind] private readonly Node opPlanBtn2_tr = null!;
    [Bind] private readonly Label opPlanBtn2_txt = null!;
    [Bind] private readonly Node share_tr = null!;
    [Bind] private readonly Node levelParent_tr = null!;
    [Bind] private readonly Node levelBtn_tr = null!;

    private readonly List<PrixPlayerItem> mPlayers_ = new(5);
    private Tween? mBeginTween;
    private JieSuanData mControlData_;
    private Routine? _building;

    public static jiesuan_prix_view? mIns { get; private set; }

    private static Gin13Rummy Session => Gin13Rummy.Instance;

    /// <summary>Opens the screen and asks for the ranking that gives the player's place.</summary>
    public static void OpenView(JieSuanData data)
    {
        UIManager.Instance.OpenView(nameof(jiesuan_prix_view), false, data);
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_PRIX_RANK, new PrixRankC2S { gameType = GameType });
    }

    public static void CloseView() => UIManager.Instance.CloseView(nameof(jiesuan_prix_view));

    /// <summary>Starts the table session's next deal at the table it is at.</summary>
    public static void EnterNewGame() => Session.EnterNewGame();

    /// <summary>
    /// Counts the seconds to the next deal down on the text, and then starts it. The screen itself never runs it: a tournament game
    /// is one deal, and its next step is the player's choice.
    /// </summary>
    public void CountDownToNextDeal(Label text, float seconds) =>
        SingleAnimation.Get(text.Node).ShowAni(NextRoundCountdown.Run(text, seconds, EnterNewGame));

    public override void OnCreate()
    {
        base.OnCreate();
        mIns = this;
        share_tr.Active = LoginMgr.Instance.mCurrentLogin?.LoginType == eLoginType.eFaceBook;
        ButtonWarp.Get(share_tr).SetClickFunc(Share);
        ButtonWarp.Get(levelBtn_tr).SetClickFunc(() => Session.QuitGame());
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        levelParent_tr.Active = GameLobby.Instance.ePrivateGameState == ePrivateGameState.NoPrivate;
        if (args is [JieSuanData data, ..])
        {
            mControlData_ = data;
            ShowData();
            ObserverShow();
            InitOpMode();
        }

        Session.AsynCloseWeb();
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_PRIX_RANK, RankArrived, singleRegist: true);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        AndroidBackInvoke.Unregist(this);
        mIns = null;
        mBeginTween?.Kill();
        NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_PRIX_RANK, RankArrived);
    }

    /// <summary>The back key leaves the tournament's table for good, and shows the tournament.</summary>
    public override void BackBefore() => LeaveToTournament();

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eAndroidBack)
        {
            LeaveToTournament();
        }

        return true;
    }

    /// <summary>Another game needs the chips, the running phase and more than the last minutes; at the tap, too, the room.</summary>
    internal static bool OffersGame(PlayerSettle? own, PrixState? state, long left) =>
        own is not null && own.totalMoney >= LeastChips && state is { state: 2 } && left >= LastCallSeconds;

    private static void Share()
    {
        var link = Localization.Format("LINK_FACEBOOK", App.Settings.FacebookPage);
        SignInServices.Instance.WithFacebook(client => client.ShareLink(link, "", Localization.GetStr("SHARE_FACEBOOK"), link));
    }

    private static void OpenTournament()
    {
        Session.QuitGame();
        UIManager.Instance.OpenView(ViewNames.Tournament);
    }

    private PlayerSettle? OwnSettle() => mControlData_.mOverData?.settles.Find(settle => settle.id == RoleInfo.Instance.mSelfId);

    private void ShowData()
    {
        title1_tr.SetScale(mControlData_.mShowTitle ? 1 : 0);
        title2_txt.Text = "";
        var won = mControlData_.mOverData?.settles.Exists(settle => settle.HasWon && settle.IsOwn) == true;
        winback_tr.Active = winout_tr.Active = won;
        lostback_tr.Active = lostout_tr.Active = !won;
        if (mControlData_.mShowTitle)
        {
            levelParent_tr.SetScale(1);
            nowRound_tr.SetScale(1);
            time_txt.Node.Active = true;
        }
        else
        {
            title2_txt.Text = Localization.GetStr("CAL_SCO_01");
        }

        Item_tr.GetOrAdd<PrixPlayerItem>();
        _building?.Stop();
        _building = StartRoutine(BuildRows());
        AndroidBackInvoke.Regist(this);
    }

    private void ObserverShow()
    {
        if (Session.isWatcher())
        {
            winout_tr.Active = lostout_tr.Active = false;
        }
    }

    private void InitOpMode()
    {
        var state = GameLobby.Instance.PSinfo;
        var left = SecondsLeft(state);
        var offered = OffersGame(OwnSettle(), state, left);
        noGame_tr.Active = !offered;
        opPlanBtn1_tr.Active = offered;
        opPlanBtn2_txt.Text = Localization.GetStr(offered ? "PRIX_BUTTON_5" : "TUT_TUT_UI_05");
        noGame_txt.Text = Localization.Format("PRIX_TIPS_5", Chips(LeastChips));
        if (state is not { state: 2 })
        {
            noGame_txt.Text = Localization.GetStr("PRIX_TIPS_9");
        }
        else if (left < 2 * LastCallSeconds)
        {
            noGame_txt.Text = Localization.GetStr("PRIX_TIPS_11");
        }
    }

    // One row a frame; the buttons work once the last row is filled.
    private IEnumerator BuildRows()
    {
        var over = mControlData_.mOverData!;
        yield return SettlementRows.Fill(mPlayers_, Item_tr, scrollContent_tr, over, mControlData_.mNeedAni, PlayMethodType.Play_13PRIX);
        ButtonWarp.Get(opPlanBtn2_tr).SetClickFunc(NextGame);
        ButtonWarp.Get(opPlanBtn1_tr).SetClickFunc(OpenTournament);
    }

    private void NextGame()
    {
        var state = GameLobby.Instance.PSinfo;
        var left = SecondsLeft(state);
        if (Session.mRoomLive && OffersGame(OwnSettle(), state, left) && left > LastCallSeconds)
        {
            Session.ForgetNextRound();
            Session.ClearGameData();
            GinEntryUtil.enter13PRIX();
            return;
        }

        OpenTournament();
        if (state is not { state: 2 })
        {
            TipsMessage.OpenKey("PRIX_TIPS_10");
        }
    }

    private static void LeaveToTournament()
    {
        Session.SendNetMsg(eMsgId.CMD_C2S_GAME_QUIT, new Quit());
        OpenTournament();
    }

    private void RankArrived(S2CMsgData message)
    {
        if (message.Decode<PrixRankS2C>().myRank is not { rankNo: not -1 } own)
        {
            return;
        }

        willBeginLabel_txt.Text = Localization.Format("TIPS_PRIX_1", own.rankNo);
        mBeginTween?.Kill();
        willBegin_tr.Active = willBeginTop_img.Node.Active = willBeginDown_img.Node.Active = true;
        willBeginLabel_txt.Node.Active = false;
        willBeginTop_img.FillAmount = willBeginDown_img.FillAmount = 0;
        mBeginTween = Tween.Sequence()
            .AppendInterval(BannerWait)
            .Append(Tween.Progress(BannerFill, t => willBeginTop_img.FillAmount = willBeginDown_img.FillAmount = t))
            .AppendCallback(() => willBeginLabel_txt.Node.Active = true)
            .OwnedBy(Node);
    }

    /// <param name="mShowTitle">Shows the title of a new round.</param>
    /// <param name="mNeedAni">The cards fly in one by one.</param>
    public record struct JieSuanData(bool mShowTitle, bool mNeedAni, bool mCloseDestory, Over? mOverData);
}
