namespace poke;

/// <summary>What would go to a phone's app goes to the clipboard on the desktop, and the player is told so.</summary>
internal static class SocialClipboard
{
    public static void Copy(string text)
    {
        SDKUtil.Instance.CopyStrShearPlate(text);
        TipsMessage.OpenKey("SOCIAL_COPIED");
    }
}
