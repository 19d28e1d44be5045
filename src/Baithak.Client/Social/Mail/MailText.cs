using System.Globalization;

namespace poke;

/// <summary>
/// Reads the one text that carries a mail. Fields are separated by "#*" and the values inside a field by "##"; field 0 is the type,
/// field 1 the attachments, in pairs of an amount and a kind (0 chips, 1 gems in thousandths).
/// </summary>
public static class MailText
{
    public const string FieldSeparator = "#*";
    public const string ValueSeparator = "##";
    public const int LongestShown = 90;

    public static string[] Fields(string? text) => (text ?? "").Split(FieldSeparator);

    public static string[] Values(string field) => field.Split(ValueSeparator);

    /// <returns>The type, or null for a text that names none of them.</returns>
    public static eMailAnnexEnum? TypeOf(string[] fields) =>
        Number(fields[0]) is var type && Enum.IsDefined((eMailAnnexEnum)type) ? (eMailAnnexEnum)type : null;

    public static string Field(string[] fields, int index) => index < fields.Length ? fields[index] : "";

    public static string Value(string[] values, int index) => index < values.Length ? values[index] : "";

    public static long Number(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>With "," every three digits, and in millions or billions when large.</summary>
    public static string Whole(long n) => NumberShow.GetShowNumber(n, showBM: true, showK: false);

    /// <summary>Thousandths with two decimals.</summary>
    public static string TwoDecimals(long n) =>
        NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(n), showBM: true, showK: false, _showFlag: false, keepDec: 2);

    public static string Shorten(string text) => text.Length >= LongestShown ? text[..LongestShown] + "..." : text;

    /// <summary>The attachments that carry something, as amounts and kinds.</summary>
    public static IEnumerable<(string Amount, string Kind)> Attachments(string[] fields)
    {
        var values = Values(Field(fields, 1));
        for (var i = 0; i + 1 < values.Length; i += 2)
        {
            if (values[i] != "0" && values[i].Length > 0)
            {
                yield return (values[i], values[i + 1]);
            }
        }
    }

    /// <summary>
    /// The parts of a mail from another player. The message is what its writer typed, and may hold the separators itself: the sender's
    /// four values are therefore taken from the end, and all before them is the message.
    /// </summary>
    public static (string Message, string Role, string Name, string Avatar, int Icon) PlayerParts(string[] fields)
    {
        var values = Values(string.Join(FieldSeparator, fields.Skip(2)));
        if (values.Length < 5)
        {
            return (Value(values, 0), Value(values, 1), Value(values, 2), Value(values, 3), (int)Number(Value(values, 4)));
        }

        var sender = values[^4..];
        return (string.Join(ValueSeparator, values[..^4]), sender[0], sender[1], sender[2], (int)Number(sender[3]));
    }

    /// <summary>The day in the device's time zone, or nothing for a mail without a time.</summary>
    public static string GetBeginTime(long times)
    {
        if (times == 0)
        {
            return "";
        }

        var digits = times.ToString(CultureInfo.InvariantCulture);
        var seconds = long.Parse(digits.Length > 10 ? digits[..10] : digits, CultureInfo.InvariantCulture);
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), Time.Provider.LocalTimeZone);
        return local.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
    }
}
