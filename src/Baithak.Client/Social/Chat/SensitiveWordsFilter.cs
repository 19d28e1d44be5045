namespace poke;

/// <summary>The swear words by their first character, as the file has them. Chat is masked by <see cref="FilterHelper"/>.</summary>
public static class SensitiveWordsFilter
{
    public const string sensitivePath = "swear_words_en";

    public static readonly Dictionary<char, List<string>> sensitiveWordsDic = [];

    public static void Initialize()
    {
        sensitiveWordsDic.Clear();
        var words = AssetStore.Current.Load<TextAsset>("config/" + sensitivePath)?.Text ?? "";
        foreach (var group in FilterHelper.Lines(words).GroupBy(entry => entry[0]))
        {
            sensitiveWordsDic[group.Key] = [.. group];
        }
    }
}
