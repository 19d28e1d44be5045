namespace Baithak.Practice.Account;

/// <summary>Pays the chips that the client promises for signing in with Facebook, once for each account.</summary>
public sealed class FacebookGiftFeature(Realm realm) : Feature(realm)
{
    public override void Register(Routes routes) => Realm.PlayerCreated += Pay;

    private void Pay(Player player)
    {
        if (player.LoginType == LoginType.Facebook)
        {
            Realm.Ledger.Settle("sign-in gift", new Posting(player, Purse.Chips, Realm.Config.SingleValue("LOGIN_FACEBOOK_REWARD")));
        }
    }
}
