using System.Globalization;

namespace poke;

public static class TextHelper
{
    private const float OwnWidth = -1;

    /// <summary>
    /// Shows a text, or its longest beginning that fits followed by <paramref name="ext"/>, which is not measured.
    /// A letter is never parted from its marks.
    /// </summary>
    /// <param name="width">The room there is; by default the label's own width.</param>
    public static void SetDetailToSimplify(Label text, string? _detail, float width = OwnWidth, string ext = "...")
    {
        var room = width == OwnWidth ? text.Node.Width : width;
        if (string.IsNullOrEmpty(_detail) || text.MeasureWidth(_detail) <= room)
        {
            text.Text = _detail;
            return;
        }

        var cuts = StringInfo.ParseCombiningCharacters(_detail);
        var (fits, tooLong) = (0, cuts.Length);
        while (tooLong - fits > 1)
        {
            var middle = (fits + tooLong) / 2;
            (fits, tooLong) = text.MeasureWidth(_detail[..cuts[middle]]) <= room ? (middle, tooLong) : (fits, middle);
        }

        text.Text = _detail[..cuts[fits]] + ext;
    }

    /// <summary>The text if it is no longer than <paramref name="length"/>, else its first characters, one fewer rather than half a
    /// surrogate pair: a lone half would reach the other players as a replacement character.</summary>
    internal static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>The first <paramref name="length"/> characters, or one fewer rather than half a surrogate pair, and then "...".</summary>
    internal static string CutShort(string text, int length) =>
        text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)] + "...";
}
