namespace poke;

public static class PlayerInfoUtil
{
    // PENDING: the other parts of the packed value, and saving the picture's address.
    private const string AvatarUrlKey = "AVATAURL";
    private const int GenderShift = 6;
    private const int GenderMask = 3;

    /// <summary>The gender code packed in a player's <c>area</c> value; 0 is male.</summary>
    public static int getGender(int value) => (value >> GenderShift) & GenderMask;

    public static int getArea(int value) => value & 63;

    /// <summary>The address of the sign-in provider's picture; empty when there is none.</summary>
    public static string GetAvataURL() => Prefs.GetString(AvatarUrlKey, "");
}
