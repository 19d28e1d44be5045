/*
 * Hands text to and from the device clipboard, keeping no copy of its own.
 */
namespace poke;

public sealed class SDKUtil : Singleton<SDKUtil>
{
    // PENDING: everything but the clipboard.
    private SDKUtil()
    {
    }

    public void CopyStrShearPlate(string str) => Device.Clipboard = str;

    public string GetTextFromClipboard() => Device.Clipboard;
}
