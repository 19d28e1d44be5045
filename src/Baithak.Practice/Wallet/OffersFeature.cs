using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>The price lists of the wallet, which the client is told at every login. Amounts are thousandths of a play gem.</summary>
public sealed class OffersFeature(Realm realm) : Feature(realm)
{
    private const int Gem = Balances.Gem;
    private const int DealerTab = 1;
    private const int AddCashTab = 2;
    private const int DiscountTab = 3;

    public vipCfgs VipLevels { get; } = new()
    {
        data =
        {
            new() { level = 0, toNextScore = 100, levMaxScore = 100 },
            new() { level = 1, toNextScore = 400, levMaxScore = 500, vipDailyBonus = 2 * Gem },
            new() { level = 2, toNextScore = 1_500, levMaxScore = 2_000, vipDailyBonus = 5 * Gem },
            new() { level = 3, toNextScore = 3_000, levMaxScore = 5_000, vipDailyBonus = 12 * Gem },
            new() { level = 4, toNextScore = 15_000, levMaxScore = 20_000, vipDailyBonus = 30 * Gem },
            new() { level = 5, toNextScore = 80_000, levMaxScore = 100_000, vipDailyBonus = 75 * Gem },
            new() { level = 6, toNextScore = 150_000, levMaxScore = 250_000, vipDailyBonus = 150 * Gem },
            new() { level = 7, toNextScore = 250_000, levMaxScore = 500_000, vipDailyBonus = 300 * Gem },
            new() { level = 8, toNextScore = 500_000, levMaxScore = 1_000_000, vipDailyBonus = 600 * Gem },
            new() { level = 9, toNextScore = 1_000_000, levMaxScore = 2_000_000, vipDailyBonus = 1_200 * Gem },
            new() { level = 10, toNextScore = 2_000_000, levMaxScore = 4_000_000, vipDailyBonus = 2_500 * Gem },
        },
    };

    /// <summary>The packages as offered to everyone; <see cref="PackagesFor"/> counts a player's own purchases in.</summary>
    public UpdateAddCash Packages { get; } = new()
    {
        records =
        {
            new() { id = 1, rechargeType = DealerTab, rechargeMoney = 100 * Gem, defaultChoose = true },
            new() { id = 2, rechargeType = DealerTab, rechargeMoney = 500 * Gem, bonusMoney = 10 * Gem },
            new() { id = 3, rechargeType = DealerTab, rechargeMoney = 2_000 * Gem, bonusMoney = 60 * Gem },
            new() { id = 4, rechargeType = AddCashTab, rechargeMoney = 100 * Gem, bonusMoney = 5 * Gem, rechargeBack = 10 * Gem },
            new() { id = 5, rechargeType = AddCashTab, rechargeMoney = 500 * Gem, bonusMoney = 40 * Gem, rechargeBack = 50 * Gem,
                defaultChoose = true },
            new() { id = 6, rechargeType = AddCashTab, rechargeMoney = 1_000 * Gem, bonusMoney = 100 * Gem, rechargeBack = 100 * Gem },
            new() { id = 7, rechargeType = AddCashTab, rechargeMoney = 5_000 * Gem, bonusMoney = 750 * Gem, rechargeBack = 500 * Gem },
            new() { id = 8, rechargeType = DiscountTab, rechargeMoney = 200 * Gem, bonusMoney = 100 * Gem, bonusTime = 1,
                defaultChoose = true },
            new() { id = 9, rechargeType = DiscountTab, rechargeMoney = 1_000 * Gem, bonusMoney = 300 * Gem, bonusTime = 3 },
        },
    };

    /// <summary>The bonus for turning winnings into deposits. Rates and chances are per 10,000.</summary>
    public WinToDepBonusCfg Conversions { get; } = new()
    {
        bonusCfg =
        {
            new() { winMoney = 500 * Gem, extraRate = 500, probability = 5_000 },
            new() { winMoney = 2_000 * Gem, extraRate = 1_000, probability = 5_000 },
        },
    };

    public override void Register(Routes routes)
    {
        routes.LoginPush(eMsgId.CMD_S2C_VIP_CFGS, _ => VipLevels);
        routes.LoginPush(eMsgId.CMD_S2C_ADD_CASH_UPDATE, PackagesFor);
        routes.LoginPush(eMsgId.CMD_S2C_WIN_TO_DEP_BONUS_CFG, _ => Conversions);
    }

    /// <summary>The packages with the number of times that the player has bought each.</summary>
    public UpdateAddCash PackagesFor(Player player)
    {
        var bought = player.State<WalletState>().Bought;
        var packages = WireCodec.Decode<UpdateAddCash>(WireCodec.Encode(Packages));
        foreach (var package in packages.records)
        {
            package.alreadyRechargeTime = bought.GetValueOrDefault(package.id);
        }

        return packages;
    }

    /// <summary>Whether the package's bonus comes with its next purchase.</summary>
    public static bool BonusApplies(AddCash package) => package.bonusTime == 0 || package.alreadyRechargeTime < package.bonusTime;

    /// <summary>The VIP level that the points reach, counted as the client counts it.</summary>
    public int VipLevel(long points)
    {
        var levels = VipLevels.data;
        var level = 0;
        while (level < levels.Count - 1 && points >= levels[level].toNextScore)
        {
            points -= levels[level].toNextScore;
            level++;
        }

        return level;
    }

    /// <summary>Offers the player one deposit with a bonus, which the deposit honours once.</summary>
    public void OfferBestPackage(Player player, int amount, int bonus)
    {
        var state = player.State<WalletState>();
        (state.OfferAmount, state.OfferBonus) = (amount, bonus);
        Realm.Accounts.Save(player);
        player.Push(eMsgId.CMD_S2C_BEST_PKG_INFO, new BestPkgInfo { roleId = player.RoleId, amount = amount, bonus = bonus });
    }
}
