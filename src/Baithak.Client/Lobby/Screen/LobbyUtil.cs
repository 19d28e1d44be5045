namespace poke;

public static class LobbyUtil
{
    /// <summary>The view name of the lobby screen.</summary>
    public static string GetLobbyType() => "lobby_view_real15";

    public static void OpenLobbyView()
    {
        // PENDING: open it without asking, once the screen exists.
        if (UIManager.HasView(GetLobbyType()))
        {
            UIManager.Instance.OpenView(GetLobbyType());
        }
    }
}
