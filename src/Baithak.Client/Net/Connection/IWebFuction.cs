namespace poke;

/// <summary>A connection to one server: a socket, or a server that lives inside the client.</summary>
public interface IWebFuction
{
    /// <summary>Told of every message that is queued for dispatch, possibly on the socket's thread.</summary>
    Action<S2CMsgData>? mGetMsgHook { get; set; }

    /// <summary>Told of every request, on the thread that sends it.</summary>
    Action<eMsgId>? mSendMsgHook { get; set; }

    void Connect();

    /// <summary>Stops receiving now and takes the socket down a moment later.</summary>
    void AsyClose();

    /// <summary>Drops the pending requests and begins another attempt.</summary>
    void ReConnect();

    void Close();

    /// <summary>Declares the link established and starts its heartbeat. The owner calls it when its first request has succeeded.</summary>
    void AddHeart<T>()
        where T : Component, IHeart, new();

    void SendMsg(eMsgId ms, object ob);
}
