/*
 * Tells role and game keepalives, requests and replies alike, from other messages.
 */
namespace poke;

internal static class Commands
{
    public static bool IsHeartbeat(this eMsgId id) => id is
        eMsgId.CMD_C2S_ROLE_KEEPALIVE or eMsgId.CMD_S2C_ROLE_KEEPALIVE or eMsgId.CMD_C2S_GAME_KEEPALIVE or eMsgId.CMD_S2C_GAME_KEEPALIVE;
}
