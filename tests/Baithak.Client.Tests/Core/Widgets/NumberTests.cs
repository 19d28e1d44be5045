/*
 * Checks how amounts are written and how they change on the screen: the grouping, units and
 * decimals of NumberShow, the floating change and rolling total of NumberShowAni, and the timed
 * count of NumberRollAnim. Decimal amounts stand in the rows as strings and go through Parse,
 * because an attribute cannot hold a decimal. The animation tests set a start and a target, begin
 * the animation, and move time before they read the texts or values.
 */
using System.Globalization;

namespace Baithak.Client.Tests.Core.Widgets;

public sealed class NumberTests : WidgetTest
{
    /// <summary>
    /// Units keep one decimal, cut toward zero, and drop it when it is 0: 1,099 is 1.099K and shows
    /// as 1K, 1,999 shows as 1.9K. K appears only with showK, M and B from a million and a billion
    /// up. long.MinValue has no positive counterpart in a long, so its row fails if the sign is
    /// removed by plain negation.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1_000, "1,000", "1K")]
    [InlineData(1_050, "1,050", "1K")]
    [InlineData(1_099, "1,099", "1K")]
    [InlineData(1_234, "1,234", "1.2K")]
    [InlineData(1_999, "1,999", "1.9K")]
    [InlineData(999_999, "999,999", "999.9K")]
    [InlineData(1_000_000, "1M", "1M")]
    [InlineData(1_250_000, "1.2M", "1.2M")]
    [InlineData(1_999_999, "1.9M", "1.9M")]
    [InlineData(12_345_678, "12.3M", "12.3M")]
    [InlineData(999_999_999, "999.9M", "999.9M")]
    [InlineData(1_000_000_000, "1B", "1B")]
    [InlineData(12_345_678_901, "12.3B", "12.3B")]
    [InlineData(1_234_567_890_123, "1,234.5B", "1,234.5B")]
    [InlineData(-2_500_000, "-2.5M", "-2.5M")]
    [InlineData(-2_590_000, "-2.5M", "-2.5M")]
    [InlineData(long.MinValue, "-9,223,372,036.8B", "-9,223,372,036.8B")]
    public void ChipsAreGroupedAndCutNotRounded(long amount, string plain, string withK)
    {
        Assert.Equal(plain, NumberShow.GetShowNumber(amount));
        Assert.Equal(withK, NumberShow.GetShowNumber(amount, showK: true));
        // Without showBM the whole number is written out, and showK has no effect then.
        Assert.Equal(amount.ToString("N0", CultureInfo.InvariantCulture), NumberShow.GetShowNumber(amount, showBM: false, showK: true));
    }

    /// <summary>
    /// Below a million the decimals are cut toward zero at keepDec, so -0.129 gives -0.12, but at
    /// least two are shown: 5.75 cut to one decimal is 5.70. From a million up the unit's own
    /// single decimal counts and keepDec does not, so 1000000.5 is 1M.
    /// </summary>
    [Theory]
    [InlineData("0", 2, "0.00")]
    [InlineData("0", 3, "0.000")]
    [InlineData("0.5", 2, "0.50")]
    [InlineData("-0.5", 2, "-0.50")]
    [InlineData("12", 2, "12.00")]
    [InlineData("12.5", 2, "12.50")]
    [InlineData("0.999", 2, "0.99")]
    [InlineData("-0.129", 2, "-0.12")]
    [InlineData("1234.5", 2, "1,234.50")]
    [InlineData("12", 3, "12.000")]
    [InlineData("5.75", 1, "5.70")]
    [InlineData("1234.567", 3, "1,234.567")]
    [InlineData("1234.5678", 3, "1,234.567")]
    [InlineData("999999.999", 2, "999,999.99")]
    [InlineData("1000000.5", 2, "1M")]
    [InlineData("-1500000", 2, "-1.5M")]
    [InlineData("-3000000000.75", 2, "-3B")]
    public void MoneyIsCutNotRounded(string amount, int decimals, string shown) =>
        Assert.Equal(shown, NumberShow.GetShowNumber(Parse(amount), keepDec: decimals));

    [Fact]
    public void ThePrefixStandsAfterTheSign()
    {
        Localization.ChangeLanguage(Localization.English);
        Assert.Equal("₹12.34", NumberShow.GetShowNumber(12.345m, _showFlag: true));
        Assert.Equal("-₹12.34", NumberShow.GetShowNumber(-12.345m, _showFlag: true));
        // An amount shortened to a unit carries no prefix, even with _showFlag.
        Assert.Equal("1M", NumberShow.GetShowNumber(1_000_000.5m, _showFlag: true));
        Assert.Equal("1M", NumberShow.GetShowNumber(1_000_000m, _showFlag: true));
    }

