namespace poke;

/// <summary>The signed-in player's session with the lobby server.</summary>
public sealed class GameLobby : Singleton<GameLobby>
{
    // PENDING: everything but sending.
    private GameLobby()
    {
    }

    public WebSocketConnect? mWeb { get; private set; }

    /// <summary>Sends a message, or a ready body. Nothing happens while there is no socket.</summary>
    public void SendNetMsg(eMsgId ms, object ob) => mWeb?.SendMsg(ms, ob);
}
