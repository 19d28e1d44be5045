using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Baithak.Practice.Net;

/// <summary>
/// HTTP and WebSockets on one loopback port. It drives Kestrel directly: the generic host would cost start-up time, read the
/// environment's settings and take over the signals of the game that it runs in.
/// </summary>
internal sealed class LoopbackListener : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private const int MaxBodySize = 16 << 20;

    private readonly KestrelServer _kestrel;
    private readonly RequestDelegate _serve;
    private ListenOptions? _endpoint;

    private LoopbackListener(int port, RequestDelegate serve)
    {
        var logs = NullLoggerFactory.Instance;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxBodySize } };
        options.Listen(IPAddress.Loopback, port, endpoint =>
        {
            endpoint.Protocols = HttpProtocols.Http1;
            _endpoint = endpoint;
        });
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), logs);
        _kestrel = new KestrelServer(Options.Create(options), transport, logs);
        _serve = new WebSocketMiddleware(serve, Options.Create(new Microsoft.AspNetCore.Builder.WebSocketOptions()), logs).Invoke;
    }

    public int Port => _endpoint!.IPEndPoint!.Port;

    /// <param name="port">0 takes any free port.</param>
    /// <exception cref="PortInUseException">Something else has the port.</exception>
    public static async Task<LoopbackListener> StartAsync(int port, RequestDelegate serve)
    {
        var listener = new LoopbackListener(port, serve);
        try
        {
            await listener._kestrel.StartAsync(listener, CancellationToken.None);
            return listener;
        }
        catch (IOException error)
        {
            throw new PortInUseException(port, error);
        }
    }

    /// <summary>Drops every connection at once.</summary>
    public async ValueTask DisposeAsync() => await _kestrel.StopAsync(new CancellationToken(canceled: true));

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => _serve(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }
}
