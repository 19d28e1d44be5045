using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// The hand's link to its game server. It takes the table's messages into the model, queues what the screen is to play and tells
/// the other systems; and it turns the players' intents on the bus into requests. The visit keeps the socket and the messages that
/// every table answers alike; this answers the rest, as the only handler of each, for as long as the hand lives.
/// </summary>
public sealed partial class TeenPattiNetSystem : SystemBase
{
    private static readonly eMsg[] mMs_ =
    [
        eMsg.eTP1SeeCard, eMsg.eTP1DiscardPack, eMsg.eTPThanCardClick, eMsg.eTP1MakeBet, eMsg.eQuitGame, eMsg.eGameChat,
        eMsg.eTPAffirmThanCard, eMsg.eSwitchTable, eMsg.eRebuildGameBegin, eMsg.eRebuildGameEnd,
    ];

    private (eMsgId Id, Action<S2CMsgData> Handler)[] mNetMsg_ = [];

    /// <summary>
    /// The visit's messages that the hand answers its own way. The session declares them to the visit, which keeps its part of each
    /// and hands them on to <see cref="Running"/>.
    /// </summary>
    public static readonly eMsgId[] VisitMessages =
    [
        eMsgId.CMD_S2C_GAME_ENTER, eMsgId.CMD_S2C_GAME_RIVAL_ENTER, eMsgId.CMD_S2C_GAME_RIVAL_LEAVE,
        eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, eMsgId.CMD_S2C_GAME_SEASON_INFO, eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT,
    ];

    public TeenPattiNetSystem() => gamechat_view_v1.mWeb = TeenPattiSession.Send;

    private static TeenPattiData? Data => TeenPattiDataUtil.mData;

    protected override ReadOnlySpan<eMsg> Heard => mMs_;

    /// <summary>The net system of the hand that is being played; null between hands.</summary>
    public static TeenPattiNetSystem? Running { get; private set; }

    public override void RegistMsg()
    {
        base.RegistMsg();
        mNetMsg_ = Handlers();
        foreach (var (id, handler) in mNetMsg_)
        {
            NetMgr.Instance.RegistHandle(id, handler, singleRegist: true);
        }

        Running = this;
    }

    public override void UnRegistMsg()
    {
        base.UnRegistMsg();
        foreach (var (id, handler) in mNetMsg_)
        {
            NetMgr.Instance.UnRegistHandle(id, handler);
        }

        if (Running == this)
        {
            Running = null;
        }
    }

    /// <summary>The ids that the hand registers for its life, among them <see cref="VisitMessages"/>.</summary>
    internal IEnumerable<eMsgId> HandledIds => mNetMsg_.Select(handler => handler.Id);

    /// <summary>Answers one of <see cref="VisitMessages"/>, which the visit has handed on.</summary>
    public void Answer(S2CMsgData message)
    {
        foreach (var (id, handler) in mNetMsg_)
        {
            if (id == message.Id)
            {
                handler(message);
            }
        }
    }

    /// <summary>Shows the watcher's prompt to a player who sits as one.</summary>
    public static void SendLocalMsgIfObserver()
    {
        if (Data?.mPlayers.GetIsWatcher() == true)
        {
            MsgMgr.Instance.SendMsg(eMsg.eObserver);
        }
    }

    private (eMsgId, Action<S2CMsgData>)[] Handlers() =>
    [
        (eMsgId.CMD_S2C_GAME_ENTER, GameEnterCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_ENTER, RivalEnterCallBack),
        (eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, NotifyBeginCallBack),
        (eMsgId.CMD_S2C_GAME_TIMEOUT, TeenPattiTimeOutCallBack),
        (eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT, TeenPattiNewTimeOutCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, RivalLeaveCallBack),
        (eMsgId.CMD_S2C_GAME_BEGIN_TEENPATTI, GameBeginCallBack),
        (eMsgId.CMD_S2C_GMAE_IS_WATCH, SeeCardUIdBack),
        (eMsgId.CMD_S2C_GAME_RATIO_CARD, ThanCardBack),
        (eMsgId.CMD_S2C_GAME_GET_POKER, ThanCardCardInfoBack),
        (eMsgId.CMD_S2C_GAME_RAISE, RefuelBet),
        (eMsgId.CMD_S2C_GAME_TEENPATTI_END, SingleGameEndCallBack),
        (eMsgId.CMD_S2C_GAME_ROUND_TEENPATTI, TurnCallBack),
        (eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, UpdatePlayerGolds),
        (eMsgId.CMD_S2C_GAME_MING_CARD_POCKER, SeeCardInfoBack),
        (eMsgId.CMD_S2C_GAME_DROP_CARD_TEENPATTI, MakePackBack),
        (eMsgId.CMD_S2C_GAME_SHOWASK, SetYouThanCard),
        (eMsgId.CMD_S2C_GAME_RATIO_CARD_INFO, CardLaunchShow),
        (eMsgId.CMD_S2C_GAME_RATIO_CARD_ATTITUDE, CardRelevantShow),
        (eMsgId.CMD_S2C_GAME_SEASON_INFO, UpdateSeasonInfo),
    ];

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (Data is not { } data)
        {
            return false;
        }

