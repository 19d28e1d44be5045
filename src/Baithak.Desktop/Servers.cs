using Baithak.Practice;
using poke;

namespace Baithak.Desktop;

/// <summary>Points the game's settings at its servers, starting the practice server in the background unless others are named.</summary>
internal sealed class Servers : IDisposable
{
    /// <summary>Set to 1, it puts the practice server on a free port, so that a test never joins a game that somebody is playing.</summary>
    public const string PrivateServerVariable = "BAITHAK_PRIVATE_SERVER";

    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(0.5);

    private readonly TaskCompletionSource _ready = new();
    private readonly Task<PracticeHost?> _practice;

    /// <param name="loginServer">Overrides the settings.</param>
    public Servers(Host host, Uri? loginServer)
    {
        if (loginServer is not null)
        {
            host.Settings = host.Settings with { LoginServer = loginServer.AbsoluteUri };
        }

        _practice = Task.Run(() => ConnectAsync(host));
    }

    /// <summary>Completes once the settings are final, or else fails with a <see cref="ServerUnavailableException"/>.</summary>
    public Task Ready => _ready.Task;

    /// <summary>The practice server, once it is up and provided that it runs in this process.</summary>
    public PracticeServer? Practice { get; private set; }

    public string? Failure { get; private set; }

    // Every settlement is already on disk, so a server that is slow to stop is simply left behind.
    public void Dispose() => ((IAsyncResult)Task.Run(StopAsync)).AsyncWaitHandle.WaitOne(StopPatience);

    private static AppSettings With(AppSettings settings, PracticeEndpoints endpoints) =>
        settings with { LoginServer = endpoints.LoginUrl, LoginPublicKey = endpoints.LoginKeyXml, ContentServer = endpoints.ContentUrl };

    private static PracticeOptions OptionsFor(Host host)
    {
        var options = new PracticeOptions
        {
            DataFolder = Path.Combine(host.DataFolder, "practice"),
            ContentFolder = ContentFolder.Find(),
            ReportError = Log.Exception,
        };
        return Environment.GetEnvironmentVariable(PrivateServerVariable) is "1"
            ? options with { Port = 0, UploadPort = 0 }
            : options with { BotsMingle = true };
    }

    private async Task<PracticeHost?> ConnectAsync(Host host)
    {
        PracticeHost? practice = null;
        try
        {
            if (host.Settings is { LoginServer: "", Practice: true })
            {
                practice = await PracticeHost.StartOrJoinAsync(OptionsFor(host));
                Practice = practice.Server;
                host.Settings = With(host.Settings, practice.Endpoints);
            }
            else if (host.Settings.LoginPublicKey is ""
                && Uri.TryCreate(host.Settings.LoginServer, UriKind.Absolute, out var url) && url.IsLoopback
                && await PracticeHost.FindAsync(url.Port) is { } endpoints)
            {
                // A practice server started by itself has made its own key, which no settings file could know.
                host.Settings = With(host.Settings, endpoints);
            }

            _ready.SetResult();
        }
        catch (Exception error)
        {
            // The window stays, and tells the player why, and the log keeps it; the player quits from there.
            Failure = error is PortInUseException or DamagedDataException
                ? error.Message
                : $"The practice server could not start: {error.Message}";
            _ready.SetException(
                new ServerUnavailableException(Failure, (error as DamagedDataException)?.File, (error as PortInUseException)?.Port));
        }

        return practice;
    }

    private async Task StopAsync()
    {
        if (await _practice is { } practice)
        {
            await practice.DisposeAsync();
        }
    }
}
