namespace poke;

/// <summary>One line of lobby or table chat.</summary>
public sealed record globalChatDataItem
{
    /// <summary>The sender's role id.</summary>
    public string id { get; init; } = "";

    /// <summary>The sender's name as they chose it: show it without markup.</summary>
    public string name { get; init; } = "";

    /// <summary>Plain text as a table posts it; markup in the lists of <see cref="GameLobby"/>.</summary>
    public string content { get; init; } = "";
}
