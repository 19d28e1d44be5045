using System.Text;

namespace Baithak.Wire;

/// <summary>
/// Reads a message's proto2 encoding field by field, straight from its bytes and without allocating, for a message that comes so
/// often that decoding it into new objects every time would be most of what its reader allocates. Fields are taken as the codec
/// takes them: a repeated number packed or not, a field met twice the last, one of an unknown number skipped.
/// </summary>
/// <exception cref="InvalidDataException">Any member, where the bytes are no proto2 encoding: cut short, a field of number 0, a
/// known field of another wire type, a group, or an int32 field whose number does not fit one.</exception>
public ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    public const int Varint = 0;
    public const int Fixed64 = 1;
    public const int Delimited = 2;
    public const int Fixed32 = 5;

    /// <summary>Longer texts than this are decoded on the heap.</summary>
    private const int TextOnStack = 256;

    private ReadOnlySpan<byte> _rest = bytes;

    /// <summary>Reads the next field's key; false at the end of the bytes.</summary>
    public bool TryReadField(out int field, out int wireType)
    {
        if (_rest.IsEmpty)
        {
            (field, wireType) = (0, 0);
            return false;
        }

        var key = ReadVarint();
        if (key >> 3 is 0 or > int.MaxValue)
        {
            throw new InvalidDataException($"A field cannot have the number {key >> 3}.");
        }

        (field, wireType) = ((int)(key >> 3), (int)(key & 7));
        return true;
    }

    /// <summary>An int32 field's value, as its field's key has just been read.</summary>
    public int ReadInt32(int wireType)
    {
        Expect(wireType, Varint);
        return Int32(ReadVarint());
    }

    /// <summary>A string, bytes or message field's bytes.</summary>
    public ReadOnlySpan<byte> ReadDelimited(int wireType)
    {
        Expect(wireType, Delimited);
        var length = ReadVarint();
        if (length > (ulong)_rest.Length)
        {
            throw new InvalidDataException($"A field of {length} bytes has only {_rest.Length} left.");
        }

        var value = _rest[..(int)length];
        _rest = _rest[(int)length..];
        return value;
    }

    /// <summary>
    /// One occurrence of a repeated int32 field, a single number or a packed run of them: each goes into <paramref name="into"/> after
    /// the <paramref name="count"/> that came before, as far as it reaches, and all of them are counted.
    /// </summary>
    /// <returns>The count with these numbers.</returns>
    public int ReadInt32s(int wireType, scoped Span<int> into, int count)
    {
        if (wireType != Delimited)
        {
            return Put(ReadInt32(wireType), into, count);
        }

        var packed = new WireReader(ReadDelimited(wireType));
        while (!packed._rest.IsEmpty)
        {
            count = Put(Int32(packed.ReadVarint()), into, count);
        }

        return count;
    }

    /// <summary>Passes over a field that the reader does not take.</summary>
    public void Skip(int wireType)
    {
        switch (wireType)
        {
            case Varint:
                ReadVarint();
                break;
            case Delimited:
                ReadDelimited(wireType);
                break;
            case Fixed64 or Fixed32:
                var width = wireType == Fixed64 ? 8 : 4;
                if (_rest.Length < width)
                {
                    throw new InvalidDataException($"A field of {width} bytes has only {_rest.Length} left.");
                }

                _rest = _rest[width..];
                break;
            default:
                throw new InvalidDataException($"A field of wire type {wireType} is not read here.");
        }
    }

    /// <summary>
    /// A string field's text, which is <paramref name="known"/> itself when that is the same: a reader that keeps its texts from one
    /// message to the next, as the players' ids, makes none anew. Bytes that are not UTF-8 read as the codec reads them.
    /// </summary>
    public static string Text(ReadOnlySpan<byte> utf8, string? known)
    {
        var most = Encoding.UTF8.GetMaxCharCount(utf8.Length);
        if (most > TextOnStack)
        {
            var text = Encoding.UTF8.GetString(utf8);
            return text == known ? known : text;
        }

        Span<char> chars = stackalloc char[most];
        var read = chars[..Encoding.UTF8.GetChars(utf8, chars)];
        return known is not null && read.SequenceEqual(known) ? known : new string(read);
    }

    private static int Put(int value, scoped Span<int> into, int count)
    {
        if (count < into.Length)
        {
            into[count] = value;
        }

        return count + 1;
    }

    /// <summary>A negative int32 goes as ten bytes, a 64-bit number that reads back as the same int32.</summary>
    private static int Int32(ulong value) => (long)value is >= int.MinValue and <= int.MaxValue
        ? (int)value
        : throw new InvalidDataException($"{value} does not fit an int32 field.");

    private static void Expect(int wireType, int expected)
    {
        if (wireType != expected)
        {
            throw new InvalidDataException($"A field of wire type {wireType} where {expected} belongs.");
        }
    }

    private ulong ReadVarint()
    {
        var value = 0UL;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (_rest.IsEmpty)
            {
                throw new InvalidDataException("The bytes end inside a number.");
            }

            var next = _rest[0];
            _rest = _rest[1..];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
            {
                return value;
            }
        }

        throw new InvalidDataException("A number runs over ten bytes.");
    }
}
