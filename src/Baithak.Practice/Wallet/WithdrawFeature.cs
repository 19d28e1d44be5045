/*
 * Handles a player's request to withdraw winnings, from the limits to the reply. Withdraw first
 * brings the stored daily total up to the current day, then has Check pick a result code, and
 * settles with the ledger only when that code is Paid. Each path ends in one reply, where a
 * refusal carries amount 0 and an empty trade number.
 */
using Baithak.Practice.Lobby;
using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>
/// Withdrawals of winnings. The money leaves the player's purse for the house: it is play money, and no bank is ever paid. The
/// details on file are checked to be present, and never logged.
/// </summary>
public sealed class WithdrawFeature(Realm realm) : Feature(realm)
{
    /// <summary>The answers of <see cref="ResponsePayOut.retCode"/>.</summary>
    public const int Paid = 0;
    public const int AboveWinnings = 4;
    public const int BelowMinimum = 6;
    public const int AboveMaximum = 7;
    public const int AboveDailyLimit = 8;
    public const int AboveVipDailyLimit = 9;
    public const int NoPayoutDetails = 12;

    private const string Reason = "withdrawal";

    public override void Register(Routes routes) => routes.On<RequestPayOut>(eMsgId.CMD_C2S_ROLE_REQUEST_PAY, Withdraw);

    private void Withdraw(Player player, Request request, RequestPayOut asked)
    {
        var amount = asked.payAmount;
        var state = player.State<WalletState>();
        var today = Realm.DayOf(Realm.Now);
        // The total belongs to one day, so the first request of a new day zeroes it before Check
        // reads it, even if that request is then refused.
        if (state.WithdrawDay != today)
        {
            (state.WithdrawDay, state.WithdrawnToday) = (today, 0);
        }

        var code = Check(player, amount, state.WithdrawnToday);
        if (code == Paid)
        {
            // Counted before the settlement, so a refusal by the ledger has to take the same
            // amount off again.
            state.WithdrawnToday += amount;
            if (!Realm.Ledger.TrySettle(Reason, new Posting(player, Purse.Winnings, -amount)))
            {
                state.WithdrawnToday -= amount;
                code = AboveWinnings;
            }
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_REQUEST_PAY, new ResponsePayOut
        {
            retCode = code,
            payAmount = code == Paid ? amount : 0,
            tradNo = code == Paid ? $"P{Realm.Now.ToUnixTimeMilliseconds()}" : "",
        });
    }

    private int Check(Player player, int amount, long withdrawnToday)
    {
        var limits = Realm.Feature<ConfigurationFeature>().Limits;
        // VIP starts at level 1, which takes 100 points: 99 still get the ordinary daily limit.
        var isVip = Realm.Feature<OffersFeature>().VipLevel(player.Annex.vip!.totalScore) > 0;
        var dailyLimit = isVip ? limits.max_daily_withdraw_number_2 : limits.max_daily_withdraw_number;
        // The first matching arm wins, so order decides which refusal is told. Zero and negative
        // amounts stop at AboveWinnings; past it, a negative one would turn the posting into a
        // credit. Reaching the daily limit exactly is allowed: with 700 of 1,000 used, 300 passes
        // and 301 does not.
        return amount switch
        {
            _ when !ContactFeature.HasPayoutDetails(player.Annex) => NoPayoutDetails,
            _ when amount <= 0 || amount > player.Balances.Winnings => AboveWinnings,
            _ when amount < limits.min_once_withdraw_number => BelowMinimum,
            _ when amount > limits.max_once_withdraw_number => AboveMaximum,
            _ when withdrawnToday + amount > dailyLimit => isVip ? AboveVipDailyLimit : AboveDailyLimit,
            _ => Paid,
        };
    }
}
