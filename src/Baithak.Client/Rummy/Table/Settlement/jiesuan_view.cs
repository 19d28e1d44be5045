using System.Collections;
using gin.game;

namespace poke;

/// <summary>The result list of one round of rummy: who won, and everybody's melds, points and amounts.</summary>
public sealed class jiesuan_view : UIBase, IMsg
{
    private const int DefaultWaitSeconds = 10;

    [Bind] private readonly Node winback_tr = null!;
    [Bind] private readonly Node lostback_tr = null!;
    [Bind] private readonly Node winout_tr = null!;
    [Bind] private readonly Node lostout_tr = null!;
    [Bind] private readonly Node watcherTitle_tr = null!;
    [Bind] private readonly Node title1_tr = null!;
    [Bind] private readonly Node nowRound_tr = null!;
    [Bind] private readonly Label time_txt = null!;
    [Bind] private readonly Label title2_txt = null!;
    [Bind] private readonly Node scrollContent_tr = null!;
    [Bind] private readonly Node Item_tr = null!;
    [Bind] private readonly Node share_tr = null!;
    [Bind] private readonly Node levelParent_tr = null!;
    [Bind] private readonly Node levelBtn_tr = null!;

    private readonly List<PlayerItem> _rows = [];
    private JieSuanData mControlData_;
    private Routine? _building;

    public static jiesuan_view? mIns { get; private set; }

    /// <summary>Opens the list, unless a pool is down to its last player: that has a result screen of its own.</summary>
    public static void OpenView(JieSuanData data)
    {
        var isPool = GameLobby.Instance.mCurChooseGameType.IsPool;
        if (!isPool || Gin13Rummy.Instance.GetPlayerCount() >= 2)
        {
            UIManager.Instance.OpenView(nameof(jiesuan_view), false, data);
        }
    }

    public static void CloseView() => UIManager.Instance.CloseView(nameof(jiesuan_view));

    /// <summary>Moves a pool on to its next deal, or to its final result. It does nothing at other tables.</summary>
    public static void EnterNewGame()
    {
        if (Gin13Rummy.Instance.mCurPoolCoreResultData is not { } pool)
        {
            return;
        }

        if (!pool.big_settle)
        {
            Gin13Rummy.Instance.EnterNewGame();
            return;
        }

        if (!poolJiesuanResult_view.IsOpen)
        {
            UIManager.OpenIfPresent(nameof(poolJiesuanResult_view));
        }

        poolJiesuanResult_view.IsOpen = false;
    }

    public override void OnCreate()
    {
        base.OnCreate();
        mIns = this;
        Item_tr.GetOrAdd<PlayerItem>();
        ButtonWarp.Get(share_tr).SetClickFunc(Share);
        ButtonWarp.Get(levelBtn_tr).SetClickFunc(OnClose);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        levelParent_tr.Active = GameLobby.Instance.ePrivateGameState == ePrivateGameState.NoPrivate;
        if (args is [JieSuanData data, ..])
        {
            SetPara(data);
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();
        AndroidBackInvoke.Unregist(this);
        mIns = null;
    }

    /// <summary>Asks to leave the table. A hand may be running behind the list, so the table asks its usual question first.</summary>
    public override void BackBefore()
    {
        if (GameLobby.Instance.mCurChooseGameType.IsPoints)
        {
            MsgMgr.Instance.SendMsg(eMsg.eClickExitGame);
        }
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eAndroidBack)
        {
            MsgMgr.Instance.SendMsg(eMsg.eClickExitGame);
        }

        return true;
    }

    /// <summary>Shows a round in place of the one on show.</summary>
    public void SetPara(JieSuanData data)
    {
        mControlData_ = data;
        ShowData();
        ObserverShow();
    }

    /// <summary>A watcher has neither won nor lost.</summary>
    public void ObserverShow()
    {
        watcherTitle_tr.Active = Gin13Rummy.Instance.mSelfPlayer is { mGamePlayer.info.isWatcher: true };
        if (watcherTitle_tr.Active)
        {
            winout_tr.Active = lostout_tr.Active = false;
        }
    }

    /// <summary>
    /// Says, on the list's own line above its buttons, that the player's turn has come at the table behind it, or with false that it
    /// has passed. Nothing is laid over the rows.
    /// </summary>
    public void TellOwnTurn(bool on) => title2_txt.Text = on ? Localization.GetStr("TIPS_TURN_BEHIND_RESULT") : "";

    public bool IsSelfWin() => mControlData_.mOverData.settles.Exists(settle => settle.HasWon && settle.IsOwn);

    private static void Share()
    {
        var link = Localization.Format("LINK_FACEBOOK", App.Settings.FacebookPage);
        SignInServices.Instance.WithFacebook(client => client.ShareLink(link, "", Localization.GetStr("SHARE_FACEBOOK"), link));
    }

    private void ShowData()
    {
        var won = IsSelfWin();
        winback_tr.Active = winout_tr.Active = won;
        lostback_tr.Active = lostout_tr.Active = !won;
        levelParent_tr.Active |= mControlData_.mCloseDestory;
        title2_txt.Text = "";
        title1_tr.SetScale(mControlData_.mShowTitle ? 1 : 0);
        if (mControlData_.mShowTitle)
        {
            ShowNewRoundTitle();
        }

        _building?.Stop();
        _building = StartRoutine(SettlementRows.Fill(
            _rows, Item_tr, scrollContent_tr, mControlData_.mOverData, mControlData_.mNeedAni, GameLobby.Instance.mCurChooseGameType));
        AndroidBackInvoke.Regist(this);
    }

    private void ShowNewRoundTitle()
    {
        levelParent_tr.SetScale(1);
        nowRound_tr.SetScale(1);
        var seconds = Gin13Rummy.Instance.mBeginInfo?.nextRound ?? DefaultWaitSeconds;
        SingleAnimation.Get(time_txt.Node).ShowAni(NextRoundCountdown.Run(time_txt, seconds, EnterNewGame));
    }

    private void OnClose()
    {
        if (mControlData_.mCloseDestory)
        {
            CloseView();
        }
    }

    /// <param name="mShowTitle">Counts down to the next round.</param>
    /// <param name="mNeedAni">The cards fly in one by one.</param>
    /// <param name="mCloseDestory">The close button works.</param>
    public record struct JieSuanData(bool mShowTitle, bool mNeedAni, bool mCloseDestory, Over mOverData);
}
