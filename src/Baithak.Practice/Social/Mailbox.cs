namespace Baithak.Practice.Social;

/// <summary>The mail that waits for a player, oldest first.</summary>
public sealed class Mailbox
{
    public long NextId { get; set; } = 1;

    public List<StoredMail> Mails { get; set; } = [];

    /// <summary>A new player's welcome, not yet written for want of their language.</summary>
    public bool WelcomeOwed { get; set; }
}

/// <param name="Text">Fields separated by "#*" and values by "##"; the first field is the mail's type.</param>
/// <param name="Times">When it was sent, in milliseconds since 1970.</param>
public sealed record StoredMail(long Id, string Text, long Times);
