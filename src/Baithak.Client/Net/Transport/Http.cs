using System.Net;

namespace poke;

/// <summary>The one HTTP stack under every request and socket.</summary>
internal static class Http
{
    /// <summary>Has no time-out of its own: callers keep time by the game's clock.</summary>
    public static HttpClient Client { get; } = new(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy(), UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The system's proxy, except for this machine's own servers, which no proxy could reach.</summary>
    private sealed class RemoteOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => throw new NotSupportedException();
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
