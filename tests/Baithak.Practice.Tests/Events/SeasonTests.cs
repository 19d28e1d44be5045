using Baithak.Practice.Events;
using gin.common;

namespace Baithak.Practice.Tests.Events;

public sealed class SeasonTests : ServerTest
{
    [Theory]
    [InlineData(249, 0, 0)]
    [InlineData(250, 0, 2500)]
    [InlineData(9000, 3, 10_000)]
    [InlineData(9000, 4, 0)]
    [InlineData(9000, -1, 0)]
    [InlineData(9000, 32, 0)]
    public async Task ABoxPaysOnceAndOnlyWhenItsTierIsComplete(int score, int box, int chips)
    {
        var player = await LogInAsync();
        AddScore(player, score);

        var (first, second) = (await ClaimAsync(player, box), await ClaimAsync(player, box));

        Assert.Equal((chips > 0, chips, false), (first.getstatus, first.goldNum, second.getstatus));
        Assert.Equal(Accounts.StartingChips + chips, (await LogInAsync()).Login.playeinfo.gold);
    }

    [Fact]
    public async Task ANewMonthPaysTheLeadersOnceAndStartsEveryoneAgain()
    {
        // Above the head start of any bot, whom a first login befriends and so brings into the ranking.
        AddScore(await LogInAsync("asha"), 3000);
        AddScore(await LogInAsync("ravi"), 4000);
        Clock.Advance(TimeSpan.FromDays(20));

        var ravi = await LogInAsync("ravi");
        await RestartAsync();
        var ashaInNewSeason = await LogInAsync("asha");
        var asha = ashaInNewSeason.Login.playeinfo;

        Assert.Equal((Accounts.StartingChips + 300_000, Accounts.StartingGems + 50_000), (asha.gold, asha.gem));
        Assert.Equal((2, 0, 0), (asha.annexs!.seanson!.seasonId, asha.annexs.seanson.score, asha.annexs.seasonReward!.boxReward));

        // Each hears of the new season at the first login in it, and only then.
        Assert.Equal([true, true, false], new[] { ravi, ashaInNewSeason, await LogInAsync("asha") }.Select(player =>
            player.Lobby.Seen.Any(frame => frame.Command == eMsgId.CMD_S2C_NEWSEASON_BEGIN_FIRST_PUSH)));
    }

    private static Task<SeasonGotStatus> ClaimAsync(RawPlayer player, int box) =>
        player.Lobby.AskAsync<SeasonGotStatus>(eMsgId.CMD_C2S_ROLE_GET_SEASON_BOX_REWARD, new SeasonNeedIndex { rewardIndex = box });

    private void AddScore(RawPlayer player, int score) =>
        Server.Invoke(realm => realm.Feature<SeasonFeature>().AddScore(realm.Accounts.Find(player.RoleId)!, score));
}
