namespace poke;

/// <summary>An owner that wants to hear how its connection fares.</summary>
public interface IWebStateCallBack
{
    /// <param name="state">One of <see cref="WebState"/>.</param>
    void CallState(int state);
}

public static class WebState
{
    /// <summary>The first request was answered and the heartbeat runs.</summary>
    public const int Established = 0;

    /// <summary>An attempt ran out; another has begun, or the connection has given up.</summary>
    public const int TimedOut = 1;

    /// <summary>Reported by the lobby itself, never by a connection.</summary>
    public const int LoginRefused = 2;

    public const int Closed = 3;
}
