using Baithak.Practice.Social;

namespace Baithak.Gallery.Shots;

/// <summary>The mailbox with a gift, a notice and a letter, one mail in full, the writing pop-up and the empty mailbox.</summary>
internal sealed class SocialMailShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();

        // The welcome comes once the client has said its language; the mails after it then stand above it in every run.
        game.Until(() => GameLobby.Instance.collectCoinsList.Count > 0, what: "the welcome mail");
        var sender = game.Server.Invoke(realm =>
        {
            var me = realm.Accounts.Find(game.RoleId)!;
            var meera = realm.Bots.Regulars[1];
            realm.Feature<FriendsFeature>().TryGive(realm.Bots.Regulars[0], me);
            realm.Feature<MailFeature>().Deliver(me, MailFormat.FromPlayer(meera, BotsLife.FirstLetter(me)));
            return meera.Name;
        });
        game.Run(1);
        game.Click("btnMail_tr");
        Snap("social_mail", after: 1);
        var letter = game.Find("mailContent_tr").Children.First(row => game.Texts(row).Exists(text => text.Contains(sender)));
        game.ClickAt(letter.Require("btnDetail_tr").ScreenBounds().Center);
        Snap("social_mail_letter", after: 1);
        game.Click("btnReply_tr");
        Snap("social_mail_write", after: 0.6f);
    }
}
