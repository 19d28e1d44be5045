namespace poke;

/// <summary>The texts that show before a language table is loaded: as stored at the last change of language, or in English.</summary>
public static class LoadingTextShow
{
    private static readonly OrderedDictionary<string, string> BuiltIn = new()
    {
        ["TIPS_LOADING_1"] = "TIME IS OVER",
        ["TIPS_LOADING_2"] = "Network connection timeout. Please reconnect!",
        ["TIPS_LOADING_3"] = "RECONNECT",
        ["TIPS_LOADING_4"] = "WARNING",
        ["TIPS_LOADING_5"] = "There is new version needs to be updated, please re-enter the game after updating.",
        ["TIPS_LOADING_6"] = "UPDATE",
        ["TIPS_LOADING_7"] = "Disapear a error when download resources, please restart to repair it.",
        ["TIPS_LOADING_8"] = "Repair",
        ["TIPS_LOADING_9"] = "Resource is loading, please wait...",
        ["TIPS_LOADING_10"] = "The game cannot start.",
        ["TIPS_LOADING_11"] = "Quit",
        ["TIPS_LOADING_12"] = "Nothing has been changed. To start afresh, move that file elsewhere and start the game again.",
        ["TIPS_LOADING_13"] = "The practice server cannot read this file:",
        ["TIPS_LOADING_14"] = "Another program is using port {0}, which the practice server needs. Close that program and try again.",
        ["TIPS_LOADING_15"] = "The practice server could not start. The log in the data folder says why.",
    };

    // Any key would do, so scripts could read and write every preference.
    [HiddenFromScripts]
    public static string GetString(string? key) => key is null ? "" : Prefs.GetString(key, BuiltIn.GetValueOrDefault(key, ""));

    public static List<string> GetStaticStrs() => [.. BuiltIn.Keys];

    [HiddenFromScripts]
    public static void SetStaticStr(string key, string value) => Prefs.SetString(key, value);

    /// <summary>Stores the texts of the language in use, for the next start.</summary>
    public static void StoreCurrentLanguage() => GetStaticStrs().ForEach(key => SetStaticStr(key, Localization.GetStr(key)));
}
