namespace poke;

/// <summary>A guest's account is the device's id. That is all the proof there is, so it is never logged.</summary>
public sealed class GuistPreLogin() : PreLoginBase(eLoginType.eGuist)
{
    public override void Login()
    {
        mAccount_ = AndroidUtil.Instance.GetWifiMacAddr() is { Length: > 0 } address ? address : Device.InstallId;
        mToken_ = NewDeviceToken();
        DoCallBack(eProcessState.eSuccess);
    }
}