    /// <summary>
    /// Without isFloat the total is cut to a whole number, 1 + 2.5 ending at 3, though the floating
    /// text still says +2.50. A loss stops at zero: 300 - 500 floats as -300 and ends at 0. The row
    /// of 999990.01 needs decimal arithmetic, as a float of that size cannot hold a step of 0.01.
    /// </summary>
    [Theory]
    [InlineData("7.50", "2.50", true, "+2.50", "10.00")]
    [InlineData("999990.01", "0.01", true, "+0.01", "999,990.02")]
    [InlineData("1", "2.5", false, "+2.50", "3")]
    [InlineData("300", "-500", false, "-300", "0")]
    [InlineData("1000000000", "4000000000", false, "+4B", "5B")]
    public void AChangeFloatsPastAndRollsExactly(string start, string change, bool isFloat, string floating, string end)
    {
        var label = Text<Label>();
        var counter = NumberShowAni.Get(label.Node);
        counter.InitFromNum(Parse(start));
        var before = label.Text;
        counter.SetCurrentAddNum(Parse(change));
        counter.ShowAni(isFloat);
        // A repeated call must not count the change twice: the end is still the start plus one
        // change.
        counter.ShowAni(isFloat);

        // The old amount is hidden while the copy passes over it: rising onto it for a gain, from it for a loss.
        var gain = floating[0] == '+';
        World.Run(0.1f);
        Assert.Equal(gain ? [before, floating] : [floating], World.Texts());
        World.Run(0.4f);
        Assert.Equal(gain ? [floating] : [before, floating], World.Texts());
        Assert.Equal(gain ? NumberShowAni.Gain : NumberShowAni.Loss, counter.mCopyText_!.Color);
        // The sign belongs to the floating copy alone. The label must not dip below zero in these
        // frames, even where the loss is larger than the amount.
        for (var frame = 0; frame < 15; frame++)
        {
            World.Frames();
            Assert.DoesNotContain('-', label.Text);
        }

        Assert.Equal([end], World.Texts());
    }

    /// <summary>
    /// Cuts to two decimals, yet a float that lies just below its written value must not lose a
    /// step: 0.29f is really about 0.28999999 and has to stay 0.29. Huge values and NaN come back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.259f, 2.25f)]
    [InlineData(2.3f, 2.3f)]
    [InlineData(0.29f, 0.29f)]
    [InlineData(1.15f, 1.15f)]
    [InlineData(4.35f, 4.35f)]
    [InlineData(12_345.678f, 12_345.67f)]
    [InlineData(-8_000_000.5f, -8_000_000.5f)]
    [InlineData(1e30f, 1e30f)]
    [InlineData(float.NaN, float.NaN)]
    public void Keep2CutsWhatHasDecimalsAndPassesTheRest(float num, float kept) => Assert.Equal(kept, NumberShowAni.Keep2(num));

    /// <summary>
    /// A rising count is halfway at 2.5 of its 5 seconds. A falling one, 100 to 20, already stands
    /// at its end by then, though the first value it reports is still 100.
    /// </summary>
    [Theory]
    [InlineData(80, 100, 90)]
    [InlineData(0, 8_000_000_000_000, 4_000_000_000_000)]
    [InlineData(100, 100, 100)]
    [InlineData(100, 20, 20)]
    public void ACountEndsOnTimeHoweverSlowlyItClimbs(long from, long to, long halfway)
    {
        List<long> values = [];
        var roll = Box("roll").Add<NumberRollAnim>();
        roll.Init(from, to, values.Add, 5);
        World.Run(2.5f);
        // Compares a ratio, so the same 2 percent suits 90 and 4,000,000,000,000. The cast to
        // double prevents a whole-number division.
        Assert.Equal(1, values[^1] / (double)halfway, 0.02);

        World.Run(2.6f);
        Assert.Equal((from, to), (values[0], values[^1]));
        // The roll lets go of its callback once the end has been reported.
        Assert.Null(roll.numberAction);
    }

    [Fact]
    public void ARollCanStartAtOnceWithoutACopyOrWaitItsTurn()
    {
        var counter = NumberShowAni.Get(Text<Label>().Node);
        counter.InitFromNum(100);
        counter.SetToNum(2_500);
        counter.ShowAniOnlyNumber();
        World.Run(0.4f);
        Assert.Equal(["2,500"], World.Texts());

        // The time of 1 delays the start: after 0.9 seconds the total is still 2,500, and after
        // 1.4 the copy shows -500 while the label has not yet begun to fall.
        counter.SetToNum(2_000);
        counter.ShowAni(time: 1);
        World.Run(0.9f);
        Assert.Equal(2_500, counter.GetFromNum());
        World.Run(0.5f);
        Assert.Equal(["2,500", "-500"], World.Texts());
    }

    /// <summary>
    /// The invariant culture reads the point as the decimal sign whatever the language of the
    /// machine.
    /// </summary>
    private static decimal Parse(string amount) => decimal.Parse(amount, CultureInfo.InvariantCulture);
}
