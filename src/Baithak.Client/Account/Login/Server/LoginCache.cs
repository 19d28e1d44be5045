namespace poke;

/// <summary>The stored reply of the last account login that the server accepted.</summary>
public sealed class LoginCache
{
    public const string PATH = "logincache.txt";

    /// <summary>See <see cref="Login2LoginServerSaveCache.getCacheKey"/>.</summary>
    public string? key;

    /// <summary>Sealed by the <see cref="KeyStore"/>.</summary>
    public string? token;

    public string? account;
    public string? id;
    public int states;
    public string? message;
    public int areaId;
    public string? ip;
    public int port;

    /// <summary>When it expires, in seconds since 1970.</summary>
    public double time;
}
