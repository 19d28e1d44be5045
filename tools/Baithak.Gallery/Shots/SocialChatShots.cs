/*
 * Has five bots post on the server, then pictures the chat's rules, its lines and the menu on a
 * name. The rules must be accepted first, because they stand before the chat.
 */
using Baithak.Practice.Social;

namespace Baithak.Gallery.Shots;

/// <summary>The chat rules, the lobby chat with some bots talking, and the menu that a tap on a name opens.</summary>
internal sealed class SocialChatShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        string[] lines =
        [
            Said("Good evening, everyone!", "सबको शुभ संध्या!"),
            Said("Anyone for a private table? I have room for two.", "कोई प्राइवेट टेबल पर खेलेगा? मेरे पास दो की जगह है।"),
            Said("Who else got a pure sequence on the first deal?", "पहली बाँट में ही प्योर सीक्वेंस और किसका बना?"),
            Said("That joker came just in time.", "जोकर ठीक वक़्त पर आया।"),
            Said("<b>not bold</b> and [not a link]", "<b>बोल्ड नहीं</b> और [लिंक नहीं]"),
        ];
        game.Server.Invoke(realm =>
        {
            var chat = realm.Feature<ChatFeature>();
            for (var i = 0; i < lines.Length; i++)
            {
                // A different bot speaks each line, and the colours go 0, 1, 2, 3 and then 0
                // again.
                chat.Post(realm.Bots.Regulars[i], lines[i], colour: i % 4);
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
