/*
 * Pictures the loading view, the message boxes over the lobby, and the boxes in portrait. The
 * loading and portrait shots set up their scenes without a server, while the lobby shot logs in to
 * the real game. Within a shot the order matters, as each step clears away what the last one
 * opened or builds on it.
 */
namespace Baithak.Gallery.Shots;

internal sealed class LoadingShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        Localization.ChangeLanguage(Language.GameCode);
        LoadingTextShow.GetStaticStrs().ForEach(key => LoadingTextShow.SetStaticStr(key, Localization.GetStr(key)));
        // Nothing can complete this task, so the client cannot see it finish while the pictures
        // are taken.
        ClientApp.Start(new TaskCompletionSource().Task);
        var progress = new StageItem();
        progress.SetProgress(0.9f);
        loading_view.Instance!.UpdateProgress(new(ResUpdateStage.LoadResBundle, 1, progress, true));
        Snap("loading", after: 0.1f);
        globalTipsNode.Instance!.ShowNetErrorTips();
        Snap("loading_error");
    }
}

/// <summary>The common message boxes and the toast, over the lobby.</summary>
internal sealed class BoxShot : GameShot
{
    protected override void Take(Game game)
    {
        game.LogIn();
        var ui = UIManager.Instance;
        TipsMessage.Open(Text("LOBBY_SOON_TIP"), 1);
        Snap("box_toast");
        // Gives the toast four game seconds to go before the question box is opened.
        game.Run(4);

        ui.OpenMessageBox(
            Text("SHARED_22"), Text("TIPS_UPDATE_1"), cancel_action: () => { }, onToggle: _ => { }, toggle_str: Text("NOTICE_DISMISS"));
        Snap("box_question");
        game.Click("btnCancel_tr");

        ui.OpenMessageBox(Text("HELP_POINTS_SCORE"), Text("HELP_POINTS_SCORE_TEXT"));
        Snap("box_long", after: 1);
        game.Click("btnSure_tr");

        ui.OpenView(nameof(test_view));
        Snap("box_smallest", after: 1);
        ui.CloseAll();
        // CloseAll leaves no view open, so the lobby is opened again to lie behind the quit box.
        LobbyUtil.OpenLobbyView();

        GameEnter.AskToQuit();
        Snap("box_quit", after: 1);
    }
}

internal sealed class BoxPortraitShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        SceneUIInfoMgr.LoadMainScene();
        // The turn to portrait comes before either box is opened, so that both open in it.
        ScreenOriUtil.ChangeOri(eOri.ePort);
        UIManager.Instance.OpenMessageBoxPor(
            Text("TIPS_LACK_GOLD_1"), Text("TIPS_LACK_GEM_2"), cancel_action: () => { }, btnCancel_str: Text("CANCEL"));
        Snap("box_portrait");
        UIManager.Instance.CloseAll();

        real_money_messagebox.ShowMessageBox(Text("NET_6"), Localization.Format("SHARED_49", 7));
        Snap("box_portrait_money");
    }
}
