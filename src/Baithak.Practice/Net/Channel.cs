namespace Baithak.Practice.Net;

/// <summary>The three ways in which a message reaches the server.</summary>
public enum Channel
{
    Login,
    Lobby,
    Game,
}
