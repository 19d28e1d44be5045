namespace Baithak.Gallery;

/// <summary>
/// A picture's file name, the screen classes open in it, the outermost and backmost first, and what keeps its texts from reading: a
/// text drawn under <see cref="ScreenTable.SmallestPixels"/>, out of its box or the window, or under another control.
/// </summary>
internal sealed record Seen(string Picture, IReadOnlyList<string> Screens, IReadOnlyList<string> Faults)
{
    public bool IsIn(Language language) => Picture.EndsWith($".{language.Suffix}.png", StringComparison.Ordinal);
}

/// <summary>
/// <c>screens.tsv</c>, beside the pictures: a line for each picture, with its file name and then the names of the screens open in it,
/// parted by tabs; and <c>reading.tsv</c>, a line for each text of a picture that does not read, after the picture's file name. Each
/// worker writes parts of its own, which the first process gathers.
/// </summary>
internal static class ScreenTable
{
    public const string FileName = "screens.tsv";
    public const string ReadingFileName = "reading.tsv";

    /// <summary>12 px is the least that reads at arm's length; 15 design units come to it in a 1024×768 window.</summary>
    public const float SmallestPixels = 12;

    private const string PartPrefix = "screens.part";
    private const string ReadingPartPrefix = "reading.part";

    public static void WritePart(string folder, int share, IReadOnlyList<Seen> rows)
    {
        File.WriteAllLines(Path.Combine(folder, $"{PartPrefix}{share}.tsv"), rows.Select(Line));
        File.WriteAllLines(Path.Combine(folder, $"{ReadingPartPrefix}{share}.tsv"),
            rows.SelectMany(row => row.Faults.Select(fault => $"{row.Picture}\t{fault}")));
    }

    /// <summary>Gathers the parts into the table, which keeps the lines of the other pictures still in the folder.</summary>
    /// <param name="fresh">Drops every line that the parts do not hold, as when no picture was written.</param>
    /// <returns>The lines of the parts.</returns>
    public static List<Seen> Gather(string folder, bool fresh)
    {
        var taken = GatherTable(folder, PartPrefix, FileName, fresh);
        var faults = GatherTable(folder, ReadingPartPrefix, ReadingFileName, fresh).ToLookup(row => row.Picture, row => row.Screens[0]);
        return [.. taken.Select(row => row with { Faults = [.. faults[row.Picture]] })];
    }

    /// <summary>Gathers one table's parts, keeping the lines of the other pictures still in the folder.</summary>
    private static List<Seen> GatherTable(string folder, string partPrefix, string fileName, bool fresh)
    {
        var parts = Directory.GetFiles(folder, $"{partPrefix}*.tsv");
        List<Seen> taken = [.. parts.SelectMany(File.ReadAllLines).Select(Parse)];
        Array.ForEach(parts, File.Delete);

        var table = Path.Combine(folder, fileName);
        var retaken = taken.Select(row => row.Picture).ToHashSet();
        var kept = fresh || !File.Exists(table)
            ? []
            : File.ReadAllLines(table).Select(Parse)
                .Where(row => !retaken.Contains(row.Picture) && File.Exists(Path.Combine(folder, row.Picture)));
        File.WriteAllLines(table, taken.Concat(kept).OrderBy(row => row.Picture, StringComparer.Ordinal).Select(Line));
        return taken;
    }

    private static string Line(Seen row) => string.Join('\t', row.Screens.Prepend(row.Picture));

    private static Seen Parse(string line) =>
        line.Split('\t') is [var picture, .. var screens] ? new(picture, screens, []) : new(line, [], []);
}
