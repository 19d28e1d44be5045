namespace Baithak.Gallery.Shots;

internal sealed class LoadingShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        Localization.ChangeLanguage(Language.GameCode);
        LoadingTextShow.GetStaticStrs().ForEach(key => LoadingTextShow.SetStaticStr(key, Localization.GetStr(key)));
        ClientApp.Start(new TaskCompletionSource().Task);
        var progress = new StageItem();
        progress.SetProgress(0.9f);
        loading_view.Instance!.UpdateProgress(new(ResUpdateStage.LoadResBundle, 1, progress, true));
        Snap("loading", after: 0.1f);
        globalTipsNode.Instance!.ShowNetErrorTips();
        Snap("loading_error");
    }
}

internal sealed class DialogShot : WorldShot
{
    protected override void Take(TestWorld world)
    {
        SceneUIInfoMgr.LoadMainScene();
        LocalProxy.Instance.RegistProxy(LocalProxyReceiver.Instance);
        Localization.ChangeLanguage(Language.GameCode);
        var (ui, title, text) = (UIManager.Instance, Localization.GetStr("TIPS_LOADING_4"), Localization.GetStr("TIPS_LOADING_5"));

        ui.OpenMessageBox(title, text, cancel_action: () => { }, onToggle: _ => { }, toggle_str: Localization.GetStr("TIPS_LOADING_3"));
        TipsMessage.Open(Localization.GetStr("TIPS_LOADING_2"), 1);
        Snap("box_and_toast");
        ui.CloseAll(includeTopView: true);

        ui.OpenMessageBox(title, string.Join(' ', Enumerable.Repeat(text, 6)));
        TipsMessage.Open($"{text} {text}", 1);
        Snap("box_long");
        ui.CloseAll(includeTopView: true);

        ui.OpenView(nameof(test_view));
        Snap("box_smallest");
        ui.CloseAll();

        ScreenOriUtil.ChangeOri(eOri.ePort);
        ui.OpenMessageBoxPor(title, text, cancel_action: () => { }, btnCancel_str: Localization.GetStr("CANCEL"));
        Snap("box_portrait");
        ui.CloseAll();

        ScreenOriUtil.ChangeOri(eOri.eHori);
        GameEnter.AskToQuit();
        Snap("box_quit");
    }
}
