/*
 * Claims the rewards given outside play (the sign-in week, the milestones, the rating, the adverts
 * and the Facebook group) and checks what the server paid, what the client shows and that a second
 * claim brings nothing. A test sets the player's state on the server, lets the client learn of it
 * by a push or a new login, and then taps through the views. Each test makes its own Game, but
 * UIManager, GameLobby and XLuaMgr are reached through static instances, so whatever a test swaps
 * there it must put back.
 */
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
            // Nine days collected are one full week and two days, as 9 % 7 is 2. So cells 0 and 1
            // are signed, cell 2 is framed as today's, and the message below speaks of day 3.
            player.Annex.sevenRewardCount = 9;
            realm.Accounts.Save(player);
        });
        // The player was already in the lobby when the offer was switched on; the week opens by
        // itself at a login, so a new one is needed.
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
        // The cell shows whole rupees, while the server pays in thousandths: 12_500 is 12.50,
        // shown as ₹12.
        Assert.Equal(before + 12_500, game.ServerBalance(Baithak.Practice.Wallet.Currency.Gems));
        Assert.False(GameLobby.Instance.Annex.sendType);

        game.Click("activities");
        // The hub's row for the sign-in has to be marked as done and to have lost its button, so
        // the day cannot be collected from there either.
        game.Find("allActive_view/item_0/fulfill");
        Assert.False(game.IsShown("item_0/btnGO"));
        game.Back();

        // The clock moves before the restart, so that the login falls on the next day. Ten days
        // collected then leave 10 % 7 = 3, the fourth cell.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        game.LogIn();
        game.Find("sevenDayDaily_view/btnCollect_tr");
        Assert.Equal(3, Cells(game, "frame_img").IndexOf(true));
    }

    /// <summary>The background and the close button both close the week without collecting, and say so to the server.</summary>
    [Theory]
    [InlineData("mask_tr")]
    [InlineData("btnClose_tr")]
    public void TheSignInWeekClosesWithoutCollecting(string control)
    {
        using var game = Game.InLobby();
        game.Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = true);
        game.Restart();
        game.LogIn();
        game.Find("sevenDayDaily_view/btnCollect_tr");
        // The offer stands before the week is closed, so the missing request at the end is due to
        // closing it and not to having nothing to collect.
        Assert.True(GameLobby.Instance.Annex.sendType);

        game.Click($"sevenDayDaily_view/{control}");
        game.UntilGone("sevenDayDaily_view");
        // Single also fails on a second report, so closing has to tell the server exactly once.
        Assert.Equal(9, game.Server.Requests.Of<gin.role.HallOnclick>(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG).Single().onclickType);
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN));
    }

    [Fact]
    public void TheMilestonesAtTheTablePayEachOnceAndHideWhenNoneWaits()
    {
        using var game = Game.AtTable();
        // The player is already seated, so the push has to light the milestones at a table that is
        // open.
        HasPlayedSixRoundsToday(game);
        game.Click("Ol_rewards_tr");
        game.Find("rewards_schedule1_tr/rewards_get");
        Assert.Equal(OnlineReward.GetRewardsSchedule(), game_view.mIns!.Ol_rewards_schedule_txt.Text);
        Assert.Contains("3", game_view.mIns.Ol_rewards_schedule_txt.Text);
        Assert.Contains("4ffd3c", game_view.mIns.Ol_rewards_schedule_txt.Text);
        var before = game.ServerBalance();

        game.Click("rewards_schedule1_tr/rewards_get");
        game.Find("award_view");
        Assert.Equal(before + 500, game.ServerBalance());
        // The award covers the panel, so it is collected before the next milestone is tapped.
        game.Click("award_view/btnCollect_tr");
        game.Click("rewards_schedule2_tr/rewards_get");
        game.Click("award_view/btnCollect_tr");
        game.Click("rewards_schedule3_tr/rewards_get");
        game.Click("award_view/btnCollect_tr");
        game.UntilGone("rewards_schedule1_tr");
        // The first milestone paid 500, which leaves 3_000 for the second and third together.
        Assert.Equal(before + 3500, game.ServerBalance());
        Assert.Equal(7, GameLobby.Instance.Annex.onlineReward);
    }

    /// <summary>The hub counts the rewards collected, and lights the row while one that was earned waits at the tables.</summary>
    [Fact]
    public void PlayAndEarnShowsARewardWaiting()
    {
        using var game = Game.InLobby();
        HasPlayedSixRoundsToday(game);
        // The hub is opened only when the client has the new count, as its row is filled from the
        // client's own copy.
        game.Until(() => GameLobby.Instance.Annex.todayBoard == 6);
        game.Click("activities");
        // Counts rewards collected, not earned: three are waiting, and none has been taken yet.
        Assert.Equal("0/5", game.Text("item_1/schedule"));
        Assert.True(game.IsShown("item_1/point"));
    }

    [Fact]
    public void TheHubsRatingAsksForAStarPaysForFourAndIsGoneNextTime()
    {
        using var game = Game.InLobby();
        game.Click("activities");
        game.Scroll("allActive_view/item_3", 10);
        game.Click("item_7/btnGO");
        game.Click("feedback_view/btnOk_tr");
        game.UntilText(Localization.GetStr("LOBBY_TIPS_1"));
        // Without a star the tap has to end in the hint alone, so the single rating found later is
        // the one with four stars.
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_STAR));

        game.Click("star_back4_tr");
        game.Click("feedback_view/btnOk_tr");
        game.Find("award_view");
        Assert.Equal(4, game.Server.Requests.Of<gin.role.C2SStar>(eMsgId.CMD_C2S_ROLE_STAR).Single().star);
        game.Click("award_view/btnCollect_tr");
        game.UntilGone("award_view");

        game.Click("activities");
        // Scrolled to the same place as before, so that the row is missing because it is gone and
        // not because it is out of view.
        game.Scroll("allActive_view/item_3", 10);
        Assert.False(game.IsShown("allActive_view/item_7"));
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
        // An advert skipped pays nothing. The base balance is therefore still good for the one
        // watched to its end.
        Assert.Equal(before, game.ServerBalance());

        game.Click("rewardsFromAds_view/btnWathchAds_tr");
        // The button that ends the advert comes only after it has run for a while, hence the
        // longer wait.
        game.Find("advert_view/btnDone_tr", within: 10);
        game.Click("advert_view/btnDone_tr");
        game.Find("award_view");
        Assert.Equal(before + 500, game.ServerBalance());
        // The pushed record replaces what the client holds, so a reward that was added on the
        // screen only, or added twice, would show in the balance now.
        game.Server.Invoke(realm => realm.Accounts.Find(game.RoleId)!.PushRecord());
        game.Run(1);
        Assert.Equal(before + 500, GameLobby.Instance.Player.gold);
    }

    [Fact]
    public void WithEveryAdvertRungGainedEachRowIsMarkedAndAPaymentFindsNoneToMark()
    {
        using var game = Game.InLobby();
        var ladder = new gin.role.RewardFromAds { gainFinsh = true, resetSurplusTime = 600 };
        ladder.itemList.AddRange(Enumerable.Range(1, 5).Select(i => new gin.role.RewardItem { rewardNum = i * 100, isGained = true }));
        game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_FORM_ADS, ladder);
        // The view is opened after the client has taken in the ladder, so its rows are built from
        // five rungs that are all gained.
        game.Until(() => GameLobby.Instance.mCurRewardFromAdsGainedFinish);
        UIManager.Instance.OpenView(ViewNames.AdRewards);
        game.Find("rewardsFromAds_view/rows_tr");

        Assert.All(Enumerable.Range(0, 5), i => Assert.True(game.IsShown($"rows_tr/row_{i}/signed")));
        // Reports a payment when no rung is left to mark; the view has to stay up and no award may
        // appear.
        game.Server.Push(eMsgId.CMD_S2C_ROLE_RET_REWARD_ADS_TYPE, new gin.role.RewardAdsType { success = true });
        game.Run(1);
        Assert.False(game.IsShown("award_view"));
        Assert.True(game.IsShown("rewardsFromAds_view"));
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
        // Sent past the view, straight to the server, because the server itself has to refuse to
        // pay a second time.
        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_ADD_GROUP_REWARD, new gin.common.EmptyMessage());
        game.Run(1);
        Assert.Equal(before + 10_000, game.ServerBalance());
    }

    [Fact]
    public void TheFacebookGroupsBackgroundClosesItWithTheCloseSoundAlone()
    {
        using var game = Game.InLobby();
        UIManager.Instance.OpenView(nameof(fbreward_view));
        game.Run(1);
        // Clears the sounds of the opening, so that the list compared below holds only those of
        // the closing, and one sound too many fails it.
        game.Sounds.Clear();

        game.Click("fbreward_view/mask_tr");
        game.UntilGone("fbreward_view");
        Assert.Equal([AudioMgr.GetAudio(SoundId.Button)!.Name], game.Sounds);
    }

    [Fact]
    public void TheHubListsOnlyTheRowsThatItsTableHas()
    {
        using var game = Game.InLobby();
        // The table hangs on a shared instance, so the shipped one is kept and put back in the
        // finally block even when a check fails; otherwise later tests would see three rows.
        var shipped = XLuaMgr.Instance.all_active;
        XLuaMgr.Instance.all_active = new RowsFromOne(shipped, [1, 2, 3]);
        try
        {
            game.Click("activities");
            game.Find("allActive_view/item_3");
            var rows = game.Find("allActive_view/rankList_tr").Children.Where(row => row.Active).Select(row => row.Name);
            Assert.Equal(["item_1", "item_2", "item_3"], rows);
        }
        finally
        {
            XLuaMgr.Instance.all_active = shipped;
        }
    }

    /// <summary>
    /// Reads one part of the seven cells in order of the days, so the position in the list is the
    /// day's index from 0.
    /// </summary>
    private static List<bool> Cells(Game game, string part) =>
        [.. Enumerable.Range(0, 7).Select(i => game.IsShown($"sevenDayDaily_view/item_{i}/{part}"))];

    /// <summary>Some rows of the shipped table, numbered from 1 as a table may be, so that row 0 is missing.</summary>
    private sealed class RowsFromOne(lua_table_interface shipped, List<int> keys) : lua_table_interface
    {
        public bool ContainKey_int(int key1) => keys.Contains(key1);

        /// <summary>
        /// A key that is not listed gives -1, as in GetFloat, and GetStr gives the text "nil": a
        /// missing row answers with these values and does not throw.
        /// </summary>
        public int GetInt(int key1, string key2) => keys.Contains(key1) ? shipped.GetInt(key1, key2) : -1;

        public string GetStr(int key1, string key2) => keys.Contains(key1) ? shipped.GetStr(key1, key2) : "nil";

        public float GetFloat(int key1, string key2) => keys.Contains(key1) ? shipped.GetFloat(key1, key2) : -1;

        public List<int> GetKeys() => keys;

        public int GetLength() => keys.Count;
    }

    /// <summary>Six rounds played today, which earns the first three of the tables' milestones, as the server tells the player.</summary>
    private static void HasPlayedSixRoundsToday(Game game) => game.Server.Invoke(realm =>
    {
        // Changes the server's player and then pushes the record. The client learns of it a little
        // later, so a test that reads the client's copy has to wait for it.
        var player = realm.Accounts.Find(game.RoleId)!;
        player.Annex.todayBoard = 6;
        player.PushRecord();
    });
}
