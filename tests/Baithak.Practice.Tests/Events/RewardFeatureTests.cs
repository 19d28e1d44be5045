using Baithak.Practice.Events;
using gin.common;
using gin.role;

namespace Baithak.Practice.Tests.Events;

/// <summary>The rewards around the games: each pays once, through the ledger, and refuses what it has paid or what is not due.</summary>
public sealed class RewardFeatureTests : ServerTest
{
    [Fact]
    public async Task TheLessonPaysOnceAndOnlyForTheCompleted13CardOne()
    {
        var player = await LogInAsync();
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new BeginnerOver { gameType = 2, buttonClick = 1 });
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new BeginnerOver { gameType = 3, buttonClick = 3 });
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new BeginnerOver { gameType = 2, buttonClick = 3 });
        var reward = await player.Lobby.NextAsync<BeginnerReward>(eMsgId.CMD_S2C_ROLE_BEGINNER_REWARD);
        var record = await player.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO);
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_BEGINNER_OVER, new BeginnerOver { gameType = 2, buttonClick = 3 });

        Assert.Equal((2000, Accounts.StartingChips + 2000, 2), (reward.rewardNum, record.gold, record.annexs!.reward & 2));
        Assert.Equal(Accounts.StartingChips + 2000, (await LogInAsync()).Login.playeinfo.gold);
    }

    [Fact]
    public async Task TheSignInPaysOnceADayAndTheWeekGoesOnTheNextDay()
    {
        var player = await LogInAsync();
        var first = await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN);
        var again = await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN);
        Assert.Equal((1, 0), (first.Success, again.Success));
        var login = (await LogInAsync()).Login.playeinfo;
        Assert.Equal((Accounts.StartingGems + 5000, 1, false), (login.gem, login.annexs!.sevenRewardCount, login.annexs.sendType));

        Clock.Advance(TimeSpan.FromDays(1));
        player = await LogInAsync();
        Assert.Equal(2, (await player.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN)).Success);
    }

    [Theory]
    [InlineData(6, 2, 2, 2000)]
    [InlineData(5, 2, -1, 0)]
    [InlineData(15, 4, 4, 5000)]
    [InlineData(15, 5, -1, 0)]
    [InlineData(15, -1, -1, 0)]
    public async Task AMilestonePaysWhenReachedAndOnlyOnce(int rounds, int milestone, int answer, int chips)
    {
        var player = await LogInAsync();
        Server.Invoke(realm => realm.Accounts.Find(player.RoleId)!.Annex.todayBoard = rounds);
        var first = await player.Lobby.AskAsync<ReOnlineReward>(eMsgId.CMD_C2S_ROLE_ONLINE_REWARD, new OnlineReward { num = milestone });
        var second = await player.Lobby.AskAsync<ReOnlineReward>(eMsgId.CMD_C2S_ROLE_ONLINE_REWARD, new OnlineReward { num = milestone });

        Assert.Equal((answer, -1), (first.num, second.num));
        Assert.Equal(Accounts.StartingChips + chips, (await LogInAsync()).Login.playeinfo.gold);
    }

    [Fact]
    public async Task TheWheelAnswersOneResultUntilItIsCollectedAndPaysItOnce()
    {
        var player = await LogInAsync();
        Assert.Equal(ServerError.CannotPlay, await player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM));
        Server.Invoke(realm =>
        {
            var progress = realm.Accounts.Find(player.RoleId)!.State<TaskWheelFeature.Progress>();
            (progress.Rounds, progress.Wins, progress.Chips) = (8, 3, 5000);
            realm.Feature<TaskWheelFeature>().NextResult = [5, 17, 1, 13];
        });

        var first = await player.Lobby.AskAsync<ReturnRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM);
        var second = await player.Lobby.AskAsync<ReturnRoulettelNum>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_NUM);
        var info = await player.Lobby.AskAsync<ReturnRouletteInfo>(eMsgId.CMD_C2S_ROLE_QUERY_ROULETTE_INFO);
        var paid = await player.Lobby.AskAsync<ReturnRewardRoulette>(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE);
        var again = await player.Lobby.AskAsync<ReturnRewardRoulette>(eMsgId.CMD_C2S_ROLE_QUERY_REWARD_ROULETTE);

        Assert.Equal([5, 17, 1, 13], first.roulette);
        Assert.Equal(first.roulette, second.roulette);
        Assert.Equal([8, 3, 5000, 8, 3, 5000], info.task);
        Assert.Equal((true, false), (paid.success, again.success));
        Assert.Equal(Accounts.StartingChips + 6000, (await LogInAsync()).Login.playeinfo.gold);
    }

    [Fact]
    public async Task TheLuckySpinPaysItsDrawOnceADay()
    {
        var player = await LogInAsync();
        var draw = (await player.Lobby.AskAsync<S2CLuckySpinData>(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA)).spinData!;
        var first = await player.Lobby.AskAsync<S2CRewardLuckySpin>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN);
        var second = await player.Lobby.AskAsync<S2CRewardLuckySpin>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN);
        var prize = Server.Invoke(realm => realm.Feature<LuckySpinFeature>().Prize(draw.outerDiskHitPos, draw.innerDiskHitPos));

        Assert.Equal((0, prize, LuckySpinFeature.Refused), (first.ret, first.rewardNum, second.ret));
        Assert.Equal(Accounts.StartingChips + prize, (await LogInAsync()).Login.playeinfo.gold);
    }

    [Fact]
    public async Task APaidLuckySpinOffersNoDrawUntilTheNextDay()
    {
        var player = await LogInAsync();
        await player.Lobby.AskAsync<S2CLuckySpinData>(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA);
        await player.Lobby.AskAsync<S2CRewardLuckySpin>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN);
        Assert.Null((await player.Lobby.AskAsync<S2CLuckySpinData>(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA)).spinData);

        Clock.Advance(TimeSpan.FromDays(1));
        player = await LogInAsync();
        var next = (await player.Lobby.AskAsync<S2CLuckySpinData>(eMsgId.CMD_C2S_ROLE_LUCKY_SPIN_DATA)).spinData!;
        Assert.Equal(0, (await player.Lobby.AskAsync<S2CRewardLuckySpin>(eMsgId.CMD_C2S_ROLE_REWARD_LUCKY_SPIN)).ret);
        Assert.InRange(next.outerDiskHitPos, 1, 12);
    }

    [Fact]
    public async Task TheGroupAndEachAdvertRungPayOnce()
    {
        var player = await LogInAsync();
        var group = await player.Lobby.AskAsync<AddGroupReward>(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD);
        var groupAgain = await player.Lobby.AskAsync<AddGroupReward>(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD);
        var advert = await player.Lobby.AskAsync<RewardAdsType>(eMsgId.CMD_C2S_ROLE_GET_REWARD_ADS_ITEM);
        var tooSoon = await player.Lobby.AskAsync<RewardAdsType>(eMsgId.CMD_C2S_ROLE_GET_REWARD_ADS_ITEM);
        Clock.Advance(AdRewardsFeature.CoolDown);
        var next = await player.Lobby.AskAsync<RewardAdsType>(eMsgId.CMD_C2S_ROLE_GET_REWARD_ADS_ITEM);

        Assert.Equal((10_000, -1), (group.rewardNum, groupAgain.rewardNum));
        Assert.Equal((true, false, true), (advert.success, tooSoon.success, next.success));
        Assert.Equal(Accounts.StartingChips + 10_000 + 500 + 800, (await LogInAsync()).Login.playeinfo.gold);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(45, 4)]
    [InlineData(2_147_483_647, 29_308)]
    [InlineData(4_294_967_306, 2)]
    public void LevelsFollowTheClientsFormula(long exp, int level) => Assert.Equal(level, LevelFeature.LevelOf(exp));
}
