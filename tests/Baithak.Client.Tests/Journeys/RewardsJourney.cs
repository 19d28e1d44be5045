using Baithak.Practice.Events;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The rewards around the games, from the Rewards button of the lobby, each against the practice server.</summary>
public sealed class RewardsJourney
{
    [Fact]
    public void TheSignInWeekShowsTodaysCellCollectsItOnceAndOffersTheNextDayTomorrow()
    {
        using var game = Game.InLobby();
        game.Server.Invoke(realm =>
        {
            realm.Feature<SignInFeature>().Offers = true;
            var player = realm.Accounts.Find(game.RoleId)!;
            player.Annex.sevenRewardCount = 9;
            realm.Accounts.Save(player);
        });
        game.Restart();
        game.LogIn();

        game.Find("sevenDayDaily_view/btnCollect_tr");
        Assert.Equal([false, false, true, false, false, false, false], Cells(game, "frame_img"));
        Assert.Equal([true, true, false, false, false, false, false], Cells(game, "signed_img"));
        Assert.Equal("₹12", game.Text("item_2/gold_img"));
        var before = game.ServerBalance(Baithak.Practice.Wallet.Currency.Gems);

        game.Click("sevenDayDaily_view/btnCollect_tr");
        game.UntilText(Localization.Format("SIGN_IN_COLLECTED", 3));
        game.UntilGone("sevenDayDaily_view");
        Assert.Equal(before + 12_500, game.ServerBalance(Baithak.Practice.Wallet.Currency.Gems));
        Assert.False(GameLobby.Instance.Annex.sendType);

        game.Click("activities");
        game.Find("allActive_view/item_0/fulfill");
        Assert.False(game.IsShown("item_0/btnGO"));
        game.Back();

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        game.LogIn();
        game.Find("sevenDayDaily_view/btnCollect_tr");
        Assert.Equal(3, Cells(game, "frame_img").IndexOf(true));
    }

    [Fact]
    public void TheMilestonesAtTheTablePayEachOnceAndHideWhenNoneWaits()
    {
        using var game = Game.AtTable();
        game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(game.RoleId)!;
            player.Annex.todayBoard = 6;
            player.PushRecord();
        });
        game.Click("Ol_rewards_tr");
        game.Find("rewards_schedule1_tr/rewards_get");
        Assert.Equal(OnlineReward.GetRewardsSchedule(), game_view.mIns!.Ol_rewards_schedule_txt.Text);
        Assert.Contains("3", game_view.mIns.Ol_rewards_schedule_txt.Text);
        Assert.Contains("4ffd3c", game_view.mIns.Ol_rewards_schedule_txt.Text);
        var before = game.ServerBalance();

        game.Click("rewards_schedule1_tr/rewards_get");
        game.Find("award_view");
        Assert.Equal(before + 500, game.ServerBalance());
        game.Click("award_view/btnCollect_tr");
        game.Click("rewards_schedule2_tr/rewards_get");
        game.Click("award_view/btnCollect_tr");
        game.Click("rewards_schedule3_tr/rewards_get");
        game.Click("award_view/btnCollect_tr");
        game.UntilGone("rewards_schedule1_tr");
        Assert.Equal(before + 3500, game.ServerBalance());
        Assert.Equal(7, GameLobby.Instance.Annex.onlineReward);
    }

    [Fact]
    public void AWatchedAdvertPaysOnceAndTheBalanceStaysAfterTheNextPush()
    {
        using var game = Game.InLobby();
        var before = game.ServerBalance();
        game.Click("activities");
        game.Click("item_2/btnGO");
        game.Click("rewardsFromAds_view/btnWathchAds_tr");
        game.Click("advert_view/btnSkip_tr");
        game.Run(1);
        Assert.Equal(before, game.ServerBalance());

        game.Click("rewardsFromAds_view/btnWathchAds_tr");
        game.Find("advert_view/btnDone_tr", within: 10);
        game.Click("advert_view/btnDone_tr");
        game.Find("award_view");
        Assert.Equal(before + 500, game.ServerBalance());
        game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.PushRecord());
        game.Run(1);
        Assert.Equal(before + 500, GameLobby.Instance.Player.gold);
    }

    [Fact]
    public void TheFacebookGroupPaysOnceAndItsRowGoes()
    {
        using var game = Game.InLobby();
        var before = game.ServerBalance();
        UIManager.Instance.OpenView(nameof(fbreward_view));
        game.Click("btn_send_tr");
        game.Find("award_view");
        Assert.Equal(before + 10_000, game.ServerBalance());
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD, new gin.common.EmptyMessage());
        game.Run(1);
        Assert.Equal(before + 10_000, game.ServerBalance());
    }

    private static List<bool> Cells(Game game, string part) =>
        [.. Enumerable.Range(0, 7).Select(i => game.IsShown($"sevenDayDaily_view/item_{i}/{part}"))];
}
