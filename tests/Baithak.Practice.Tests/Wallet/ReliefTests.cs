/*
 * Checks the relief for players who run out of chips: below 800 chips a request pays 5,000, three
 * times a day. Once those are used up, a keep-alive or a login lifts the player to 800 without a
 * request. The clock then moves into a new day to show that the counter starts again.
 */
using gin.role;

namespace Baithak.Practice.Tests.Wallet;

public sealed class ReliefTests : ServerTest
{
    [Fact]
    public async Task ReliefIsForTheBrokeThreeTimesADayAndAfterThatOneMoreGameComesUnasked()
    {
        var player = await LogInAsync();
        // 800 is the first balance that is not broke; 799 below is the highest that is.
        Assert.False((await ReliefAsync(player, chips: 800)).success);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(5_000, (await ReliefAsync(player, chips: 799)).reward);
        }

        Assert.False((await ReliefAsync(player, chips: 0)).success);
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        await player.Lobby.DrainAsync();
        Assert.Equal(800, Server.Invoke(realm => realm.Accounts.Find(player.RoleId)!.Balances.Chips));

        Server.SetBalance(player.RoleId, Currency.Chips, 0);
        player = await LogInAsync();
        Assert.Equal((800, 3), (player.Login.playeinfo.gold, player.Login.playeinfo.annexs!.backroptNum));

        // The client asks only while its own copy of the counter allows, so the new day must reach it unasked.
        Clock.Advance(TimeSpan.FromHours(12.5));
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        Assert.Equal(0, (await player.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO)).annexs!.backroptNum);
        Assert.True((await ReliefAsync(player, chips: 0)).success);
    }

    private Task<Retbankrupt> ReliefAsync(RawPlayer player, int chips)
    {
        // The balance is set before asking, so an earlier payment cannot influence the next
        // request.
        Server.SetBalance(player.RoleId, Currency.Chips, chips);
        return player.Lobby.AskAsync<Retbankrupt>(eMsgId.CMD_C2S_ROLE_BANKRUPT_PROTECTION);
    }
}
