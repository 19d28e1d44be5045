using System.Buffers.Binary;

namespace Baithak.Wire;

/// <summary>
/// One message on a socket: a big-endian header of command id (2 bytes), total length (4), error code (2) and session (4), then the body.
/// </summary>
/// <param name="Session">The client's number for a request, echoed in the reply.</param>
/// <param name="ErrorCode">0 for success, and in every frame that a client writes.</param>
public readonly record struct Frame(eMsgId Command, uint Session, ReadOnlyMemory<byte> Body, ushort ErrorCode = 0)
{
    public const int HeaderSize = 12;

    private const int LengthOffset = 2;
    private const int ErrorOffset = 6;
    private const int SessionOffset = 8;

    /// <summary>The length on the wire, header included.</summary>
    public int Size => HeaderSize + Body.Length;

    /// <summary>The total length that a header announces, or 0 while the header is incomplete.</summary>
    public static uint PeekSize(ReadOnlySpan<byte> bytes) =>
        bytes.Length < HeaderSize ? 0 : BinaryPrimitives.ReadUInt32BigEndian(bytes[LengthOffset..]);

    public byte[] ToBytes()
    {
        var bytes = new byte[Size];
        WriteHeader(bytes, Command, Session, ErrorCode);
        Body.CopyTo(bytes.AsMemory(HeaderSize));
        return bytes;
    }

    /// <summary>Writes the header of a frame whose bytes, body included, are all of <paramref name="bytes"/>.</summary>
    internal static void WriteHeader(Span<byte> bytes, eMsgId command, uint session, ushort errorCode)
    {
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)command);
        BinaryPrimitives.WriteUInt32BigEndian(bytes[LengthOffset..], (uint)bytes.Length);
        BinaryPrimitives.WriteUInt16BigEndian(bytes[ErrorOffset..], errorCode);
        BinaryPrimitives.WriteUInt32BigEndian(bytes[SessionOffset..], session);
    }

    /// <summary>Reads exactly one frame, copying its body.</summary>
    internal static Frame Read(ReadOnlySpan<byte> bytes) => new(
        (eMsgId)BinaryPrimitives.ReadUInt16BigEndian(bytes),
        BinaryPrimitives.ReadUInt32BigEndian(bytes[SessionOffset..]),
        bytes[HeaderSize..].ToArray(),
        BinaryPrimitives.ReadUInt16BigEndian(bytes[ErrorOffset..]));
}
