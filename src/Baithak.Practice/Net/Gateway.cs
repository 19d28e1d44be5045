/*
 * Picks a handler for each HTTP request by its exact path. The constructor builds the services
 * over one shared realm, fault list and log, then registers their pages with the realm's routes.
 * ServeAsync looks the path up there and hands what no page claims to the content files.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice.Net;

/// <summary>Everything that the server answers, by path. Both of its ports serve all of it.</summary>
internal sealed class Gateway
{
    /// <summary>Where a second window asks who holds the port.</summary>
    public const string EndpointsPath = "/practice/endpoints";

    private readonly ContentFiles _content;

    public Gateway(Realm realm, Faults faults, RequestLog log)
    {
        Realm = realm;
        Endpoints = new PracticeEndpoints(realm.Port, realm.Options.UploadPort, realm.Accounts.Key.PublicXml);
        Sockets = new SocketHub(realm, faults, log);
        Login = new LoginExchange(realm, faults, log);
        _content = new ContentFiles(realm, faults, log);

        realm.Routes.Page(LoginExchange.Path, Login.ServeAsync);
        realm.Routes.Page(LogUpload.Path, new LogUpload(realm.Options.UploadFolder).ServeAsync);
        realm.Routes.Page("/logic", http => Sockets.ServeAsync(http, Channel.Lobby));
        realm.Routes.Page("/game", http => Sockets.ServeAsync(http, Channel.Game));
        // PracticeHost.FindAsync reads this JSON back, and takes an answer without LoginKeyXml for
        // no practice server.
        realm.Routes.Page(EndpointsPath, http => http.Response.WriteAsync(JsonSerializer.Serialize(Endpoints)));
    }

    public Realm Realm { get; }

    public PracticeEndpoints Endpoints { get; }

    public SocketHub Sockets { get; }

    public LoginExchange Login { get; }

    public async Task ServeAsync(HttpContext http)
    {
        try
        {
            await (Realm.Routes.Pages.GetValueOrDefault(http.Request.Path.Value ?? "") ?? _content.ServeAsync)(http);
        }
        catch (Exception error) when (error is not (OperationCanceledException or IOException or ObjectDisposedException))
        {
            // A cancelled request or broken connection is an ordinary end and goes unreported;
            // other errors must be reported here, because the listener's own logs go nowhere.
            Realm.Options.ReportError(error);
            throw;
        }
    }
}
