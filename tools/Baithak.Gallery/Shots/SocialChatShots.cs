using Baithak.Practice.Social;

namespace Baithak.Gallery.Shots;

/// <summary>The chat rules, the lobby chat with some bots talking, and the menu that a tap on a name opens.</summary>
internal sealed class SocialChatShot : GameShot
{
    private static readonly string[] Lines =
    [
        "Good evening, everyone!", "Anyone for a private table? I have room for two.", "Who else got a pure sequence on the first deal?",
        "That joker came just in time.", "<b>not bold</b> and [not a link]",
    ];

    protected override void Take(Game game)
    {
        game.LogIn();
        game.Server.Invoke(realm =>
        {
            var chat = realm.Feature<ChatFeature>();
            for (var i = 0; i < Lines.Length; i++)
            {
                chat.Post(realm.Bots.Regulars[i], Lines[i], colour: i % 4);
            }
        });
        game.Run(1);
        game.Click("lobbyChat_tr");
        Snap("social_chat_rules");
        game.Click("Gree_tr");
        Snap("social_chat_lobby", after: 1);
        game.Click("lobbyContent_tr/globalChatItem/name/downLine");
        Snap("social_chat_menu");
    }
}
