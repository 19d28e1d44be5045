using System.Globalization;
using Baithak.Practice.Lobby;
using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>
/// Deposit cash-back: packages that carry it put it aside with the deposit, and the player collects what has gathered once per
/// cool-down, into the deposits.
/// </summary>
public sealed class CashBackFeature(Realm realm) : Feature(realm)
{
    public const int PageSize = 20;

    /// <summary>The answers of a collect: done, nothing to collect, still cooling down, gems at their 32-bit top.</summary>
    public const int Collected = 0;
    public const int NothingToCollect = 1;
    public const int TooSoon = 2;
    public const int NoRoom = 3;

    private const string Reason = "cash-back";

    public override void Register(Routes routes)
    {
        routes.On(eMsgId.CMD_C2S_GET_DEPOSIT_CASH_BACK_REQ, Collect);
        Realm.LoggingIn += _ => Realm.Feature<ConfigurationFeature>().Limits.cash_back_end_time = OfferEnd(Realm.Now);
        routes.On<backCashLogReq>(eMsgId.CMD_C2S_BACK_CASH_LOG, (player, request, asked) =>
            request.Reply(eMsgId.CMD_S2C_BACK_CASH_LOG, Page(player, asked.page)));
    }

    /// <summary>The cash-back offer runs week by week, to the start of the next Monday in India.</summary>
    public static long OfferEnd(DateTimeOffset now)
    {
        var today = DateOnly.FromDateTime(now.ToOffset(Realm.IndiaOffset).DateTime);
        var daysToMonday = ((int)DayOfWeek.Monday - (int)today.DayOfWeek + 7) % 7;
        var monday = today.AddDays(daysToMonday == 0 ? 7 : daysToMonday);
        return new DateTimeOffset(monday.ToDateTime(TimeOnly.MinValue), Realm.IndiaOffset).ToUnixTimeSeconds();
    }

    /// <summary>Puts a deposit's cash-back aside. The caller saves the player.</summary>
    public void Earn(Player player, int thousandths)
    {
        if (thousandths > 0)
        {
            player.Annex.backCash!.totalDeposit += thousandths;
            Log(player, thousandths, CashBackEntry.Earned);
        }
    }

    private void Collect(Player player, Request request)
    {
        var cash = player.Annex.backCash!;
        var now = Realm.Now.ToUnixTimeSeconds();
        var result = Collected;
        if (now - cash.lastRewardSec < Realm.Feature<ConfigurationFeature>().Limits.cash_back_collect_time)
        {
            result = TooSoon;
        }
        else if (cash.totalDeposit <= 0)
        {
            result = NothingToCollect;
        }
        else if (player.Balances.RoomFor(Currency.Gems) == 0)
        {
            result = NoRoom;
        }
        else
        {
            // What does not fit under the 32-bit top waits for the next collect.
            var amount = (int)Math.Min(cash.totalDeposit, player.Balances.RoomFor(Currency.Gems));
            cash.totalDeposit -= amount;
            cash.totalGem += amount;
            cash.lastRewardSec = now;
            Log(player, -amount, CashBackEntry.Collected);
            Realm.Ledger.Settle(Reason, new Posting(player, Purse.Deposits, amount));
        }

        request.Reply(eMsgId.CMD_S2C_GET_DEPOSIT_CASH_BACK_RES, new retSignIn { Success = result });
    }

    private backCashLogRes Page(Player player, int page)
    {
        var log = player.State<WalletState>().CashBackLog;
        var reply = new backCashLogRes { succ = 0 };
        var start = (long)Math.Max(page, 0) * PageSize;
        for (var index = log.Count - 1 - start; index >= 0 && reply.data.Count < PageSize; index--)
        {
            var entry = log[(int)index];
            var time = DateTimeOffset.FromUnixTimeSeconds(entry.Time).ToOffset(Realm.IndiaOffset);
            reply.data.Add(new backCashLog
            {
                time = time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
                amount = entry.Amount,
                reason = entry.Reason,
            });
        }

        return reply;
    }

    private void Log(Player player, int amount, int reason)
    {
        var entry = new CashBackEntry { Time = Realm.Now.ToUnixTimeSeconds(), Amount = amount, Reason = reason };
        player.State<WalletState>().CashBackLog.Add(entry);
    }
}
