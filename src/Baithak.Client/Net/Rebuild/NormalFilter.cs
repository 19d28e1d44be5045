using gin.game;

namespace poke;

/// <summary>For a seated player: what was sent to them or to all since the last kick, less what must not happen twice.</summary>
public sealed class NormalFilter : IRebuildFilter
{
    private const string Everyone = "-1";

    private static readonly eMsgId[] NeverReplayed =
    [
        eMsgId.CMD_S2C_GAME_ENTER,
        eMsgId.CMD_S2C_GAME_PLAY,
        eMsgId.CMD_S2C_GAME_RIVAL_PICK,
        eMsgId.CMD_S2C_GAME_UPLOAD_CARD,
        eMsgId.CMD_S2C_GAME_PRE_ROUND_HISTORY,
        eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO,
        eMsgId.CMD_S2C_GAME_CHAT,
        eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT,
        eMsgId.CMD_S2C_GAME_MAINTENANCE,
    ];

    public List<GamePlayItem> FilterItems(List<GamePlayItem> items)
    {
        var self = RoleInfo.Instance;
        var own = items.FindAll(item => item.role_id == Everyone || self.isSelfId(item.role_id));
        var lastKick = own.FindLastIndex(item => item.Command() == eMsgId.CMD_S2C_GAME_RIVAL_KICK);
        var kept = RebuildFilterUtil.GetNoUseMsg(own[Math.Max(lastKick, 0)..], NeverReplayed);
        kept.RemoveAll(item => item.Command() == eMsgId.CMD_S2C_GAME_RIVAL_LEAVE && self.isSelfId(item.Decode<LeaveTable>().id));
        return kept;
    }
}
