using gin.role;

namespace Baithak.Practice.Tests.Social;

public sealed class BotsLifeTests : ServerTest
{
    protected override PracticeOptions Configure(PracticeOptions options) => options with { BotsMingle = true };

    [Fact]
    public async Task OnAServerForPlayTheBotsChatAndComeAndGoByThemselves()
    {
        var asha = await LogInAsync();
        var history = asha.Lobby.Seen.Single(frame => frame.Command == eMsgId.CMD_S2C_ROLE_CHAT_LIST);
        Assert.Equal(4, WireCodec.Decode<S2CChatList>(history.Body).chats.Count); // the chat does not open empty
        Advance(TimeSpan.FromMinutes(20), TimeSpan.FromSeconds(1));

        var frames = await asha.Lobby.DrainAsync();
        Assert.Contains(frames, frame => frame.Command == eMsgId.CMD_S2C_ROLE_CHAT);
        Assert.Contains(frames, frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_FRIEND_ONLINE);
        var lines = frames.Where(frame => frame.Command == eMsgId.CMD_S2C_ROLE_CHAT).Select(frame => WireCodec.Decode<S2CChat>(frame.Body));
        Assert.All(lines, line => Assert.True(Server.Invoke(realm => realm.Accounts.Find(line.role_id)!.IsBot)));
    }

    [Fact]
    public async Task StrangersAskForFriendshipOnlyThoseWhoAreNotAtATable()
    {
        var asha = await LogInAsync();
        var ravi = await LogInAsync("ravi");
        await asha.EnterAsync(await asha.MatchAsync(GameType.RedBlack));
        Advance(TimeSpan.FromHours(1), TimeSpan.FromSeconds(2));

        Assert.True(Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Seat is not null));
        Assert.DoesNotContain(await asha.Lobby.DrainAsync(), frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS);
        Assert.Contains(await ravi.Lobby.DrainAsync(), frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS);
    }
}
