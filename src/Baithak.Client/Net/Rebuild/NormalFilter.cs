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

    /// <returns>A list from the shared pool; <paramref name="items"/> is left as it is.</returns>
    public List<GamePlayItem> FilterItems(List<GamePlayItem> items)
    {
        var own = GetSelfMsgs(items);
        RemovePrivateKikeOutPreMsg(own);
        return RemoveLeaveMsg(RebuildFilterUtil.GetNoUseMsg(own, NeverReplayed));
    }

    private static List<GamePlayItem> GetSelfMsgs(List<GamePlayItem> items)
    {
        var own = ListPool<GamePlayItem>.Get();
        foreach (var item in items)
        {
            if (item.role_id == Everyone || RoleInfo.Instance.isSelfId(item.role_id))
            {
                own.Add(item);
            }
        }

        return own;
    }

    /// <summary>What came before the last kick belongs to an earlier sitting.</summary>
    private static void RemovePrivateKikeOutPreMsg(List<GamePlayItem> items)
    {
        var lastKick = items.FindLastIndex(item => item.Command() == eMsgId.CMD_S2C_GAME_RIVAL_KICK);
        items.RemoveRange(0, Math.Max(lastKick, 0));
    }

    /// <summary>A list from the pool without the news of this player's own leaving; the input list goes to the pool.</summary>
    private static List<GamePlayItem> RemoveLeaveMsg(List<GamePlayItem> items)
    {
        var kept = ListPool<GamePlayItem>.Get();
        foreach (var item in items)
        {
            if (item.Command() != eMsgId.CMD_S2C_GAME_RIVAL_LEAVE || !RoleInfo.Instance.isSelfId(item.Decode<LeaveTable>().id))
            {
                kept.Add(item);
            }
        }

        ListPool<GamePlayItem>.Release(items);
        return kept;
    }
}
