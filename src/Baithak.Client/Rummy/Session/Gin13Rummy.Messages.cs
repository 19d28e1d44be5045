/*
 * Binds the ids of the round's server messages to the private handlers of this class. GameHandlers
 * is an explicit ITableGame member, so the table is reached through that interface and not through
 * the class itself. Registering and unregistering are passed on to mVisit. A new round message
 * needs a pair here and a handler that takes S2CMsgData, and the handler decodes the body itself.
 */
namespace poke;

// Which handler takes which of the round's messages. The visit takes the rest: entering, seating, switching and leaving.
public sealed partial class Gin13Rummy
{
    /// <inheritdoc cref="TableVisit.RegistMsgEvents"/>
    public void RegistMsgEvents() => mVisit.RegistMsgEvents();

    public void UnregistMsgEvents() => mVisit.UnregistMsgEvents();

    /// <summary>
    /// Gives CMD_S2C_GAME_UPLOAD_CARD an entry in the table although nothing is done with it: the
    /// body is neither decoded nor kept.
    /// </summary>
    private static void Ignore(S2CMsgData data)
    {
    }

    (eMsgId Id, Action<S2CMsgData> Handler)[] ITableGame.GameHandlers() =>
    [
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
    ];
}