        var panel = data.mPanel;
        switch (ms)
        {
            case eMsg.eQuitGame:
                Send(eMsgId.CMD_C2S_GAME_QUIT, new Quit());
                break;
            case eMsg.eTP1DiscardPack when !panel.mIsInThanCard:
                Send(eMsgId.CMD_C2S_GAME_DROP_CUR_ROUND, new DropCurRound { id = data.mSelfId });
                break;
            case eMsg.eTP1SeeCard:
                Send(eMsgId.CMD_C2S_GAME_IS_WATCH, new WatchPoker { role = data.mSelfId });
                break;
            case eMsg.eTP1MakeBet when !GetIsGoldLack() && !panel.mIsInThanCard:
                Send(eMsgId.CMD_C2S_GAME_RAISE, new Raise { role = data.mSelfId, multiple = panel.mBetRate });
                break;
            case eMsg.eTPAffirmThanCard:
                Send(eMsgId.CMD_C2S_GAME_SHOWASK, new AgreeStatua { status = extra is 1 });
                break;
            case eMsg.eTPThanCardClick:
                AskCompare(data);
                break;
            case eMsg.eSwitchTable:
                Send(eMsgId.CMD_C2S_GAME_SWITCH_TABLE, new EmptyMessage());
                break;
            case eMsg.eGameChat when extra is RoomChat chat:
                SendGameChat(chat);
                break;
            case eMsg.eRebuildGameBegin:
                data.mIsReBuild = true;
                break;
            case eMsg.eRebuildGameEnd:
                data.mIsReBuild = false;
                break;
        }

        return false;
    }

    public void SendGameChat(RoomChat chat) => Send(eMsgId.CMD_C2S_GAME_CHAT, chat);

    /// <summary>A greeting in the new player's bubble. Nothing at this table sends one.</summary>
    public static void SendPlayerEnter(GamePlayer player)
    {
        var greetings = GameLobby.Instance.mEnterContentIdx;
        if (greetings.Count > 0)
        {
            var greeting = greetings[World.Current.Random.Next(greetings.Count)];
            MsgMgr.Instance.SendMsg(eMsg.eShowGameChatPop, new RoomChat { id = player.info.roleId, enumMessage = greeting });
        }
    }

    /// <summary>Refuses a bet or a show that the balance does not cover, and says so.</summary>
    private static bool GetIsGoldLack()
    {
        var lacking = Data?.mPanel.mIsGoldLack == true;
        if (lacking)
        {
            TipsMessage.Open(Localization.GetStr("TIPS_3_PATTI_1"));
        }

        return lacking;
    }

    /// <summary>A show with two left; a side show only once both the own player and the previous one have seen.</summary>
    private static void AskCompare(TeenPattiData data)
    {
        if (GetIsGoldLack() || !TeenPattiButtonStates.MayCompare(data) || data.mPanel.mIsInThanCard)
        {
            return;
        }

        Send(eMsgId.CMD_C2S_GAME_RATIO_CARD, new RatioCard { multiple = data.mPanel.mBetRate });
        MsgMgr.Instance.SendMsg(eMsg.eTPClickThanCardAffirm);
    }

    /// <summary>Nothing goes out during a replay, which would repeat the player's moves.</summary>
    private static void Send(eMsgId id, object message)
    {
        if (Data is not { mIsReBuild: true })
        {
            TeenPattiSession.Send(id, message);
        }
    }

    private static void Post(eMsg ms, object? extra = null) => MsgMgr.Instance.SendMsg(ms, extra);

    private static void Fresh(eTeenPattiUI id) => MsgMgr.Instance.SendMsg(eMsg.eFreshUI, id);

    private static void Stage(eTeenPattiStage stage) => MsgMgr.Instance.SendMsg(eMsg.ePlayStage, stage);

    /// <summary>The player, or null with a note when the server speaks of someone the table does not know.</summary>
    private static TeenPattiPlayerData? Known(TeenPattiData data, string? roleId)
    {
        var player = data.mPlayers.GetPlayerById(roleId);
        if (player is null && !data.mIsReBuild)
        {
            CustomDebug.LogError($"The server speaks of {roleId}, whom the Teen Patti table does not know");
        }

        return player;
    }
}
