using Baithak.Desktop.Windowing;

namespace Baithak.Desktop;

/// <summary>What the process needs before there is a window and a display: the data folder, the settings and the content.</summary>
internal static class DesktopHost
{
    private static readonly TimeSpan SettingsPatience = TimeSpan.FromSeconds(5);

    /// <summary>Makes the <see cref="Host"/> and the <see cref="AssetStore"/>, and makes them current.</summary>
    /// <param name="readSettings">
    /// Called on a worker as the host and the content are made, and its settings given to the host before this returns: the first use
    /// of the JSON serializer, it compiles for some tens of milliseconds, which would hold up the content, and with it the worker that
    /// compiles the loading screen's template, for which the first frame waits.
    /// </param>
    /// <param name="meanwhile">Sets workers going on the content as soon as there is content.</param>
    /// <exception cref="StartupException">There is no content or no usable data folder, or the settings cannot be read.</exception>
    public static Host Open(string dataFolder, Func<AppSettings> readSettings, Action? meanwhile = null)
    {
        var settings = Task.Run(readSettings);
        Log.Written += PrintErrors;
        _ = Task.Run(Fonts.Preload);
        try
        {
            Host.Current = new Host(dataFolder, Log.Warning) { Device = new DesktopDevice() };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{dataFolder}' cannot be used: {error.Message}");
        }

        try
        {
            var pictures = new PictureCache(Path.Combine(Host.Current.DataFolder, "cache", "pictures"));
            AssetStore.Current = new AssetStore(new FolderSource(ContentFolder.Find()), pictures);
        }
        catch (DirectoryNotFoundException error)
        {
            throw new StartupException(error.Message);
        }

        meanwhile?.Invoke();

        // A worker held up for that long, on a machine that busy, is not waited for further.
        var read = ((IAsyncResult)settings).AsyncWaitHandle.WaitOne(SettingsPatience);
        Host.Current.Settings = read ? settings.Outcome() : readSettings();
        return Host.Current;
    }

    private static void PrintErrors(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            Console.Error.WriteLine(entry.Detail is "" ? entry.Message : entry.Detail);
        }
    }
}
