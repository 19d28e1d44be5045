/*
 * Covers chat, mail, gifts, friendship, history and rankings as a client meets them: a player logs
 * in, sends a command and reads the answer or push from the lobby connection. Where a bot or
 * another account has to act, the test calls the feature on the server through Server.Invoke. Time
 * moves only when a test advances the clock, so pacing and the bots' delays are exact. Some
 * commands have no reply of their own; there the tests send one that does and wait for it before
 * they look at the result.
 */
using Baithak.Practice.Social;
using gin.role;

namespace Baithak.Practice.Tests.Social;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public async Task ALobbyLineIsCutPaidForPacedAndEchoedToItsSenderToo()
    {
        var (asha, ravi) = (await LogInAsync("asha"), await LogInAsync("ravi"));
        // One hundred characters, of which both the sender and the other player must receive only
        // 80.
        await asha.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_CHAT, new C2SChat { messageContext = new string('x', 100), messageType = 0 });
        var echo = await asha.Lobby.NextAsync<S2CChat>(eMsgId.CMD_S2C_ROLE_CHAT);
        var heard = await ravi.Lobby.NextAsync<S2CChat>(eMsgId.CMD_S2C_ROLE_CHAT);
        var money = await asha.Lobby.NextAsync<UpdatePlayerMoney>(eMsgId.CMD_S2C_ROLE_UPDATE_MONEY);
        Assert.Equal((80, 80, asha.RoleId), (echo.messageContext.Length, heard.messageContext.Length, heard.role_id));
        // A line costs a tenth of a gem, so the balance is compared in the smaller units that
        // Balances.Gem counts.
        Assert.Equal(Accounts.StartingGems - (Balances.Gem / 10), money.gem);

        // Four seconds after the accepted line is still too early; the fifth is added below before
        // the other refusals are tried.
        Clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal(ServerError.BadParameter, await SayAsync("too soon"));
        Clock.Advance(TimeSpan.FromSeconds(1));
        // Chips go first while gems remain, so the coloured line fails for want of chips alone.
        Server.SetBalance(asha.RoleId, Currency.Chips, 0);
        Assert.Equal(ServerError.BadParameter, await SayAsync("blue without chips", colour: 1));
        Server.SetBalance(asha.RoleId, Currency.Gems, 0);
        Assert.Equal(ServerError.NotEnoughMoney, await SayAsync("no gems"));

        // A refusal comes back on the same command as a chat line and carries the reason in its
        // error code.
        async Task<ServerError> SayAsync(string text, int colour = 0)
        {
            await asha.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_CHAT, new C2SChat { messageContext = text, messageType = colour });
            return (ServerError)(await asha.Lobby.NextAsync(eMsgId.CMD_S2C_ROLE_CHAT)).ErrorCode;
        }
    }

    [Theory]
    [InlineData("Hindi", "बैठक में आपका स्वागत है")]
    [InlineData("English", "Welcome to Baithak")]
    [InlineData("Unknown", "Welcome to Baithak")]
    [InlineData(null, "Welcome to Baithak")]
    public async Task ANewPlayersWelcomeIsWrittenInTheLanguageThatTheirDeviceReportsAndComesOnce(string? language, string title)
    {
        var asha = await LogInAsync("asha");
        // Login alone writes no welcome; it waits for the language report.
        Assert.Empty(Mails());

        await ReportAsync();
        var welcome = (await asha.Lobby.NextAsync<SetCollectMail>(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL)).Data.Single().annexs!.fomatText;
        Assert.Equal((MailFormat.SystemMail, title), (MailFormat.TypeOf(welcome), welcome.Split("#*")[2].Split("##")[0]));
        Assert.Equal((1000L, 2000L), MailFormat.Sum(welcome));

        await ReportAsync();
        // The language report has no answer to wait for. This letter to an unknown account is sent
        // after it and does get a reply, so once that arrives the second report has been handled,
        // and the box can be checked for a second welcome.
        var barrier = new SendMailReq { receiverRole = "1234567", mailMsg = "hi" };
        await asha.Lobby.AskAsync<SendMailRes>(eMsgId.CMD_C2S_PLAYER_SEND_MAIL, barrier);
        Assert.Equal([welcome], Mails());

        Task ReportAsync() => asha.Lobby.SendAsync(
            eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE, new UpdateLanguage { role = asha.RoleId, languageId = language! });

        List<string> Mails() => Server.Invoke(realm =>
            realm.Feature<MailFeature>().Mails(realm.Accounts.Find(asha.RoleId)!).Select(mail => mail.Text).ToList());
    }

    [Fact]
    public async Task ALetterCannotForgeItsSenderAndAPlayerMailsOnlyAnotherAccount()
    {
        var (asha, ravi) = (await LogInAsync("asha"), await LogInAsync("ravi"));
        // An unknown account and the writer's own both give 1, an empty text gives 2, and 0 means
        // sent.
        Assert.Equal(1, await WriteAsync("1234567", "hi"));
        Assert.Equal(1, await WriteAsync(asha.RoleId, "hi"));
        Assert.Equal(2, await WriteAsync(ravi.RoleId, ""));
        // The text carries the separators of the mail format, followed by a made-up sender id and
        // name.
        Assert.Equal(0, await WriteAsync(ravi.RoleId, "Hi##99999999##Team#*x##y"));

        var mail = (await ravi.Lobby.NextAsync<SetCollectMail>(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL)).Data.Single();
        var values = mail.annexs!.fomatText.Split("#*")[2].Split("##");
        // A space is put inside each separator, so the whole text stays one value and the next two
        // are the real id and name. Left as typed, the split would have read 99999999 as the
        // sender.
        Assert.Equal(["Hi# #99999999# #Team# *x# #y", asha.RoleId, "Guest0001"], values[..3]);

        async Task<int> WriteAsync(string to, string text) => (await asha.Lobby.AskAsync<SendMailRes>(
            eMsgId.CMD_C2S_PLAYER_SEND_MAIL, new SendMailReq { receiverRole = to, mailMsg = text })).success;
    }

    [Fact]
    public async Task AFriendsGiftIsOnceADayAndArrivesAsAMailThatPaysOnce()
    {
        var asha = await LogInAsync("asha");
        // The first regular bot is already a friend of a new player; the one at index 20, used
        // below, is not.
        var friend = Server.Invoke(realm => realm.Bots.Regulars[0]);
        // Tuple items are evaluated from left to right, so the second gift is the one refused.
        var (first, second) = (await GiveAsync(friend.RoleId), await GiveAsync(friend.RoleId));
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(1, await GiveAsync(Server.Invoke(realm => realm.Bots.Regulars[20].RoleId)));

        // Now the gift goes the other way, from the bot to the player, and so arrives as a mail.
        Server.Invoke(realm => realm.Feature<FriendsFeature>().TryGive(friend, realm.Accounts.Find(asha.RoleId)!));
        var gift = (await asha.Lobby.NextAsync<SetCollectMail>(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL)).Data.Single();
        Assert.Equal($"1#*500##0#*{friend.RoleId}", gift.annexs!.fomatText);
        // The same mail is claimed twice, and only the first claim succeeds.
        var collect = new GetColloeRewad { mailId = gift.id };
        Assert.True((await asha.Lobby.AskAsync<RetColloeRewad>(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, collect)).success);
        Assert.False((await asha.Lobby.AskAsync<RetColloeRewad>(eMsgId.CMD_C2S_ROLE_GET_DOLLOE_REWAD, collect)).success);
        // The 500 came in once, and the gift that the player gave earlier took nothing from her
        // own chips.
        Assert.Equal(Accounts.StartingChips + 500, Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Balances.Chips));

        async Task<int> GiveAsync(string role) =>
            (await asha.Lobby.AskAsync<RetFriendGift>(eMsgId.CMD_C2S_ROLE_GET_FRIEND_GIFT, new GetFriendGift { frole = role })).success;
    }

    [Fact]
    public async Task TheRatingPaysOnceAndTheTestersCommandsNeedADevelopmentServer()
    {
        var asha = await LogInAsync("asha");
        var rating = new C2SStar { star = 5, msg = "" };
        Assert.Equal(ServerError.None, await asha.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_STAR, rating));
        Assert.Equal(ServerError.BadParameter, await asha.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_STAR, rating));
        var grant = new AddRoleInfo { addType = 0, number = 1_000_000 };
        Assert.Equal(ServerError.BadParameter, await asha.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_CLINE_ADD_SOME, grant));
        // Exactly 3000 more shows both that the second rating paid nothing and that the refused
        // grant of a million left no trace.
        Assert.Equal(Accounts.StartingChips + 3000, Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Balances.Chips));
    }

    [Fact]
    public async Task AFriendRequestIsAnsweredAndTheAskerHearsOfIt()
    {
        var (asha, ravi) = (await LogInAsync("asha"), await LogInAsync("ravi"));
        // Started on the server, so only the receiving side and the answer go through the client's
        // commands.
        Server.Invoke(realm => realm.Feature<FriendsFeature>().Ask(realm.Accounts.Find(ravi.RoleId)!, realm.Accounts.Find(asha.RoleId)!));
        var ask = await asha.Lobby.NextAsync<PushAddFriendQuery>(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS);
        await asha.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_GET_AGREE_ADD_FRIEND, new gin.common.FriendRequest { fid = ask.role });

        var added = await asha.Lobby.NextAsync<RetAgreAddFriend>(eMsgId.CMD_S2C_ROLE_RET_AGREE_ADD_FRIEND);
        var told = await ravi.Lobby.NextAsync<RetAgreAddFriend>(eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO);
        // Each side is sent the other's entry; isOnLine is 0 here while asha is logged in.
        Assert.Equal((ravi.RoleId, asha.RoleId, 0), (added.info!.role, told.info!.role, told.info.isOnLine));
    }

    [Fact]
    public async Task TheProfileAsksABotThatAgreesOrAPersonWhoIsAskedAndEndsAFriendshipOnce()
    {
        var (asha, ravi) = (await LogInAsync("asha"), await LogInAsync("ravi"));
        var stranger = Server.Invoke(realm => realm.Bots.Regulars[20].RoleId);
        await AskAsync(stranger);
        Assert.Equal(1, await DropAsync(ravi.RoleId)); // answered after the ask, so the bot is thinking
        // A bot agrees only after a delay, and these two seconds let it run out.
        Clock.Advance(TimeSpan.FromSeconds(2));
        var agreed = await asha.Lobby.NextAsync<RetAgreAddFriend>(eMsgId.CMD_S2C_ROLE_RET_FRIEND_FOR_AM_INFO);
        Assert.Equal(stranger, agreed.info!.role);

        // A person gets a question to answer, where the bot simply agreed.
        await AskAsync(ravi.RoleId);
        Assert.Equal(asha.RoleId, (await ravi.Lobby.NextAsync<PushAddFriendQuery>(eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS)).role);

        // The first call ends the friendship; the second finds none and gets 1, as the call for
        // ravi did before they were friends.
        Assert.Equal((0, 1), (await DropAsync(stranger), await DropAsync(stranger)));
        var isFriend = Server.Invoke(realm => realm.Feature<FriendsFeature>()
            .AreFriends(realm.Accounts.Find(asha.RoleId)!, realm.Accounts.Find(stranger)!));
        Assert.False(isFriend);

        // Whatever the command's name suggests, sending it with an id asks that account for
        // friendship.
        Task AskAsync(string role) =>
            asha.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_GET_RECEIVE_FRIEND_REQUESTS, new gin.common.FriendRequest { fid = role });

        async Task<int> DropAsync(string role) => (await asha.Lobby.AskAsync<gin.common.FriendRequestStatus>(
            eMsgId.CMD_C2S_ROLE_DELETE_FRIEND_REQ, new gin.common.FriendRequest { fid = role })).success;
    }

    [Fact]
    public async Task TheHistoryIsWrittenByTheComputersClockAsTheClientDatesTheMail()
    {
        // Ten hours behind UTC, far enough for the local day to differ from the UTC day.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Pacific", TimeSpan.FromHours(-10), "Pacific", "Pacific"));
        var asha = await LogInAsync();
        var history = await asha.Lobby.AskAsync<RealRecentData>(
            eMsgId.CMD_C2S_REAL_RECENT_REQ, new RealRecentReq { roleId = asha.RoleId, reqType = RealRecentTypeEnum.All, pageNum = 1 });
        // 06:00 UTC less ten hours is 20:00 on the day before, so a time written in UTC would fail
        // by its date too.
        Assert.Equal("2026-01-14 20:00:00", history.data.Single().time);
    }

    [Fact]
    public async Task TheRankingsShowDifferentSumsFromTheBotsInTheOrderThatTheyRankBy()
    {
        var asha = await LogInAsync("asha");
        // One request brings three lists, each under its own command: the top, today's and the
        // friends'.
        await asha.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_GET_TOP_TWENTY_FIVE, new TopTwentyFive());
        var top = await asha.Lobby.NextAsync<TopTwentyFiveRsp>(eMsgId.CMD_S2C_ROLE_RET_TOP_TWENTY_FIVE);
        var today = await asha.Lobby.NextAsync<RetTopToday>(eMsgId.CMD_S2C_ROLE_RET_TOP_TODAY);
        foreach (var sums in (List<long>[])[[.. top.data.Select(entry => entry.gold)], [.. today.data.Select(entry => entry.gold)]])
        {
            // Equal sums would pass the order check below, so enough different ones are required
            // first.
            Assert.True(sums.Distinct().Count() > 10);
            Assert.Equal(sums.OrderDescending(), sums);
        }

        // The friends are bots who have not yet sat at a table; each shows a sum of its own.
        var friends = await asha.Lobby.NextAsync<RetFriendRanking>(eMsgId.CMD_S2C_ROLE_RET_FRIEND_RANKING);
        var chips = friends.data.Where(friend => friend.role != asha.RoleId).Select(friend => friend.gold).ToList();
        Assert.True(chips.Count >= 5);
        Assert.Equal(chips.Count, chips.Distinct().Count());
        // An account that has not played would show the starting chips, which would give the bots
        // away as untouched.
        Assert.DoesNotContain((long)Accounts.StartingChips, chips);
    }
}
