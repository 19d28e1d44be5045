using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>
/// VIP levels: a point for each rupee deposited, and from level 1 a daily bonus, paid out of a reserve that deposits fill. Bonuses go
/// to the deposits, which cannot be withdrawn.
/// </summary>
public sealed class VipFeature(Realm realm) : Feature(realm)
{
    /// <summary>The share of a deposit, in basis points, that goes into the reserve of VIP bonus.</summary>
    public const int ReserveRate = 1_000;

    /// <summary>The answer of a collect that pays nothing.</summary>
    public const int Refused = 1;

    private const string Reason = "vip bonus";

    private OffersFeature Offers => Realm.Feature<OffersFeature>();

    public override void Register(Routes routes)
    {
        routes.On(eMsgId.CMD_C2S_GET_VIP_BONUS, Collect);
        Realm.DayStarted += Open;
    }

    /// <summary>Counts a deposit's points and reserve. The caller saves the player.</summary>
    public void Deposited(Player player, int thousandths)
    {
        var vip = player.Annex.vip!;
        vip.totalScore = (int)Math.Min(int.MaxValue, (long)vip.totalScore + (thousandths / Balances.Gem));
        vip.restVipBonus = (int)Math.Min(int.MaxValue, vip.restVipBonus + ((long)thousandths * ReserveRate / 10_000));
        vip.lastRechargeSec = Realm.Now.ToUnixTimeSeconds();
        Open(player);
    }

    private void Open(Player player)
    {
        var vip = player.Annex.vip!;
        vip.dailyVipBonus = Offers.VipLevel(vip.totalScore) > 0 && player.State<WalletState>().VipCollectedDay != Realm.DayOf(Realm.Now);
    }

    private void Collect(Player player, Request request)
    {
        var vip = player.Annex.vip!;
        var level = Offers.VipLevel(vip.totalScore);
        // Deposits near their 32-bit top take what fits and leave the rest in the reserve; at the top, the bonus is refused.
        var pay = Math.Min(Math.Min(Offers.VipLevels.data[level].vipDailyBonus, vip.restVipBonus), player.Balances.RoomFor(Currency.Gems));
        var succeeded = vip.dailyVipBonus && level > 0 && pay > 0;
        if (succeeded)
        {
            vip.dailyVipBonus = false;
            vip.restVipBonus -= pay;
            vip.totalVipBonus = (int)Math.Min(int.MaxValue, (long)vip.totalVipBonus + pay);
            player.State<WalletState>().VipCollectedDay = Realm.DayOf(Realm.Now);
            succeeded = Realm.Ledger.TrySettle(Reason, new Posting(player, Purse.Deposits, pay));
        }

        request.Reply(eMsgId.CMD_S2C_GET_VIP_BONUS, new vipBonusRes { succ = succeeded ? 0 : Refused });
    }
}
