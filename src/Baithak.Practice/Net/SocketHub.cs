using System.Buffers;
using System.Net.WebSockets;
using Baithak.Practice.Lobby;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Net;

/// <summary>Accepts the sockets of <c>/logic</c> and <c>/game</c>, and brings their frames to the queue.</summary>
internal sealed class SocketHub(Realm realm, Faults faults, RequestLog log)
{
    /// <summary>The query parameter by which a test's own socket stays out of the server's <see cref="Activity"/>.</summary>
    private const string Uncounted = "uncounted";
    private const int MaxMessageSize = 256 << 10;
    private const int ReadSize = 4096;

    // Before a socket has logged in, it has proved nothing, and gets only what a login needs: small frames and a few seconds.
    private const int StrangerFrameSize = 16 << 10;
    private const int PlayerFrameSize = 1 << 20;

    /// <summary>How many of one message's frames are handled before the others on the queue get their turn.</summary>
    internal const int FramesPerTurn = 16;

    /// <summary>What all the frames that have begun to arrive and are not yet handled may hold together.</summary>
    private const int MaxUnfinished = 32 << 20;

    private static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(10);

    private readonly LobbySocket _lobby = new(realm);
    private readonly GameSocket _game = new(realm);

    /// <summary>The bytes of unfinished frames on sockets that are not cut. Only the queue may touch it.</summary>
    private long _unfinished;

    /// <summary>The open sockets. Only the queue may touch the list.</summary>
    public List<Connection> Connections { get; } = [];

    public async Task ServeAsync(HttpContext http, Channel channel)
    {
        // No web page gets to talk to this server.
        if (!http.WebSockets.IsWebSocketRequest || !GameCaller.IsGame(http.Request))
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        var connection = new Connection(channel, socket, http.Abort, faults) { IsCounted = !http.Request.Query.ContainsKey(Uncounted) };
        connection.Reader.FrameLimit = StrangerFrameSize;
        realm.Queue.Post(() => Connections.Add(connection));
        using var deadline = realm.Queue.After(LoginPatience, () =>
        {
            if (connection.Player is null && !connection.WasWelcomed)
            {
                connection.Cut();
            }
        });

        var reading = ReadAsync(socket, connection, stop.Token);
        var writing = connection.WriteAsync(stop.Token);
        await Task.WhenAny(reading, writing);
        await realm.Queue.InvokeAsync(() => Close(connection));

        // The peer gets a moment to finish the closing handshake.
        stop.CancelAfter(TimeSpan.FromSeconds(1));
        await Task.WhenAll(reading, writing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private async Task ReadAsync(WebSocket socket, Connection connection, CancellationToken stop)
    {
        var message = new ArrayBufferWriter<byte>();
        while (message.WrittenCount <= (connection.Player is null ? StrangerFrameSize : MaxMessageSize))
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ReadSize), stop);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            message.Advance(part.Count);
            if (part.EndOfMessage)
            {
                // Waiting for the queue keeps one client from flooding it, and a few frames at a time keep a message of many from
                // holding it: the rest of the message waits at the back of the queue, behind everyone else's.
                var arrival = log.Count;
                var hasMore = await realm.Queue.InvokeAsync(() => Receive(connection, message.WrittenMemory, arrival));
                message.ResetWrittenCount();
                while (hasMore)
                {
                    hasMore = await realm.Queue.InvokeAsync(() => HandleFrames(connection, arrival));
                }
            }
        }
    }

    private bool Close(Connection connection)
    {
        _unfinished -= connection.Unfinished;
        connection.Unfinished = 0;
        connection.Cut();
        ServiceOf(connection).Closed(connection);
        return Connections.Remove(connection);
    }

    /// <param name="arrival">How many requests the log held when the message arrived.</param>
    /// <returns>Whether whole frames of the message are left for later turns.</returns>
    private bool Receive(Connection connection, ReadOnlyMemory<byte> message, int arrival)
    {
        var reader = connection.Reader;
        if (connection.IsCut || _unfinished - connection.Unfinished + reader.Pending + message.Length > MaxUnfinished)
        {
            // Somebody is holding the server's memory with frames that never end: the one that would pass the limit goes.
            connection.Cut();
            CountUnfinished(connection);
            connection.Received++;
            return false;
        }

        reader.Append(message.Span);
        return HandleFrames(connection, arrival);
    }

    /// <returns>Whether whole frames are left for a later turn. Once none are, the message counts as received.</returns>
    private bool HandleFrames(Connection connection, int arrival)
    {
        var reader = connection.Reader;
        var handled = 0;
        try
        {
            while (!connection.IsCut && handled++ < FramesPerTurn && reader.TryRead(out var frame))
            {
                Receive(connection, frame, arrival);
                reader.FrameLimit = connection.Player is null ? StrangerFrameSize : PlayerFrameSize;
            }
        }
        catch (InvalidDataException)
        {
            // After an impossible length there is no telling where the next frame begins.
            connection.Cut();
        }

        CountUnfinished(connection);
        var hasMore = !connection.IsCut && handled > FramesPerTurn;
        connection.Received += hasMore ? 0 : 1;
        return hasMore;
    }

    private void CountUnfinished(Connection connection)
    {
        _unfinished -= connection.Unfinished;
        connection.Unfinished = connection.IsCut ? 0 : connection.Reader.Pending;
        _unfinished += connection.Unfinished;
    }

    private void Receive(Connection connection, Frame frame, int arrival)
    {
        log.Add(new ReceivedRequest(connection.Channel, frame, connection.Player?.RoleId, realm.Now) { Ahead = log.Count - arrival });
        var request = new Request(connection, frame);
        switch (faults.TakeForRequest(frame.Command))
        {
            case null:
                Handle(request);
                break;
            case Fault.Delay delay:
                realm.Queue.After(delay.Time, () => Handle(request));
                break;
            case Fault.Answer answer:
                request.Reply(answer.Id, answer.Message, answer.Error);
                connection.WasWelcomed |= frame.Command is eMsgId.CMD_C2S_ROLE_LOGIN or eMsgId.CMD_C2S_GAME_ENTER;
                break;
            case Fault.Cut:
                connection.Cut();
                break;
        }
    }

    private void Handle(Request request)
    {
        if (request.Connection.IsCut)
        {
            return;
        }

        try
        {
            ServiceOf(request.Connection).Handle(request);
        }
        catch (InvalidDataException)
        {
            request.Refuse(ServerError.MalformedBody);
        }
        catch (Exception error)
        {
            realm.Options.ReportError(error);
            if (!request.IsAnswered)
            {
                request.Refuse(ServerError.Internal);
            }
        }
    }

    private ISocketService ServiceOf(Connection connection) => connection.Channel == Channel.Lobby ? _lobby : _game;
}
