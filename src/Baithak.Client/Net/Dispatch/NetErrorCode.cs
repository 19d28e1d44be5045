using System.Collections.Frozen;

namespace poke;

/// <summary>The error codes of servers.</summary>
public static class NetErrorCode
{
    public const ushort PacketParseFailure = 2;
    public const ushort AccountLocked = 162;
    public const ushort AlreadyLoggedIn = 163;
    public const ushort NotEnoughGold = 166;
    public const ushort Maintenance = 169;
    public const ushort UpdateRequired = 187;

    /// <summary>The ids whose handlers get a message with an error code. Any other such message is dropped after a toast.</summary>
    public static readonly FrozenSet<eMsgId> mNeedHandleError =
    [
        eMsgId.CMD_S2C_GAME_PICK,
        eMsgId.CMD_S2C_GAME_ENTER,
        eMsgId.CMD_S2C_ROLE_MATCH,
        eMsgId.CMD_S2C_ROLE_GIN_MATCH_RET,
        eMsgId.CMD_S2C_ROLE_LOGIN,
        eMsgId.CMD_S2C_GAME_SWITCH_TABLE,
        eMsgId.CMD_S2C_GAME_MAINTENANCE,
        eMsgId.CMD_S2C_REAL_RECENT_RESP,
        eMsgId.CMD_S2C_LOBBY_MAINTENANCE,
    ];

    public static string GetNetErrorStr(int error) => Localization.GetStr($"SERVER_ERROR_{error}");
}
