/*
 * Checks WireReader, which reads a message field by field, against WireCodec's decoding of the
 * same bytes. Read is the loop under test, a switch on field numbers as a caller would write it,
 * and Varint builds the packed form that the codec's encoder does not produce here. Malformed and
 * random bytes go through the same loop and may fail only with InvalidDataException.
 */
using CsCheck;
using gin.game;

namespace Baithak.Wire.Tests;

public sealed class WireReaderTests
{
    /// <summary>
    /// The characters stop below the surrogates, so each string survives UTF-8. The narrow range of
    /// counts favours varints of one and two bytes, beside negative ones of ten.
    /// </summary>
    private static readonly Gen<PerPlayerRaiseInfo> AnyEntry = Gen.Select(
        Gen.String[Gen.Char['\u0020', '\uD7FF'], 0, 12],
        Gen.OneOf(Gen.Int, Gen.Int[-3, 300]).List[0, 12],
        Gen.Int,
        (id, counts, flag) =>
        {
            var entry = new PerPlayerRaiseInfo { roleId = id, betflag = flag };
            entry.goldList.AddRange(counts);
            return entry;
        });

    [Fact]
    public void AnEntryReadsFieldByFieldAsTheCodecDecodesItPackedOrNotAndWithFieldsItDoesNotKnow()
    {
        AnyEntry.Sample(entry =>
        {
            // Its counts one to a field, or packed into one (which the codec refuses empty), and after them two fields of numbers
            // that the entry does not have.
            byte[] unknown = [0x48, 0x05, 0x52, 0x01, 0x7F];
            var bare = new PerPlayerRaiseInfo { roleId = entry.roleId, betflag = entry.betflag };
            // The cast through long extends the sign, so -1 becomes ten bytes, as the codec writes
            // it.
            var run = entry.goldList.SelectMany(count => Varint((ulong)(long)count)).ToArray();
            // 0x12 is field 2 with a length. The run lands after the flag, field 3, so the reader
            // cannot count on ascending fields.
            byte[] packed = run.Length == 0 ? [] : [0x12, .. Varint((ulong)run.Length), .. run];
            byte[][] forms = [[.. WireCodec.Encode(entry), .. unknown], [.. WireCodec.Encode(bare), .. packed, .. unknown]];
            Assert.All(forms, bytes =>
            {
                var decoded = WireCodec.Decode<PerPlayerRaiseInfo>(bytes);
                var (id, counts, flag) = Read(bytes, known: entry.roleId);
                Assert.Equal((decoded.roleId, decoded.betflag), (id, flag));
                Assert.Equal(decoded.goldList, counts);
                // Comparing with the source as well catches a mistake that both decoders share.
                Assert.Equal(entry.goldList, counts);
                // Text must hand back the known string itself when the bytes match it, not an
                // equal copy.
                Assert.Same(entry.roleId, id);
            });
        });
    }

    /// <summary>
    /// Among these, 0A05 promises five bytes and three follow, 10 is a tag without a value, 0B has
    /// wire type 3, 00 has field number zero, and 1A gives the flag a length where a number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("0A05616263")]
    [InlineData("10")]
    [InlineData("10FFFFFFFFFFFFFFFFFFFF01")]
    [InlineData("1080808080808080808001")]
    [InlineData("0B")]
    [InlineData("00")]
    [InlineData("1A0A")]
    public void BytesThatAreNoEncodingAreRefused(string hex) => Assert.Throws<InvalidDataException>(() => Read(Convert.FromHexString(hex)));

    [Fact]
    public void RandomBytesReadOrAreRefusedAndNothingElse() => Gen.Byte.Array[0, 40].Sample(
        bytes => Record.Exception(() => Read(bytes)) is null or InvalidDataException,
        iter: 5000);

    /// <summary>An entry's id, counts and flag, read as a reader of the wire's entries would.</summary>
    private static (string Id, List<int> Counts, int Flag) Read(byte[] bytes, string? known = null)
    {
        var (id, flag) = ("", 0);
        Span<int> into = stackalloc int[64];
        var count = 0;
        var reader = new WireReader(bytes);
        while (reader.TryReadField(out var field, out var wireType))
        {
            switch (field)
            {
                case 1:
                    id = WireReader.Text(reader.ReadDelimited(wireType), known);
                    break;
                case 2:
                    // The count goes in and comes back, so single values and packed runs add up in
                    // one list.
                    count = reader.ReadInt32s(wireType, into, count);
                    break;
                case 3:
                    flag = reader.ReadInt32(wireType);
                    break;
                default:
                    // Without this the unknown field's value would be read as the next tag.
                    reader.Skip(wireType);
                    break;
            }
        }

        // The count is held to the 64 places of the buffer, so the slice cannot run past its end.
        return (id, [.. into[..Math.Min(count, into.Length)]], flag);
    }

    /// <summary>
    /// Writes seven bits at a time, lowest first, with the high bit set on all bytes but the last:
    /// 300 gives AC 02, and 0 gives a single 00.
    /// </summary>
    private static byte[] Varint(ulong value)
    {
        List<byte> bytes = [];
        for (; value >= 0x80; value >>= 7)
        {
            bytes.Add((byte)(value | 0x80));
        }

        bytes.Add((byte)value);
        return [.. bytes];
    }
}
