using gin.role;

namespace Baithak.Practice.Events;

/// <summary>Pays the chips for a visit to the Facebook group, once an account; bit 16 of the annex's <c>reward</c> keeps it.</summary>
public sealed class FacebookGroupFeature(Realm realm) : Feature(realm)
{
    public const int Paid = 16;

    public override void Register(Routes routes) => routes.On(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD, Pay);

    private void Pay(Player player, Request request)
    {
        if ((player.Annex.reward & Paid) != 0 || player.Balances.RoomFor(Currency.Chips) == 0)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_ADD_GROUP_REWARD, new AddGroupReward { rewardNum = -1 });
            return;
        }

        var amount = Realm.Config.SingleValue("LINK_FACEBOOK_REWARD");
        player.Annex.reward |= Paid;
        Realm.Ledger.Settle("facebook group", new Posting(player, Purse.Chips, amount));
        request.Reply(eMsgId.CMD_S2C_ROLE_ADD_GROUP_REWARD, new AddGroupReward { rewardNum = amount });
    }
}
