namespace poke;

/// <summary>Turns the bytes that one socket receives into messages.</summary>
public sealed class TcpConnectPack
{
    private readonly FrameReader _reader = new();

    /// <summary>Adds received bytes and takes the next complete message. Call it again with no bytes until there is none.</summary>
    /// <exception cref="InvalidDataException">A header has an impossible length; the socket is of no further use.</exception>
    public S2CMsgData GetData(ReadOnlySpan<byte> data, out bool hasData)
    {
        if (!data.IsEmpty)
        {
            _reader.Append(data);
        }

        hasData = _reader.TryRead(out var frame);
        return hasData ? new S2CMsgData(frame) : default;
    }
}
