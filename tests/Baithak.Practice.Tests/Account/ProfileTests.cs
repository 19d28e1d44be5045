/*
 * Checks which profile changes the server accepts from a logged-in player, each case with its own
 * login. Heads are judged by the error code alone; areas are also read back after a restart, which
 * shows what was really stored.
 */
using gin.role;

namespace Baithak.Practice.Tests.Account;

public sealed class ProfileTests : ServerTest
{
    [Theory]
    [InlineData("11", ServerError.None)]
    [InlineData("101", ServerError.None)]
    [InlineData("12", ServerError.BadParameter)]
    [InlineData("-1", ServerError.BadParameter)]
    [InlineData("", ServerError.BadParameter)]
    [InlineData("https://example.com/tracker.png", ServerError.BadParameter)]
    public async Task AHeadIsBuiltInOrComesFromTheLogin(string head, ServerError error)
    {
        var player = await LogInAsync();
        Assert.Equal(error, await player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_SET_PLAYER_INFO, new SetPlayerInfo { avator = head }));
    }

    [Theory]
    [InlineData(64 + 7, 64 + 7)]
    [InlineData(8, -1)]
    [InlineData(128, -1)]
    [InlineData(-64, -1)]
    public async Task OnlyAKnownAreaAndGenderAreStored(int packed, int reply)
    {
        var player = await LogInAsync();
        var change = new AreaChangeC2S { area = packed };
        var result = await player.Lobby.AskAsync<AreaChangeS2C>(eMsgId.CMD_C2S_ROLE_COMFIRM_AREA_CHANGE, change);
        await RestartAsync();
        // A refused value is answered with -1 and leaves the stored area at 0, hence Math.Max: 71
        // gives (71, 71), while 8 gives (-1, 0).
        Assert.Equal((reply, Math.Max(reply, 0)), (result.area, (await LogInAsync()).Login.playeinfo.area));
    }
}
