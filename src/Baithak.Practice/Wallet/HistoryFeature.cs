using System.Globalization;
using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>The player's gem transactions, from the ledger: one record for each purse that a settlement changed, newest first.</summary>
public sealed class HistoryFeature(Realm realm) : Feature(realm)
{
    public const int PageSize = 20;

    /// <summary>The game of a rummy round's win or loss.</summary>
    public const int RummyOrigin = 111;

    public override void Register(Routes routes) => routes.On<RealRecentReq>(eMsgId.CMD_C2S_REAL_RECENT_REQ, Answer);

    /// <summary>What a settlement's reason and sign make of a record; null for what the history leaves out.</summary>
    public static RealRecentTypeEnum KindOf(string reason, long amount) => reason switch
    {
        "deposit" => RealRecentTypeEnum.MoneyAdded,
        "deposit bonus" => RealRecentTypeEnum.Bonus,
        "withdrawal" => RealRecentTypeEnum.Withdrawal,
        "welcome" => RealRecentTypeEnum.InitMoney,
        "rummy round" => amount > 0 ? RealRecentTypeEnum.Won : RealRecentTypeEnum.Lost,
        "transfer" => amount < 0 ? RealRecentTypeEnum.PlayerTransfer : RealRecentTypeEnum.ReceivePlayer,
        "vip bonus" => RealRecentTypeEnum.VipBonus,
        "cash-back" => RealRecentTypeEnum.BackCashCompensate,
        "emoji" or "animated emoji" => RealRecentTypeEnum.ChatConsume,
        "win to deposit" => amount < 0 ? RealRecentTypeEnum.Win2DepRedcuceWin : RealRecentTypeEnum.Win2DepAddDep,
        _ => RealRecentTypeEnum.GMAdd,
    };

    private void Answer(Player player, Request request, RealRecentReq asked)
    {
        var days = asked.reqTime is RealRecentTimeEnum._3Days or RealRecentTimeEnum._7Days or RealRecentTimeEnum._15Days
            ? (int)asked.reqTime
            : (int)RealRecentTimeEnum._3Days;
        var since = Realm.Now - TimeSpan.FromDays(days);
        var page = Math.Max(asked.pageNum, 1);
        var records = Realm.Ledger.History(player.RoleId)
            .Where(entry => entry.Purse != Purse.Chips && entry.Time >= since)
            .Select(ToRecord)
            .Where(record => asked.reqType == RealRecentTypeEnum.All || record.reqType == asked.reqType)
            .Skip((page - 1) * PageSize)
            .Take(PageSize)
            .ToList();
        var reply = new RealRecentData
        {
            reqType = asked.reqType,
            reqTime = (RealRecentTimeEnum)days,
            pageNum = page,
            countNum = records.Count,
        };
        reply.data.AddRange(records);
        request.Reply(eMsgId.CMD_S2C_REAL_RECENT_RESP, reply);
    }

    private RealRecentItem ToRecord(LedgerEntry entry)
    {
        var kind = KindOf(entry.Reason, entry.Amount);
        return new RealRecentItem
        {
            origin = kind is RealRecentTypeEnum.Won or RealRecentTypeEnum.Lost ? RummyOrigin : 0,
            amount = (int)Math.Clamp(entry.Amount, int.MinValue, int.MaxValue),
            time = LocalText(entry.Time),
            logId = (entry.Settlement * 4) + (int)entry.Purse,
            whereabouts = entry.Purse == Purse.Deposits ? RealWhereaboutsEnum.CashBalance : RealWhereaboutsEnum.CashWinnings,
            reqType = kind,
        };
    }

    /// <summary>
    /// In the time zone of the computer that the server shares with the game, which dates the mail by the same clock: a player sees
    /// one date for a deposit and for the mail about it.
    /// </summary>
    private string LocalText(DateTimeOffset time) =>
        TimeZoneInfo.ConvertTime(time, Realm.Options.Clock.LocalTimeZone).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
