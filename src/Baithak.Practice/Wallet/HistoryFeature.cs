using System.Globalization;
using Baithak.Practice.Rummy;
using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>The player's gem transactions, from the ledger: one record for each purse that a settlement changed, newest first.</summary>
public sealed class HistoryFeature(Realm realm) : Feature(realm)
{
    public const int PageSize = 20;

    /// <summary>The games whose wins and losses the history names, by the origin that the client titles them with.</summary>
    public const int RedBlackOrigin = 107;
    public const int RummyOrigin = 111;
    public const int PoolOrigin = 112;
    public const int TeenPattiOrigin = 113;
    public const int DuelOrigin = 115;

    /// <summary>What a settlement's reason and sign make of a record, with the game of a win or loss (0 for any other).</summary>
    public static (RealRecentTypeEnum Kind, int Origin) KindOf(string reason, long amount)
    {
        if (GameOf(reason) is { } origin)
        {
            return (amount > 0 ? RealRecentTypeEnum.Won : RealRecentTypeEnum.Lost, origin);
        }

        var kind = reason switch
        {
            "deposit" => RealRecentTypeEnum.MoneyAdded,
            "deposit bonus" => RealRecentTypeEnum.Bonus,
            "withdrawal" => RealRecentTypeEnum.Withdrawal,
            "welcome" => RealRecentTypeEnum.InitMoney,
            "transfer" => amount < 0 ? RealRecentTypeEnum.PlayerTransfer : RealRecentTypeEnum.ReceivePlayer,
            "vip bonus" => RealRecentTypeEnum.VipBonus,
            "cash-back" => RealRecentTypeEnum.BackCashCompensate,
            "emoji" or "animated emoji" => RealRecentTypeEnum.ChatConsume,
            "win to deposit" => amount < 0 ? RealRecentTypeEnum.Win2DepRedcuceWin : RealRecentTypeEnum.Win2DepAddDep,
            _ when reason.StartsWith(SportsReason, StringComparison.Ordinal) =>
                amount > 0 ? RealRecentTypeEnum.WinningGoalsWin : RealRecentTypeEnum.WinningGoals,
            _ => RealRecentTypeEnum.GMAdd,
        };
        return (kind, 0);
    }

    private const string SportsReason = "sports match ";

    public override void Register(Routes routes) => routes.On<RealRecentReq>(eMsgId.CMD_C2S_REAL_RECENT_REQ, Answer);

    private static int? GameOf(string reason) => reason switch
    {
        "rummy round" => RummyOrigin,
        PointsTable.DuelReason => DuelOrigin,
        PoolTable.Reason => PoolOrigin,
        "teen patti hand" => TeenPattiOrigin,
        _ when reason.StartsWith("red/black round ", StringComparison.Ordinal) => RedBlackOrigin,
        _ => null,
    };

    /// <summary>The Won and Lost lists hold a sports match's prize and stake as well as the tables' rounds.</summary>
    private static bool IsListedAs(RealRecentTypeEnum kind, RealRecentTypeEnum asked) => asked switch
    {
        RealRecentTypeEnum.All => true,
        RealRecentTypeEnum.Won => kind is RealRecentTypeEnum.Won or RealRecentTypeEnum.WinningGoalsWin,
        RealRecentTypeEnum.Lost => kind is RealRecentTypeEnum.Lost or RealRecentTypeEnum.WinningGoals,
        _ => kind == asked,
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
            .Where(record => IsListedAs(record.reqType, asked.reqType))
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
        var (kind, origin) = KindOf(entry.Reason, entry.Amount);
        return new RealRecentItem
        {
            origin = origin,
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
