namespace poke;

/// <summary>A setting with an "on" and an "off" button. The name of its first child is the setting's key.</summary>
public sealed class setItemSelector_1 : Component
{
    private string _name = "";
    private bool isOn = true;

    private Node mOpenSub => Node.Require("antiOpen");

    private Node mCloseSub => Node.Require("antiColse");

    public static bool NeedTipsConfirmBox(string? key) => key == SystemSetting.anti_key;

    /// <summary>The key of the text that explains the change; empty for a setting that needs no explanation.</summary>
    public static string GetTipContent(string? key, bool turnOn) =>
        !NeedTipsConfirmBox(key) ? "" : turnOn ? "TIPS_SETTING_1" : "TIPS_SETTING_2";

    public void InitData()
    {
        _name = Node.GetChild(0).Name;
        ButtonWarp.Get(mOpenSub).SetClickFunc(() => CheckTip(turnOn: true));
        ButtonWarp.Get(mCloseSub).SetClickFunc(() => CheckTip(turnOn: false));
        SetState(SystemSetting.Instance.GetValue(_name));
    }

    private void SetState(bool on)
    {
        isOn = on;
        mOpenSub.Require("choose").Active = on;
        mCloseSub.Require("choose").Active = !on;
    }

    private void CheckTip(bool turnOn)
    {
        if (turnOn == isOn)
        {
            return;
        }

        if (NeedTipsConfirmBox(_name))
        {
            setItemSelector.Confirm(GetTipContent(_name, turnOn), ModifyImmediately);
        }
        else
        {
            ModifyImmediately();
        }
    }

    private void ModifyImmediately()
    {
        SetState(!isOn);
        SystemSetting.Instance.SetValue(_name, isOn);
    }
}
