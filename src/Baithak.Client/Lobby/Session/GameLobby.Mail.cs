/*
 * Takes the server's mail pushes: gifts to collect, exclusive offers, and the result of sending a
 * mail. MailHandlers binds each message id to its method; the two list handlers store the data
 * first and then post the refresh messages, so a listener finds the new contents.
 */
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    /// <summary>The gifts that wait in the mail.</summary>
    public List<CollcetMsg> collectCoinsList { get; } = [];

    /// <summary>The exclusive offers that the mail shows.</summary>
    public List<SpecialInfo> exclusiveItemsList { get; private set; } = [];

    private static void MailCallback(S2CMsgData message)
    {
        var result = message.Decode<SendMailRes>().success;
        var key = result switch
        {
            0 => "REAL_TIPS_MESSAGE_3",
            1 => "REAL_TIPS_MESSAGE_1",
            2 => "REAL_TIPS_MESSAGE_2",
            _ => "SHARED_49",
        };
        TipsMessage.OpenKey(key, result);
    }

    private void ReceiveMailCollectCoinsData(S2CMsgData message)
    {
        // Gifts are added to those already waiting, and nothing here drops duplicates or clears
        // the list.
        collectCoinsList.AddRange(message.Decode<SetCollectMail>().Data);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshMailCollectCoins);
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyMailFunctionRedPoint);
    }

    private void ReceiveMailExclusiveData(S2CMsgData message)
    {
        // Unlike the gifts, each push replaces the whole list, so an empty one withdraws every
        // offer.
        exclusiveItemsList = message.Decode<RetSpecial>().Data;
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyMailFunctionRedPoint);
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] MailHandlers() =>
    [
        (eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL, ReceiveMailCollectCoinsData),
        (eMsgId.CMD_S2C_ROLE_RET_SPECIAL, ReceiveMailExclusiveData),
        (eMsgId.CMD_S2C_PLAYER_SEND_MAIL, MailCallback),
    ];
}
