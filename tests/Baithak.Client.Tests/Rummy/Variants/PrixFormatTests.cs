/*
 * Checks the static PrixFormat helpers with plain values and no game world. Each test hands
 * literals to one helper and compares the result with a literal, so the expected values are the
 * rules themselves. The ranking test alone needs records, which Record builds with the role
 * doubling as the name.
 */
using gin.role;

namespace Baithak.Client.Tests.Rummy.Variants;

public sealed class PrixFormatTests
{
    /// <summary>
    /// Time below zero reads as zero, and the hours grow past two digits instead of wrapping into
    /// days.
    /// </summary>
    [Theory]
    [InlineData(35999, "09:59:59")]
    [InlineData(36000, "10:00:00")]
    [InlineData(600, "00:10:00")]
    [InlineData(360_000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    public void TimeReadsHoursMinutesAndSeconds(long seconds, string shown) => Assert.Equal(shown, PrixFormat.TranslateTimeStr_B(seconds));

    [Fact]
    public void TheClockIsGreenUntilTheLastCall()
    {
        // The colour turns at three minutes exactly: 181 seconds is still green and 180 is already
        // red.
        Assert.StartsWith("<color=#199212FF>", PrixFormat.TranslateTimeStr(181));
        Assert.StartsWith("<color=#F2201BFF>", PrixFormat.TranslateTimeStr(180));
    }

    [Fact]
    public void PrizeRowsNameTheirPlaces()
    {
        int[] places = [1, 2, 3, 10, 50];
        // Each row is given the place that ends the row before it, and the first is given 0. A gap
        // becomes a range, so 10 after 3 reads 4-10, while 3 after 2 stays a single place.
        var shown = places.Select((place, i) => PrixFormat.GetRankValue(place, i == 0 ? 0 : places[i - 1]));
        Assert.Equal(["1", "2", "3", "4-10", "11-50"], shown);
    }

    /// <summary>
    /// The share counts ten-thousandths and the rest is dropped: 100,000 × 2650 / 10,000 is 26,500,
    /// and 9999 × 1 / 10,000 falls to 0. The last row's product, 6,000,000,000,000, does not fit in
    /// 32 bits.
    /// </summary>
    [Theory]
    [InlineData(100_000, 2650, 26_500)]
    [InlineData(100_000, 2500, 25_000)]
    [InlineData(9999, 1, 0)]
    [InlineData(2_000_000_000, 3000, 600_000_000)]
    public void APrizeIsTheShareInWholeChips(long pool, int share, long prize) => Assert.Equal(prize, PrixFormat.Prize(pool, share));

    /// <summary>
    /// The cut starts at twelve characters and keeps twelve, so a name of exactly twelve gains the
    /// dots without losing a letter.
    /// </summary>
    [Theory]
    [InlineData("Elevenchars", "Elevenchars")]
    [InlineData("Twelve chars", "Twelve chars...")]
    [InlineData("Much longer than that", "Much longer ...")]
    public void LongNamesAreCut(string name, string shown) => Assert.Equal(shown, PrixFormat.ShortName(name));

    [Fact]
    public void TheRankingSortsByChipsThenWinsThenGamesAndKeepsTiesInOrder()
    {
        PrixRankRecord[] records =
        [
            Record("a", 100, 1, 3), Record("b", 200, 0, 1), Record("c", 100, 2, 2), Record("d", 100, 1, 4), Record("e", 100, 1, 4),
        ];
        // Role b leads with 200 chips; of the four with 100, c has the most wins, d and e have
        // played one game more than a, and d stays before e as in the input.
        Assert.Equal("bcdea", string.Concat(PrixFormat.Sorted(records).Select(record => record.role)));
    }

    private static PrixRankRecord Record(string role, int scores, int wins, int games) =>
        new() { role = role, name = role, avator = "", scores = scores, winTimes = wins, totalTimes = games };
}
