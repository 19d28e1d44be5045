namespace poke;

/// <summary>A guest's account is the device's id. That is all the proof there is, so it is never logged.</summary>
public sealed class GuistPreLogin() : PreLoginBase(eLoginType.eGuist)
{
    public override void Login()
    {
        var address = AndroidUtil.Instance.GetWifiMacAddr();
        if (address is not { Length: > 0 } && Device.LostInstallIdFile is { } lost)
        {
            AskForANewAccount(lost);
            return;
        }

        mAccount_ = address is { Length: > 0 } ? address : Device.InstallId;
        mToken_ = NewDeviceToken();
        DoCallBack(eProcessState.eSuccess);
    }

    // The old account cannot be reached without its key, and a new one must not be made behind the player's back.
    private void AskForANewAccount(string lost) => UIManager.Instance.OpenMessageBox(
        Localization.GetStr("GUEST_KEY_LOST_TITLE"),
        Localization.Format("GUEST_KEY_LOST_TEXT", lost + ".damaged"),
        () =>
        {
            Device.KeepNewInstallId();
            Login();
        },
        Localization.GetStr("GUEST_KEY_LOST_NEW"),
        () => DoCallBack(eProcessState.eWebClose),
        Localization.GetStr("SHARED_3"));
}
