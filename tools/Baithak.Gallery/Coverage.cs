namespace Baithak.Gallery;

/// <summary>Whether every screen class that a player can reach is in at least one picture of each language.</summary>
internal static class Coverage
{
    /// <summary>The screen classes that no player can reach, with the reason.</summary>
    private static readonly Dictionary<string, string> Unreachable = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Lists the screen classes that no picture holds, or with <paramref name="everyClass"/> every one.</summary>
    /// <returns>Whether each class that a player can reach is in a picture of each language.</returns>
    public static bool Report(IReadOnlyList<Seen> taken, bool everyClass)
    {
        var counts = Language.All.Select(language => taken.Where(row => row.IsIn(language)).SelectMany(row => row.Screens).CountBy(name => name)
            .ToDictionary()).ToArray();
        var (reachable, missing) = (0, 0);
        if (everyClass)
        {
            Console.WriteLine($"{"screen class",-28}{string.Join("", Language.All.Select(language => $"{language.Suffix,5}"))}");
        }

        foreach (var name in Screens.All.Select(type => type.Name))
        {
            var pictures = counts.Select(count => count.GetValueOrDefault(name)).ToArray();
            var reason = Unreachable.GetValueOrDefault(name);
            var lacking = reason is null && pictures.Contains(0);
            (reachable, missing) = (reachable + (reason is null ? 1 : 0), missing + (lacking ? 1 : 0));
            if (everyClass || lacking)
            {
                var note = reason ?? (lacking ? "MISSING: a player can reach it, and a language has no picture of it" : "");
                Console.WriteLine($"{name,-28}{string.Join("", pictures.Select(count => $"{count,5}"))}  {note}".TrimEnd());
            }
        }

        Console.WriteLine(
            $"{reachable - missing} of the {reachable} screen classes that a player can reach are in pictures of both languages, "
            + $"in {taken.Count} pictures; no player can reach {Unreachable.Count} more.");
        return missing == 0;
    }
}
