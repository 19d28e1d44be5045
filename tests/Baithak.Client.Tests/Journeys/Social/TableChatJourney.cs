/*
 * Exercises chat at a table: phrases, plain and animated emoji, the older chat view, and the tabs
 * at a private table. Actions go in as clicks, and results are read from the requests that the
 * server received, the balances and the labels. Plain and animated emoji share one message, so the
 * list of DynamicChat requests grows through the first test and its patterns rely on that order.
 * Both the client's and the server's state are set where a test needs the two to agree.
 */
using Baithak.Client.Tests.Support;
using Baithak.Practice.Wallet;
using gin.game;

namespace Baithak.Client.Tests.Journeys.Social;

public sealed class TableChatJourney
{
    [Fact]
    public void APhraseShowsAtTheSeatAndAnAnimatedEmojiIsSentOnlyWhenThePlayerCanPayAndHasConfirmed()
    {
        using var game = Game.AtTable(Deals.ThreeMelds);
        game.Click("emojiBtn_tr");
        game.Click("phrasesScrollcontent_tr/1");
        game.UntilGone("ChatRoot_tr");
        game.UntilText(Localization.GetStr("CHAT_PHRASE_1"));

        // A list counts one tap in a second and a half; another list keeps its own time.
        game.Click("emojiBtn_tr");
        // This tap falls within the second and a half, so it is dropped and the chat stays open
        // for the emoji tab; only phrase 1 appears in the requests below.
        game.Click("phrasesScrollcontent_tr/2");
        game.Click("Emoji_img");
        game.Click("emojiScrollContent_tr/3");
        game.UntilGone("ChatRoot_tr");
        Assert.Equal([1], game.Server.Requests.Of<RoomChat>(eMsgId.CMD_C2S_GAME_CHAT).Select(chat => chat.enumMessage));
        Assert.Equal([3], game.Server.Requests.Of<DynamicChat>(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT).Select(emoji => emoji.item));

        // An animated emoji costs gems, as the store sells it: too few open the quick store's gem page and send nothing.
        var price = XLuaMgr.Instance.animation_emoji.GetInt(1, "gem");
        // One gem short of the price, the closest balance that must still be refused.
        game.Server.SetBalance(game.RoleId, Currency.Gems, price - 1);
        // The client decides from its own copy of the balance, so it has to learn the new one
        // before the tap.
        game.Until(() => GameLobby.Instance.Player.gem == price - 1);
        game.Click("emojiBtn_tr");
        game.Click("Animoji_img");
        Assert.Equal(Money.TwoDecimals(price), game.Find("animojiScrollContent_tr/1/number").Require<Label>().PlainText);
        game.Click("animojiScrollContent_tr/1");
        game.Until(() => innerStore_view.IsOpen);
        Assert.Equal(innerStore_view.InnerShopType.Diamond, innerStore_view.Instance.mCurPageType);
        innerStore_view.Instance.Close();
        // Two seconds clear the list's tap interval and give a wrongly sent request time to
        // arrive. The single request found is plain emoji 3 from before.
        game.Run(2);
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT));

        // Exactly the price must be enough, and it leaves a balance of 0 that shows the charge was
        // taken once.
        game.Server.SetBalance(game.RoleId, Currency.Gems, price);
        game.Until(() => GameLobby.Instance.Player.gem == price);
        game.Click("animojiScrollContent_tr/1");
        game.UntilText(buyemoji_view_v1.CostMessage(1));
        // Still only the plain emoji: the question alone sends nothing.
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT));
        game.Click("buyemoji_view_v1/ok_img");
        game.Until(() => game.Server.Requests.Of<DynamicChat>(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT) is [_, { item: 1, isAnimation: true }]);
        game.Until(() => GameLobby.Instance.Player.gem == 0);

        // One that the player owns costs nothing, so it shows no price and goes at once.
        game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.State<Baithak.Practice.Tables.OwnedEmoji>().Ids.Add(2));
        // The server was given the emoji directly, so the client's own list is set to match and
        // the message makes its views read it again.
        GameLobby.Instance.mBuyedEmojis = [2];
        MsgMgr.Instance.SendMsg(eMsg.eGetBuyedEmojiInfo);
        // Longer than the second and a half between taps, so the next tap in the same list counts.
        game.Run(1.6f);
        game.Click("emojiBtn_tr");
        // Emoji 1 still shows its price, which proves that the list is drawn and that only the
        // owned one goes without.
        game.Find("animojiScrollContent_tr/1/number");
        Assert.False(game.IsShown("animojiScrollContent_tr/2/number"));
        game.Click("animojiScrollContent_tr/2");
        game.Until(() => game.Server.Requests.Of<DynamicChat>(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT) is [_, _, { item: 2, isAnimation: true }]);
        Assert.False(game.IsShown("buyemoji_view_v1/Root_tr"));
        Assert.Equal(0, game.ServerBalance(Currency.Gems));

        // Once the player has said not to ask again, a paid one goes at once too.
        Prefs.SetInt(buyemoji_view_v1.WARNEMOJICOST, 1);
        var third = XLuaMgr.Instance.animation_emoji.GetInt(3, "gem");
        game.Server.SetBalance(game.RoleId, Currency.Gems, third);
        game.Until(() => GameLobby.Instance.Player.gem == third);
        game.Run(1.6f);
        game.Click("emojiBtn_tr");
        game.Click("animojiScrollContent_tr/3");
        game.Until(() => game.Server.Requests.Of<DynamicChat>(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT) is [_, _, _, { item: 3 }]);
        Assert.False(game.IsShown("buyemoji_view_v1/Root_tr"));
        // The gems held were exactly the third emoji's price, so reaching 0 shows that skipping
        // the question does not skip the payment.
        game.Until(() => game.ServerBalance(Currency.Gems) == 0);
    }

    [Fact]
    public void TheOlderChatThatOnlyAScriptOpensShowsTheTablesLinesAndWithoutAConnectionSendsNothing()
    {
        using var game = Game.AtTable(Deals.ThreeMelds);
        var rival = game.Session.Players.First(player => player.RoleId != game.RoleId);
        // One line is a numbered phrase, to be shown as its localized text; the other is typed
        // text whose tags must appear as written and not turn bold.
        RoomChat[] lines = [new() { id = rival.RoleId, enumMessage = 2 }, new() { id = rival.RoleId, messageContext = "<b>Hi</b>" }];
        foreach (var line in lines)
        {
            // Sent straight to the player's seat under the rival's ID, so the rival need not
            // speak.
            game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.Seat!.Send(eMsgId.CMD_S2C_GAME_CHAT, line));
        }

        game.Run(1);
        UIManager.Instance.OpenView(nameof(gamechat_view));
        game.UntilText("<b>Hi</b>");
        Assert.Equal(2, game.Find("ChatContent_tr").Children.Count(item => item.Active));
        Assert.True(game.Shows(Localization.GetStr("CHAT_PHRASE_2")));

        // A short list keeps its place; a long one moves so that its newest line shows.
        var content = game.Find("ChatContent_tr");
        Assert.Equal(0, content.AnchoredPosition.Y);
        for (var i = 0; i < 20; i++)
        {
            var line = new RoomChat { id = rival.RoleId, messageContext = "Line " + i };
            game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.Seat!.Send(eMsgId.CMD_S2C_GAME_CHAT, line));
        }

        // The two opening lines and these twenty; the view is refreshed only once all have
        // arrived.
        game.Until(() => game.Session.GetChatData().Count == 22);
        MsgMgr.Instance.SendMsg(eMsg.eFreshGameChat); // nothing in the client posts it; a script may
        game.Run(0.2f);
        var view = game.Find("root_tr/Chat_Scroll_View");
        Assert.True(content.Height > view.Height);
        // The offset is the part of the list that does not fit: content 900 high in a view of 600
        // would sit at 300. Half a unit is allowed for rounding.
        Assert.Equal(content.Height - view.Height, content.AnchoredPosition.Y, 0.5f);

        game.Type("root_tr/input_tr", "Anyone there?");
        game.Click("root_tr/btnSend_tr");
        // The emptied box shows that the send click has been handled, so the check for no request
        // does not come too early.
        game.Until(() => game.Find("root_tr/input_tr").Require<InputField>().Text.Length == 0);
        Assert.DoesNotContain(game.Server.Requests.Of<RoomChat>(eMsgId.CMD_C2S_GAME_CHAT), chat => chat.messageContext == "Anyone there?");
    }

    [Fact]
    public void AtAPrivateTableTheChatHasATabForTheLobbyAndOneForTheTable()
    {
        using var game = Game.InLobby();
        game.SkipHints();
        game.Click("lobby_shortcuts/privateTable");
        game.DoubleClick("stake_2");
        game.Find(nameof(game_view));
        // Noted before the chat is opened, so that chat_warm_view does not come between the click
        // and the chat.
        chat_warm_view.SaveHadShowWarm();
        game.Click("chatBtn_tr");
        game.Find("lobbyTab_tr");
        game.Find("tableTab_tr");
        game.Type("input_tr", "Welcome to my table");
        game.Click("btnSend_tr");
        game.Until(() => game.Server.Requests.Of<RoomChat>(eMsgId.CMD_C2S_GAME_CHAT) is [{ messageContext: "Welcome to my table" }]);
        // Neither tab was clicked, so the line went to the table by default and nothing to the
        // lobby.
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_CHAT));
    }
}
