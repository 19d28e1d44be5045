using System.Collections.Frozen;

namespace Baithak.Wire;

/// <summary>The requests during which the client blocks its screen. A server answers each, if only with an error.</summary>
public static class PairedRequests
{
    /// <summary>Each request with the reply that ends the wait.</summary>
    public static FrozenDictionary<eMsgId, eMsgId> Replies { get; } = new Dictionary<eMsgId, eMsgId>
    {
        [eMsgId.CMD_C2S_ROLE_SET_SETTING] = eMsgId.CMD_S2C_ROLE_RET_SETTING,
        [eMsgId.CMD_C2S_ROLE_LOGIN] = eMsgId.CMD_S2C_ROLE_LOGIN,
        [eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN] = eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT,
        [eMsgId.CMD_C2S_ROLE_QUEST_BUY] = eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN,
        [eMsgId.CMD_C2S_ROLE_MATCH] = eMsgId.CMD_S2C_ROLE_MATCH,
        [eMsgId.CMD_C2S_ROLE_PRIX_MATCH] = eMsgId.CMD_S2C_ROLE_MATCH,
        [eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT] = eMsgId.CMD_S2C_ROLE_RET_FRIEND_GIFT,
        [eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO] = eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO,
        [eMsgId.CMD_C2S_ROLE_GET_BEGINNER_IP] = eMsgId.CMD_S2C_ROLE_RESULT_BEGINNER_IP,
        [eMsgId.CMD_C2S_ROLE_GIN_MATCH] = eMsgId.CMD_S2C_ROLE_GIN_MATCH_RET,
        [eMsgId.CMD_C2S_ROLE_GET_CLICK_COREWARD] = eMsgId.CMD_S2C_ROLE_RET_CLICK_COREWARD,
        [eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD] = eMsgId.CMD_S2C_ROLE_RET_DOLLOE_REWAD,
        [eMsgId.CMD_C2S_REAL_RECENT_REQ] = eMsgId.CMD_S2C_REAL_RECENT_RESP,
    }.ToFrozenDictionary();
}
