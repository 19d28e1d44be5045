using System.Globalization;
using gin.common;

namespace poke;

public sealed partial class GameLobby
{
    private static readonly DateTime ServerEpoch = new(1970, 1, 1, 8, 0, 0);

    private int serverTime;
    private int syncTime;

    /// <summary>The server's clock, in seconds since 1970. It runs on by itself between the server's reports.</summary>
    public int ServerTime => serverTime + (int)(Time.Real - syncTime);

    /// <summary>The device's clock in milliseconds since 1970, as text.</summary>
    public static string GetTimeSpan() =>
        ((long)Math.Round((Time.UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A time in seconds since 1970 as the servers' wall clock shows it, at UTC+8.</summary>
    public static DateTime GetDateTime(int strLongTime) => ServerEpoch.AddSeconds(strLongTime);

    private void UpdateServerTime(S2CMsgData message)
    {
        var environment = message.Decode<GameEnv>();
        LogRecord("", environment);
        SyncClock(environment.serveTime / TimeSpan.MillisecondsPerSecond);
    }

    private void SyncClock(long seconds) => (serverTime, syncTime) = ((int)seconds, (int)Time.Real);

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] ClockHandlers() =>
    [
        (eMsgId.CMD_S2C_GAME_ENV, UpdateServerTime),
    ];
}
