namespace poke;

/// <summary>A connection without a socket. By itself it reports each request to <see cref="LocalServer"/>.</summary>
public class LocalServerWeb(IWebConfig mConfig_) : IWebFuction
{
    /// <summary>The period, in seconds, at which local servers run.</summary>
    internal const float Tick = 1f / 30;

    private const float ConnectDelay = 0.03f;

    public Action<S2CMsgData>? mGetMsgHook { get; set; }

    public Action<eMsgId>? mSendMsgHook { get; set; }

    public void Connect() => Tween.After(ConnectDelay, mConfig_.OnConnectSuc);

    public virtual void SendMsg(eMsgId ms, object ob) => LocalServer.Instance.ClientSend(ms);

    public virtual void AsyClose()
    {
    }

    public void ReConnect()
    {
    }

    public void Close()
    {
    }

    public void AddHeart<T>()
        where T : Component, IHeart, new()
    {
    }
}
