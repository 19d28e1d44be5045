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
        ProfileOptimization.SetProfileRoot(Path.Combine(options.DataFolder, "cache"));
        ProfileOptimization.StartProfile("start.profile");

        // The loading screen waits for the practice server, which takes a few hundred milliseconds to start on a worker of its own:
        // it starts before the display is connected, which takes this thread for some tens of milliseconds.
        var host = DesktopHost.Open(options.DataFolder, ReadSettings, ClientApp.PrepareLoadingScreen);
        using var servers = new Servers(host, options.Server);

        // The loading screen waits for the scripts and the pictures, which workers see to while the window opens.
        ClientApp.PrepareScripts();
        using var game = new DesktopGame(host, options.Size);
        AssetStore.Current.PreparePictures();
        DesktopGame.FrameShown += WarmUpOnceTheFirstScreenShows;

        ClientApp.Start(servers.Ready);
        starting?.Invoke(servers);
        game.Run();
        return servers.Failure is { } failure ? throw new StartupException(failure) : 0;
    }

    /// <summary>Sets workers to do what would otherwise hold up a frame at its first use.</summary>
    /// <returns>The workers' work, done once they have finished.</returns>
    public static Task WarmUp()
    {
        ClientApp.PrepareScripts();
        return WarmUpFirstUses();
    }

    /// <summary>
    /// The workers that build the messages' serializers and the templates wait for the first screen that takes clicks, the login or the
    /// lobby, which needs neither: before it they only competed with the game's thread for the cores and the compiler.
    /// </summary>
    private static void WarmUpOnceTheFirstScreenShows()
    {
        if (!ClientApp.IsLoading)
        {
            DesktopGame.FrameShown -= WarmUpOnceTheFirstScreenShows;
            _ = WarmUpFirstUses();
        }
    }

    /// <summary>
    /// What the workers make, the serializers, the templates and what compiling ahead reflected on, lasts as long as the game. Left young,
    /// it was promoted, some 11 MB, by the first collection of both young generations that the lobby's allocation set off, in the frame
    /// of the first tap on a game's tile (30 to 40 ms of pause); collected here, on the login screen or in the lobby just after it, it
    /// goes to the old generation while nothing is played. The workers work between frames, and the collection begins in a gap, with
    /// little left young since the steps collect their own garbage as they end.
    /// </summary>
    private static async Task WarmUpFirstUses()
    {
        await Task.WhenAll(NetMgr.WarmUpMessages(), Task.Run(PrepareTemplates)).ConfigureAwait(false);
        await Task.Run(CollectBetweenFrames).ConfigureAwait(false);
    }

    private static void PrepareTemplates()
    {
        using var steps = FrameGaps.Join();
        ClientApp.PrepareTemplates(steps);
    }

    private static void CollectBetweenFrames()
    {
        using var steps = FrameGaps.Join();
        steps.Next();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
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
