/*
 * Checks how the client turns numbers into frame bytes and back, most significant byte first. One
 * twelve-byte header serves as the expected output of the writer and as input for the reader and
 * the static readers of TcpConnectPack. The same class supplies the functions that join and cut
 * arrays, whose edge cases differ in whether they log. The test world is there to catch those
 * logged errors.
 */
namespace Baithak.Client.Tests.Net;

public sealed class ByteUtilTests : IDisposable
{
    /// <summary>
    /// The fields take 2 + 4 + 2 + 4 bytes and hold 0x3001, 15 (0F), 169 (A9) and 7.
    /// </summary>
    private static readonly byte[] Header = Convert.FromHexString("3001" + "0000000F" + "00A9" + "00000007");

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AHeaderIsWrittenAndReadMostSignificantByteFirst()
    {
        var writer = new WriteByteUtil(Frame.HeaderSize);
        writer.WriteUInt16(0x3001);
        writer.WriteUInt32(15);
        writer.WriteUInt16(169);
        writer.WriteUInt32(7);
        Assert.Equal(Header, writer.GetBytes());
        writer.Release();
        // Release empties the writer, so the bytes have to be fetched before it.
        Assert.Empty(writer.GetBytes());

        var reader = new ReadByteUtil(Header);
        Assert.Equal((0x3001, 15u, 169, 7u), (reader.GetUInt16(), reader.GetUInt32(), reader.GetUInt16(), reader.GetUInt32()));
        // The four reads used up all twelve bytes, and a further read throws, whereas the static
        // readers below return zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.GetUInt16());
    }

    /// <summary>
    /// At index 10 two bytes remain, 00 07: enough for the 16-bit 7, too few for a 32-bit number.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 0u)]
    [InlineData("", 0, 0, 0u)]
    [InlineData("300100", 0, 0x3001, 0u)]
    [InlineData("30010000000F00A900000007", 2, 0, 15u)]
    [InlineData("30010000000F00A900000007", 10, 7, 0u)]
    [InlineData("30010000000F00A900000007", -1, 0, 0u)]
    public void NumbersThatTheBytesDoNotReachAreZero(string? hex, int index, int uint16, uint uint32)
    {
        var data = hex is null ? null : Convert.FromHexString(hex);
        Assert.Equal((ushort)uint16, TcpConnectPack.GetUInt16(data, index));
        Assert.Equal(uint32, TcpConnectPack.GetUInt32(data, index));
    }

    [Fact]
    public void ASizeIsReadOnlyFromAWholeHeader()
    {
        Assert.Equal(15u, TcpConnectPack.GetSize(Header));
        Assert.Equal(0u, TcpConnectPack.GetSize(Header[..^1]));
        Assert.Equal(0u, TcpConnectPack.GetSize(null));
    }

    [Fact]
    public void BytesAreJoinedAndCutIntoNewArrays()
    {
        byte[] left = [1, 2], right = [3];
        var joined = TcpConnectPack.BytesUtil.UnionBytes(left, right);
        Assert.Equal([1, 2, 3], joined);
        Assert.Equal([3], TcpConnectPack.BytesUtil.UnionBytes(null, right));
        Assert.Empty(TcpConnectPack.BytesUtil.UnionBytes(null, null));

        Assert.Equal([2, 3], TcpConnectPack.BytesUtil.SubBytes(joined, 1));
        Assert.Equal(joined, TcpConnectPack.BytesUtil.SubBytes(joined, 0));
        Assert.NotSame(joined, TcpConnectPack.BytesUtil.SubBytes(joined, 0));
        // Cutting away the full length gives null, not an empty array; counts outside 0 to 3 also
        // log an error.
        Assert.Null(TcpConnectPack.BytesUtil.SubBytes(joined, 3));
        Assert.Null(TcpConnectPack.BytesUtil.SubBytes(null, 0));
        foreach (var count in new[] { -1, 4 })
        {
            _world.ExpectError("index out range", () => Assert.Null(TcpConnectPack.BytesUtil.SubBytes(joined, count)));
        }
    }
}
