/*
 * Checks the social side of the lobby session: friends, chat lines, blocked players, broadcasts,
 * notices, gifts and result messages. Pushes change the lists held by Lobby, and the returned bus
 * posts show which screens are told. Chat lives in two lists, one for live lines and a backup that
 * also takes history, and blocked senders are filtered out before either. Text from other players
 * must reach the screen literally, whichever way it comes in.
 */
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Lobby.Session;

public sealed class SocialStateTests : LobbyTest
{
    /// <summary>
    /// Holds a closing colour tag, an opening size tag, a format placeholder and an image tag, so
    /// it changes visibly if it is read as markup or used as a format string.
    /// </summary>
    private const string Hostile = "</color><size=99>{0}<img=x>";

    [Fact]
    public void TheFriendListFollowsThePushes()
    {
        Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_LIST, new RetFriendList { data = { Friend("a"), Friend("b") } });
        Push(eMsgId.CMD_S2C_ROLE_RET_AGREE_ADD_FRIEND, new RetAgreAddFriend { info = Friend("c") });
        // An entry without headInfo is not added and posts nothing, and the message without any
        // info below is passed over in the same way.
        AssertPosts(eMsgId.CMD_S2C_ROLE_RET_AGREE_ADD_FRIEND, new RetAgreAddFriend { info = new() { role = "faceless" } });
        AssertPosts(eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO, new RetAgreAddFriend());
        // Success false sets isOnLine to 1, while 0 is what a new entry starts with; so in the
        // expected list 1 belongs to the friend who went offline.
        Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_ONLINE, new RetFriendOnLine { role = "b", success = false });
        // A role that is not on the list must not add an entry.
        Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_ONLINE, new RetFriendOnLine { role = "stranger", success = false });
        var posts = Push(eMsgId.CMD_S2C_ROLE_DEL_FRIEND, new RetDelFriend { info = Friend("a") });
        // The flag is set on the objects passed in, not looked up by role: "c" is the list's own
        // entry and changes, while this "b" is a new object, so the listed one stays unsent.
        Lobby.UpdateFriendsSendGoldState([Lobby.GetFriendItemData("c")!, Friend("b")], isSend: true);

        Assert.Equal([("b", 1, false), ("c", 0, true)], Lobby.friendsList.Select(friend => (friend.role, friend.isOnLine, friend.isSend)));
        Assert.Equal([(eMsg.eRefreshLobbyFriendFunctionRedPoint, null), (eMsg.eRefreshFriendListWhenDelete, "a")], posts);
    }

    [Fact]
    public void LiveLinesPushTheOldestOutAndBlockedPlayersAreNotHeard()
    {
        // Names are separated by semicolons, and the empty pieces between and after them are
        // dropped.
        Lobby.AnalysisBlackList("pest;;troll;");
        Assert.Equal(["pest", "troll"], Lobby.mBlackList);
        AssertPosts(eMsgId.CMD_S2C_ROLE_CHAT, Chat("spam", from: "troll"));

        // The list holds 50 lines, so the 51st pushes out "1" and leaves 2 to 51. The unread
        // counters still count all 51.
        for (var i = 1; i <= 51; i++)
        {
            AssertPosts(eMsgId.CMD_S2C_ROLE_CHAT, Chat($"{i}"), eMsg.eGameChatInput, eMsg.eRefreshLobbyChat, eMsg.eRefreshLobbyChatTips);
        }

        Assert.Equal(Numbers(2, 51), Lobby.lobbyChatDatas.Select(line => line.content));
        Assert.Equal(Lobby.lobbyChatDatas, Lobby.lobbyChatBackupsDatas);
        Assert.Equal((51, 51), (Lobby.unread, ChatRedPoint.Instance.wordChat));
    }

    [Fact]
    public void HistoryFillsTheRoomThatIsLeftWithItsNewestLines()
    {
        Lobby.AddBlackList("troll");
        Push(eMsgId.CMD_S2C_ROLE_CHAT, Chat("live"));
        // A history made up of blocked lines only adds nothing, so no post is expected.
        AssertPosts(eMsgId.CMD_S2C_ROLE_CHAT_LIST, new S2CChatList { chats = { Chat("spam", from: "troll") } });

        var history = new S2CChatList();
        history.chats.AddRange(Numbers(1, 70).Select(text => Chat(text, from: text == "70" ? "troll" : "asha")));
        AssertPosts(eMsgId.CMD_S2C_ROLE_CHAT_LIST, history, eMsg.eRefreshLobbyChatTips);

        Assert.Equal(["live", .. Numbers(21, 69)], Lobby.lobbyChatBackupsDatas.Select(line => line.content));
        // History goes to the backup list only and does not count as unread.
        Assert.Equal((1, 1), (Lobby.lobbyChatDatas.Count, Lobby.unread));
    }

    /// <summary>
    /// Colours 1 to 3 wrap the line in a tag; 0 and an unknown number leave it plain.
    /// </summary>
    [Theory]
    [InlineData(0, "hi")]
    [InlineData(1, "<color=#44a5ff>hi</color>")]
    [InlineData(2, "<color=#42e14a>hi</color>")]
    [InlineData(3, "<color=#ff34f8>hi</color>")]
    [InlineData(7, "hi")]
    public void ALineHasTheColourItsSenderChose(int colour, string content)
    {
        Push(eMsgId.CMD_S2C_ROLE_CHAT, Chat("hi", colour: colour));
        Assert.Equal(content, Lobby.lobbyChatDatas[0].content);
    }

    [Fact]
    public void MarkupThatAnotherPlayerTypedIsShownLiterally()
    {
        Push(eMsgId.CMD_S2C_ROLE_CHAT, Chat(Hostile, colour: 1));
        Push(eMsgId.CMD_S2C_ROLE_CHAT_LIST, new S2CChatList { chats = { Chat(Hostile) } });
        // Table lines arrive over the bus instead of from a server message, and end up in
        // tableChatDatas.
        MsgMgr.Instance.SendMsg(eMsg.eRadioTableMsg, new globalChatDataItem { content = Hostile });
        var lines = Lobby.lobbyChatBackupsDatas.Concat(Lobby.tableChatDatas);
        // Strip removes the markup that takes effect, such as the colour added around the first
        // line. What is left must equal the typed text, tags included.
        Assert.Equal([Hostile, Hostile, Hostile], lines.Select(line => Markup.Strip(line.content)));

        Push(eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO, new RetAgreAddFriend { info = new() { role = "x", headInfo = Head(Hostile) } });
        World.UntilText($"You and {Hostile} are now friends.");
        Push(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS, new PushAddFriendQuery { role = "x", headInfo = Head(Hostile) });
        World.UntilText($"{Hostile} wants to be your friend.");
        // The first parameter is the key of the text and the next one fills its placeholder.
        Push(eMsgId.CMD_S2C_ROLE_BROAD_REWARD_MESSAGE, new BroadPramInfo { para = { "WATCH_tips_1", Hostile }, showtimes = 2 });
        World.UntilText($"You won {Hostile} chips!");
    }

    [Fact]
    public void ABroadcastWithoutAKnownTextShowsNothing()
    {
        Push(eMsgId.CMD_S2C_ROLE_BROAD_REWARD_MESSAGE, new BroadPramInfo { para = { "NO_SUCH_KEY", "Asha" }, showtimes = 3 });
        // With no parameters there is not even a key to look up, which must be passed over just as
        // quietly.
        Push(eMsgId.CMD_S2C_ROLE_BROAD_REWARD_MESSAGE, new BroadPramInfo { showtimes = 3 });
        Assert.False(World.IsShown(nameof(horseLamp_view)));
    }

    /// <summary>
    /// The stored value is the number of the last dismissed notice. Notice 5 is shown when that is
    /// lower, missing or not a number, and hidden when it is 5.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("4", true)]
    [InlineData("abc", true)]
    [InlineData("5", false)]
    public void ADismissedNoticeStaysDismissed(string? dismissed, bool shown)
    {
        if (dismissed is not null)
        {
            Prefs.SetString(GameLobby.DismissedNoticeKey, dismissed);
        }

        Assert.Equal(shown, GameLobby.GetIsShowNotice(5));
    }

    [Fact]
    public void GiftsAddUpUntilAReconnect()
    {
        var gifts = new SetCollectMail { Data = { new CollcetMsg { id = 1, annexs = new MailAnnexs() } } };
        Push(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL, gifts);
        // The same gift id twice counts as two entries: pushes are appended, not merged by id.
        Push(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL, gifts);
        Assert.Equal(2, Lobby.collectCoinsList.Count);

        (Lobby.isConnectMatch, roleinfo_view_v2.canBeAsk) = (true, false);
        // Both flags were set to the opposite of the expected values, so the assertion shows that
        // the reconnect itself resets them.
        Lobby.OnReConnect();
        Assert.Equal((0, false, true), (Lobby.collectCoinsList.Count, Lobby.isConnectMatch, roleinfo_view_v2.canBeAsk));
    }

    [Fact]
    public void ResultsAreToldInWords()
    {
        Push(eMsgId.CMD_S2C_PLAYER_SEND_MAIL, new SendMailRes { success = 0 });
        // Any wording for a failure has to carry the server's code; 0 is the success case.
        Push(eMsgId.CMD_S2C_PLAYER_SEND_MAIL, new SendMailRes { success = 9 });
        Push(eMsgId.CMD_S2C_ROLE_RET_DEL_QUERY_FRIEND, new RetDelQueryFriend { name = Friend("Asha"), success = true });
        Push(eMsgId.CMD_S2C_ROLE_RET_SHOPING_EMOJI_TYPE, new RetBoolMsg { success = true });
        Push(eMsgId.CMD_S2C_GENERAL_TIPS, new GeneralTips { tip = GeneralTips.tipsNumber.Acs });
        Push(eMsgId.CMD_S2C_FORBIDDEN_CHAT_INFO, new S2CForbiddenChat { fobiddenHours = 24 });

        World.UntilText("has been sent");
        World.UntilText("(code 9)");
        World.UntilText("with Asha was declined");
        World.UntilText("The emoji is yours");
        World.UntilText("not available for your account");
        World.UntilText("the next 24 h");
        World.ClickText("I understand");
        World.UntilGone(nameof(comPopWindow_view));
    }

    /// <summary>
    /// The headInfo is needed, as an entry without one is not accepted into the list.
    /// </summary>
    private static FriendList Friend(string role) => new() { role = role, headInfo = Head(role) };

    /// <summary>
    /// The sender serves as both id and name, so a test can block a player by the name it passes
    /// here.
    /// </summary>
    private static S2CChat Chat(string text, string from = "asha", int colour = 0) =>
        new() { role_id = from, name = from, messageContext = text, messageType = colour };

    /// <summary>
    /// Range takes a count, not an end, hence the + 1: 2 to 51 gives 50 numbers.
    /// </summary>
    private static IEnumerable<string> Numbers(int first, int last) => Enumerable.Range(first, last - first + 1).Select(n => $"{n}");
}
