namespace poke;

public static class LobbyUtil
{
    /// <summary>The view name of the lobby screen.</summary>
    public static string GetLobbyType() => nameof(lobby_view_real15);

    /// <summary>Opens the lobby, in whose first frame the art of the screens that it replaces leaves memory.</summary>
    public static void OpenLobbyView()
    {
        UIManager.Instance.OpenView(GetLobbyType());
        World.Current.Renderer.LetGoOfArtOffShowSoon();
    }
}
