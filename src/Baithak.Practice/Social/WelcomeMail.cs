namespace Baithak.Practice.Social;

/// <summary>
/// The mail that greets a new player, in the language that their device reports after the role login: the name of the language, as
/// "English" or "Hindi". A language that the game is not played in gets the English one.
/// </summary>
internal static class WelcomeMail
{
    public const long Chips = 1000;
    public const long Gems = 2000;

    private static readonly Dictionary<string, (string Title, string Body)> Texts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["English"] = ("Welcome to Baithak", "Take a seat, find friends and enjoy your game. Here is a little something to begin with."),
        ["Hindi"] = ("बैठक में आपका स्वागत है", "अपनी सीट लीजिए, दोस्त बनाइए और खेल का मज़ा लीजिए। शुरुआत के लिए यह एक छोटा-सा तोहफ़ा है।"),
    };

    /// <param name="language">As the client sent it, which may be nothing at all.</param>
    public static string Compose(string? language)
    {
        var (title, body) = Texts.GetValueOrDefault(language ?? "", Texts["English"]);
        return MailFormat.Compose(MailFormat.SystemMail, MailFormat.Attachments(Chips, Gems), title + MailFormat.ValueSeparator + body);
    }
}
