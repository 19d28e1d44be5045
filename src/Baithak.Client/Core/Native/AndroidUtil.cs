namespace poke;

/// <summary>The phone's services, as far as a desktop has them. An app is reached through its web site.</summary>
public sealed class AndroidUtil : Singleton<AndroidUtil>
{
    public const string FacebookPackage = "com.facebook.katana";
    public const string WhatsAppPackage = "com.whatsapp";

    private AndroidUtil()
    {
    }

    /// <summary>A package that has no address in the setting <c>appLinks</c> is not installed, and nothing happens.</summary>
    [HiddenFromScripts]
    public void OpenApp(string pkgNmae) => Device.OpenUrl(App.Settings.AppLinks.GetValueOrDefault(pkgNmae));

    public void CopyStr(string str) => Device.Clipboard = str;

    public string PasteStr() => Device.Clipboard;

    /// <summary>Always empty. It would become a guest's account, and anybody on the same network can read a hardware address.</summary>
    public string GetWifiMacAddr() => "";

    /// <summary>Takes the keyboard away from the field that has it.</summary>
    public void HideSoftKeyboard() => World.Current.Input.Focused = null;

    public string AndroidGetContry() => Device.Country;

    public void ShowToast(string info) => SystemToast.Show(info);

    public bool HasWhatsApp() => App.Settings.AppLinks.ContainsKey(WhatsAppPackage);

    public void InviteWhatsApp(string ms)
    {
        Invite(ms);
        OpenApp(WhatsAppPackage);
    }

    /// <summary>Puts the invitation on the clipboard, for want of a share sheet.</summary>
    public void Invite(string ms) => CopyStr(ms);
}
