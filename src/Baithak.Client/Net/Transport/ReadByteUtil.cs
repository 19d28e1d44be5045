using System.Buffers.Binary;

namespace poke;

/// <summary>Reads numbers most significant byte first, one after another. Each reader keeps its own place.</summary>
public struct ReadByteUtil(byte[] buffer)
{
    private readonly byte[] mBuffer_ = buffer;
    private int mIndex_;

    /// <exception cref="ArgumentOutOfRangeException">Fewer than two bytes are left.</exception>
    public ushort GetUInt16() => BinaryPrimitives.ReadUInt16BigEndian(Take(sizeof(ushort)));

    /// <exception cref="ArgumentOutOfRangeException">Fewer than four bytes are left.</exception>
    public uint GetUInt32() => BinaryPrimitives.ReadUInt32BigEndian(Take(sizeof(uint)));

    private ReadOnlySpan<byte> Take(int width)
    {
        var bytes = mBuffer_.AsSpan(mIndex_, width);
        mIndex_ += width;
        return bytes;
    }
}
