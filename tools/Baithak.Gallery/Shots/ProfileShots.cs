/*
 * Pictures the player's own profile, a rival's profile, the settings and some rows built by
 * script. The first two shots click through a logged-in game, while ProfileRowsShot places its
 * rows on a bare canvas. Server records are changed inside Invoke and then pushed, because the
 * client shows only what it has been sent.
 */
using Baithak.Practice.Events;
using gin.role;

namespace Baithak.Gallery.Shots;

internal sealed class ProfileShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        var rival = game.Server.Invoke(realm =>
        {
            // Fills a new account with 86 wins and 52 losses, 138 rounds together, so the pages
            // have figures to show.
            var player = realm.Accounts.Find(game.RoleId)!;
            (player.Record.exp, player.Record.win, player.Record.lost, player.Record.winMax) = (1180, 86, 52, 148_500);
            realm.Feature<SeasonFeature>().AddScore(player, 1120);
            // Comes after the record and the season score are changed, so that the client hears of
            // both.
            player.PushRecord();
            return realm.Bots.Regulars[3].RoleId;
        });
        game.Run(1);
        game.Click("headImage_img");
        Snap("profile");
        game.Click("lvStar_tr");
        Snap("profile_level");
        // The level tips lie over the profile and must be closed before the avatar can be clicked.
        game.Click("lvTipsMask_tr");
        game.Click("informationNode_tr/head_img");
        Snap("profile_avatar");
        game.Back();
        game.Click("BtnChangeArea_tr");
        game.Click("area_4");
        Snap("profile_area");
        game.Back();
        game.Click("tabPerformance_tr");
        Snap("profile_performance");

        game.Click("tabSeason_tr");
        game.ClickAt(game.Find("awardItem_0/icon").ScreenBounds().Center);
        game.Find("award_view");
        Snap("profile_award", after: 1.5f);
        game.Click("btnCollect_tr");
        Snap("profile_season");
        game.Click("seasonRankHead_tr");
        Snap("profile_rules");
        game.Back();
        // The rival's profile uses the same view name, so the own one must be gone or the next
        // Find could meet it.
        game.UntilGone("roleinfo_view_v2");

        GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO, new GetRoleInfo { role = rival });
        game.Find("roleinfo_view_v2/btnAddBlackList_tr");
        Snap("profile_other");
        game.Click("tabSeason_tr");
        Snap("profile_other_season");
    }
}

internal sealed class SettingsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("btnSetting_tr");
        Snap("settings");
        game.Click("tabUser_tr");
        Snap("settings_agreement");
        game.Click("btnPolicy_tr");
        Snap("settings_privacy");
        game.Click("btnTermsOfService_tr");
        Snap("settings_terms");

        game.Click("tabSetting_tr");
        game.Click("btnFacebookConnect_tr");
        game.Type("name_input", "Asha");
        game.Click("practice_sign_in/btnSure_tr");
        // Signing in with a name logs in anew, so the settings have to be opened again afterwards.
        game.UntilLoggedIn();
        game.Click("btnSetting_tr");
        Snap("settings_signed_in");
    }
}

/// <summary>The rows that only scripts put on screen.</summary>
internal sealed class ProfileRowsShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        foreach (var state in Enum.GetValues<eSeasonRewardState>())
        {
            var row = UIManager.Instantiate("season/reward_item", world.Canvas);
            // One row for each state, going down: state 0 is at y 150 with number 17, state 1 at 0
            // with 12, and state 2 at -150 with 7.
            row.AnchoredPosition = new(-260, 150 - (150 * (int)state));
            seasonRewardItem.Get(row).InitData(17 - (5 * (int)state), state);
        }

        var friend = new FriendList { role = "1", exp = 900, gold = 48_250, headInfo = new() { name = "Harpreet Gill", icon = 4 } };
        var item = UIManager.Instantiate(nameof(onlineNotificationItem)).Add<onlineNotificationItem>();
        item.InitData(world.Canvas, new setting_view(), friend, masked: false, selected: true);
        item.Node.AnchoredPosition = new(300, 0);
        Snap("profile_rows");
    }
}
