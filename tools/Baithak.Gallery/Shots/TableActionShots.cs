using Baithak.Practice.Rummy;
using gin.game;
using poke;

namespace Baithak.Gallery.Shots;

/// <summary>The table's buttons through a turn, with the menu, the list of discards and every question that they ask.</summary>
internal sealed class TableActionsShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        game.SkipHints();
        GameLobby.Instance.Player.exp = LevelFormula.Instance.GetUpLevelExp(2);
        game.SitDown(
            new RoundScript { Hands = ["2S 3S 4S 5H 6H 9D 8C 8D 8H KC QD 10S AH"], Pile = "QH QH AH 10H 4H 3C KS 2H 7H 3H", WildRank = 9 },
            players: 6,
            level: 1);
        game.Find("assistpop");
        Snap("actions_hint");

        game.UntilFirstTurn();
        game.Click("BtnDown_tr");
        game.Click("switchAssist_tr");
        Snap("actions_menu");

        game.Click("btnBack_tr");
        Snap("actions_leave");

        game.Click("messagebox_model/btnClose_tr");
        game.UntilGone("messagebox_model");
        game.ClickAt(game.Find("Drop_tr").ScreenBounds().Center);
        game.Click("toggle_img");
        Snap("actions_drop");

        game.Click("btnCancel_tr");
        game.PassTurn();
        game.PassTurn();
        game.Until(() => game.Session.mTurn!.turn == 11);
        game.Click("TableBtn_tr");
        Snap("actions_discards");

        game.ClickAt(game.Find("Drop_tr").ScreenBounds().Center);
        game.Click("btnSure_tr");
        MsgMgr.Instance.SendMsg(eMsg.eRefTrusteeshipState, new S2CChangeTrusteeShip { roleId = game.RoleId, state = true });
        Snap("actions_auto_play");

        NoCardsMessageBox.Instance.Show();
        Snap("actions_no_cards");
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
        Snap("actions_gems");

        var view = game_view.mIns!;
        view.HideHandCard(true);
        MsgMgr.Instance.SendMsg(eMsg.eObserver);
        Snap("actions_watcher");

        view.GetFunctionModel<Gin13ObserverModel>()!.HandleMsg(0, eMsg.eDeclaringTime, null);
        var banner = new GinKikeInfoShowModel(() => true);
        banner.Init(view);
        banner.Init((UIBase)view);
        banner.Show();
        Snap("actions_watcher_waiting", after: 2.5f);
    }
}
