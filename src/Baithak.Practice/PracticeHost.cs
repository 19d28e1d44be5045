using System.Text.Json;

namespace Baithak.Practice;

/// <summary>A window's hold on the practice server: its own, or the one that another window or the command line has started.</summary>
public sealed class PracticeHost : IAsyncDisposable
{
    /// <summary>A server answers at once, but the process that asks is just starting, perhaps on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private PracticeHost(PracticeEndpoints endpoints, PracticeServer? server)
    {
        Endpoints = endpoints;
        Server = server;
    }

    public PracticeEndpoints Endpoints { get; }

    /// <summary>Null when the server belongs to another process.</summary>
    public PracticeServer? Server { get; }

    /// <exception cref="PortInUseException">A port is held by something that is not a practice server.</exception>
    public static async Task<PracticeHost> StartOrJoinAsync(PracticeOptions options)
    {
        try
        {
            var server = await PracticeServer.StartAsync(options).ConfigureAwait(false);
            return new PracticeHost(server.Endpoints, server);
        }
        catch (PortInUseException taken) when (taken.Port == options.Port)
        {
            if (await FindAsync(options.Port).ConfigureAwait(false) is not { } endpoints)
            {
                throw;
            }

            return new PracticeHost(endpoints, server: null);
        }
    }

    public ValueTask DisposeAsync() => Server?.DisposeAsync() ?? ValueTask.CompletedTask;

    /// <summary>The endpoints of the practice server on a port of this machine; null if none answers there.</summary>
    public static async Task<PracticeEndpoints?> FindAsync(int port)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }) { Timeout = Patience };
        try
        {
            var answer = await http.GetStringAsync($"http://{PracticeEndpoints.Host}:{port}{Gateway.EndpointsPath}").ConfigureAwait(false);
            return JsonSerializer.Deserialize<PracticeEndpoints>(answer) is { LoginKeyXml: not null } endpoints ? endpoints : null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or JsonException)
        {
            return null;
        }
    }
}
