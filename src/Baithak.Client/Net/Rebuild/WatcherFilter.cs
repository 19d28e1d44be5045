/*
 * Fits a replayed log to a watcher, wrapped round another filter. FilterItems looks for the player
 * in the log's first begin notice, then runs the inner filter, and cuts further only if the player
 * was found. Edited messages are encoded back into the items themselves, so the log's own items
 * change too.
 */
using gin.game;

namespace poke;

/// <summary>For a player who now watches: if they sat at this game before, their cards and their own moves are left out.</summary>
public sealed class WatcherFilter(IRebuildFilter mDecord_) : IRebuildFilter
{
    private static readonly eMsgId[] NotForWatchers =
    [
        eMsgId.CMD_S2C_GAME_PICK,
        eMsgId.CMD_S2C_GAME_DROP_CUR_ROUND,
        eMsgId.CMD_S2C_GAME_SWITCH_TABLE,
        eMsgId.CMD_S2C_GAME_MING_CARD_POCKER,
        eMsgId.CMD_S2C_GAME_GET_POKER,
        eMsgId.CMD_S2C_GAME_RATIO_CARD,
        eMsgId.CMD_S2C_GAME_TEENPATTI_END,
    ];

    public List<GamePlayItem> FilterItems(List<GamePlayItem> items)
    {
        // This comes before the inner filter, which is free to drop the notice or give the list
        // back to the pool.
        var satBefore = MarkSelfAsWatcher(items);
        var kept = mDecord_.FilterItems(items);
        if (!satBefore)
        {
            return kept;
        }

        kept.RemoveAll(IsOwnMove);
        // GetNoUseMsg releases the list it is given, so only its result may be used from here on.
        kept = RebuildFilterUtil.GetNoUseMsg(kept, NotForWatchers);
        foreach (var item in kept)
        {
            if (item.Command() == eMsgId.CMD_S2C_GAME_BEGIN)
            {
                var begin = item.Decode<Begin>();
                begin.cards.Clear();
                item.pack.msg = WireCodec.Encode(begin);
            }
        }

        return kept;
    }

    /// <returns>False if the log's first list of players does not have this one.</returns>
    private static bool MarkSelfAsWatcher(List<GamePlayItem> items)
    {
        if (items.Find(item => item.Command() == eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN) is not { } first)
        {
            return false;
        }

        var notice = first.Decode<NotifyBegin>();
        if (notice.players.Find(player => RoleInfo.Instance.isSelfId(player.info.roleId)) is not { } self)
        {
            return false;
        }

        self.info.isWatcher = true;
        first.pack.msg = WireCodec.Encode(notice);
        return true;
    }

    /// <summary>
    /// The switch is evaluated before the comparison. Commands other than these three give null,
    /// which a set mSelfId does not equal, so they stay.
    /// </summary>
    private static bool IsOwnMove(GamePlayItem item) => RoleInfo.Instance.mSelfId == item.Command() switch
    {
        eMsgId.CMD_S2C_GAME_DROP_CARD_TEENPATTI => item.Decode<DropCardTeenPatti>().role,
        eMsgId.CMD_S2C_GAME_RAISE => item.Decode<RetRaise>().role,
        eMsgId.CMD_S2C_GMAE_IS_WATCH => item.Decode<RetWatchPocker>().role,
        _ => null,
    };
}
