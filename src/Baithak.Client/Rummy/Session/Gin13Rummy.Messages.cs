namespace poke;

// Which handler takes which of the server's messages.
public sealed partial class Gin13Rummy
{
    private (eMsgId Id, Action<S2CMsgData> Handler)[] mMsgCallBacks = [];

    /// <summary>Makes the session the only handler of each of the table's messages.</summary>
    public void RegistMsgEvents()
    {
        mMsgCallBacks = Handlers();
        NetMgr.Instance.RegistHandles(mMsgCallBacks, singleRegist: true);
    }

    public void UnregistMsgEvents() => NetMgr.Instance.UnRegistHandles(mMsgCallBacks);

    private static void Ignore(S2CMsgData data)
    {
    }

    private (eMsgId Id, Action<S2CMsgData> Handler)[] Handlers() =>
    [
        (eMsgId.CMD_S2C_GAME_ENTER, EnterCallBack),
        (eMsgId.CMD_S2C_GAME_PLAY, ReConnectGamePlayCallBack),
        (eMsgId.CMD_S2C_GAME_SWITCH_TABLE, SwitchTableCallBack),
        (eMsgId.CMD_S2C_GAME_SWITCH_TABLE_NO_MONEY, SwitchTableNoMoney),
        (eMsgId.CMD_S2C_GAME_MATCH_END_SEC, UpdateMatchEndTime),

        (eMsgId.CMD_S2C_GAME_RIVAL_ENTER, RivalEnterCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, RivalLevelOrKikeCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_KICK, RivalLevelOrKikeCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_QUIT, Ignore),
        (eMsgId.CMD_S2C_GAME_PLAYER_POS, GamePlayerPosCallBack),
        (eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP, RefTrusteeshipState),
        (eMsgId.CMD_S2C_GAME_CHAT, GameChatCallBack),
        (eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT, EmojiCallBack),
        (eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE, UpdatePlayerGolds),
        (eMsgId.CMD_S2C_GAME_SEASON_INFO, UpdateSeasonInfo),

        (eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, NotifyBeginCallBack),
        (eMsgId.CMD_S2C_GAME_BEGIN, GameBeginCallBack),
        (eMsgId.CMD_S2C_GAME_TURN, TurnCallBack),
        (eMsgId.CMD_S2C_GAME_PICK, PickCardCallBack),
        (eMsgId.CMD_S2C_GAME_DISCARD, DiscardCardCallBack),
        (eMsgId.CMD_S2C_GAME_FORCE_DISCARD, ForceDiscardCardCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_PICK, RivalPickCardCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_DISCARD, RivalDiscardCardCallBack),
        (eMsgId.CMD_S2C_GAME_SORT_CARDS_RES, OnSortCards),
        (eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD, UpdateCardSequenceCallBack),
        (eMsgId.CMD_S2C_GAME_UPLOAD_CARD, Ignore),
        (eMsgId.CMD_S2C_GAME_DROP_CUR_ROUND, DropStateChange),
        (eMsgId.CMD_S2C_GAME_RIVAL_DROPED, RivalDropCallBack),
        (eMsgId.CMD_S2C_GAME_RET_ALL_DROP_CARD, GetAllDropCardCallBack),
        (eMsgId.CMD_S2C_GAME_NO_CARD, NoCardCallBack),

        (eMsgId.CMD_S2C_GAME_RIVAL_SHOWTIME, GameDeclareShowTime),
        (eMsgId.CMD_S2C_GAME_DECLARE_TURN, DeclareTurnCallBack),
        (eMsgId.CMD_S2C_GAME_DECLARE, GameDeclareCallBack),
        (eMsgId.CMD_S2C_GAME_RIVAL_DECLARE, RivalDeclareCallBack),
        (eMsgId.CMD_S2C_GAME_OVER, GameOverCallBack),
        (eMsgId.CMD_S2C_GAME_POOL_UPDATE, PoolUpdate),
        (eMsgId.CMD_S2C_GAME_ALL_POOL_POINT, AllPoolPointUpdate),
        (eMsgId.CMD_S2C_GAME_PRE_ROUND_HISTORY, PreRoundHistoryCallBack),
        (eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND, PrepareNextRoundCallBack),

        (eMsgId.CMD_S2C_GAME_QUIT, QuitCallBack),
        (eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY, NoEnoughMoneyCallBack),
        (eMsgId.CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE, PrivateMasterLeave),
        (eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT, TurnTimeOutCallBack),
        (eMsgId.CMD_S2C_GAME_MATCH_TIMEOUT, MatchTimeOut),
        (eMsgId.CMD_S2C_GAME_DISMISS_TABLE, DismissTable),
        (eMsgId.CMD_S2C_GAME_MAINTENANCE, MaintainCallBack),
    ];
}
