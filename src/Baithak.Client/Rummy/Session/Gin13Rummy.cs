using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// One visit to a 13-card table of any variant. Its <see cref="TableVisit"/> owns the game socket, the entry, the roster and the
/// ways of leaving; this turns the round's messages into table state and bus messages, and sends the player's moves. Leaving
/// releases it; the next visit makes a new one. Other parts of the table find it in shared data slot 4 (<see cref="IGameData"/>).
/// Main thread only.
/// </summary>
public sealed partial class Gin13Rummy
    : Singleton<Gin13Rummy>, ITableGame, IWebUserInterface, IGameData, IGlobalData, ICardOperator, IGameRecovery
{
    private readonly List<IGameRecovery> mRecoverys = new(10);

    /// <summary>The reset that a deal arms, and that the first sign of the next round runs.</summary>
    private Action? mEnterNewGameAction;

    private Gin13Rummy() => mVisit = new TableVisit(this);

    /// <summary>Whether a visit is running.</summary>
    public static bool mIsInGame { get; private set; }

    /// <summary>The part of the visit that every game's table shares.</summary>
    public TableVisit mVisit { get; }

    /// <inheritdoc cref="TableVisit.mStage"/>
    public IGameStageMgr? mStage => mVisit.mStage;

    /// <inheritdoc cref="TableVisit.mRoomLive"/>
    public bool mRoomLive => mVisit.mRoomLive;

    /// <summary>When the player last asked for another table.</summary>
    public float mSwitchBtnTime { get; set; }

    string ITableGame.Name => "gin13";

    bool ITableGame.IsInGame
    {
        get => mIsInGame;
        set => mIsInGame = value;
    }

    bool ITableGame.PlaysForGems => TableCurrency.ChosenGems;

    string? ITableGame.ScreenAhead => nameof(game_view);

    private static PlayerInfo? OwnInfo => RoleInfo.Instance.mLoginRsp?.playeinfo;

    public override void Init() => InitGameRecovery();

    /// <summary>Starts the visit to the table of the last match reply, with the stages that the game's entry has chosen.</summary>
    public void EnterGame()
    {
        GlobalData.Instance.SetData(this);
        mVisit.Enter();
    }

    /// <inheritdoc cref="TableVisit.SendNetMsg"/>
    public void SendNetMsg(eMsgId ms, object ob) => mVisit.SendNetMsg(ms, ob);

    public string GetHost() => mVisit.GetHost();

    public eMsgId GetS2CHeart() => mVisit.GetS2CHeart();

    public string GetWebUniqueName() => mVisit.GetWebUniqueName();

    public void OnConnectSuc() => mVisit.OnConnectSuc();

    public bool OnReConnect() => mVisit.OnReConnect();

    public void TryTimeOutCallBack() => mVisit.TryTimeOutCallBack();

    public void AsynCloseWeb() => mVisit.AsynCloseWeb();

    /// <summary>Clears the table for the next round, unless that has been done since the last deal.</summary>
    public void EnterNewGame() => mEnterNewGameAction?.Invoke();

    /// <summary>Drops the reset that the last deal armed, for a visit that goes on to another table instead.</summary>
    public void ForgetNextRound() => mEnterNewGameAction = null;

    /// <inheritdoc cref="EnterNewGame"/>
    public void ClearAllPreStageIfNot() => EnterNewGame();

    public void Recovery()
    {
        EnterNewGameAction();
        mRecoverys.ForEach(recovery => recovery.Recovery());
    }

    public void RotateToLobby() => TableVisit.RotateToLobby();

    public eGlobalData getGlobalDataKey() => eGlobalData.eGameData;

    void ITableGame.OnEntered() => EnterGameAction();

    void ITableGame.OnNewRound(bool isNewTable)
    {
        if (isNewTable)
        {
            mIsGin13IsPlay = false;
            mPickCardCound = 0;
        }

        EnterNewGame();
    }

    List<IRebuildFunction>? ITableGame.RebuildFunctions() => [CreateRebuildCardSequenceFunc()];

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

    private void EnterGameAction()
    {
        GinPokeMonoUtil.StaticRelease();
        mVisit.PlayFirstStage();
    }

    private void EnterNewGameAction()
    {
        mEnterNewGameAction = null;
        ClearGameData();
        EnterGameAction();
    }

    private void PlayStage(Gin13GameStageMgr.eGameStage stage) => mStage?.PlayStage((int)stage);

    private ReBuildCardSequence CreateRebuildCardSequenceFunc()
    {
        ReBuildCardSequence.Instance.SetUpdateSequenceAction(cards => SetCards(cards as List<GinPokeData>));
        return ReBuildCardSequence.Instance;
    }
}
