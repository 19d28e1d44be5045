using Baithak.Practice;
using Baithak.Practice.Net;
using gin.common;

namespace Baithak.Client.Tests.Net;

/// <summary>The network layer by itself against the practice server: the main scene and the overlay exist, but no screen does.</summary>
public abstract class NetTest : IDisposable
{
    protected NetTest() => Game.UseMainScene();

    protected Game Game { get; } = new();

    protected PracticeServer Server => Game.Server;

    protected static bool IsWaiting => MsgHideView.GetShowItem() is not null;

    /// <summary>Collects the messages of an id as they are dispatched.</summary>
    public static List<S2CMsgData> Listen(eMsgId id)
    {
        List<S2CMsgData> messages = [];
        NetMgr.Instance.RegistHandle(id, messages.Add);
        return messages;
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An established connection, which the server lets in without asking who it is.</summary>
    private protected Owner Establish(Channel channel = Channel.Lobby)
    {
        var owner = new Owner(channel, Server.Endpoints.Port);
        Server.Faults.Answer(owner.Hello, owner.Welcome, new EmptyMessage());
        owner.Web.Connect();
        Game.Until(() => owner.Events.Contains("state 0"));
        owner.Events.Clear();
        return owner;
    }

    /// <summary>The whole game seconds until the condition holds.</summary>
    protected int SecondsUntil(Func<bool> condition)
    {
        var began = Time.Real;
        Game.Until(condition);
        return (int)Math.Round(Time.Real - began);
    }
}
