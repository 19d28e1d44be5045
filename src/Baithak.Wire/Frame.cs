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
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)Command);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(LengthOffset), (uint)Size);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(ErrorOffset), ErrorCode);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(SessionOffset), Session);
        Body.CopyTo(bytes.AsMemory(HeaderSize));
        return bytes;
    }

    /// <summary>Reads exactly one frame, copying its body.</summary>
    internal static Frame Read(ReadOnlySpan<byte> bytes) => new(
        (eMsgId)BinaryPrimitives.ReadUInt16BigEndian(bytes),
        BinaryPrimitives.ReadUInt32BigEndian(bytes[SessionOffset..]),
        bytes[HeaderSize..].ToArray(),
        BinaryPrimitives.ReadUInt16BigEndian(bytes[ErrorOffset..]));
}
