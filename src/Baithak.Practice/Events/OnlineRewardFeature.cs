using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The day's milestones of rounds played, from <c>lua_table/online_reward</c>: the annex counts today's rounds in <c>todayBoard</c>
/// and the milestones claimed in the bits of <c>onlineReward</c>. Each pays its chips once a day.
/// </summary>
public sealed class OnlineRewardFeature(Realm realm) : Feature(realm)
{
    /// <summary>The answer to a claim that is refused.</summary>
    public const int Refused = -1;

    private ConfigTable Milestones => Realm.Config["online_reward"];

    public override void Register(Routes routes)
    {
        Realm.DayStarted += player => (player.Annex.todayBoard, player.Annex.onlineReward) = (0, 0);
        routes.On<OnlineReward>(eMsgId.CMD_C2S_ROLE_ONLINE_REWARD, Claim);
    }

    /// <summary>Counts a finished round. Call it before the round's settlement, which saves the record and sends it.</summary>
    public void CountRound(Player player) => player.Annex.todayBoard++;

    private void Claim(Player player, Request request, OnlineReward asked)
    {
        var annex = player.Annex;
        var bit = 1 << asked.num;
        if (Milestones.Row(asked.num) is not { } milestone || asked.num is < 0 or > 30 || (annex.onlineReward & bit) != 0
            || annex.todayBoard < (milestone.Int("times") ?? int.MaxValue) || player.Balances.RoomFor(Currency.Chips) == 0)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_ONLINE_REWARD, new ReOnlineReward { num = Refused });
            return;
        }

        annex.onlineReward |= bit;
        Realm.Ledger.Settle("online reward", new Posting(player, Purse.Chips, milestone.Int("reward") ?? 0));
        request.Reply(eMsgId.CMD_S2C_ROLE_ONLINE_REWARD, new ReOnlineReward { num = asked.num });
    }
}
