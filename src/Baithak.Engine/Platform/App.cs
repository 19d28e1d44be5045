namespace Baithak.Engine.Platform;

/// <summary>The running application: its folders, its settings and its life cycle.</summary>
public static class App
{
    /// <summary>Raised on the main thread with true when the window is minimised, and with false when it is back.</summary>
    public static event Action<bool> PauseChanged
    {
        add => Host.Current.PauseChanged += value;
        remove => Host.Current.PauseChanged -= value;
    }

    /// <summary>Raised on the main thread when the window gains (true) or loses the keyboard focus.</summary>
    public static event Action<bool> FocusChanged
    {
        add => Host.Current.FocusChanged += value;
        remove => Host.Current.FocusChanged -= value;
    }

    /// <summary>Raised once, before the world is taken down: the last chance to write something out.</summary>
    public static event Action Quitting
    {
        add => Host.Current.Quitting += value;
        remove => Host.Current.Quitting -= value;
    }

    /// <summary>The private folder that outlives the run, without a closing separator. It exists.</summary>
    public static string DataFolder => Host.Current.DataFolder;

    public static AppSettings Settings => Host.Current.Settings;

    public static bool IsPaused => Host.Current.IsPaused;

    public static bool HasFocus => Host.Current.HasFocus;

    /// <summary>Ends the application after the current frame.</summary>
    public static void Quit() => Host.Current.QuitRequested = true;
}
