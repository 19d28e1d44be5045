using System.Runtime;
using System.Text.Json;
using poke;

namespace Baithak.Desktop;

/// <summary>Puts the window, the servers and the client together.</summary>
internal static class Launcher
{
    /// <summary>Runs the game until it is closed, and gives the exit code.</summary>
    /// <param name="starting">Called just before the first frame.</param>
    /// <exception cref="StartupException">The game cannot start.</exception>
    public static int Play(Options options, Action<Servers>? starting = null)
    {
        NativeHeap.Tune();

        // What the last start had to compile as it went, a spare core now compiles ahead.
        if (Environment.GetEnvironmentVariable("BAITHAK_NO_PROFILE") is not "1")
        {
            ProfileOptimization.SetProfileRoot(Path.Combine(options.DataFolder, "cache"));
            ProfileOptimization.StartProfile("start.profile");
        }

        var host = DesktopHost.Open(options.DataFolder, ReadSettings());
        using var servers = new Servers(host, options.Server);
        var early = Environment.GetEnvironmentVariable("BAITHAK_WARM_EARLY") is "1";
        if (early)
        {
            _ = WarmUp();
        }

        using var game = new DesktopGame(host, options.Size);
        if (early)
        {
            AssetStore.Current.PreparePictures();
        }
        else
        {
            DesktopGame.FrameShown += WarmUpOnceTheFirstScreenShows;
        }

        ClientApp.Start(servers.Ready);
        starting?.Invoke(servers);
        game.Run();
        return servers.Failure is { } failure ? throw new StartupException(failure) : 0;
    }

    /// <summary>
    /// The workers wait for the first screen that takes clicks, the login or the lobby: until then they only competed with the game's
    /// thread, on a busy machine, for the cores and the compiler, and the player waits for that screen, not for them.
    /// </summary>
    private static void WarmUpOnceTheFirstScreenShows()
    {
        if (ClientApp.IsLoading)
        {
            return;
        }

        DesktopGame.FrameShown -= WarmUpOnceTheFirstScreenShows;
        _ = WarmUp();
        AssetStore.Current.PreparePictures();
    }

    /// <summary>Sets workers to do what would otherwise hold up a frame at its first use.</summary>
    /// <returns>The workers' work, done once both have finished.</returns>
    public static Task WarmUp()
    {
        var messages = NetMgr.WarmUpMessages();
        var templates = Task.Run(ClientApp.PrepareTemplates);
        ClientApp.PrepareScripts();
        return Task.WhenAll(messages, templates);
    }

    private static AppSettings ReadSettings()
    {
        var path = Path.Combine(AppContext.BaseDirectory, AppSettings.FileName);
        try
        {
            return AppSettings.Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{AppSettings.FileName} cannot be read: {error.Message}");
        }
    }
}
