namespace poke;

public static class LobbyUtil
{
    /// <summary>The view name of the lobby screen.</summary>
    public static string GetLobbyType() => nameof(lobby_view_real15);

    public static void OpenLobbyView() => UIManager.Instance.OpenView(GetLobbyType());
}
