using System.Net.WebSockets;
using Baithak.Practice.Core;
using Baithak.Practice.Net;

namespace Baithak.Practice.Tests.Support;

/// <summary>A bare protocol client for one socket. It keeps every frame, and hands out each at most once.</summary>
public sealed class RawSocket : IDisposable
{
    /// <summary>Only a failing test ever waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ClientWebSocket _socket = new() { Options = { Proxy = null } };
    private readonly FrameReader _reader = new();
    private readonly List<Frame> _unread = [];
    private readonly List<Frame> _seen = [];
    private readonly eMsgId _heartbeat;

    private RawSocket(Channel channel) =>
        _heartbeat = channel == Channel.Lobby ? eMsgId.CMD_C2S_ROLE_KEEPALIVE : eMsgId.CMD_C2S_GAME_KEEPALIVE;

    /// <summary>Every frame read so far, in order.</summary>
    public IReadOnlyList<Frame> Seen => _seen;

    /// <summary>The session of the latest request.</summary>
    public uint Session { get; set; }

    /// <param name="counted">Whether the server's activity count takes this socket for the game's.</param>
    public static async Task<RawSocket> OpenAsync(int port, Channel channel, bool counted = false)
    {
        var socket = new RawSocket(channel);
        var path = (channel == Channel.Lobby ? "logic" : "game") + (counted ? "" : "?uncounted");
        await socket._socket.ConnectAsync(new Uri($"ws://{PracticeEndpoints.Host}:{port}/{path}"), CancellationToken.None);
        return socket;
    }

    public Task SendAsync(eMsgId id, object? message = null) =>
        SendRawAsync(new Frame(id, ++Session, message is null ? [] : WireCodec.Encode(message)).ToBytes());

    public Task SendRawAsync(byte[] message) => _socket.SendAsync(message, WebSocketMessageType.Binary, true, CancellationToken.None);

    /// <summary>The oldest unread frame with this id. Frames with other ids stay unread.</summary>
    public Task<Frame> NextAsync(eMsgId id) => TakeAsync(frame => frame.Command == id, id.ToString());

    /// <summary>The oldest unread frame.</summary>
    public Task<Frame> NextAsync() => TakeAsync(_ => true, "any frame");

    /// <summary>The body of the oldest unread frame with this id, which must not be an error.</summary>
    public async Task<T> NextAsync<T>(eMsgId id)
        where T : class => Body<T>(await NextAsync(id));

    /// <summary>Sends a request and waits for the frame that echoes its session.</summary>
    public async Task<Frame> AskAsync(eMsgId id, object? message = null)
    {
        await SendAsync(id, message);
        return await TakeAsync(frame => frame.Session == Session, $"the reply to {id}");
    }

    /// <summary>The body of the reply to a request, which must not be an error.</summary>
    public async Task<T> AskAsync<T>(eMsgId id, object? message = null)
        where T : class => Body<T>(await AskAsync(id, message));

    /// <summary>The error code of the reply to a request.</summary>
    public async Task<ServerError> ErrorOfAsync(eMsgId id, object? message = null) => (ServerError)(await AskAsync(id, message)).ErrorCode;

    /// <summary>Takes all that the server has sent so far, without waiting for anything more. A heartbeat marks the end.</summary>
    public async Task<IReadOnlyList<Frame>> DrainAsync()
    {
        await AskAsync(_heartbeat);
        var frames = _unread.ToList();
        _unread.Clear();
        return frames;
    }

    /// <summary>Reads until the server ends the connection.</summary>
    public async Task ClosedAsync()
    {
        while (await ReadAsync("the end of the connection"))
        {
        }
    }

    public void Dispose() => _socket.Dispose();

    private static T Body<T>(Frame frame)
        where T : class => frame.ErrorCode == 0
        ? WireCodec.Decode<T>(frame.Body)
        : throw new InvalidOperationException($"{frame.Command} came with the error {(ServerError)frame.ErrorCode}.");

    private async Task<Frame> TakeAsync(Predicate<Frame> fits, string what)
    {
        int index;
        while ((index = _unread.FindIndex(fits)) < 0)
        {
            if (!await ReadAsync(what))
            {
                throw new IOException($"The socket closed before {what} came.");
            }
        }

        var frame = _unread[index];
        _unread.RemoveAt(index);
        return frame;
    }

    private async Task<bool> ReadAsync(string what)
    {
        using var timeout = new CancellationTokenSource(Patience);
        var buffer = new byte[4096];
        try
        {
            var part = await _socket.ReceiveAsync(buffer, timeout.Token);
            _reader.Append(buffer.AsSpan(0, part.Count));
            while (_reader.TryRead(out var frame))
            {
                _unread.Add(frame);
                _seen.Add(frame);
            }

            return part.MessageType != WebSocketMessageType.Close;
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"Waited in vain for {what}. Unread: {string.Join(", ", _unread.Select(frame => frame.Command))}.");
        }
        catch (WebSocketException)
        {
            return false;
        }
    }
}
