namespace Baithak.Engine.Platform;

/// <summary>The player's preferences on this device. Changes save themselves; see <see cref="PreferenceStore"/>.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Host.Current.Preferences;

    public static bool HasKey(string key) => Store.Contains(key);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void DeleteKey(string key) => Store.Remove(key);

    public static void DeleteAll() => Store.Clear();

    /// <summary>Waits for the disk. Only for a change that must be there before something else happens.</summary>
    public static void Save() => Store.Flush();
}
