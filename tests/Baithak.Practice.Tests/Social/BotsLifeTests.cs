using Baithak.Practice.Social;
using gin.role;

namespace Baithak.Practice.Tests.Social;

public sealed class BotsLifeTests : ServerTest
{
    protected override PracticeOptions Configure(PracticeOptions options) => options with { BotsMingle = true };

    /// <summary>
    /// The chat waits for a newcomer's language, which their client reports after the login, and then does not stay empty; what the
    /// bots write, to the lobby and to the player, is in that language.
    /// </summary>
    [Theory]
    [InlineData("Hindi", true)]
    [InlineData("English", false)]
    public async Task OnAServerForPlayTheBotsChatAndComeAndGoByThemselvesInTheReadersLanguage(string language, bool hindi)
    {
        var asha = await LogInAsync();
        var history = asha.Lobby.Seen.Single(frame => frame.Command == eMsgId.CMD_S2C_ROLE_CHAT_LIST);
        Assert.Empty(WireCodec.Decode<S2CChatList>(history.Body).chats);
        await asha.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE, new UpdateLanguage { role = asha.RoleId, languageId = language });
        var welcome = await asha.Lobby.NextAsync<SetCollectMail>(eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL);
        Assert.Equal(hindi, IsDevanagari(welcome.Data.Single().annexs!.fomatText));
        Advance(TimeSpan.FromMinutes(40), TimeSpan.FromSeconds(1));

        var frames = await asha.Lobby.DrainAsync();
        Assert.Contains(frames, frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_FRIEND_ONLINE);
        var lines = frames.Where(frame => frame.Command == eMsgId.CMD_S2C_ROLE_CHAT).Select(frame => WireCodec.Decode<S2CChat>(frame.Body));
        Assert.True(lines.Count() > 4, "the reminiscence and more");
        Assert.All(lines, line => Assert.True(Server.Invoke(realm => realm.Accounts.Find(line.role_id)!.IsBot)));
        Assert.All(lines, line => Assert.Equal(hindi, IsDevanagari(line.messageContext)));

        // It is half past eleven in India, then noon: nobody says good evening.
        Assert.Equal(hindi ? "सबको सुप्रभात!" : "Good morning, everyone!", lines.First().messageContext);
        Assert.DoesNotContain(lines, line => line.messageContext is "Good evening, everyone!" or "सबको शुभ संध्या!");

        var letters = frames.Where(frame => frame.Command == eMsgId.CMD_C2S_ROLE_SET_COLLECT_MAIL)
            .SelectMany(frame => WireCodec.Decode<SetCollectMail>(frame.Body).Data)
            .Select(mail => mail.annexs!.fomatText)
            .Where(text => MailFormat.TypeOf(text) == MailFormat.PlayerMail)
            .ToList();
        Assert.NotEmpty(letters);
        Assert.All(letters, text => Assert.Equal(hindi, IsDevanagari(text.Split("#*")[2].Split("##")[0])));

    }

    private static bool IsDevanagari(string text) => text.Any(letter => letter is >= '\u0900' and <= '\u097F');

    [Fact]
    public async Task StrangersAskForFriendshipOnlyThoseWhoAreNotAtATable()
    {
        var asha = await LogInAsync();
        var ravi = await LogInAsync("ravi");
        // The entry is answered before the clock moves, or the seat's hold could run out while the entry is on its way.
        var table = await asha.EnterAsync(await asha.MatchAsync(GameType.RedBlack));
        await table.DrainAsync();
        Advance(TimeSpan.FromHours(3), TimeSpan.FromSeconds(2));

        // A request is a banner over whatever the person has open: it comes at most once an hour.
        Assert.True(Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Seat is not null));
        Assert.DoesNotContain(await asha.Lobby.DrainAsync(), frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS);
        var asked = (await ravi.Lobby.DrainAsync()).Count(frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS);
        Assert.InRange(asked, 1, 3);
    }
}
