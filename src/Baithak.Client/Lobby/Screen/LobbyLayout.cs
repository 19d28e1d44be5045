namespace poke;

/// <summary>
/// Where a layout of the lobby keeps its two movable nodes, below "AlphaEvent_tr/HeadInfo". All other paths are common. The lobby has
/// fifteen layouts, "lobby_view_real1" to "lobby_view_real5" and "lobby_view_real9" to "lobby_view_real18"; only "lobby_view_real15"
/// has a template and is ever opened, and the others are kept as these paths so that a template of any of them would find its nodes.
/// </summary>
public sealed record LobbyLayout(string HeadImage, string RedPoint)
{
    private static readonly LobbyLayout Framed = new("headMask/Image/headImage_img", "roleInfoRedPoint_tr");
    private static readonly LobbyLayout Bare = new("headImage_img", "roleInfoRedPoint_tr");
    private static readonly LobbyLayout Masked = new("headMask/_mask/headImage_img", "headLv/roleInfoRedPoint_tr");

    /// <summary>The layout of a lobby template. An unknown name has that of "lobby_view_real1".</summary>
    public static LobbyLayout Of(string? name) => name switch
    {
        "lobby_view_real3" or "lobby_view_real5" or "lobby_view_real9" or "lobby_view_real11" => Framed,
        "lobby_view_real13" or "lobby_view_real15" or "lobby_view_real18" => Framed,
        "lobby_view_real4" or "lobby_view_real10" or "lobby_view_real14" => Masked,
        "lobby_view_real2" or "lobby_view_real12" or "lobby_view_real16" or "lobby_view_real17" => Bare,
        _ => Bare,
    };
}
