namespace Baithak.Practice.Account;

/// <summary>
/// The language that the player's device reported after their last role login, by its name, as "English" or "Hindi"; empty until
/// it has. What the server writes to the player itself, as mail, is written in it.
/// </summary>
public sealed class Speech
{
    public const string Hindi = "Hindi";

    public string Language { get; set; } = "";

    public bool IsHindi => string.Equals(Language, Hindi, StringComparison.OrdinalIgnoreCase);
}

/// <summary>A text that the server writes in two languages: Hindi for a player whose device reports Hindi, else English.</summary>
public sealed record Written(string English, string Hindi)
{
    public string For(Player player) => player.State<Speech>().IsHindi ? Hindi : English;
}
