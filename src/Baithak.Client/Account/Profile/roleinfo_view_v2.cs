namespace poke;

/// <summary>The player's profile.</summary>
public sealed class roleinfo_view_v2
{
    // PENDING: the screen itself, as a UIBase.
    public static RoleDisplayInfo? selectPlayerData { get; set; }

    public static bool canBeAsk { get; set; } = true;

    public HeadIconItem? _curChooseHeadItem { get; set; }
}
