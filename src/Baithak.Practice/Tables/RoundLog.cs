using gin.game;

namespace Baithak.Practice.Rummy;

/// <summary>
/// Sends a round's messages and keeps each with its audience. A replay picks by the same audience, so it can never show anyone more
/// than they would have seen.
/// </summary>
internal sealed class RoundLog(Table table)
{
    private readonly List<(GamePacket Packet, Func<Seat, bool> IsFor)> _entries = [];

    public void TellAll(eMsgId id, object message) => Tell(_ => true, id, message);

    public void TellOthers(Seat seat, eMsgId id, object message) => Tell(other => other != seat, id, message);

    /// <summary>Tells one player, as the reply to their request if they made one.</summary>
    public void Tell(Seat seat, eMsgId id, object message, Request? request = null)
    {
        _entries.Add((Pack(id, message), other => other == seat));
        if (request is not null)
        {
            request.Reply(id, message);
        }
        else
        {
            seat.Send(id, message);
        }
    }

    public void Tell(Func<Seat, bool> audience, eMsgId id, object message)
    {
        _entries.Add((Pack(id, message), audience));
        foreach (var seat in table.Seats.Where(audience))
        {
            seat.Send(id, message);
        }
    }

    /// <summary>The round so far as one seat saw it, with the order of its cards if it has any.</summary>
    /// <param name="hand">The cards that the seat held after its latest pick or discard, in their present order.</param>
    public GamePlay Replay(Seat seat, IReadOnlyList<Card>? hand)
    {
        var packets = _entries.Where(entry => entry.IsFor(seat)).Select(entry => entry.Packet).ToList();

        // The client takes an order only from the first turn on, and replaces its hand by it: a pick replayed later would be doubled.
        var firstTurn = packets.FindIndex(packet => packet.cmd == (int)eMsgId.CMD_S2C_GAME_TURN);
        if (hand is not null && firstTurn >= 0)
        {
            var order = Pack(eMsgId.CMD_S2C_GAME_FORCE_UPDATE_CARD, new ForceUpdateCard { groups = { hand.ToGroup() } });
            packets.Insert(Math.Max(firstTurn, packets.FindLastIndex(ChangesHand)) + 1, order);
        }

        var replay = new GamePlay { game_id = table.Id, role_id = seat.RoleId };
        replay.list.AddRange(packets.Select(packet => new GamePlayItem { pack = packet, inout = "out", role_id = seat.RoleId }));
        return replay;
    }

    private static bool ChangesHand(GamePacket packet) =>
        (eMsgId)packet.cmd is eMsgId.CMD_S2C_GAME_PICK or eMsgId.CMD_S2C_GAME_DISCARD or eMsgId.CMD_S2C_GAME_FORCE_DISCARD;

    private static GamePacket Pack(eMsgId id, object message) => new() { cmd = (int)id, msg = WireCodec.Encode(message) };
}
