using System.Text.Json.Serialization;

namespace Baithak.Practice.Social;

/// <summary>What the mail feature keeps about a player beside the box itself, which has a table of its own.</summary>
public sealed class Mailbox
{
    /// <summary>A new player's welcome, not yet written for want of their language.</summary>
    public bool WelcomeOwed { get; set; }

    /// <summary>
    /// Mail saved with the player's other data by an older server, which rewrote the whole box with each letter. It moves to the table
    /// the first time that the box is read.
    /// </summary>
    [JsonPropertyName("Mails")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<StoredMail>? Unmoved { get; set; }
}

/// <param name="Text">Fields separated by "#*" and values by "##"; the first field is the mail's type.</param>
/// <param name="Times">When it was sent, in milliseconds since 1970.</param>
public sealed record StoredMail(long Id, string Text, long Times);
