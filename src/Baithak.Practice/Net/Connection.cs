using System.Net.WebSockets;
using System.Threading.Channels;

namespace Baithak.Practice.Net;

/// <summary>One client's socket. Sending never waits: messages leave in order from an outbox.</summary>
internal sealed class Connection(Channel channel, WebSocket socket, Action abort, Faults faults)
{
    /// <summary>A client that lets this many messages pile up has stopped reading.</summary>
    private const int OutboxSize = 4096;

    private readonly Channel<byte[]> _outbox = System.Threading.Channels.Channel.CreateBounded<byte[]>(OutboxSize);

    public Channel Channel => channel;

    /// <summary>A test's own sockets are left out of the server's <see cref="Activity"/>.</summary>
    public bool IsCounted { get; init; }

    /// <summary>Who has proved themselves on this socket. It never changes to another player.</summary>
    public Player? Player { get; set; }

    public Seat? Seat { get; set; }

    /// <summary>Whether a test's fault has answered the socket's login in the server's place, which counts as a login.</summary>
    public bool WasWelcomed { get; set; }

    public FrameReader Reader { get; } = new();

    /// <summary>How many of the reader's bytes count towards the server's limit on unfinished frames.</summary>
    public int Unfinished { get; set; }

    /// <summary>The binary messages that have been handled.</summary>
    public long Received { get; set; }

    /// <summary>The binary messages that have been put in the outbox.</summary>
    public long Sent { get; private set; }

    public bool IsCut { get; private set; }

    public void Push(eMsgId id, object message, ServerError error) => Send(id, session: 0, message, error);

    /// <summary>Encodes a message straight into its frame's bytes and sends it.</summary>
    public void Send(eMsgId id, uint session, object message, ServerError error) => SendUnlessFaulted(
        id,
        (id, session, message, error),
        static frame => WireCodec.EncodeFrame(frame.id, frame.session, frame.message, (ushort)frame.error));

    public void Send(Frame frame) => SendUnlessFaulted(frame.Command, frame, static frame => frame.ToBytes());

    /// <summary>Sends the frame's bytes, made only if a fault arranged for this message lets it go out.</summary>
    private void SendUnlessFaulted<TFrame>(eMsgId id, TFrame frame, Func<TFrame, byte[]> bytes)
    {
        var fault = IsCut ? null : faults.TakeForOutgoing(Channel, id);
        if (fault is not Fault.Silence)
        {
            SendRaw(bytes(frame));
        }

        if (fault is Fault.Cut)
        {
            Cut();
        }
    }

    public void SendRaw(byte[] message)
    {
        if (_outbox.Writer.TryWrite(message))
        {
            Sent++;
        }
        else if (!IsCut)
        {
            Cut();
            abort();
        }
    }

    /// <summary>Ends the connection once what has already been sent is out. Nothing more is sent or handled.</summary>
    public void Cut()
    {
        IsCut = true;
        _outbox.Writer.TryComplete();
    }

    /// <summary>Empties the outbox into the socket until the connection is cut or stopped.</summary>
    public async Task WriteAsync(CancellationToken stop)
    {
        // Stopping closes the outbox, and the wait for each message takes no token: a wait that may be cancelled is made anew for
        // every message, where one that may not reuses the channel's own.
        using var stopped = stop.Register(static outbox => ((ChannelWriter<byte[]>)outbox!).TryComplete(), _outbox.Writer);
        await foreach (var message in _outbox.Reader.ReadAllAsync())
        {
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, stop);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stop);
    }
}
