using System.Collections.Frozen;

namespace poke;

public sealed partial class NetMgr
{
    /// <summary>Session numbers stay below this. A heartbeat's resume checks count from here upwards.</summary>
    public const uint HEARTMODEVAL = 4_200_000_001;

    private static readonly FrozenDictionary<eMsgId, eMsgId> mPairMsg_ = new Dictionary<eMsgId, eMsgId>
    {
        [eMsgId.CMD_C2S_ROLE_SET_SETTING] = eMsgId.CMD_S2C_ROLE_RET_SETTING,
        [eMsgId.CMD_C2S_ROLE_LOGIN] = eMsgId.CMD_S2C_ROLE_LOGIN,
        [eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN] = eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT,
        [eMsgId.CMD_C2S_ROLE_QUEST_BUY] = eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN,
        [eMsgId.CMD_C2S_ROLE_MATCH] = eMsgId.CMD_S2C_ROLE_MATCH,
        [eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT] = eMsgId.CMD_S2C_ROLE_RET_FRIEND_GIFT,
        [eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO] = eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO,
        [eMsgId.CMD_C2S_ROLE_GET_BEGINNER_IP] = eMsgId.CMD_S2C_ROLE_RESULT_BEGINNER_IP,
        [eMsgId.CMD_C2S_ROLE_GIN_MATCH] = eMsgId.CMD_S2C_ROLE_GIN_MATCH_RET,
        [eMsgId.CMD_C2S_ROLE_GET_CLICK_COREWARD] = eMsgId.CMD_S2C_ROLE_RET_CLICK_COREWARD,
        [eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD] = eMsgId.CMD_S2C_ROLE_RET_DOLLOE_REWAD,
        [eMsgId.CMD_C2S_REAL_RECENT_REQ] = eMsgId.CMD_S2C_REAL_RECENT_RESP,
    }.ToFrozenDictionary();

    private static long s_sessionsTaken;

    /// <summary>The next session number, from 1 upwards. Safe on any thread.</summary>
    public static uint GetSessionId() => (uint)(Interlocked.Increment(ref s_sessionsTaken) % HEARTMODEVAL);

    /// <summary>Whether the player waits for this request's reply.</summary>
    public static bool ContainPairMsg(eMsgId ms) => mPairMsg_.ContainsKey(ms);

    /// <summary>The reply that ends this request, or <see cref="eMsgId.None"/>.</summary>
    public static eMsgId GetPairSeverMs(eMsgId client) => mPairMsg_.GetValueOrDefault(client, eMsgId.None);
}
