namespace poke;

/// <summary>One message of a server, as its handlers get it. Each handler has a copy of its own, with the whole body.</summary>
public struct S2CMsgData
{
    private ReadOnlyMemory<byte>? _body;
    private MemoryStream? _stream;

    /// <summary>A message whose <see cref="size"/> and other header values are 0.</summary>
    public S2CMsgData(eMsgId id, ReadOnlyMemory<byte> body)
    {
        ms = (int)id;
        _body = body;
    }

    public S2CMsgData(Frame frame)
        : this(frame.Command, frame.Body)
    {
        session = frame.Session;
        errorCode = frame.ErrorCode;
        size = (uint)frame.Size;
    }

    /// <summary>The command id as a number; see <see cref="Id"/>.</summary>
    public int ms { get; set; }

    /// <summary>A slot for handlers. The transport never fills it.</summary>
    public object? data { get; set; }

    public uint session { get; set; }

    public ushort errorCode { get; set; }

    public uint size { get; set; }

    public readonly eMsgId Id => (eMsgId)ms;

    /// <summary>The encoded message; empty when there is none, and after <see cref="Release"/>.</summary>
    public readonly ReadOnlyMemory<byte> Body => _body.GetValueOrDefault();

    /// <summary>The body as a stream, or null when there is none.</summary>
    public Stream? ob => _stream ??= _body is { } body ? new MemoryStream(body.ToArray(), writable: false) : null;

    /// <summary>Decodes the whole body afresh.</summary>
    /// <exception cref="InvalidDataException">
    /// There is no body, it is not a <typeparamref name="T"/>, or it lacks what a <typeparamref name="T"/> must hold to mean anything.
    /// </exception>
    public readonly T Decode<T>()
        where T : class
    {
        var body = _body ?? throw new InvalidDataException($"{Id} has no body.");
        return MessageChecks.Checked(Id, WireCodec.Decode<T>(body), body);
    }

    /// <summary>Drops this copy's body. Optional: nothing leaks without it.</summary>
    public void Release()
    {
        _stream?.Dispose();
        _stream = null;
        _body = null;
    }

    /// <summary>A copy that shares no stream with this one.</summary>
    internal readonly S2CMsgData Unread() => this with { _stream = null };
}
