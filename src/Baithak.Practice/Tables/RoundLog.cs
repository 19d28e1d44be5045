using gin.game;

namespace Baithak.Practice.Tables;

/// <summary>
/// Sends a round's messages and keeps each with its audience. A replay picks by the same audience, so it can never show anyone more
/// than they would have seen. The rounds of the rummy tables and the hands of Teen Patti send through one. Red/black keeps none: each
/// of its messages is written for one viewer (their own row and their own return), and its whole state fits in four messages, so a
/// returning seat is shown the table as it stands now rather than the round's story.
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

    /// <summary>The round so far as one seat saw it.</summary>
    /// <param name="amend">The game's own additions, which the seat was shown in some other way: a rummy hand's order, say.</param>
    public GamePlay Replay(Seat seat, Action<List<GamePacket>>? amend = null)
    {
        var packets = _entries.Where(entry => entry.IsFor(seat)).Select(entry => entry.Packet).ToList();
        amend?.Invoke(packets);
        var replay = new GamePlay { game_id = table.Id, role_id = seat.RoleId };
        replay.list.AddRange(packets.Select(packet => new GamePlayItem { pack = packet, inout = "out", role_id = seat.RoleId }));
        return replay;
    }

    public static GamePacket Pack(eMsgId id, object message) => new() { cmd = (int)id, msg = WireCodec.Encode(message) };
}
