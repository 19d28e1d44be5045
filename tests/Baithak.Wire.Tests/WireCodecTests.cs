/*
 * Holds WireCodec to exact protobuf bytes, to its treatment of unknown, repeated and malformed
 * fields, and to its warm-up. Most tests decode hex, encode the result again through the Hex
 * helper and compare the text, so messages need no equality of their own. The later tests run over
 * whole assemblies instead: they build serializers, round-trip a sample of each message class and
 * compare the generated sources on disk with fresh output.
 */
using Baithak.WireGen;
using CsCheck;
using gin.common;
using gin.game;

namespace Baithak.Wire.Tests;

public sealed class WireCodecTests
{
    /// <summary>
    /// The pairs fix what is written and what is left out: a null fid gives nothing while an empty
    /// one gives 0A00, and PickCard writes its zero as 0800. A negative int is widened to 64 bits
    /// first, so -1 takes ten bytes after its tag. Repeated numbers are not packed: cards 1 and 2
    /// become 0801 0802.
    /// </summary>
    private static readonly (object Message, string Hex)[] Encodings =
    [
        (new EmptyMessage(), ""),
        (new gin.account.Login { account = "ab", deviceId = "" }, "0A026162"),
        (new UploadCard { round = -1 }, "10FFFFFFFFFFFFFFFFFF01"),
        (new PickCard(), "0800"),
        (new FriendRequest(), ""),
        (new FriendRequest { fid = "" }, "0A00"),
        (new KeepAlive(), ""),
        (new KeepAlive { client_utc_time = 1 }, "090100000000000000"),
        (new Role { role = "", headInfo = new PlayerHeadInfo { name = "", avator = "" } }, "0A0012060A0010001A001800"),
        (new DiscardCard { discard = 7, groups = { new CardGroup { cards = { 1, 2 } }, new CardGroup() } }, "08071204080108021200"),
        (new MoveCard { card = [] }, "0A00"),
        (new PlayerSettle { texasScore = 1UL << 63 }, "10005080808080808080808001"),
        (new onceRaise(), "08001000"),
        (new gin.role.GeneralTips(), ""),
        (new gin.role.GeneralTips { tip = gin.role.GeneralTips.tipsNumber.Acs }, "0801"),
    ];

    [Fact]
    public void MessagesTakeTheirProto2FormAndComeBackFromIt()
    {
        Assert.All(Encodings, pair =>
        {
            Assert.Equal(pair.Hex, Hex(pair.Message));
            Assert.Equal(pair.Hex, Hex(WireCodec.Decode(pair.Message.GetType(), Convert.FromHexString(pair.Hex))));
            var framed = new Frame(eMsgId.CMD_C2S_ROLE_LOGIN, 7, Convert.FromHexString(pair.Hex), ErrorCode: 169);
            // Encoding straight into a frame must give the same bytes as encoding the body first
            // and wrapping it, header length included.
            Assert.Equal(framed.ToBytes(), WireCodec.EncodeFrame(eMsgId.CMD_C2S_ROLE_LOGIN, 7, pair.Message, errorCode: 169));
        });
    }

    [Fact]
    public void ABareValueTravelsAsFieldOne()
    {
        // 08 is field 1 as a varint and 0A is field 1 with a length, just as in a message whose
        // one field is numbered 1.
        Assert.Equal("0805", Hex(5));
        Assert.Equal("0A026162", Hex("ab"));
    }

    [Fact]
    public void AnUnknownFieldIsWrittenBackAfterTheKnownOnes()
    {
        // 5007 is field 10 with the value 7, which comes first here. On the way out it follows
        // field 1 and the new gold, 2803.
        var player = WireCodec.Decode<PlayerInfo>(Convert.FromHexString("50070A0161"));
        player.gold = 3;
        Assert.Equal("0A016128035007", Hex(player));
    }

