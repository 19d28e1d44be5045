namespace Baithak.Gallery;

/// <summary>A picture's file name and the screen classes open in it, the outermost and backmost first.</summary>
internal sealed record Seen(string Picture, IReadOnlyList<string> Screens)
{
    public bool IsIn(Language language) => Picture.EndsWith($".{language.Suffix}.png", StringComparison.Ordinal);
}

/// <summary>
/// <c>screens.tsv</c>, beside the pictures: a line for each picture, with its file name and then the names of the screens open in it,
/// parted by tabs. Each worker writes a part of its own, which the first process gathers.
/// </summary>
internal static class ScreenTable
{
    public const string FileName = "screens.tsv";
    private const string PartPrefix = "screens.part";

    public static void WritePart(string folder, int share, IEnumerable<Seen> rows) =>
        File.WriteAllLines(Path.Combine(folder, $"{PartPrefix}{share}.tsv"), rows.Select(Line));

    /// <summary>Gathers the parts into the table, which keeps the lines of the other pictures still in the folder.</summary>
    /// <param name="fresh">Drops every line that the parts do not hold, as when no picture was written.</param>
    /// <returns>The lines of the parts.</returns>
    public static List<Seen> Gather(string folder, bool fresh)
    {
        var parts = Directory.GetFiles(folder, $"{PartPrefix}*.tsv");
        List<Seen> taken = [.. parts.SelectMany(File.ReadAllLines).Select(Parse)];
        Array.ForEach(parts, File.Delete);

        var table = Path.Combine(folder, FileName);
        var retaken = taken.Select(row => row.Picture).ToHashSet();
        var kept = fresh || !File.Exists(table)
            ? []
            : File.ReadAllLines(table).Select(Parse)
                .Where(row => !retaken.Contains(row.Picture) && File.Exists(Path.Combine(folder, row.Picture)));
        File.WriteAllLines(table, taken.Concat(kept).OrderBy(row => row.Picture, StringComparer.Ordinal).Select(Line));
        return taken;
    }

    private static string Line(Seen row) => string.Join('\t', row.Screens.Prepend(row.Picture));

    private static Seen Parse(string line) => line.Split('\t') is [var picture, .. var screens] ? new(picture, screens) : new(line, []);
}
