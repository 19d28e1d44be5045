namespace Baithak.Practice.Net;

/// <summary>A frame from a client, and the way to answer it.</summary>
public sealed class Request
{
    /// <summary>The requests that the client waits on, each with the reply that ends the wait.</summary>
    private static readonly Dictionary<eMsgId, eMsgId> AwaitedReplies = new(PairedRequests.Replies)
    {
        [eMsgId.CMD_C2S_GAME_ENTER] = eMsgId.CMD_S2C_GAME_ENTER,
        [eMsgId.CMD_C2S_GAME_PICK] = eMsgId.CMD_S2C_GAME_PICK,
        [eMsgId.CMD_C2S_GAME_SWITCH_TABLE] = eMsgId.CMD_S2C_GAME_SWITCH_TABLE,
    };

    private readonly Frame _frame;

    internal Request(Connection connection, Frame frame)
    {
        Connection = connection;
        _frame = frame;
    }

    public eMsgId Id => _frame.Command;

    internal Connection Connection { get; }

    internal bool IsAnswered { get; private set; }

    /// <summary>Decodes the body. A required string or message that the client left out is null.</summary>
    /// <exception cref="InvalidDataException">The body is malformed. Left uncaught, this refuses the request.</exception>
    public T Read<T>()
        where T : class => WireCodec.Decode<T>(_frame.Body);

    /// <summary>Answers with the request's session. With an error, the client shows a toast and, for most ids, drops the body.</summary>
    public void Reply(eMsgId id, object message, ServerError error = ServerError.None)
    {
        IsAnswered = true;
        Connection.Send(id, _frame.Session, message, error);
    }

    /// <summary>Answers with an error and no body.</summary>
    public void Refuse(eMsgId id, ServerError error) => Reply(id, new EmptyMessage(), error);

    /// <summary>Answers with an error if the client is waiting on this request, and otherwise lets it pass in silence.</summary>
    public void Refuse(ServerError error)
    {
        if (AwaitedReply(Id) is { } reply)
        {
            Refuse(reply, error);
        }
    }

    internal static eMsgId? AwaitedReply(eMsgId request) => AwaitedReplies.TryGetValue(request, out var reply) ? reply : null;

    internal void ReplyToHeartbeat(eMsgId id) => Reply(id, new KeepAliveRsp { client_utc_time = Read<KeepAlive>().client_utc_time });
}
