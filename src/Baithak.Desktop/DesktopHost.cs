using Baithak.Desktop.Windowing;

namespace Baithak.Desktop;

/// <summary>What the process needs before there is a window: the display, the data folder and the content.</summary>
internal static class DesktopHost
{
    /// <summary>Makes the <see cref="Host"/> and the <see cref="AssetStore"/>, and makes them current.</summary>
    /// <param name="meanwhile">
    /// Sets workers going on the content before the display is connected, which keeps this thread for some tens of milliseconds.
    /// </param>
    /// <exception cref="StartupException">There is no display, no content or no usable data folder.</exception>
    public static Host Open(string dataFolder, AppSettings settings, Action? meanwhile = null)
    {
        Log.Written += PrintErrors;
        _ = Task.Run(Fonts.Preload);
        try
        {
            Host.Current = new Host(dataFolder, Log.Warning) { Device = new DesktopDevice(), Settings = settings };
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
        GameWindow.ConnectToDisplay();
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
