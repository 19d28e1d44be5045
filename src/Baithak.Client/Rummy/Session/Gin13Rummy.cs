using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// One visit to a 13-card table of any variant. It owns the game socket, turns the server's messages into table state and bus
/// messages, and sends the player's moves. Leaving releases it; the next visit makes a new one. Main thread only.
/// </summary>
public sealed partial class Gin13Rummy
    : Singleton<Gin13Rummy>, IWebUserInterface, IWebConfig, IGameData, IGlobalData, ICardOperator,
        IGameRecovery, game_view.IGameViewFunctionModel
{
    private const float MusicFadeSeconds = 2;

    private readonly List<IGameRecovery> mRecoverys = new(10);
    private IWebFuction? mWeb;
    private bool mStopSendMsg;
    private bool mIsRebuild;

    /// <summary>The reset that a deal arms, and that the first sign of the next round runs.</summary>
    private Action? mEnterNewGameAction;

    private Gin13Rummy()
    {
    }

    /// <summary>Whether a visit is running.</summary>
    public static bool mIsInGame { get; private set; }

    /// <summary>Null until <see cref="EnterGame"/>.</summary>
    public IGameStageMgr? mStage { get; private set; }

    /// <summary>False once the host of a private table has left or the match has timed out.</summary>
    public bool mRoomLive { get; private set; } = true;

    /// <summary>When the player last asked for another table.</summary>
    public float mSwitchBtnTime { get; set; }

    private static bool InTutorial => tutorialManager.Instance.IsInTutorial();

    private static PlayerInfo? OwnInfo => RoleInfo.Instance.mLoginRsp?.playeinfo;

    public override void Init() => InitGameRecovery();

    /// <summary>Starts the visit to the table of the last match reply, with the stages that the game's entry has chosen.</summary>
    public void EnterGame()
    {
        mStage = GlobalData.Instance.GetSingleData<EnterGameConfigData>(eGlobalData.eEnterGameConfig).mGameStage;
        mIsInGame = true;
        GlobalData.Instance.SetData(this);
        CustomDebug.Log("enter gin13 game call...........");
        mWeb ??= InTutorial ? new LuaLocalServer(this).Init("gin13") : new WebSocketConnect(this);
        mWeb.Connect();
        RegistMsgEvents();
        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(MusicFadeSeconds, SoundId.TableMusic);
    }

    /// <summary>Sends a request to the table; it is dropped before the visit and during a replay.</summary>
    public void SendNetMsg(eMsgId ms, object ob)
    {
        if (!mStopSendMsg)
        {
            mWeb?.SendMsg(ms, ob);
        }
    }

    public string GetHost() => $"ws://{GinEntryUtil.mMatchInfo!.ip}:{GinEntryUtil.mMatchInfo.port}/game";

    public eMsgId GetS2CHeart() => eMsgId.CMD_S2C_GAME_KEEPALIVE;

    public string GetWebUniqueName() => "GameWeb_____";

    // The request holds the login token, so it must never be logged.
    public void OnConnectSuc() => SendNetMsg(eMsgId.CMD_C2S_GAME_ENTER, new EnterGame
    {
        token = RoleInfo.Instance.mAccountRsp?.token ?? "",
        gameId = GinEntryUtil.mMatchInfo?.gameId ?? 0,
        gameInfo = GinEntryUtil.mMatchInfo?.gameInfo ?? "",
        name = OwnInfo?.headInfo?.name ?? "",
        avator = OwnInfo?.headInfo?.avator ?? "",
        icon = OwnInfo?.headInfo?.icon ?? 0,
        gold = OwnInfo?.gold ?? 0,
    });

    public bool OnReConnect()
    {
        if (!InTutorial)
        {
            mWeb?.ReConnect();
            return true;
        }

        tutorialManager.Instance.ReleaseInsData();
        UIManager.OpenKeyBox("NET_6", "TUT_TIT_07", "SHARED_1");
        mIsInGame = false;
        return false;
    }

    public void TryTimeOutCallBack()
    {
        if (InTutorial)
        {
            tutorialManager.Instance.ReleaseInsData();
        }
        else
        {
            QuitGame();
        }

        UIManager.OpenKeyBox("NET_6", "NET_8", "TUT_MSG_BUTTON_2");
        mIsInGame = false;
    }

    public void AsynCloseWeb() => mWeb?.AsyClose();

    /// <summary>Clears the table for the next round, unless that has been done since the last deal.</summary>
    public void EnterNewGame() => mEnterNewGameAction?.Invoke();

    /// <inheritdoc cref="EnterNewGame"/>
    public void ClearAllPreStageIfNot() => EnterNewGame();

    public void Recovery()
    {
        EnterNewGameAction();
        mRecoverys.ForEach(recovery => recovery.Recovery());
    }

    public void RotateToLobby()
    {
        var scene = SceneUIInfoMgr.Instance;
        scene.mRoot.Position = scene.mSceneInfo.mCamLobbyPos;
        scene.mRoot.Rotation = Rotations.Look(scene.mSceneInfo.mCamLobbyForward, Vector3.UnitY);
    }

    public eGlobalData getGlobalDataKey() => eGlobalData.eGameData;

    // The session is one of the screen's models only so that the others can find it there.
    void game_view.IGameViewFunctionModel.Init(game_view view)
    {
    }

    void game_view.IGameViewFunctionModel.Close()
    {
    }

    internal void RequestAnotherTable() => SendNetMsg(eMsgId.CMD_C2S_GAME_SWITCH_TABLE, new EmptyMessage());

    private void InitGameRecovery()
    {
        mRecoverys.Clear();
        mRecoverys.Add(GinPokeMonoUtil.Instance);
        if (mStage is IGameRecovery stages)
        {
            mRecoverys.Add(stages);
        }
    }

    private void EnterCallBack(S2CMsgData data)
    {
        if (data.errorCode != 0)
        {
            GameLobby.Instance.AddEnterLobbyAction("gin13EnterError", () => GlobalGameUtil.ShowCommonError(data.errorCode));
            QuitGame();
            return;
        }

        mWeb?.AddHeart<GameHeart>();
        RebuildWarpPlayer(data.Decode<EnterGameRsp>().players);
        EnterGameAction();
        if (InTutorial)
        {
            MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorial);
        }
    }

    private void EnterGameAction()
    {
        GinPokeMonoUtil.StaticRelease();
        RotateToLobby();
        if (!InTutorial)
        {
            UIManager.Instance.CloseAll();
        }

        mStage?.EndStage();
        PlayStage(Gin13GameStageMgr.eGameStage.eEnterGame);
    }

    private void EnterNewGameAction()
    {
        mEnterNewGameAction = null;
        ClearGameData();
        EnterGameAction();
    }

    private void PlayStage(Gin13GameStageMgr.eGameStage stage) => mStage?.PlayStage((int)stage);

    private void ReConnectGamePlayCallBack(S2CMsgData data)
    {
        IRebuildFilter filter = isWatcher() ? new WatcherFilter(new NormalFilter()) : new NormalFilter();
        ReBuildGameUtil.ReBuildGame(data, ref mStopSendMsg, ref mIsRebuild, "gin13rumm", filter, [CreateRebuildCardSequenceFunc()]);
    }

    private ReBuildCardSequence CreateRebuildCardSequenceFunc()
    {
        ReBuildCardSequence.Instance.SetUpdateSequenceAction(cards => SetCards(cards as List<GinPokeData>));
        return ReBuildCardSequence.Instance;
    }

    private void SwitchTableCallBack(S2CMsgData data)
    {
        if (GlobalGameUtil.SwitchTableErrorHandle(data))
        {
            return;
        }

        var table = data.Decode<SwitchTableRsp>();
        mIsGin13IsPlay = false;
        mPickCardCound = 0;
        GinEntryUtil.mMatchInfo?.gameId = table.gameId;
        RebuildWarpPlayer(table.game_data.players);
        EnterNewGame();
    }

    private void SwitchTableNoMoney(S2CMsgData data)
    {
        if (data.Decode<SwitchTableMoneystat>().moneystat == 0)
        {
            TipsMessage.OpenKey("EXIT_tips_4");
        }
    }
}
