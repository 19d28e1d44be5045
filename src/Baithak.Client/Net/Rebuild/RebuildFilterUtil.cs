using gin.game;

namespace poke;

public static class RebuildFilterUtil
{
    /// <summary>A new list of the items whose command is none of <paramref name="ms"/>.</summary>
    public static List<GamePlayItem> GetNoUseMsg(List<GamePlayItem> items, params eMsgId[] ms) =>
        items.FindAll(item => !ms.Contains(item.Command()));

    internal static eMsgId Command(this GamePlayItem item) => (eMsgId)item.pack.cmd;

    internal static T Decode<T>(this GamePlayItem item)
        where T : class => WireCodec.Decode<T>(item.pack.msg);
}
