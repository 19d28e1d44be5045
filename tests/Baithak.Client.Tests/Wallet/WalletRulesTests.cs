/*
 * Pins the arithmetic, checks and texts behind the wallet's screens by calling their static
 * methods with plain values and comparing the results. Money is mostly counted in thousandths of a
 * rupee, so 100_000 is ₹100, and rates in hundredths of a percent, so 1_000 is 10%. The expected
 * values fix where a fraction is cut, which limits are inclusive and which check speaks first when
 * several fail. A test world with the main scene surrounds each test.
 */
using gin.role;

namespace Baithak.Client.Tests.Wallet;

/// <summary>The rules of the wallet's screens that a player's numbers pass through.</summary>
public sealed class WalletRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no case sees a world that
    /// another has used.
    /// </summary>
    private readonly TestWorld _world = new();

    public WalletRulesTests() => _world.UseMainScene();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The second pair guards the multiplication: 21,475,000 × 100 is 2,147,500,000, just past
    /// int.MaxValue (2,147,483,647), so an int product would wrap before the division.
    /// </summary>
    [Fact]
    public void APercentOfLargeAmountsDoesNotOverflow() =>
        Assert.Equal((50, 100), (Money.Percent(50_000, 100_000), Money.Percent(21_475_000, 21_475_000)));

    /// <summary>
    /// The amounts fit winnings cut down to a multiple of 500,000: 1,234,567 becomes 1,000,000, and
    /// 10% on top gives 1,100,000. A draw must be below the probability, so 2,499 gets an offer and
    /// 2,500 none. The order of the tiers does not change the result, and winnings below the lowest
    /// tier bring no offer.
    /// </summary>
    public static TheoryData<int[], long, int, long?, long?> Offers => new()
    {
        // The tiers' winMoney (each at 10% with a chance of 2,500), the winnings and the draw; then before and after.
        { [500_000], 1_234_567, 0, 1_000_000, 1_100_000 },
        { [0], 499_999, 2_499, 0, 0 },
        { [500_000, 1_000_000, 5_000_000], 3_000_000, 0, 3_000_000, 3_300_000 },
        { [5_000_000, 1_000_000, 500_000], 3_000_000, 0, 3_000_000, 3_300_000 },
        { [500_000], 499_999, 0, null, null },
        { [500_000], 1_234_567, 2_500, null, null },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheOfferTakesTheHighestPlacedTierThatTheWinningsReach(int[] tiers, long winnings, int draw, long? before, long? after)
    {
        var config = new WinToDepBonusCfg();
        config.bonusCfg.AddRange(tiers.Select(winMoney => new DepBonusCfg { winMoney = winMoney, extraRate = 1_000, probability = 2_500 }));
        var offer = wallet_view.OfferFor(config, winnings, draw);
        // A missing offer turns all three values into null, so the expected rate has to be null
        // with them; otherwise it is "10", as every tier here has the same rate.
        Assert.Equal((before, after, before is null ? null : "10"), (offer?.Before, offer?.After, offer?.Rate));
    }

    [Fact]
    public void TheOfferRateIsShownInItsShortestForm()
    {
        // 2,999,999 is cut to 2,500,000, and 12.5% of that is 312,500, which makes 2,812,500. The
        // rate drops its trailing zero, and a configuration without tiers gives null.
        var config = new WinToDepBonusCfg { bonusCfg = { new DepBonusCfg { winMoney = 0, extraRate = 1_250, probability = 10_000 } } };
        Assert.Equal((2_500_000L, 2_812_500L, "12.5"), wallet_view.OfferFor(config, 2_999_999, 0));
        Assert.Null(wallet_view.OfferFor(new WinToDepBonusCfg(), 2_999_999, 0));
    }

    /// <summary>
    /// Reading is lenient: it stops at the first character that does not fit, so "12abc" is 12 and
    /// "abc" is 0. Further decimals are cut, not rounded: 100.567 gives 100,560.
    /// </summary>
    [Theory]
    [InlineData("100", 100_000)]
    [InlineData("100.5", 100_500)]
    [InlineData("100.05", 100_050)]
    [InlineData("100.567", 100_560)]
    [InlineData("100.", 100_000)]
    [InlineData(".5", 500)]
    [InlineData("12abc", 12_000)]
    [InlineData("abc", 0)]
    public void TypedWithdrawalsAreReadToTwoDecimals(string typed, long thousandths) =>
        Assert.Equal(thousandths, withdraw_view.ToThousandths(typed));

    /// <summary>
    /// This check is stricter than the reading above, which makes 12,000 of "12abc". A third
    /// decimal is still accepted, but a comma, a second point or a point without digits is not.
    /// </summary>
    [Theory]
    [InlineData("100.567", true)]
    [InlineData("100", true)]
    [InlineData(".5", true)]
    [InlineData("100,000", false)]
    [InlineData("1.2.3", false)]
    [InlineData(".", false)]
    [InlineData("12abc", false)]
    public void OnlyDigitsWithOnePointAreAnAmount(string typed, bool isAmount) => Assert.Equal(isAmount, withdraw_view.IsAmount(typed));

    [Fact]
    public void TheWithdrawalChecksTheBalanceFirstThenTheLimits()
    {
        var limits = new CfgFileUpdate { min_once_withdraw_number = 100_000, max_once_withdraw_number = 10_000_000 };
        // 20,000,000 breaks both the balance and the upper limit; code 4 shows that the balance is
        // checked first. Codes 6 and 7 stand for too little and too much.
        Assert.Equal(4, withdraw_view.CheckNumberIsRight(20_000_000, 15_000_000, limits));
        Assert.Equal(6, withdraw_view.CheckNumberIsRight(99_990, 15_000_000, limits));
        Assert.Equal(7, withdraw_view.CheckNumberIsRight(10_000_010, 15_000_000, limits));
        // Both limits are inclusive, and so is the balance: a player may withdraw exactly all of
        // it.
        Assert.Equal(
            [0, 0, 0],
            ((long[])[100_000, 10_000_000, 10_000_000]).Select(amount => withdraw_view.CheckNumberIsRight(amount, 10_000_000, limits)));
        Assert.Equal("Withdrawal failed: code 10:busy", withdraw_view.TextOf(10, "busy"));
        Assert.Equal("Withdrawal failed: code 13", withdraw_view.TextOf(13));
    }

    /// <summary>
    /// Only the first fault is reported, so an empty ifsc hides the short phone number beside it.
    /// The key is null where a fault has no text key of its own. Six and twenty digits pass as an
    /// account and five do not; the ifsc needs eleven characters but may be in lower case, and an
    /// empty mail is allowed.
    /// </summary>
    [Theory]
    [InlineData("12345", "Asha", "SBIN0001234", "9876543210", "", "account", null)]
    [InlineData("123456", "", "SBIN0001234", "9876543210", "", "holder", "REAL_WALLET_WITHDRAW_41")]
    [InlineData("123456", "Asha 2", "SBIN0001234", "9876543210", "", "holder", "REAL_WALLET_WITHDRAW_43")]
    [InlineData("123456", "Asha Rao", "", "98765", "", "ifsc", "REAL_WALLET_WITHDRAW_42")]
    [InlineData("123456", "Asha Rao", "SBIN000123", "98765", "", "ifsc", "REAL_WALLET_WITHDRAW_44")]
    [InlineData("123456", "Asha Rao", "SBIN0001234", "98765", "", "phone", null)]
    [InlineData("123456", "Asha Rao", "SBIN0001234", "9876543210", "asha@", "mail", null)]
    [InlineData("12345678901234567890", "Asha Rao", "12345678901", "9876543210", "", null, null)]
    [InlineData("123456", "Asha Rao", "sbin0001234", "9876543210", "a.b-c@mail.example.in", null, null)]
    public void TheBankFormChecksItsFieldsInOrder(
        string account, string holder, string ifsc, string phone, string mail, string? field, string? key) =>
        Assert.Equal(field is null ? null : (field, key), kyc_view.FirstFault(account, holder, ifsc, phone, mail));

    /// <summary>
    /// The filter judges one character at a time: letter, digit and space pass, the comma and the
    /// Arabic letter do not. It is looser than the form's check, which refuses "Asha 2".
    /// </summary>
    [Fact]
    public void TheHolderNameTakesTheSpacesThatItsPatternAllows() => Assert.Equal(
        [true, true, true, false, false],
        "A9 ,ह".EnumerateRunes().Select(kyc_view.HolderNameFilter));

    /// <summary>
    /// Scores are the cost of each single level, not running totals. 650 points pay 100 and 400,
    /// which gives level 2 with 150 over. The level stops at the last index, so a million points
    /// pay 2,000 for level 3 and keep 998,000.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 400, 1_500, 3_000 }, 2_000, 3, 0)]
    [InlineData(new[] { 100, 400, 1_500, 3_000 }, 99, 0, 99)]
    [InlineData(new[] { 100, 400, 1_500, 3_000 }, 650, 2, 150)]
    [InlineData(new[] { 100, 400, 1_500, 3_000 }, 1_000_000, 3, 998_000)]
    public void TheVipLevelComesFromThePoints(int[] levelScore, int points, int level, int over) =>
        Assert.Equal((level, over), vip_view.CalcInfo(levelScore, points));

    /// <summary>
    /// Fractions are cut toward zero, so -1,239 shows 1.23, and zero counts as positive. Large
    /// amounts are shortened and lose the rupee sign.
    /// </summary>
    [Theory]
    [InlineData(1_230, "+₹1.23")]
    [InlineData(-1_239, "-₹1.23")]
    [InlineData(0, "+₹0.00")]
    [InlineData(1_200_000_000, "+1.2M")]
    public void HistoryAmountsPutTheSignFirst(long thousandths, string text) => Assert.Equal(text, kycDetailItem.SignedAmount(thousandths));

    [Fact]
    public void HistoryTitlesFollowTheKindAndTheGame()
    {
        Assert.Equal("REAL_WALLET_TRANSACTION_17", kycDetailItem.TitleKey(RealRecentTypeEnum.Won, 111));
        Assert.Equal("", kycDetailItem.TitleKey(RealRecentTypeEnum.Won, 108));
        Assert.Equal("REAL_WALLET_TRANSACTION_36", kycDetailItem.TitleKey(RealRecentTypeEnum.Win2DepAddDep, 0));
        // Zero takes the colour of a loss here, although its text carries a plus.
        Assert.Equal((Color.Parse("#c94545"), Color.Parse("#c94545"), Color.Parse("#18a239")),
            (kycDetailItem.AmountColor(-5), kycDetailItem.AmountColor(0), kycDetailItem.AmountColor(1)));
    }

    [Fact]
    public void CashBackEntriesAndCountdownsReadAsTheyShould()
    {
        // Unlike the history's amounts, these keep three decimals, and zero gets a minus.
        Assert.Equal(
            ["<color=green>+₹1.234</color>", "<color=red>-₹0.000</color>", "<color=red>-₹5.000</color>"],
            ((int[])[1_234, 0, -5_000]).Select(cashback_view.AmountText));
        // 90,061 seconds are 25 hours, 1 minute and 1 second; the hours run on past 24.
        Assert.Equal("25:01:01", CommonHelper.sec_to_hms(90_061));
        Assert.Equal(
            "10% of every deposit comes back as cash-back, to collect once a day. A deposit of ₹280 brings ₹28.00 back.",
            cashback_view.HelpText(1_000));
    }

    /// <summary>
    /// Numbers are pulled to the nearer end of 100 to 9,999, while text that is no number becomes
    /// empty instead of the minimum.
    /// </summary>
    [Theory]
    [InlineData("50", "100")]
    [InlineData("9999", "9999")]
    [InlineData("0", "100")]
    [InlineData("12000", "9999")]
    [InlineData("-", "")]
    [InlineData("", "")]
    public void AnOwnAmountIsKeptWithinItsLimits(string typed, string kept) => Assert.Equal(kept, moneyshow_view.Clamp(typed));

    /// <summary>
    /// The fee of 200 is 2%, cut to whole thousandths. 100.049 keeps its third decimal here:
    /// 100,049 + 2,000 is 102,049, which just fits the balance and is shown rounded as 102.05.
    /// 100.05 needs 102,051 and fails. Numbers too large for a long are reported as not covered,
    /// and malformed text gets no warning.
    /// </summary>
    [Theory]
    [InlineData("150", "<color=#7FD8F0>Fee ₹3.00, ₹153.00 in all</color>")]
    [InlineData("99.5", "Send at least ₹100.")]
    [InlineData("495", "Your balance does not cover the amount and its fee.")]
    [InlineData("490.19", "<color=#7FD8F0>Fee ₹9.80, ₹499.99 in all</color>")]
    [InlineData("100", "<color=#7FD8F0>Fee ₹2.00, ₹102.00 in all</color>")]
    [InlineData("", "Enter an amount.")]
    [InlineData("2500000", "Your balance does not cover the amount and its fee.")]
    [InlineData("123456789012345678901234567890123", "Your balance does not cover the amount and its fee.")]
    [InlineData("100.049", "<color=#7FD8F0>Fee ₹2.00, ₹102.05 in all</color>", 102_049)]
    [InlineData("100.05", "Your balance does not cover the amount and its fee.", 102_049)]
    [InlineData("1.2.3", null)]
    public void ATransferIsCheckedAgainstTheMinimumTheFeeAndTheBalance(string typed, string? warning, long balance = 500_000)
    {
        var limits = new CfgFileUpdate { transfer_fee = 200, transfer_min_amount = 100_000 };
        Assert.Equal(warning, transfer_view.AmountWarning(typed, limits, balance));
    }

    [Fact]
    public void APackageWhoseBonusIsUsedUpBringsNoBonus()
    {
        var package = new AddCash { bonusMoney = 50_000, bonusTime = 3, alreadyRechargeTime = 3, rechargeMoney = 100_000 };
        Assert.Equal(0, wallet_view.BonusOf(package));
        package.bonusTime = 0;
        // A bonusTime of zero means no limit, so the three recharges already made no longer count
        // against the bonus.
        Assert.Equal(50_000, wallet_view.BonusOf(package));
    }

    [Fact]
    public void AnOfferIsRequestedInWholeRupees()
    {
        // The request counts rupees, not thousandths, and drops the rest: 100,999 becomes 100.
        var request = best_package_view.RequestOf(new BestPkgInfo { roleId = "", amount = 100_999, bonus = 100_000 });
        Assert.Equal((100, 100, 0), (request.amount, request.bonus, request.rechargeType));
    }
}
