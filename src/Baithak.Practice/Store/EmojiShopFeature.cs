using gin.role;

namespace Baithak.Practice.Store;

/// <summary>Sells the animated emoji for gems, one at a time or all that the player lacks.</summary>
public sealed class EmojiShopFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes)
    {
        routes.On<BuyOneEmoji>(eMsgId.CMD_C2S_ROLE_BUY_ONE_EMOJI, (player, request, order) => Buy(player, request, [order.num]));
        routes.On(eMsgId.CMD_C2S_ROLE_BUY_ALL_EMOJI, (player, request) => Buy(player, request, Realm.Config["animation_emoji"].Keys));
    }

    /// <summary>What the player already owns costs nothing; a list of nothing new is a purchase of nothing.</summary>
    private void Buy(Player player, Request request, IReadOnlyList<int> keys)
    {
        var owned = player.State<OwnedEmoji>().Ids;
        var table = Realm.Config["animation_emoji"];
        var wanted = keys.Where(key => !owned.Contains(key)).Distinct().ToList();
        var prices = wanted.Select(key => table.Row(key)?.Int("gem")).ToList();
        var total = prices.Sum(price => (long)(price ?? 0));
        var success = keys.Count > 0 && prices.All(price => price is >= 0) && total <= player.Balances.Gems;
        if (success && wanted.Count > 0)
        {
            // The settlement saves the player, and the emoji with them.
            owned.UnionWith(wanted);
            Realm.Ledger.TrySettleQuietly("animated emoji", new Posting(player, Currency.Gems, -total));
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_RET_SHOPING_EMOJI_TYPE, new RetBoolMsg { success = success });
        if (success && wanted.Count > 0)
        {
            var list = new RetRoleEmojiInfo();
            list.data.AddRange(owned.Order());
            player.Push(eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO, list);
            player.PushRecord();
        }
    }
}
