using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>What a rummy replay adds to the log: the order in which the player keeps their cards, which only their client knows.</summary>
internal static class ReplayedHand
{
    /// <param name="hand">The seat's cards after its latest pick or discard, in their present order; null for a watcher.</param>
    public static Action<List<GamePacket>> Restore(IReadOnlyList<Card>? hand) => packets =>
    {
        // The client takes an order only from the first turn on, and replaces its hand by it: a pick replayed later would be doubled.
        var firstTurn = packets.FindIndex(packet => packet.cmd == (int)eMsgId.CMD_S2C_GAME_TURN);
        if (hand is not null && firstTurn >= 0)
        {
            var order = RoundLog.Pack(eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD, new ForceUpdateCard { groups = { hand.ToGroup() } });
            packets.Insert(Math.Max(firstTurn, packets.FindLastIndex(ChangesHand)) + 1, order);
        }
    };

    private static bool ChangesHand(GamePacket packet) =>
        (eMsgId)packet.cmd is eMsgId.CMD_S2C_GAME_PICK or eMsgId.CMD_S2C_GAME_DISCARD or eMsgId.CMD_S2C_GAME_FORCE_DISCARD;
}
