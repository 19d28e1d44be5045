/*
 * Pictures the table's buttons, boxes and banners in three shots: a turn at a chip table, the same
 * questions at a gem table, and a watcher's view. Each shot logs in, skips the hints and sits down
 * to a scripted round before it touches the table. States that play would be slow to reach are
 * brought about on the client, by a message or a direct call, so the round on the server knows
 * nothing of them.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Gallery.Shots;

/// <summary>The table's buttons through a turn, with the menu, the list of discards and every question that they ask.</summary>
internal sealed class TableActionsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        // The experience is set before sitting down, so the table opens with it already in place.
        GameLobby.Instance.Player.exp = LevelFormula.Instance.GetUpLevelExp(2);
        game.SitDown(
            new RoundScript { Hands = ["2S 3S 4S 5H 6H 9D 8C 8D 8H KC QD 10S AH"], Pile = "QH QH AH 10H 4H 3C KS 2H 7H 3H", WildRank = 9 },
            players: 6,
            level: 1);
        game.Find("assistpop");
        Snap("table_menu_hint");

        game.UntilFirstTurn();
        game.Click("BtnDown_tr");
        game.Click("switchAssist_tr");
        Snap("table_menu");

        game.Click("btnBack_tr");
        Snap("table_leave");

        game.Click("messagebox_model/btnClose_tr");
        // The closing box must be gone before the next click, which goes to a point on the screen
        // and not to a named node.
        game.UntilGone("messagebox_model");
        game.ClickAt(game.Find("Drop_tr").ScreenBounds().Center);
        game.Click("toggle_img");
        Snap("table_drop");

        // Cancelling keeps the player in the round, which the two passed turns below depend on.
        game.Click("btnCancel_tr");
        game.PassTurn();
        game.PassTurn();
        // The wait is for turn 11 exactly, so the list of discards has the same length in every
        // run.
        game.Until(() => game.Session.mTurn!.turn == 11);
        game.Click("TableBtn_tr");
        Snap("table_discards");

        game.ClickAt(game.Find("Drop_tr").ScreenBounds().Center);
        game.Click("btnSure_tr");
        // This message goes round the client only; the server is not asked to play for the player.
        MsgMgr.Instance.SendMsg(eMsg.eRefTrusteeshipState, new S2CChangeTrusteeShip { roleId = game.RoleId, state = true });
        Snap("table_auto_play");

        NoCardsMessageBox.Instance.Show();
        Snap("table_no_cards");
    }
}

/// <summary>The questions of leaving and dropping at a gem table, whose costs read in rupees.</summary>
internal sealed class GemTableBoxesShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new RoundScript { Hands = ["2S 3S 4S 5H 6H 9D 8C 8D 8H KC QD 10S AH"] }, players: 4, gems: true);
        game.UntilFirstTurn();
        game.Click("BtnDown_tr");
        game.Click("btnBack_tr");
        Snap("table_gems_leave");

        game.Click("messagebox_model/btnClose_tr");
        game.UntilGone("messagebox_model");
        game.ClickAt(game.Find("Drop_tr").ScreenBounds().Center);
        Snap("table_gems_drop");
    }
}

/// <summary>What a watcher sees, and the gin banner, at a gem table.</summary>
internal sealed class TableWatcherShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        game.SitDown(new RoundScript { FirstPlayer = 1 }, players: 4, gems: true);
        game.UntilFirstTurn();
        Snap("table_gems");

        var view = game_view.mIns!;
        // The player still has a seat and cards here. Hiding the hand and the drop button by hand,
        // then sending eObserver, gives the look of a watcher.
        view.HideHandCard(true);
        game.Find("Drop_tr").Active = false;
        MsgMgr.Instance.SendMsg(eMsg.eObserver);
        Snap("table_watcher");

        // The model is handed the message directly, so no rival has to declare first.
        view.GetFunctionModel<Gin13ObserverModel>()!.HandleMsg(0, eMsg.eDeclaringTime, null);
        Snap("table_watcher_waiting", after: 2);

        game.Find("observer_tip").Active = false;
        var banner = new GinKikeInfoShowModel(() => true);
        banner.Init(view);
        // The cast picks the overload that takes a UIBase; without it this would repeat the call
        // above. Both run before Show.
        banner.Init((UIBase)view);
        banner.Show();
        Snap("table_gin_banner", after: 2.5f);
    }
}
