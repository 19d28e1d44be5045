using System.Globalization;

namespace poke;

/// <summary>The names of the daily log files.</summary>
internal static class LogFiles
{
    public const string NoRole = "000";
    public const string DateFormat = "yyyyMMdd";

    private const int LongestPiece = 64;

    public static string Name(string roleId, string date) => $"log_{Plain(roleId)}_{Plain(date)}.txt";

    /// <summary>A text from a server as one harmless piece of a file name.</summary>
    public static string Plain(string piece) =>
        string.Concat(piece.Take(LongestPiece).Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));

    /// <summary>The day that a file belongs to; null when it is not a daily log.</summary>
    public static DateTime? DayOf(string path) =>
        Path.GetFileNameWithoutExtension(path).Split('_') is [_, _, var date]
        && DateTime.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : null;
}
