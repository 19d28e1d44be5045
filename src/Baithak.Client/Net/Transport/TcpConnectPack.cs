using System.Buffers.Binary;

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

    /// <summary>The total length that a frame's header announces, or 0 while fewer than 12 bytes are at hand.</summary>
    public static uint GetSize(byte[]? data) => data is null ? 0 : Frame.PeekSize(data);

    /// <summary>The big-endian number at <paramref name="bIdx"/>, or 0 when the bytes do not reach that far.</summary>
    public static ushort GetUInt16(byte[]? data, int bIdx) =>
        Holds(data, bIdx, sizeof(ushort)) ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(bIdx)) : (ushort)0;

    /// <inheritdoc cref="GetUInt16"/>
    public static uint GetUInt32(byte[]? data, int bIdx) =>
        Holds(data, bIdx, sizeof(uint)) ? BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(bIdx)) : 0;

    private static bool Holds(byte[]? data, int index, int width) => data is not null && index >= 0 && index <= data.Length - width;

    /// <summary>Joining and cutting byte arrays; null stands for no bytes.</summary>
    public static class BytesUtil
    {
        /// <summary>A new array of <paramref name="dest"/> followed by <paramref name="right"/>.</summary>
        public static byte[] UnionBytes(byte[]? dest, byte[]? right) => [.. dest ?? [], .. right ?? []];

        /// <summary>
        /// A new array without the first <paramref name="count"/> bytes; null when nothing is left. A count outside the array is
        /// logged as an error and gives null.
        /// </summary>
        public static byte[]? SubBytes(byte[]? data, int count)
        {
            if (data is null)
            {
                return null;
            }

            if (count < 0 || count > data.Length)
            {
                CustomDebug.LogError("subBytes is wrong,index out range");
                return null;
            }

            return count == data.Length ? null : data[count..];
        }
    }
}
