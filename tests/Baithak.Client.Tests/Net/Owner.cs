/*
 * Plays the owner of a WebSocketConnect in tests and records its callbacks in Events, in the order
 * they come. Connecting leads to OnConnectSuc, which sends Greeting under Hello; the server's
 * Welcome then adds the heartbeat that fits the channel. Lobby and game differ in message ids,
 * address path and heart type, all chosen through IsLobby.
 */
using Baithak.Practice;
using Baithak.Practice.Net;
using gin.common;

namespace Baithak.Client.Tests.Net;

/// <summary>The least that owns a connection: it greets the server, starts the heartbeat on the reply, and notes what it is told.</summary>
internal sealed class Owner : IWebConfig, IWebStateCallBack
{
    /// <summary>The events of a link that breaks and is built again.</summary>
    public static readonly string[] Reconnection = ["state 3", "reconnect", "open", "state 0"];

    private readonly Channel _channel;
    private readonly int _port;

    public Owner(Channel channel = Channel.Lobby, int port = 0)
    {
        (_channel, _port) = (channel, port);
        Web = new WebSocketConnect(this);
        // Needs _channel to be set already, since Welcome depends on it. The cast to Action gives
        // the two method groups a common type.
        NetMgr.Instance.RegistHandle(Welcome, _ => (IsLobby ? Web.AddHeart<LobbyHeart> : (Action)Web.AddHeart<GameHeart>)());
    }

    public WebSocketConnect Web { get; }

    public object Greeting { get; set; } = new EmptyMessage();

    public bool WillReconnect { get; set; } = true;

    public List<string> Events { get; } = [];

    public eMsgId Hello => IsLobby ? eMsgId.CMD_C2S_ROLE_LOGIN : eMsgId.CMD_C2S_GAME_ENTER;

    public eMsgId Welcome => IsLobby ? eMsgId.CMD_S2C_ROLE_LOGIN : eMsgId.CMD_S2C_GAME_ENTER;

    /// <summary>
    /// Looked up by the connection's unique name at each call, so it works only once the Welcome
    /// reply has added a heart.
    /// </summary>
    public HeartBase Heart => World.Current.Find(GetWebUniqueName())!.Require<HeartBase>();

    private bool IsLobby => _channel == Channel.Lobby;

    /// <summary>
    /// Noted before ReConnect, so "reconnect" precedes the "open" it leads to. With WillReconnect
    /// off, the link stays down and the caller gets false.
    /// </summary>
    public bool OnReConnect()
    {
        Events.Add("reconnect");
        if (WillReconnect)
        {
            Web.ReConnect();
        }

        return WillReconnect;
    }

    public eMsgId GetS2CHeart() => IsLobby ? eMsgId.CMD_S2C_ROLE_KEEPALIVE : eMsgId.CMD_S2C_GAME_KEEPALIVE;

    public string GetHost() => $"ws://{PracticeEndpoints.Host}:{_port}/{(IsLobby ? "logic" : "game")}";

    public void OnConnectSuc()
    {
        Events.Add("open");
        Web.SendMsg(Hello, Greeting);
    }

    public string GetWebUniqueName() => _channel.ToString();

    public void TryTimeOutCallBack() => Events.Add("gave up");

    public void CallState(int state) => Events.Add($"state {state}");
}
