/*
 * Pictures the reward screens: sign-in gifts, adverts, the task wheel, the lucky spin, level-up,
 * season changes and the rewards at a table. RewardShot visits them one by one, some by clicks and
 * others by opening the view directly, and leaves a view before going to the next. WheelShot plays
 * one spin of the task wheel from start to end. Both write the player's progress on the server,
 * push it, and ask for the wheel's data again before they rely on it.
 */
using Baithak.Practice.Events;
using gin.game;

namespace Baithak.Gallery.Shots;

internal sealed class RewardShot : GameShot
{
    protected override void Take(Game game)
    {
        // Switched on before the login, so that the sign-in view is offered as the player arrives.
        game.Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = true);
        game.LogIn();
        game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(game.RoleId)!;
            (player.Record.exp, player.Annex.todayBoard) = (30, 4);
            var progress = player.State<TaskWheelFeature.Progress>();
            (progress.Rounds, progress.Wins, progress.Chips) = (8, 2, 5000);
            player.PushRecord();
        });

        // The lobby may have asked for the wheel's tasks before the progress above was set; ask again and wait for the answer,
        // so that the wheel's and the table's task pictures show the progress every time.
        GameLobby.Instance.AskForSpinData();
        // The first entry carries the rounds played, so 8 shows that the answer holds the new
        // progress.
        game.Until(() => GameLobby.Instance.spinTaskStateList.FirstOrDefault() == 8);
        game.Find("sevenDayDaily_view/btnCollect_tr");
        Snap("rewards_sign_in", after: 0.5f);
        game.Click("sevenDayDaily_view/mask_tr");
        game.UntilGone("sevenDayDaily_view");

        game.Click("activities");
        Snap("rewards_hub", after: 0.5f);
        game.Click("item_2/btnGO");
        Snap("rewards_adverts", after: 0.5f);
        game.Click("rewardsFromAds_view/btnWathchAds_tr");
        Snap("rewards_advert_card", after: 0.5f);
        game.Click("advert_view/btnSkip_tr");
        game.Back();
        game.UntilGone("rewardsFromAds_view");

        UIManager.Instance.OpenView(nameof(fbreward_view));
        Snap("rewards_facebook_group", after: 0.5f);
        game.Back();

        UIManager.Instance.OpenView(nameof(dial_view));
        game.Find("dial_view/outCircle_tr");
        Snap("rewards_task_wheel", after: 3);
        game.Click("dial_view/btnRules_tr");
        game.Click("rulesItem_1");
        Snap("rewards_task_wheel_rules", after: 0.5f);
        UIManager.Instance.CloseView(nameof(dial_view));

        game.Click("activities");
        // The lucky spin's data comes from the server, so the click on its entry waits until it is
        // there.
        game.Until(() => GameLobby.Instance._curLuckSpinData is not null);
        // The entry lies further down the list and has to be scrolled into view.
        game.Scroll("rankScroll_tr", 20);
        game.Click("item_9/btnGO");
        Snap("rewards_lucky_spin", after: 0.8f);
        game.Back();
        game.UntilGone("luckSpin_view");

        // A static value that the view reads, so it is set before the view opens.
        lvup_view.level = 10;
        UIManager.Instance.OpenView(nameof(lvup_view));
        Snap("rewards_level_up", after: 2.8f);
        UIManager.Instance.CloseView(nameof(lvup_view));

        UIManager.Instance.OpenView(nameof(newseasontip_view));
        Snap("rewards_new_season", after: 0.5f);
        UIManager.Instance.CloseView(nameof(newseasontip_view));

        // Stands for a step up the season ranks, from index 4 with 245 points to index 5 with 255.
        // It has to be set before rankUpdate_view opens.
        SeasonManager.Instance.mRankUpdateInfo = new SeasonInfoUpdateData
        {
            lastitem = new() { index = 4, inttergralScore = 245 },
            nowItem = new() { index = 5, inttergralScore = 255 },
            totalRewardsGold = 2500,
        };
        UIManager.Instance.OpenView(nameof(rankUpdate_view));
        Snap("rewards_rank_update", after: 1.6f);
        // This view closes by itself, so the shot waits up to 10 seconds instead of clicking.
        game.UntilGone("rankUpdate_view", 10);

        game.SitDown();
        game.Click("Ol_rewards_tr");
        Snap("rewards_table_milestones", after: 0.5f);
        // A second click closes the milestones, which leaves the tasks uncovered.
        game.Click("Ol_rewards_tr");
        game.Click("dial_tr");
        Snap("rewards_table_tasks", after: 0.8f);
    }
}

/// <summary>The task wheel through one spin: its stage coming on, the combined prize, the settlement, and the reward pop-up.</summary>
internal sealed class WheelShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(game.RoleId)!;
            player.Record.exp = 30;
            var progress = player.State<TaskWheelFeature.Progress>();
            (progress.Rounds, progress.Wins, progress.Chips) = (8, 3, 5000);
            // Fixes the outcome of the next spin, so the result pictures are the same in every
            // run.
            realm.Feature<TaskWheelFeature>().NextResult = [5, 17, 1, 13];
            player.PushRecord();
        });
        GameLobby.Instance.AskForSpinData();
        game.Until(() => GameLobby.Instance.spinTaskStateList.FirstOrDefault() == 8);
        UIManager.Instance.OpenView(nameof(dial_view));
        // Six moments, half a second apart, follow the stage as it comes on.
        Strip("rewards_task_wheel_stage", 0.25f, 0.75f, 1.25f, 1.75f, 2.25f, 2.75f);
        var ring = game.Find("dial_view/outCircle_tr");
        // Lets the stage finish coming on before the ring is dragged.
        game.Run(1);
        game.Drag(ring, new Vector2(0, -120)); // down: the screen's y grows upward
        // The collect button appears once the spin has ended, so it marks the result.
        game.Until(() => game.IsShown("dial_view/btnCollect_tr"), 20);
        Snap("rewards_task_wheel_result", after: 0.2f);
        game.Click("dial_view/btnCollect_tr");
        Snap("rewards_task_wheel_settlement", after: 1.6f);
        game.UntilGone("dial_view", 10);

        // Opened directly with its own amount, apart from what the spin paid.
        award_view.Open(award_view.eRewardType.Gold, Localization.Format("LOBBY_REWARD_4", NumberShow.GetShowNumber(6000)), "6,000");
        Snap("rewards_award", after: 0.8f);
    }
}
