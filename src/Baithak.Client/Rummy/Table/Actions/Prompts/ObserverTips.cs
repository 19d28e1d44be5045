namespace poke;

/// <summary>The parts of the prompt that a watcher sees, at any kind of table.</summary>
public sealed class ObserverTips(Node ob)
{
    public const string TemplatePath = "Assets/client_res/prefab/ui/observer_tip.prefab";

    public Node mOb { get; set; } = ob;

    public Node mBtnWait { get; set; } = ob.Require("btn_wait");

    public Node mBtnSwitch { get; set; } = ob.Require("btn_switch");

    public Node mDesBack { get; set; } = ob.Require("back");

    public Label mShowText { get; set; } = ob.Require<Label>("back/wait_txt");

    public Label mTimeText { get; set; } = ob.Require<Label>("back/time_txt");
}
