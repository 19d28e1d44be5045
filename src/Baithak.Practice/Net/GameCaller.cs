using System.Net;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Net;

/// <summary>
/// Tells the game's own requests from those of web pages. A browser names the page's origin, and the game does not; a page whose
/// name has been pointed at this machine still sends that name as the host.
/// </summary>
internal static class GameCaller
{
    public static bool IsGame(HttpRequest request) =>
        request.Headers.Origin.Count == 0 && request.Host.HasValue && IsLoopback(request.Host.Host);

    private static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
}
