using System.Net.WebSockets;
using System.Threading.Channels;

namespace poke;

/// <summary>A WebSocket for binary messages, good for one connection. Only <see cref="Connect"/> blocks, and nothing throws.</summary>
[HiddenFromScripts]
public sealed class SocketClient
{
    private const int ReceiveBufferSize = 16 << 10;

    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly string _url;
    private readonly TimeProvider _clock;
    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _abort = new();
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private volatile bool _isOpen;
    private volatile bool _isClosing;
    private long _sent;
    private long _received;

    public SocketClient(string url, TimeProvider clock)
    {
        _url = url;
        _clock = clock;
        _socket.Options.KeepAliveInterval = TimeSpan.Zero;
    }

    /// <summary>Raised on the socket's own thread. A long message comes in several pieces, each valid only during the call.</summary>
    public event Action<ReadOnlyMemory<byte>>? BytesReceived;

    /// <summary>Raised on the socket's own thread when it cannot be opened or is lost, unless it was being closed.</summary>
    public event Action<string>? Failed;

    public bool IsOpen => _isOpen && !_isClosing;

    internal long Sent => Interlocked.Read(ref _sent);

    internal long Received => Interlocked.Read(ref _received);

    /// <summary>Returns when the socket is open, or has failed or been closed. Never call it on the main thread.</summary>
    public void Connect()
    {
        try
        {
#pragma warning disable RS0030 // The connect work has a thread of its own, which waits here by design; closing aborts the wait.
            _socket.ConnectAsync(new Uri(_url), Http.Client, _abort.Token).GetAwaiter().GetResult();
#pragma warning restore RS0030
            NetTraffic.SetOpen(this, true);
            _isOpen = true;
            _ = RunAsync();
        }
        catch (Exception error)
        {
            Report(error);
            _socket.Dispose();
        }
    }

    /// <summary>Queues one message, from any thread. Messages leave in the order of the calls.</summary>
    public void Send(byte[] message)
    {
        if (_outbox.Writer.TryWrite(message))
        {
            Interlocked.Increment(ref _sent);
        }
    }

    /// <summary>Lets what is queued go out and then closes, in the background.</summary>
    public void Close()
    {
        _isClosing = true;
        _outbox.Writer.TryComplete();
        if (_isOpen)
        {
            NetTraffic.SetOpen(this, false);
        }
        else
        {
            _ = _abort.CancelAsync();
        }
    }

    private async Task RunAsync()
    {
        var sending = SendAllAsync();
        try
        {
            await ReceiveAllAsync();
        }
        catch (Exception error)
        {
            Report(error);
        }

        _isOpen = false;
        _outbox.Writer.TryComplete();
        NetTraffic.SetOpen(this, false);
        await sending;
        _socket.Dispose();
    }

    private async Task ReceiveAllAsync()
    {
        var buffer = new byte[ReceiveBufferSize].AsMemory();
        while (await _socket.ReceiveAsync(buffer, _abort.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            if (piece.MessageType != WebSocketMessageType.Binary)
            {
                continue;
            }

            BytesReceived?.Invoke(buffer[..piece.Count]);
            if (piece.EndOfMessage)
            {
                Interlocked.Increment(ref _received);
            }
        }
    }

    private async Task SendAllAsync()
    {
        try
        {
            await foreach (var message in _outbox.Reader.ReadAllAsync(_abort.Token))
            {
                await _socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token);
            }

            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token);
            if (_isOpen)
            {
                // A server that never confirms the close must not keep the socket.
                _ = Task.Delay(CloseGrace, _clock).ContinueWith(_ => _socket.Abort(), TaskScheduler.Default);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // This fails the receiving side, which reports the loss.
            _socket.Abort();
        }
    }

    private void Report(Exception error)
    {
        if (!_isClosing)
        {
            Failed?.Invoke(error.Message);
        }
    }
}
