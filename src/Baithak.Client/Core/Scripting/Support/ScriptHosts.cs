namespace poke;

/// <summary>
/// Scripts come with content updates, so they may reach only the servers that the settings name for content, login and pictures. Any
/// address that a script hands to the client, and any request made while the client runs a script's call, must lead to one of them.
/// </summary>
internal static class ScriptHosts
{
    private const int LoginServerPort = 18090;

    [ThreadStatic]
    private static int t_depth;

    /// <summary>Whether the client is carrying out a script's call on this thread.</summary>
    public static bool InScriptCall => t_depth > 0;

    /// <summary>Marks the thread as working for a script until the result is disposed.</summary>
    public static Scope Enter()
    {
        t_depth++;
        return default;
    }

    /// <summary>
    /// Whether a text that a script gives may be used. Only addresses are judged, other texts pass: whatever the client would read as
    /// one, "http:/\\host" among them, counts as an address.
    /// </summary>
    public static bool Allows(string text)
    {
        var looksLikeAddress = text.Contains("://", StringComparison.Ordinal)
            || text.StartsWith("//", StringComparison.Ordinal)
            || (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "ws" or "wss");
        return !looksLikeAddress || IsAllowedAddress(text);
    }

    /// <summary>Whether the address is http or https, or a socket, on a server that the settings name.</summary>
    public static bool IsAllowedAddress(string url)
    {
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "ws" or "wss"))
        {
            return false;
        }

        foreach (var allowed in Servers())
        {
            if (Uri.TryCreate(allowed, UriKind.Absolute, out var server)
                && string.Equals(server.Host, address.Host, StringComparison.OrdinalIgnoreCase) && server.Port == address.Port)
            {
                return true;
            }
        }

        return false;
    }

    /// <exception cref="UnauthorizedAccessException">The text is an address that scripts may not use.</exception>
    public static void Check(object? value)
    {
        if (value is string text && !Allows(text))
        {
            throw new UnauthorizedAccessException($"Scripts may not reach {text}.");
        }
    }

    private static IEnumerable<string> Servers()
    {
        var settings = App.Settings;
        yield return settings.LoginServer;
        yield return settings.ContentServer;
        yield return settings.FacebookPictureServer;
        foreach (var host in settings.LoginHosts.Values)
        {
            yield return $"http://{host}:{LoginServerPort}";
        }
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => t_depth--;
    }
}
