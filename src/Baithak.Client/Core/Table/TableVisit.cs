using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// One visit to a table of any game: the game socket and everything about it that all games share, from connecting and entering
/// to the reconnect's replay, switching tables, the roster of seats and every way of leaving. The game's table session holds one
/// and supplies an <see cref="ITableGame"/> for what is its own. Main thread only.
/// </summary>
public sealed partial class TableVisit : IWebConfig, IWebUserInterface
{
    private const float MusicFadeSeconds = 2;

    /// <summary>Less than a frame: the screen is made at the end of the frame after the match's reply, before the entry's reply.</summary>
    private const float ScreenAheadSeconds = 0.01f;

    private readonly ITableGame mGame;
    private (eMsgId Id, Action<S2CMsgData> Handler)[] mMsgCallBacks = [];
    private IWebFuction? mWeb;
    private bool mStopSendMsg;
    private bool mIsRebuild;

    /// <summary>From <see cref="Enter"/> until the table's first stage: the screen made ahead is wanted.</summary>
    private bool mEntering;

    /// <summary>The table's first screen, made ahead and hidden; the first stage shows it, and leaving before that closes it.</summary>
    private UIBase? mScreenAhead;

    public TableVisit(ITableGame game) => mGame = game;

    /// <summary>The visit that is running, whatever its game; null between visits. A test may set one that stands for a table.</summary>
    public static TableVisit? Current { get; internal set; }

    public TableRoster Roster { get; } = new();

    /// <summary>The game's name, for the log.</summary>
    public string GameName => mGame.Name;

    /// <summary>Whether the visit is still at its table; false from the moment that it leaves.</summary>
    public bool IsInGame => mGame.IsInGame;

    /// <summary>Null until <see cref="Enter"/>.</summary>
    public IGameStageMgr? mStage { get; private set; }

    /// <summary>False once the host of a private table has left or the match has timed out.</summary>
    public bool mRoomLive { get; private set; } = true;

    /// <summary>True while the replay after a reconnect feeds the handlers.</summary>
    public bool IsRebuild => mIsRebuild;

    private static bool InTutorial => tutorialManager.Instance.IsInTutorial();

    private static PlayerInfo? OwnInfo => RoleInfo.Instance.mLoginRsp?.playeinfo;

    /// <summary>Starts the visit to the table of the last match reply, with the stages that the game's entry has chosen.</summary>
    public void Enter()
    {
        // A match reply that reaches a player who is already seated enters again, with a new manager: the stage that runs under the
        // old one, and whatever it animates, would outlive the visit.
        mStage?.EndStage();
        mStage = GlobalData.Instance.GetSingleData<EnterGameConfigData>(eGlobalData.eEnterGameConfig).mGameStage;
        mGame.IsInGame = true;
        Current = this;
        CustomDebug.Log($"enter {mGame.Name} game call...........");
        mWeb ??= InTutorial ? new LuaLocalServer(this).Init(mGame.Name) : new WebSocketConnect(this);
        mWeb.Connect();
        RegistMsgEvents();
        game_emoji.mWeb = this;
        AudioMgr.Instance.FadeHideBackGroundSoundPlayOther(MusicFadeSeconds, SoundId.TableMusic);
        if (mGame.ScreenAhead is { } screen && !InTutorial && !mEntering)
        {
            // Made in the entry's frame, where the table was also drawn whole for the first time, the screen took some 9 ms of it.
            mEntering = true;
            World.Current.WhenIdle(() => MakeScreenAhead(screen), ScreenAheadSeconds);
        }
    }

    /// <summary>
    /// Makes the screen and sets up the first part of it in the frame after the match's reply, and the rest in the next: made in one
    /// frame, beside the stake chooser's going out, it took some 8 ms of it.
    /// </summary>
    private void MakeScreenAhead(string screen)
    {
        // A lesson's table is entered before the lesson sets itself up, and its screen is made at its first stage, as the lesson has it.
        if (mEntering && Current == this && mScreenAhead is null && !InTutorial)
        {
            mScreenAhead = UIManager.Instance.MakeAheadInParts(screen);
            BuildScreenAheadPart();
        }
    }

