namespace poke;

public sealed partial class NetMgr
{
    public const int INTERNETDEFAULT_URLKEY = 1;
    public const string minLoginServer = "MinTimeUseLoginServer";

    private const int NoKey = -1;
    private const string DefaultCountry = "IN";
    private const string DefaultLoginHost = "127.0.0.1";

    // Read at the start, so that a probe's result takes effect at the next one.
    private readonly int? _fastestKey = Prefs.HasKey(minLoginServer) ? Prefs.GetInt(minLoginServer) : null;
    private int? _urlKey;

    /// <summary>The key of the entry of <c>server_ip</c> that this run logs in through.</summary>
    public int mCurrentUrlKey => _urlKey ??= UsesServerList ? GetUrlKey() : INTERNETDEFAULT_URLKEY;

    public string mCountry { get; } = Device.Country;

    internal static GameEnter.eNetConnectType ConnectType =>
        GameEnter.Instance?.mNetConnectType ?? (GameEnter.eNetConnectType)App.Settings.ConnectionType;

    private static bool UsesServerList => ConnectType == GameEnter.eNetConnectType.eInternet;

    /// <summary>The URL of an entry of <c>server_ip</c>, unless the settings name the one login server.</summary>
    public static string GetListedHost(int urlKey) => NamedLoginServer() ?? XLuaMgr.Instance.server_ip.GetStr(urlKey, "value");

    /// <summary>The login server's URL.</summary>
    public string GetHost()
    {
        var url = NamedLoginServer() ?? (UsesServerList
            ? GetListedHost(mCurrentUrlKey)
            : $"http://{App.Settings.LoginHosts.GetValueOrDefault((int)ConnectType, DefaultLoginHost)}:18090/loginsvr");
        CustomDebug.Log($"use login server ip:{url}");
        return url;
    }

    /// <summary>Chooses from the server list: the fastest known, else by the device's country, else by its language.</summary>
    public int GetUrlKey()
    {
        var key = _fastestKey ?? GetURLKeyFromCountry(GetCountry());
        if (key == NoKey)
        {
            key = GetURLKeyFromLanguage(Device.Language);
        }

        return XLuaMgr.Instance.server_ip.ContainKey_int(key) ? key : INTERNETDEFAULT_URLKEY;
    }

    public string GetCountry()
    {
        CustomDebug.Log("country:" + mCountry);
        return mCountry;
    }

    /// <summary>Remembers the fastest login server for the next start.</summary>
    public void SetMiniTime(int urlKey) => Prefs.SetInt(minLoginServer, urlKey);

    public int GetURLKeyFromCountry(string? v)
    {
        var servers = XLuaMgr.Instance.country_server;
        return !string.IsNullOrEmpty(v) && servers.ContainKey_str(v) ? servers.GetInt(v, "server") : NoKey;
    }

    public int GetURLKeyFromLanguage(SystemLanguage v)
    {
        var countries = XLuaMgr.Instance.language_country;
        if (!countries.ContainKey_int((int)v))
        {
            return NoKey;
        }

        var country = countries.GetStr((int)v, "value");
        return GetURLKeyFromCountry(string.IsNullOrEmpty(country) ? DefaultCountry : country);
    }

    private static string? NamedLoginServer() => App.Settings.LoginServer is { Length: > 0 } url ? url : null;
}
