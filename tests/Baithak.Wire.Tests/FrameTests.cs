/*
 * Pins the byte layout of a Frame and checks that FrameReader cuts a stream back into the same
 * frames. The stream tests build their input with ToBytes, so they rest on the layout that the
 * header test fixes as a literal. The reader keeps unread bytes between calls: append a piece,
 * then call TryRead until it returns false.
 */
using CsCheck;

namespace Baithak.Wire.Tests;

public sealed class FrameTests
{
    private static readonly Gen<Frame> AnyFrame = Gen.Select(
        Gen.Enum<eMsgId>(),
        Gen.UInt,
        Gen.Byte.Array[0, 30],
        Gen.UShort,
        (command, session, body, error) => new Frame(command, session, body, error));

    [Fact]
    public void TheHeaderIsBigEndianAndCountsItself()
    {
        var frame = new Frame(eMsgId.CMD_C2S_ROLE_LOGIN, 7, new byte[] { 1, 2, 3 }, ErrorCode: 169);
        // The length counts the header too: 2 bytes of command, 4 of length, 2 of error, 4 of
        // session and 3 of body make 0x0F.
        Assert.Equal("3001" + "0000000F" + "00A9" + "00000007" + "010203", Convert.ToHexString(frame.ToBytes()));
    }

    [Fact]
    public void FramesComeBackInOrderHoweverTheBytesAreCut()
    {
        Gen.Select(AnyFrame.List[0, 8], Gen.Int[1, 120]).Sample((sent, cut) =>
        {
            var reader = new FrameReader();
            var received = new List<Frame>();
            foreach (var piece in sent.SelectMany(frame => frame.ToBytes()).Chunk(cut))
            {
                reader.Append(piece);
                // A piece of up to 120 bytes can complete several frames, as the longest is 42,
                // while a cut of 1 splits each header.
                while (reader.TryRead(out var frame))
                {
                    received.Add(frame);
                }
            }

            Assert.Equal(sent.Select(frame => frame.ToBytes()), received.Select(frame => frame.ToBytes()));
        });
    }

    /// <summary>
    /// 0x0B is 11, one byte less than the header alone takes.
    /// </summary>
    [Theory]
    [InlineData("00000000")]
    [InlineData("0000000B")]
    [InlineData("FFFFFFFF")]
    public void AnImpossibleLengthIsRefusedAfterTheGoodFramesBeforeIt(string length)
    {
        var reader = new FrameReader();
        var good = new Frame(eMsgId.CMD_S2C_GAME_TURN, 1, default).ToBytes();
        reader.Append([.. good, .. Convert.FromHexString($"4008{length}000000000002")]);

        Assert.True(reader.TryRead(out _));
        Assert.Throws<InvalidDataException>(() => reader.TryRead(out _));
    }
}
