namespace Baithak.Gallery;

/// <summary>Whether every screen class that a player can reach is in at least one picture of each language.</summary>
internal static class Coverage
{
    /// <summary>The screen classes that no player can reach, with the reason. A shot may still show one, for whoever works on it.</summary>
    private static readonly Dictionary<string, string> Unreachable = new(StringComparer.Ordinal)
    {
        [nameof(dial_view)] = "the task wheel: the activity hub lists it but never shows its row; only a script could open it",
        [nameof(gamechat_view)] = "the older table chat: only a script could open it, and none ships",
        [nameof(gin10_view)] = "the 10-card gin table, a game not played here: only a script could open it, and none ships",
        [nameof(lobby_view_v2)] = "the classic lobby: the client opens the lobby under this name as lobby_view_real15",
        [nameof(login_hide_view)] = "the login's spinner: nothing in the client opens it",
        [nameof(newGameTips_view)] = "the greeting that points to Rummy 500: nothing in the client queues it",
        [nameof(rummy500Detail_view)] = "Rummy 500's scores, a game not played here: only a script could open it, and none ships",
        [nameof(test_view)] = "the smallest pop-up, a pattern for new ones: nothing in the client opens it",
    };

    /// <summary>Lists the screen classes that no picture holds, or with <paramref name="everyClass"/> every one.</summary>
    /// <returns>Whether each class that a player can reach is in a picture of each language.</returns>
    public static bool Report(IReadOnlyList<Seen> taken, bool everyClass)
    {
        var counts = Language.All
            .Select(language => taken.Where(row => row.IsIn(language)).SelectMany(row => row.Screens).CountBy(name => name).ToDictionary())
            .ToArray();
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
