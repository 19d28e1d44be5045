using gin.role;

namespace Baithak.Practice.Store;

/// <summary>
/// One chip package a day at a special price, offered to a signed-in player who runs short of chips in the lobby: once a day, until
/// the day ends or they buy it.
/// </summary>
public sealed class SpecialOfferFeature(Realm realm) : Feature(realm)
{
    private StoreFeature Store => Realm.Feature<StoreFeature>();

    private int Floor => Stake.Find(Realm.Config, GameType.Rummy, level: 0)!.Floor;

    public override void Register(Routes routes)
    {
        routes.On<BuySpecialOffer>(eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, Quote);
        Realm.Heartbeat += Offer;
        Store.Purchased += (player, product, _) =>
        {
            if (product.Id == TodaysProduct()?.Id)
            {
                player.Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, Notice(opened: false));
            }
        };
    }

    /// <summary>The offer of the day, by its key in the tables of offers and of chip packages.</summary>
    public int TodaysIndex()
    {
        var keys = Realm.Config["special_offer"].Keys;
        return keys[Today.DayNumber % keys.Count];
    }

    /// <summary>Pushes the offer to <paramref name="player"/> if they may have it now.</summary>
    public void Offer(Player player)
    {
        var record = player.State<SpecialOfferRecord>();
        if (player.LoginType == LoginType.Guest || player.Seat is not null || player.Balances.Chips >= Floor
            || record.Offered == Today || record.Bought == Today)
        {
            return;
        }

        record.Offered = Today;
        Realm.Accounts.Save(player);
        player.Push(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER, Notice(opened: true));
    }

    private DateOnly Today => Realm.DayOf(Realm.Now);

    private Product? TodaysProduct() =>
        Product.Find(Realm.Config, Realm.Config["special_offer"].Row(TodaysIndex())?.Text("purchase_tiers"), offers: true);

    /// <summary>The end time is the seconds left of the day.</summary>
    private NotifySpecialOffer Notice(bool opened)
    {
        return new NotifySpecialOffer { index = TodaysIndex(), opened = opened ? 1 : 0, endTime = Realm.SecondsLeftToday() };
    }

    /// <summary>
    /// Only a player to whom the offer was made today may have it, and once: the purchase counts when its token is issued, so that
    /// tokens asked for together cannot all be spent.
    /// </summary>
    private void Quote(Player player, Request request, BuySpecialOffer order)
    {
        var record = player.State<SpecialOfferRecord>();
        var isOpen = order.index == TodaysIndex() && record.Offered == Today && record.Bought != Today;
        if (!isOpen || TodaysProduct() is not { } product)
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_BUY_SPECIAL_OFFER, ServerError.BadParameter);
        }
        else if (Store.Issue(player, product) is { } token)
        {
            record.Bought = Today;
            Realm.Accounts.Save(player);
            request.Reply(eMsgId.CMD_S2C_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOfferRet { index = order.index, token = token });
        }
        else
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_BUY_SPECIAL_OFFER, ServerError.SignInFirst);
        }
    }
}

/// <summary>When a player was last offered the day's special offer, and when they last asked to buy it.</summary>
public sealed class SpecialOfferRecord
{
    public DateOnly Offered { get; set; }

    public DateOnly Bought { get; set; }
}
