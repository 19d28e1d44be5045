namespace poke;

/// <summary>The heartbeat of one socket: a component on the socket's node.</summary>
public interface IHeart
{
    void SetWebSocketConnect(WebSocketConnect connect);

    /// <summary>The body of the heartbeat thread.</summary>
    /// <param name="ob">The thread's <see cref="ThreadPara"/>.</param>
    void HeartCycle(object? ob);

    /// <summary>A heartbeat reply, on the socket's thread.</summary>
    void HeartCallBack(S2CMsgData obj);
}
