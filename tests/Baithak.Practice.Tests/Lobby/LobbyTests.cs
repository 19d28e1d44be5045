using Baithak.Practice.Tables;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Lobby;

public sealed class LobbyTests : ServerTest
{
    [Fact]
    public async Task EveryGameHasAStakeThatANewPlayerCanAffordAndNoBalanceFallsBetweenLevels()
    {
        var player = await LogInAsync();
        foreach (var game in Enum.GetValues<GameType>())
        {
            var table = await StakesAsync(player, game);
            var lowest = new Stake(game, 0, table.anteLV0, table.enterFloorLV0, table.enterCeilingLV0);
            Assert.Null(Server.Invoke(realm => lowest.Refusal(realm.Accounts.Find(player.RoleId)!)));

            var open = new (int Floor, int Ceiling)[]
            {
                (table.enterFloorLV0, table.enterCeilingLV0), (table.enterFloorLV1, table.enterCeilingLV1),
                (table.enterFloorLV2, table.enterCeilingLV2), (table.enterFloorLV3, table.enterCeilingLV3),
            }.TakeWhile(level => level.Ceiling != -1).ToList();
            Assert.All(open.Zip(open.Skip(1)), pair => Assert.True(pair.First.Ceiling >= pair.Second.Floor));
            Assert.Equal(((int)game, int.MaxValue), (table.gameType, open[^1].Ceiling));
        }

        Assert.Equal(-1, (await StakesAsync(player, (GameType)9)).enterCeilingLV0);
    }

    [Fact]
    public async Task PublishedContentIsAnnouncedAtLogin()
    {
        Assert.DoesNotContain((await LogInAsync()).Lobby.Seen, frame => frame.Command == eMsgId.CMD_S2C_ROLE_RES_UPDATE);

        Directory.CreateDirectory(Server.Options.ReleaseFolder);
        var versionFile = Path.Combine(Server.Options.ReleaseFolder, "version_1.txt");
        File.WriteAllText(versionFile, """{ "mBigVerionNum": 2, "mVersionNum": "v.3.5.7" }""");

        var push = Assert.Single((await LogInAsync()).Lobby.Seen, frame => frame.Command == eMsgId.CMD_S2C_ROLE_RES_UPDATE);
        Assert.Equal([2, 5, 7, 0], WireCodec.Decode<ResUpdate>(push.Body).verList);
    }

    /// <summary>A stake page that says "0 online" over tables full of bots tells a new player that nobody plays.</summary>
    [Fact]
    public async Task TheOnlineCountsHoldTheBotsAtTheTablesAndThoseReadyToSit()
    {
        var player = await LogInAsync();
        var match = await player.MatchAsync(GameType.TeenPatti);
        // Seated once the reply comes: the clock moved on before the server had read the entry left the bots not yet called.
        _ = await (await player.EnterAsync(match)).NextAsync<EnterGameRsp>(eMsgId.CMD_S2C_GAME_ENTER);
        Advance(TimeSpan.FromSeconds(1), step: TimeSpan.FromSeconds(0.2));

        var counts = (await player.Lobby.AskAsync<OnlinePlayerNumber>(eMsgId.CMD_C2S_ROLE_GET_ONLINE)).data
            .ToDictionary(count => (GameType)count.gameType, count => count.onlineNumber);
        var seated = Server.Invoke(realm => realm.Tables.All.Single().Seats.Count);
        Assert.True(seated > 1, $"{seated} at the table");
        Assert.Equal(Bots.CrowdSize + 1, counts[GameType.TeenPatti]);
        Assert.Equal(Bots.CrowdSize - (seated - 1), counts[GameType.Rummy]);
    }

    private static Task<GameChipsControl> StakesAsync(RawPlayer player, GameType game) =>
        player.Lobby.AskAsync<GameChipsControl>(eMsgId.CMD_C2S_GET_CHIPS_CONTROL, new GameChipsControl { gameType = (int)game });
}
