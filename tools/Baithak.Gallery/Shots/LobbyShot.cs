using gin.role;
using poke;

namespace Baithak.Gallery.Shots;

internal sealed class LobbyShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        Snap("lobby", after: 1);

        var endOfOffer = GameLobby.Instance.ServerTime + 20_538;
        game.Server.Push(eMsgId.CMD_S2C_CFG_UPDATE, new CfgFileUpdate { rank_ui_open = 1, cash_back_end_time = endOfOffer });
        game.Server.Push(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = "Meera has won 48,000 chips!", times = 1 });
        Snap("lobby_marquee", after: 5);

        game.Server.Push(eMsgId.CMD_S2C_REAL_AUDIT_SHOP, new gin.common.EmptyMessage());
        game.Until(() => GameLobby.Instance.mIsRemandCase);
        UIManager.Instance.CloseAll();
        LobbyUtil.OpenLobbyView();
        Snap("lobby_restricted", after: 1);

        GameLobby.Instance.mIsRemandCase = false;
        GameLobby.Instance.PSinfo = new PrixState { state = 1, endSec = endOfOffer, isSigned = true };
        FormerLobby.Attach();
        Snap("lobby_former", after: 2);
    }
}

internal sealed class LobbyNoticeShot : GameShot
{
    private const string Body = "Welcome to the festival week!\n\nEvery evening the tables stay open an hour longer, and the daily "
        + "tournament pays double. Read more at https://example.org/festival and tell your friends. #baithak";

    protected override void Take(Game game)
    {
        game.LogIn();
        game.Server.Push(eMsgId.CMD_S2C_RET_ANNOUNCEMENT, new AnnouncementItem { title = "", body = Body, version = 1 });
        game.Click("toggle_img");
        Snap("notice_announcement");
        game.Click("icon_close_tr");

        UIManager.Instance.OpenView(nameof(newGameTips_view));
        Snap("notice_new_game", after: 1);
        game.Click("act1_close_tr");

        GlobalGameUtil.ServerMaintainHandle("SERVER_ERROR_169");
        Snap("notice_maintenance_box", after: 1);
        game.Click("btnSure_tr");

        game.Server.Invoke(realm => realm.Maintenance = new());
        UIManager.Instance.OpenView(nameof(notify_view));
        Snap("notice_maintenance", after: 1);
    }
}

internal sealed class LobbyHelpShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.Click("btnHelp_tr");
        Snap("help_points");
        game.Scroll("rulesContent_tr", 50);
        Snap("help_points_end", after: 2);
        foreach (var (button, name) in new[] { ("rules1", "pool"), ("rules2", "teen_patti"), ("tab2", "feedback"), ("tab3", "steps") })
        {
            game.Click(button);
            Snap($"help_{name}");
        }

        game.Click("tab1");
        Snap("help_demo", after: 5.5f);
        game.Back();
        help_view.OpenAssignedPage(0, 3);
        Snap("help_red_black");
    }
}
