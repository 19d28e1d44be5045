using System.Security.Cryptography;
using System.Text.Json;

namespace poke;

/// <summary>
/// Runs once, on a worker, what the sign-in's OK, the login's replies and the lobby's first frame compiled or set up in their frames:
/// the login key read from its XML, an HTTP body's headers, the frame of a request and the log's name of its id, the lookup of a
/// request's reply, the login's record written and its token sealed, and the lobby's maps keyed by enums, whose comparers the runtime
/// makes at their first use. Nothing here touches a screen, a file or the network.
/// </summary>
internal static class SignInWarmUp
{
    private static int _ran;

    public static void Run()
    {
        if (Interlocked.Exchange(ref _ran, 1) != 0)
        {
            return;
        }

        LoginMgr.WarmUpDeviceVerify();

        // The logins kept by their kind, which a provider's button looks up.
        _ = EqualityComparer<eLoginType>.Default.GetHashCode(default);
        _ = EqualityComparer<eLoginType>.Default.Equals(default, default);

        // The account's login goes by HTTP: the first body with a type of its own set up the library's table of known headers.
        wwwRequestData.Body([]).Dispose();
        var id = eMsgId.CMD_C2S_ACCOUNT_LOGIN;
        _ = new Frame(id, 0, Array.Empty<byte>()).ToBytes();
        _ = $"{id}";
        _ = NetMgr.GetPairSeverMs(id);

        // The login's reply is kept: its record written, escapes and all, and its token sealed.
        _ = JsonSerializer.Serialize(new LoginCache { token = "sealed:+/=", time = 1.5 }, CacheJson.Default.LoginCache);
        if (AesGcm.IsSupported)
        {
            using var seal = new AesGcm(new byte[32], 16);
            seal.Encrypt(new byte[12], new byte[1], new byte[1], new byte[16]);
        }

        _ = EqualityComparer<PlayMethodType>.Default.GetHashCode(default);
        _ = EqualityComparer<PlayMethodType>.Default.Equals(default, default);
        _ = EqualityComparer<ActivityType>.Default.GetHashCode(default);
        _ = EqualityComparer<ActivityType>.Default.Equals(default, default);

        // Through the read-only map's interface, as the lobby asks: the call inlined here compiled none of the map's own lookup.
        _ = new Dictionary<eRedPointEnum, bool>().GetValueOrDefault(default);

        // The open activities: their values are of a class, whose code every class shares.
        foreach (var activity in new Dictionary<ActivityType, string> { [ActivityType.LuckSpin] = "" }.Values)
        {
            _ = activity.Length;
        }
    }
}
