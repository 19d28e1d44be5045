using System.Runtime.InteropServices;

namespace Baithak.Wire;

/// <summary>Cuts the bytes of one socket back into frames, however they were split or joined on the way. Not thread-safe.</summary>
public sealed class FrameReader
{
    /// <summary>Far above any real message: a longer one means that the stream is out of step.</summary>
    public const int MaxFrameSize = 16 << 20;

    private readonly List<byte> _carry = [];
    private int _taken;

    /// <summary>The longest frame that this reader takes; a peer that is trusted less gets less.</summary>
    public int FrameLimit { get; set; } = MaxFrameSize;

    /// <summary>The bytes that have arrived and are not yet part of a frame that was read.</summary>
    public int Pending => _carry.Count - _taken;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        _carry.RemoveRange(0, _taken);
        _taken = 0;
        _carry.AddRange(bytes);
    }

    /// <summary>Takes the next frame if all of it has arrived. Call it until it returns false.</summary>
    /// <exception cref="InvalidDataException">The next header has an impossible length, or one above the limit; nothing more can be
    /// read.</exception>
    public bool TryRead(out Frame frame)
    {
        frame = default;
        var waiting = CollectionsMarshal.AsSpan(_carry)[_taken..];
        if (waiting.Length < Frame.HeaderSize)
        {
            return false;
        }

        var size = Frame.PeekSize(waiting);
        if (size < Frame.HeaderSize || size > FrameLimit)
        {
            throw new InvalidDataException($"A frame cannot be {size} bytes long.");
        }

        if (waiting.Length < size)
        {
            return false;
        }

        frame = Frame.Read(waiting[..(int)size]);
        _taken += (int)size;
        return true;
    }
}
