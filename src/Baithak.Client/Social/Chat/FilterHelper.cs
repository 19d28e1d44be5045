namespace poke;

/// <summary>Masks the listed swear words in what other players typed. It knows no word boundaries, and ignores case.</summary>
public sealed class FilterHelper : Singleton<FilterHelper>
{
    private const string dictionaryPath = "Assets/client_res/config/swear_words_en.txt";

    /// <summary>The entries by their first character, without it. Each comes before any longer one that begins with it.</summary>
    private readonly Dictionary<char, string[]> sensitiveLibs = [];

    private FilterHelper()
    {
    }

    /// <summary>Replaces all that is not printable ASCII by "#".</summary>
    public static string FilterNegativeLetter(string text) => string.Concat(text.Select(c => c is < ' ' or > '~' ? '#' : c));

    public override void Init() => LoadDictionary(AssetManager.Load<TextAsset>(dictionaryPath)?.Text ?? "");

    /// <summary>Replaces the word table.</summary>
    /// <param name="words">One entry a line. Spaces belong to the entry.</param>
    public void LoadDictionary(string words)
    {
        sensitiveLibs.Clear();
        var entries = Lines(words.ToLowerInvariant()).Distinct().Order(StringComparer.Ordinal);
        foreach (var group in entries.GroupBy(entry => entry[0], entry => entry[1..]))
        {
            sensitiveLibs[group.Key] = [.. group];
        }
    }

    /// <summary>The text, at the same length, with asterisks for each entry. Of two that begin at one place the shorter wins.</summary>
    public string Filter(string text)
    {
        var lower = text.ToLowerInvariant();
        var masked = text.ToCharArray();
        for (var cursor = 0; cursor < lower.Length;)
        {
            var length = MatchLength(lower.AsSpan(cursor));
            masked.AsSpan(cursor, length).Fill('*');
            cursor += Math.Max(length, 1);
        }

        return new string(masked);
    }

    /// <summary>The lines of a word file that are not empty, whichever line ends it was saved with.</summary>
    internal static string[] Lines(string words) => words.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <returns>The length of the first entry that the text begins with, or 0.</returns>
    private int MatchLength(ReadOnlySpan<char> text)
    {
        foreach (var rest in sensitiveLibs.GetValueOrDefault(text[0], []))
        {
            if (text[1..].StartsWith(rest))
            {
                return rest.Length + 1;
            }
        }

        return 0;
    }
}
