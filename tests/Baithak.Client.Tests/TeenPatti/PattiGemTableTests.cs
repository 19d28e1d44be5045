/*
 * Deals one hand with amounts in thousandths of a gem and reads the labels, so a missing or
 * doubled conversion shows as a wrong number.
 */
namespace Baithak.Client.Tests.TeenPatti;

/// <summary>A gem table counts in thousandths of a gem and shows them as gems with two decimals.</summary>
public sealed class PattiGemTableTests() : PattiHandTest(isGem: true)
{
    [Fact]
    public void TheBootTheLimitsTheStakeAndTheBalanceShowGemsWithTwoDecimals()
    {
        Deal(boot: 1500, balance: 100_000, others: [("asha", 1), ("ravi", 2)]);
        Turn(Me);
        Assert.EndsWith(": 1.50", View.bootValue_txt.PlainText);
        Assert.EndsWith($": {1.5m * singleValue.GetInt("MAX_CHAAL"):N2}", View.maxChaal_txt.PlainText);
        Assert.EndsWith($": {1.5m * singleValue.GetInt("MAX_POT"):N2}", View.maxPot_txt.PlainText);
        Assert.Equal("1.50", View.chipContent_txt.PlainText);
        // Three players each put in a boot of 1500, so the pot is 4500 thousandths, shown as 4.50.
        Assert.Equal("4.50", View.totalChips_txt.PlainText);

        Sees(Me, "2C 5D 9S");
        World.Click(View.btnAdd_tr);
        // Seeing doubles the stake from 1.50 to 3.00, and the plus button doubles that to 6.00.
        Assert.Equal("6.00", View.chipContent_txt.PlainText);
        Assert.Equal("100.00", ((TeenPattiHeadUi)Data.GetHeadUiByPos(0)!).mCoinNum.PlainText);
    }
}
