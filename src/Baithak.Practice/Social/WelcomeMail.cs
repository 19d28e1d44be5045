namespace Baithak.Practice.Social;

/// <summary>
/// The mail that greets a new player, in the language that their device reports after the role login. A language that the game is
/// not played in gets the English one.
/// </summary>
internal static class WelcomeMail
{
    public const long Chips = 1000;
    public const long Gems = 2000;

    private static readonly Written Title = new("Welcome to Baithak", "बैठक में आपका स्वागत है");

    private static readonly Written Body = new(
        "Take a seat, find friends and enjoy your game. Here is a little something to begin with.",
        "अपनी सीट लीजिए, दोस्त बनाइए और खेल का मज़ा लीजिए। शुरुआत के लिए यह एक छोटा-सा तोहफ़ा है।");

    public static string Compose(Player player) => MailFormat.Compose(
        MailFormat.SystemMail, MailFormat.Attachments(Chips, Gems), Title.For(player) + MailFormat.ValueSeparator + Body.For(player));
}
