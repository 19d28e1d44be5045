using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>Turns winnings into deposits with the bonus of the highest tier that they reach, in whole steps of 500 rupees.</summary>
public sealed class ConversionFeature(Realm realm) : Feature(realm)
{
    /// <summary>The step in which winnings are converted, in thousandths.</summary>
    public const int Step = 500 * Balances.Gem;

    public const int Converted = 0;
    public const int Refused = 1;

    private const string Reason = "win to deposit";

    public override void Register(Routes routes) => routes.On<WinToDepReq>(eMsgId.CMD_C2S_WIN_TO_DEP_REQ, Convert);

    private void Convert(Player player, Request request, WinToDepReq asked)
    {
        var winnings = player.Balances.Winnings;
        var tier = Realm.Feature<OffersFeature>().Conversions.bonusCfg.FindLast(found => found.winMoney <= winnings);
        long before = asked.winMoney;
        var after = tier is null ? 0 : before + (tier.extraRate * before / 10_000);
        // The bonus must fit under the 32-bit top of the gems, or the player would give winnings for less than they were promised.
        var result = tier is not null && before > 0 && before % Step == 0 && before <= winnings && after == asked.afterDepMoney
            && after - before <= player.Balances.RoomFor(Currency.Gems)
            && Realm.Ledger.TrySettle(Reason, new Posting(player, Purse.Winnings, -before), new Posting(player, Purse.Deposits, after))
            ? Converted
            : Refused;
        request.Reply(eMsgId.CMD_S2C_WIN_TO_DEP_RES, new WinToDepRes { success = result });
    }
}