    [Fact]
    public void ABodyOfManyUnknownFieldsCostsInProportionToItsLength()
    {
        // Field 2 with the value 7, 100,000 times over, makes 200,000 bytes, so the limit below is
        // 100 MB. Copying all earlier unknown bytes at each field would take about 10 GB.
        var body = Convert.FromHexString(string.Concat(Enumerable.Repeat("1007", 100_000)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var message = WireCodec.Decode<KeepAlive>(body);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 500L * body.Length);
        Assert.Equal(body, WireCodec.Encode(message));
    }

    /// <summary>
    /// 7A is field 15, a nested record: one copy holds only its field 1 and the other only its
    /// field 2, and the result holds both in five bytes. A plain string keeps just the second
    /// value.
    /// </summary>
    [Theory]
    [InlineData(typeof(MoveCard), "0A0161" + "0A0162", "0A0162")]
    [InlineData(typeof(PlayerInfo), "7A030A0161" + "7A021005", "7A050A01611005")]
    public void AFieldThatComesTwiceTakesItsLastValueAndARecordIsMerged(Type type, string hex, string expected) =>
        Assert.Equal(expected, Hex(WireCodec.Decode(type, Convert.FromHexString(hex))));

    [Fact]
    public void AnEnumerationKeepsAValueThatItDoesNotName()
    {
        var body = WireCodec.Encode(new gin.role.RealRecentReq { reqType = (gin.role.RealRecentTypeEnum)3 });
        Assert.Equal(3, (int)WireCodec.Decode<gin.role.RealRecentReq>(body).reqType);
    }

    [Theory]
    [InlineData("2880")] // a varint cut short
    [InlineData("0A0561")] // a length past the end
    [InlineData("0801")] // a varint where a string belongs
    [InlineData("7A030A0561")] // a nested record cut short
    public void AMalformedBodyIsRefused(string hex) =>
        Assert.Throws<InvalidDataException>(() => WireCodec.Decode<PlayerInfo>(Convert.FromHexString(hex)));

    [Fact]
    public void RandomBytesDecodeOrAreRefusedAndNothingElse()
    {
        // An exception of another type makes the predicate false, which fails the sample and
        // reports the bytes.
        Gen.Byte.Array[0, 40].Sample(
            bytes => Record.Exception(() => WireCodec.Decode<PlayerInfo>(bytes)) is null or InvalidDataException,
            iter: 5000);
    }

    /// <summary>
    /// There is nothing to assert: a serializer that cannot be built fails the test by throwing.
    /// </summary>
    [Fact]
    public void EveryMessageHasAWorkingSerializer() => WireCodec.BuildEverySerializer();

    /// <summary>
    /// The warm-up's state is static and only its first call works, so a call from another test in
    /// this process would leave the counts here at zero.
    /// </summary>
    [Fact]
    public void TheWarmUpBuildsTheFirstMessagesFirstAndSaysSoAndOnlyItsFirstCallWorks()
    {
        // The only warm-up in this process: the first list, then every message, with a chance to pause before each.
        var (beforeFirst, before, markedEarly) = (0, 0, false);
        WireCodec.WarmUp(
            [typeof(PlayerInfo), typeof(Annex)],
            () => before++,
            () =>
            {
                beforeFirst++;
                // Stays false only if the flag is still unset before each of the first messages,
                // so it cannot be raised until the last of them has its turn.
                markedEarly |= WireCodec.FirstWarmedUp;
            });

        Assert.Equal((2, false, true), (beforeFirst, markedEarly, WireCodec.FirstWarmedUp));
        Assert.True(before > 100);
        // If this second call ran either callback, its count would become -1 and the check below
        // would fail.
        WireCodec.WarmUp([typeof(PlayerInfo)], () => before = -1, () => beforeFirst = -1);
        Assert.True(before > 100 && beforeFirst == 2);
    }

    [Fact]
    public void AWarmUpsSampleFillsEveryListAndComesBackWhole()
    {
        foreach (var type in typeof(WireCodec).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WireMessage))))
        {
            var bytes = WireCodec.Encode(WireCodec.Sample(type));
            Assert.Equal(bytes, WireCodec.Encode(WireCodec.Decode(type, bytes)));
        }

        // The round trip above would also pass with empty lists, so this looks into one sample for
        // exactly one element.
        var goals = WireCodec.Encode(WireCodec.Sample(typeof(WinningGoalsData)));
        Assert.Single(WireCodec.Decode<WinningGoalsData>(goals).data);
    }

    [Fact]
    public void TheGeneratedClassesAreCurrent()
    {
        // Climbs from the test's output folder to the one that holds the solution file, so the
        // tests must run from somewhere beneath it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Baithak.slnx")))
        {
            root = root.Parent!;
        }

        var files = Generator.Generate(Path.Combine(root.FullName, "src", "Baithak.Wire"));
        Assert.NotEmpty(files);
        // The whole text is compared, so a hand edit to a generated file fails as surely as a
        // changed input does, and the message names the file.
        Assert.All(files, file => Assert.True(File.ReadAllText(file.Path) == file.Source, $"Run tools/Baithak.WireGen: {file.Path}"));
    }

    private static string Hex(object message) => Convert.ToHexString(WireCodec.Encode(message));
}
