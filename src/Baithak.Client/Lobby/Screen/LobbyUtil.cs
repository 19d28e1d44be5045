namespace poke;

public static class LobbyUtil
{
    /// <summary>The view name of the lobby screen.</summary>
    public static string GetLobbyType() => "lobby_view_real15";
}
