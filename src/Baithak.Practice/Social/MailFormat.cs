using System.Globalization;

namespace Baithak.Practice.Social;

/// <summary>Writes and reads the one text that carries a mail: its type, its attachments, and what its type shows.</summary>
public static class MailFormat
{
    public const string FieldSeparator = "#*";
    public const string ValueSeparator = "##";

    public const int FriendsGift = 1;
    public const int LevelMail = 2;
    public const int SystemMail = 4;
    public const int PlayerMail = 13;

    /// <param name="chips">Chips to collect.</param>
    /// <param name="gems">Gems to collect, in thousandths.</param>
    public static string Attachments(long chips, long gems)
    {
        var values = new List<string>();
        Add(chips, 0);
        Add(gems, 1);
        return string.Join(ValueSeparator, values);

        void Add(long amount, int kind)
        {
            if (amount > 0)
            {
                values.Add(amount.ToString(CultureInfo.InvariantCulture));
                values.Add(kind.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    public static string Compose(int type, string attachments, params string[] rest) =>
        string.Join(FieldSeparator, [type.ToString(CultureInfo.InvariantCulture), attachments, .. rest]);

    /// <summary>A mail from a player. What they typed cannot add fields or values of its own.</summary>
    public static string FromPlayer(Player sender, string message) => Compose(
        PlayerMail,
        "",
        string.Join(ValueSeparator, Neutralise(message), sender.RoleId, Neutralise(sender.Name), sender.Head.avator, sender.Head.icon));

    /// <summary>The chips and the gems that the mail's attachments add up to.</summary>
    public static (long Chips, long Gems) Sum(string text)
    {
        var values = text.Split(FieldSeparator) is [_, var list, ..] ? list.Split(ValueSeparator) : [];
        var (chips, gems) = (0L, 0L);
        for (var i = 0; i + 1 < values.Length; i += 2)
        {
            if (long.TryParse(values[i], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                _ = values[i + 1] == "0" ? chips += amount : gems += amount;
            }
        }

        return (chips, gems);
    }

    public static int TypeOf(string text) =>
        int.TryParse(text.Split(FieldSeparator)[0], NumberStyles.None, CultureInfo.InvariantCulture, out var type) ? type : 0;

    /// <summary>Breaks up every "##" and "#*", however they were nested.</summary>
    internal static string Neutralise(string text)
    {
        while (text.Contains(ValueSeparator, StringComparison.Ordinal) || text.Contains(FieldSeparator, StringComparison.Ordinal))
        {
            text = text.Replace(ValueSeparator, "# #", StringComparison.Ordinal).Replace(FieldSeparator, "# *", StringComparison.Ordinal);
        }

        return text;
    }
}
