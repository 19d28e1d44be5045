using gin.role;

namespace Baithak.Practice.Wallet;

/// <summary>Bankruptcy relief: chips for a player who cannot afford the cheapest rummy table, a few times a day.</summary>
public sealed class ReliefFeature(Realm realm) : Feature(realm)
{
    private const string Reason = "bankruptcy relief";

    private int Floor => Stake.Find(Realm.Config, GameType.Rummy, level: 0)!.Floor;

    public override void Register(Routes routes)
    {
        routes.On(eMsgId.CMD_C2S_ROLE_BANKRUPT_PROTECTION, Relieve);
        Realm.DayStarted += player => player.Annex.backroptNum = 0;
        Realm.LoggingIn += TopUp;
        Realm.Heartbeat += TopUp;
    }

    private bool IsBroke(Player player) => player.Seat is null && player.Balances.Chips < Floor;

    private bool HasReliefLeft(Player player) => player.Annex.backroptNum < Realm.Config.SingleValue("BROKE_TIME");

    /// <summary>The client stops asking once the day's relief is used up. It is only play money, so one more game comes unasked.</summary>
    private void TopUp(Player player)
    {
        if (IsBroke(player) && !HasReliefLeft(player))
        {
            Realm.Ledger.Settle(Reason, new Posting(player, Currency.Chips, Floor - player.Balances.Chips));
        }
    }

    private void Relieve(Player player, Request request)
    {
        var reward = 0;
        if (IsBroke(player) && HasReliefLeft(player))
        {
            reward = Math.Max(Realm.Config.SingleValue("BROKE_REWARD"), Floor - player.Balances.Chips);
            player.Annex.dailyData!.backroptNum = ++player.Annex.backroptNum;
            player.Annex.backroptTime = Realm.Now.ToUnixTimeSeconds();
            Realm.Ledger.TrySettleQuietly(Reason, new Posting(player, Currency.Chips, reward));
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_BANKRUPT_PROTECTION, new Retbankrupt { success = reward > 0, reward = reward });
        if (reward > 0)
        {
            player.PushRecord();
        }
    }
}
