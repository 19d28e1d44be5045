namespace poke;

public sealed class ResUpdateManager
{
    // PENDING: the update itself.
    public static void SetUpdateFlag(bool flag) => Prefs.SetInt(ResUtil.updateLaunchKey, flag ? 1 : 0);
}
