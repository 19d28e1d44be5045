namespace poke;

/// <summary>What other screens know of the rows of the chat list.</summary>
public sealed class globalChatItem
{
    /// <summary>While false, taps on the players' names are ignored. The profile sets it once it has opened.</summary>
    public static bool canBeSend { get; set; } = true;
}
