namespace poke;

public enum AppFlag
{
    facebook,
    whatsapp,
}

/// <summary>The clipboard and other apps, on whatever platform.</summary>
public sealed class SDKUtil : Singleton<SDKUtil>
{
    private SDKUtil()
    {
    }

    public void OpenApp(AppFlag flag) => AndroidUtil.Instance.OpenApp(flag switch
    {
        AppFlag.facebook => AndroidUtil.FacebookPackage,
        AppFlag.whatsapp => AndroidUtil.WhatsAppPackage,
        _ => "",
    });

    public void CopyStrShearPlate(string str) => AndroidUtil.Instance.CopyStr(str);

    /// <summary>It may hold anything of the player's: never log it.</summary>
    public string GetTextFromClipboard() => AndroidUtil.Instance.PasteStr();
}
