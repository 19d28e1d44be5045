using gin.role;

namespace Baithak.Practice.Tests.Lobby;

public sealed class WinRateTests : ServerTest
{
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public async Task APlayerIsRankedFromTheTenthRound(int wins, bool isRanked)
    {
        var player = await LogInAsync();
        Server.Invoke(realm =>
        {
            var record = realm.Accounts.Find(player.RoleId)!.Record;
            (record.win, record.lost) = (wins, 1);
        });

        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_QUERY_RANK_INFO, new QueryRankData { qureyGameType = (int)GameType.Rummy });
        var rows = (await player.Lobby.NextAsync<WinRateRankItem>(eMsgId.CMD_S2C_ROLE_QUERY_RANK_INFO)).winrankList;

        Assert.Equal(Enumerable.Range(1, 20), rows.Select(row => row.rank));
        Assert.Equal(isRanked, (rows[0].playerName, rows[0].winrate) == (player.Login.playeinfo.headInfo!.name, 900));
    }
}
