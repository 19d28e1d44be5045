using System.Globalization;
using gin.common;

namespace poke;

public sealed partial class GameLobby
{
    private static readonly DateTime ServerEpoch = new(1970, 1, 1, 8, 0, 0);

    private double serverTime;
    private double syncTime;

    /// <summary>The server's clock, in whole seconds since 1970. It runs on by itself between the server's reports.</summary>
    public int ServerTime => (int)Math.Floor(ServerNow);

    /// <summary>
    /// The server's clock to the millisecond, so that a count down to one of its moments is not a second or two behind: both the
    /// report's fraction of a second and the device's at the report are kept.
    /// </summary>
    public double ServerNow => serverTime + (Time.Real - syncTime);

    /// <summary>The device's clock in milliseconds since 1970, as text.</summary>
    public static string GetTimeSpan() =>
        ((long)Math.Round((Time.UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A time in seconds since 1970 as the servers' wall clock shows it, at UTC+8.</summary>
    public static DateTime GetDateTime(int strLongTime) => ServerEpoch.AddSeconds(strLongTime);

    private void UpdateServerTime(S2CMsgData message)
    {
        var environment = message.Decode<GameEnv>();
        LogRecord("", environment);
        SyncClock(environment.serveTime / (double)TimeSpan.MillisecondsPerSecond);
    }

    private void SyncClock(double seconds) => (serverTime, syncTime) = (seconds, Time.Real);

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] ClockHandlers() =>
    [
        (eMsgId.CMD_S2C_GAME_ENV, UpdateServerTime),
    ];
}
