namespace Baithak.Practice.Social;

/// <summary>A player's friends, who asks to become one, and whom they have given chips today.</summary>
public sealed class Friendships
{
    /// <summary>Whether the player has been given the company that a new account starts with.</summary>
    public bool Introduced { get; set; }

    public List<string> RoleIds { get; set; } = [];

    /// <summary>Those who have asked the player for friendship and have not had an answer yet.</summary>
    public List<string> AskedBy { get; set; } = [];

    /// <summary>The friends whom the player has sent chips today.</summary>
    public List<string> GiftedToday { get; set; } = [];
}
