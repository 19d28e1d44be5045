using gin.common;

namespace Baithak.Client.Tests.Lobby.Session;

/// <summary>A lobby session without a socket, to which a test hands the server's messages itself.</summary>
public abstract class LobbyTest : IDisposable
{
    private readonly BusLog _bus;

    protected LobbyTest()
    {
        World.UseMainScene();
        Lobby = GameLobby.Instance;
        _bus = new BusLog(Enum.GetValues<eMsg>());
    }

    protected TestWorld World { get; } = new();

    protected GameLobby Lobby { get; }

    /// <summary>Stands in for a running table.</summary>
    protected static bool AtTable
    {
        set => TableStandIn.Sit().IsInGame = value;
    }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static PlayerHeadInfo Head(string name) => new() { name = name, avator = "" };

    /// <returns>What the message had posted on the bus.</returns>
    protected (eMsg Id, object? Extra)[] Push(eMsgId id, object message)
    {
        _bus.Heard.Clear();
        NetMgr.Instance.HandleMsg(new S2CMsgData(id, WireCodec.Encode(message)));
        return [.. _bus.Heard];
    }

    protected void AssertPosts(eMsgId id, object message, params eMsg[] posts) =>
        Assert.Equal(posts, Push(id, message).Select(post => post.Id));
}
