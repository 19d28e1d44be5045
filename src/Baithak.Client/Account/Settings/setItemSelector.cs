/*
 * Runs one switch row, whose key decides both where its value lives and how a tap is handled. Most
 * keys are flipped at once and stored through SystemSetting, two of them after a confirmation. The
 * notifications key instead sends a request and waits for ResponseSaveNotification, so that row
 * needs OnRelease to drop its network handler.
 */
using gin.common;

namespace poke;

/// <summary>A switch row of the settings. The name of its first child is the key of its setting.</summary>
public sealed class setItemSelector : Component
{
    private string _name = "";
    private bool isOn = true;

    /// <summary>This switch belongs to the account, and moves only when the server says so.</summary>
    private bool IsNotifications => _name == SystemSetting.notifications_key;

    public void InitData()
    {
        // The key must be read before anything else here, since IsNotifications and the starting
        // state depend on it.
        _name = Node.GetChild(0).Name;
        if (IsNotifications)
        {
            NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_ROLE_RECHARGE_FORWARD_NEWS_RET, ResponseSaveNotification, singleRegist: true);
        }

        ButtonWarp.Get(Node).SetClickFunc(OnClickSwitch);
        SetSwitchState(IsOpenDefaultSet());
    }

    public void OnRelease() => NetMgr.Instance.UnRegistHandle(eMsgId.CMD_S2C_ROLE_RECHARGE_FORWARD_NEWS_RET, ResponseSaveNotification);

    /// <summary>Explains a change, and makes it only if the player agrees.</summary>
    internal static void Confirm(string textKey, Action change) => UIManager.OpenKeyBox("SHARED_22", textKey, "SHARED_18", change);

    private bool IsOpenDefaultSet() => IsNotifications ? GameLobby.Instance.IsNotification : SystemSetting.Instance.GetValue(_name);

    private void SetSwitchState(bool on)
    {
        isOn = on;
        Node.Require("openIcon").Active = on;
        Node.Require("closeIcon").Active = !on;
    }

    private void OnClickSwitch()
    {
        switch (_name)
        {
            case SystemSetting.challengeRequest_key:
                // The text is picked from the state before the change: a switch that is on shows
                // TIPS_SETTING_4, one that is off TIPS_SETTING_3.
                Confirm(isOn ? "TIPS_SETTING_4" : "TIPS_SETTING_3", ModifyImmediately);
                break;
            case SystemSetting.friendsRequest_key:
                Confirm(isOn ? "TIPS_SETTING_6" : "TIPS_SETTING_5", ModifyImmediately);
                break;
            default:
                ModifyImmediately();
                break;
        }
    }

    private void ModifyImmediately()
    {
        if (IsNotifications)
        {
            // The row keeps its old look until the reply arrives.
            GameLobby.Instance.SendNetMsg(eMsgId.CMD_C2S_ROLE_RECEIVE_FORWARD_NEWS, new EmptyMessage());
            return;
        }

        SetSwitchState(!isOn);
        SystemSetting.Instance.SetValue(_name, isOn);
    }

    private void ResponseSaveNotification(S2CMsgData message)
    {
        // The reply tells only success, not the new value, so the state is flipped here.
        // SetSwitchState must run first, because the next line copies the updated isOn to the
        // lobby.
        if (message.Decode<RetBoolMsg>().success)
        {
            SetSwitchState(!isOn);
            GameLobby.Instance.IsNotification = isOn;
        }
        else
        {
            TipsMessage.Open("save failed");
        }
    }
}