    private void BuildScreenAheadPart()
    {
        if (!mEntering || Current != this || mScreenAhead is not { } made)
        {
            return;
        }

        if (UIManager.Instance.BuildAheadPart(made))
        {
            World.Current.WhenIdle(BuildScreenAheadPart, ScreenAheadSeconds);
        }
    }

    /// <summary>
    /// Makes the visit and its game the only handler of each of the table's messages. A game whose pieces register handlers of their
    /// own for some of the visit's ids, as a Teen Patti hand does for its life, calls this again once they have: the visit takes
    /// those ids back, and hands each message on to the game after its own part of it, during a hand and between hands alike.
    /// </summary>
    public void RegistMsgEvents()
    {
        if (mMsgCallBacks.Length == 0)
        {
            mMsgCallBacks = JoinHandlers(Handlers(), mGame.GameHandlers());
        }

        NetMgr.Instance.RegistHandles(mMsgCallBacks, singleRegist: true);
    }

    /// <summary>
    /// The visit's handlers of the ids that the game leaves it, then the game's, each after the visit's own part. Loops over arrays,
    /// not queries: a query over these pairs of values is generic code that no assembly holds compiled, and the first table's entry
    /// compiled some 30 methods of it in its first frame.
    /// </summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] JoinHandlers(
        (eMsgId Id, Action<S2CMsgData> Handler)[] own, (eMsgId Id, Action<S2CMsgData> Handler)[] game)
    {
        var kept = 0;
        foreach (var handler in own)
        {
            kept += IsAnswered(game, handler.Id) ? 0 : 1;
        }

        var joined = new (eMsgId Id, Action<S2CMsgData> Handler)[kept + game.Length];
        var at = 0;
        foreach (var handler in own)
        {
            if (!IsAnswered(game, handler.Id))
            {
                joined[at++] = (handler.Id, AfterOwnPart(handler.Id, handler.Handler));
            }
        }

        foreach (var handler in game)
        {
            joined[at++] = (handler.Id, AfterOwnPart(handler.Id, handler.Handler));
        }

        return joined;
    }

    private static bool IsAnswered((eMsgId Id, Action<S2CMsgData> Handler)[] handlers, eMsgId id)
    {
        foreach (var handler in handlers)
        {
            if (handler.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The visit's ids that the game answers in its place, each after the visit's own part of it.</summary>
    public IEnumerable<eMsgId> GameAnswers() => mGame.GameHandlers().Select(game => game.Id).Intersect(OwnIds());

    /// <summary>Every id that the visit answers unless the game says otherwise.</summary>
    internal IEnumerable<eMsgId> OwnIds() => Handlers().Select(own => own.Id);

    /// <summary>The visit's own answer to one of its messages, less its part that has run already: for a game that has none now.</summary>
    public void AnswerAsVisit(S2CMsgData data)
    {
        foreach (var (id, handler) in Handlers())
        {
            if (id == data.Id)
            {
                handler(data);
            }
        }
    }

    public void UnregistMsgEvents() => NetMgr.Instance.UnRegistHandles(mMsgCallBacks);

    /// <summary>For a game that answers the enter reply itself: the socket counts as connected from here.</summary>
    public void StartHeartbeat() => mWeb?.AddHeart<GameHeart>();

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
            if (mGame.Reentry is { } way)
            {
                Reenter(way);
                return false;
            }

            mWeb?.ReConnect();
            return true;
        }

        tutorialManager.Instance.ReleaseInsData();
        UIManager.OpenKeyBox("NET_6", "TUT_TIT_07", "SHARED_1");
        mGame.IsInGame = false;
        return false;
    }

    /// <summary>Leaves for the lobby, and enters the table again on a new socket while the game's budget allows.</summary>
    private void Reenter(TableReentry way)
    {
        var allowed = NetReconnectControl.Instance.CanReconnect(way.Budget);
        var entry = way.NewEntry();
        AsynCloseWeb();
        way.Leave?.Invoke();
        if (Current == this)
        {
            Quit();
        }

        if (allowed)
        {
            entry.EnterGame();
        }
    }

    public void TryTimeOutCallBack()
    {
        if (InTutorial)
        {
            tutorialManager.Instance.ReleaseInsData();
        }
        else
        {
            Quit();
        }

        UIManager.OpenKeyBox("NET_6", "NET_8", "TUT_MSG_BUTTON_2");
        mGame.IsInGame = false;
    }

    /// <summary>Closes the socket on the next frame.</summary>
    public void AsynCloseWeb() => mWeb?.AsyClose();

    /// <summary>Puts the table's camera back to where the lobby has it.</summary>
    public static void RotateToLobby()
    {
        var scene = SceneUIInfoMgr.Instance;
        scene.mRoot.Position = scene.mSceneInfo.mCamLobbyPos;
        scene.mRoot.Rotation = Rotations.Look(scene.mSceneInfo.mCamLobbyForward, Vector3.UnitY);
    }

    /// <summary>Ends the stages, lets go of the socket and the handlers. The game's <see cref="ITableGame.Release"/> ends here.</summary>
    /// <param name="forget">The game's own release, which runs once the last stage has ended.</param>
    public void Release(Action forget)
    {
        // A logout at the table comes here without Quit, and must leave no stage and no visit running.
        mGame.IsInGame = false;
        ForgetScreenAhead();
        Log.Guard(() => mStage?.EndStage());
        if (Current == this)
        {
            Current = null;
        }

        if (game_emoji.mWeb == this)
        {
            game_emoji.mWeb = null;
        }

        forget();
        GameShareFunction.DoReleaseAction();
        UnregistMsgEvents();
        RotateToLobby();
        if (mWeb is not null)
        {
            mWeb.Close();

            // The next visit's handlers are already listening, as when the way back after a lost socket leads through the lobby.
            NetMgr.Instance.DropServerMsgs(mWeb);
        }
    }

    /// <summary>Starts the table at its first stage, or again there, after the screens over it have gone.</summary>
    public void PlayFirstStage()
    {
        RotateToLobby();
        if (!InTutorial)
        {
            UIManager.Instance.CloseAll(keep: mScreenAhead);
        }

        // The stage finds the screen made ahead, if it was made in time.
        (mEntering, mScreenAhead) = (false, null);
        mStage?.EndStage();
        mStage?.PlayStage(0);
    }

    /// <summary>A visit that ends before its first stage, refused or timed out, closes the screen that it made for it.</summary>
    private void ForgetScreenAhead()
    {
        if (mScreenAhead is { } screen)
        {
            UIManager.Existing?.DropAhead(screen);
        }

        (mEntering, mScreenAhead) = (false, null);
    }

    private (eMsgId Id, Action<S2CMsgData> Handler)[] Handlers() =>
    [
        (eMsgId.CMD_S2C_GAME_ENTER, EnterCallBack),
        (eMsgId.CMD_S2C_GAME_PLAY, ReConnectGamePlayCallBack),
        (eMsgId.CMD_S2C_GAME_SWITCH_TABLE, SwitchTableCallBack),
        (eMsgId.CMD_S2C_GAME_SWITCH_TABLE_NO_MONEY, SwitchTableNoMoney),
        (eMsgId.CMD_S2C_GAME_MATCH_END_SEC, UpdateMatchEndTime),
        (eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND, PrepareNextRoundCallBack),

        (eMsgId.CMD_S2C_GAME_RIVAL_ENTER, RivalEnterCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, RivalLevelOrKikeCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_KICK, RivalLevelOrKikeCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_QUIT, Ignore),
        (eMsgId.CMD_S2C_GAME_PLAYER_POS, GamePlayerPosCallBack),
        (eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP, RefTrusteeshipState),
        (eMsgId.CMD_S2C_GAME_CHAT, GameChatCallBack),
        (eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, EmojiCallBack),
        (eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, Ignore),
        (eMsgId.CMD_S2C_GAME_SEASON_INFO, Ignore),

        (eMsgId.CMD_S2C_GAME_QUIT, QuitCallBack),
        (eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY, NoEnoughMoneyCallBack),
        (eMsgId.CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE, PrivateMasterLeave),
        (eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT, TurnTimeOutCallBack),
        (eMsgId.CMD_S2C_GAME_MATCH_TIMEOUT, MatchTimeOut),
        (eMsgId.CMD_S2C_GAME_DISMISS_TABLE, DismissTable),
        (eMsgId.CMD_S2C_GAME_MAINTENANCE, MaintainCallBack),
    ];

    /// <summary>
    /// What the visit keeps true of one of its messages, whoever answers it: the roster, the own balance, the season and a removal of
    /// the player. False when it has led the player away, and no answer may follow.
    /// </summary>
    private Func<S2CMsgData, bool>? OwnPart(eMsgId id) => id switch
    {
        eMsgId.CMD_S2C_GAME_ENTER => SeatOnEntry,
        eMsgId.CMD_S2C_GAME_RIVAL_ENTER => SeatNewcomer,
        eMsgId.CMD_S2C_GAME_RIVAL_LEAVE or eMsgId.CMD_S2C_GAME_RIVAL_KICK => NoteLeaver,
        eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE => KeepOwnBalance,
        eMsgId.CMD_S2C_GAME_SEASON_INFO => KeepSeason,
        _ => null,
    };

    private Action<S2CMsgData> AfterOwnPart(eMsgId id, Action<S2CMsgData> answer) => OwnPart(id) is not { } part ? answer : data =>
    {
        if (part(data))
        {
            answer(data);
        }
    };

    private static void Ignore(S2CMsgData data)
    {
    }

    private bool SeatOnEntry(S2CMsgData data)
    {
        if (data.errorCode == 0)
        {
            Roster.Reseat(data.Decode<EnterGameRsp>().players);
        }

        return true;
    }

    private void EnterCallBack(S2CMsgData data)
    {
        if (data.errorCode != 0)
        {
            GameLobby.Instance.AddEnterLobbyAction($"{mGame.Name}EnterError", () => GlobalGameUtil.ShowCommonError(data.errorCode));
            Quit();
            return;
        }

        mWeb?.AddHeart<GameHeart>();
        mGame.OnEntered();
        if (InTutorial)
        {
            MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorial);
        }
    }

    private void ReConnectGamePlayCallBack(S2CMsgData data)
    {
        IRebuildFilter filter = Roster.IsWatcher ? new WatcherFilter(new NormalFilter()) : new NormalFilter();
        ReBuildGameUtil.ReBuildGame(ref data, ref mStopSendMsg, ref mIsRebuild, mGame.Name, filter, mGame.RebuildFunctions());
    }

    private void SwitchTableCallBack(S2CMsgData data)
    {
        if (GlobalGameUtil.SwitchTableErrorHandle(data))
        {
            return;
        }

        var table = data.Decode<SwitchTableRsp>();
        GinEntryUtil.mMatchInfo?.gameId = table.gameId;
        Roster.Reseat(table.game_data.players);
        mGame.OnNewRound(isNewTable: true);
    }

    private void SwitchTableNoMoney(S2CMsgData data)
    {
        if (data.Decode<SwitchTableMoneystat>().moneystat == 0)
        {
            TipsMessage.OpenKey("EXIT_tips_4");
        }
    }

    private void PrepareNextRoundCallBack(S2CMsgData data)
    {
        if (GameLobby.Instance is { ePrivateGameState: ePrivateGameState.PrivateMaster, PrivateRoomTime: <= 0 })
        {
            LeaveAsRoomTimeIsUp();
            return;
        }

        Roster.Reseat(data.Decode<PrepareNextRound>().players);
        mGame.OnNewRound(isNewTable: false);
    }
}
