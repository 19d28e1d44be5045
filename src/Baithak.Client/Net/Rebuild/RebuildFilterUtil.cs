using gin.game;

namespace poke;

/// <summary>The filters' lists come from the shared pool and go back to it; the log's own list stays the log's.</summary>
public static class RebuildFilterUtil
{
    /// <summary>A list from the pool of the items whose command is none of <paramref name="ms"/>. The input goes to the pool.</summary>
    public static List<GamePlayItem> GetNoUseMsg(List<GamePlayItem> items, params eMsgId[] ms)
    {
        var kept = ListPool<GamePlayItem>.Get();
        foreach (var item in items)
        {
            if (Array.IndexOf(ms, item.Command()) < 0)
            {
                kept.Add(item);
            }
        }

        ListPool<GamePlayItem>.Release(items);
        return kept;
    }

    internal static eMsgId Command(this GamePlayItem item) => (eMsgId)item.pack.cmd;

    internal static T Decode<T>(this GamePlayItem item)
        where T : class => WireCodec.Decode<T>(item.pack.msg);
}
