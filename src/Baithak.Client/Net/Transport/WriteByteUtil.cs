using System.Buffers.Binary;

namespace poke;

/// <summary>Writes numbers most significant byte first, as frame headers have them.</summary>
public struct WriteByteUtil
{
    private MemoryStream? mStream;

    /// <param name="capacity">The bytes to make room for at first; more are added as needed.</param>
    public WriteByteUtil(int capacity) => mStream = new MemoryStream(capacity);

    public void WriteUInt16(ushort v)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, v);
        Stream.Write(bytes);
    }

    public void WriteUInt32(uint v)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, v);
        Stream.Write(bytes);
    }

    /// <summary>A copy of what has been written, or no bytes after <see cref="Release"/>.</summary>
    public readonly byte[] GetBytes() => mStream?.ToArray() ?? [];

    public void Release()
    {
        mStream?.Dispose();
        mStream = null;
    }

    private MemoryStream Stream => mStream ??= new MemoryStream();
}
