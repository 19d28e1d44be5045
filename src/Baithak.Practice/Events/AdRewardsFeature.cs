using gin.role;

namespace Baithak.Practice.Events;

/// <summary>
/// The day's ladder of rewards for watched adverts, from <c>lua_table/ads_interface</c>: a rung is paid when the client reports its
/// advert watched, and the next one cools down for a while first. The ladder starts again each day.
/// </summary>
public sealed class AdRewardsFeature(Realm realm) : Feature(realm)
{
    public static readonly TimeSpan CoolDown = TimeSpan.FromMinutes(5);

    private ConfigTable Rungs => Realm.Config["ads_interface"];

    public override void Register(Routes routes)
    {
        Realm.DayStarted += player => player.State<Ladder>().Reset();
        routes.LoginPush(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, Describe);
        routes.On(eMsgId.CMD_C2S_ROLE_GET_REWARD_ADS_ITEM, Pay);
    }

    private RewardFromAds Describe(Player player)
    {
        var (ladder, now) = (player.State<Ladder>(), Realm.Now.ToUnixTimeSeconds());
        var ads = new RewardFromAds
        {
            gainFinsh = ladder.Gained >= Rungs.Keys.Count,
            resetSurplusTime = Realm.SecondsLeftToday(),
        };
        for (var rung = 0; rung < Rungs.Keys.Count; rung++)
        {
            var waits = rung == ladder.Gained ? (int)Math.Max(0, ladder.ReadyAt - now) : 0;
            ads.itemList.Add(new RewardItem { rewardNum = Amount(rung), isGained = rung < ladder.Gained, surplusTime = waits });
        }

        return ads;
    }

    private int Amount(int rung) => Rungs.Row(rung + 1)?.Int("reward") ?? 0;

    /// <summary>Pays the first rung not yet gained, if its cool-down is over.</summary>
    private void Pay(Player player, Request request)
    {
        var (ladder, now) = (player.State<Ladder>(), Realm.Now.ToUnixTimeSeconds());
        if (ladder.Gained >= Rungs.Keys.Count || ladder.ReadyAt > now || player.Balances.RoomFor(Currency.Chips) == 0)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RET_REWARD_ADS_TYPE, new RewardAdsType { success = false });
            return;
        }

        var amount = Amount(ladder.Gained);
        ladder.Gained++;
        ladder.ReadyAt = now + (long)CoolDown.TotalSeconds;
        Realm.Ledger.Settle("advert reward", new Posting(player, Purse.Chips, amount));
        request.Reply(eMsgId.CMD_S2C_ROLE_RET_REWARD_ADS_TYPE, new RewardAdsType { success = true });
        player.Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, Describe(player));
    }

    /// <summary>Today's rungs gained, and when the next may be.</summary>
    public sealed class Ladder
    {
        public int Gained { get; set; }

        public long ReadyAt { get; set; }

        public void Reset() => (Gained, ReadyAt) = (0, 0);
    }
}
