namespace poke;

public enum eGenderEnum
{
    eBoy,
    eGirl,
}

/// <summary>A player record's <c>area</c> holds the area in bits 0 to 5 and the gender in bits 6 and 7. Higher bits are kept.</summary>
public static class PlayerInfoUtil
{
    public const int male = (int)eGenderEnum.eBoy;
    public const int female = (int)eGenderEnum.eGirl;

    private const int genderMoveBit = 6;
    private const int genderMask = 0xC0;
    private const int areaMask = 0x3F;
    private const string avataUrl = "AVATAURL";

    public static void encodeGender(ref int value, int gender) => value = (value & ~genderMask) | (gender << genderMoveBit);

    public static void encodeArea(ref int value, int area) => value = (value & ~areaMask) | area;

    public static int getGender(int value) => (value & genderMask) >> genderMoveBit;

    public static int getArea(int value) => value & areaMask;

    public static void SetAvataURL(string url) => Prefs.SetString(avataUrl, url);

    /// <summary>The picture of the last Google or Facebook sign-in on this device; empty if there was none.</summary>
    public static string GetAvataURL() => Prefs.GetString(avataUrl);
}
