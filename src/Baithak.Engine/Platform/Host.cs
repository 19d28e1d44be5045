using System.Security.Cryptography;

namespace Baithak.Engine.Platform;

/// <summary>
/// Everything that a world gets from outside. The window or the test rig makes one and drives it; game code uses the fronts
/// <see cref="App"/>, <see cref="Device"/>, <see cref="Prefs"/> and <see cref="Platform.Display"/>.
/// </summary>
public sealed class Host
{
    private const int InstallIdLength = 32;

    private readonly Lazy<string> _dataFolder;
    private readonly Lazy<string> _installId;

    /// <summary>A host whose preferences live in memory. Its data folder is a temporary one, made only if somebody asks for it.</summary>
    public Host()
    {
        _dataFolder = new(() => Directory.CreateTempSubdirectory("baithak-").FullName);
        _installId = new(NewInstallId);
        Preferences = new PreferenceStore();
    }

    /// <summary>A host that keeps its preferences and install id in the given folder, which is created if need be.</summary>
    public Host(string dataFolder, Action<string> warn)
    {
        dataFolder = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(dataFolder).FullName);
        _dataFolder = new(dataFolder);
        _installId = new(LoadInstallId);
        Preferences = new PreferenceStore(Path.Combine(dataFolder, "preferences.json"), warn);
    }

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public static Host Current { get; set; } = new();

    public IDevice Device { get; init; } = new MemoryDevice();

    public AppSettings Settings { get; set; } = new();

    public PreferenceStore Preferences { get; }

    public Display Display { get; } = new();

    public string DataFolder => _dataFolder.Value;

    public string InstallId => _installId.Value;

    public bool QuitRequested { get; set; }

    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Notify(PauseChanged, value);
        }
    }

    public bool HasFocus
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            Notify(FocusChanged, value);
        }
    } = true;

    /// <summary>Tells the game that it is ending, then saves the preferences.</summary>
    public void Close()
    {
        Log.Guard(Quitting);
        Quitting = null;
        Preferences.Flush();
    }

    private static void Notify(Action<bool>? listeners, bool value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(value, listener);
        }
    }

    private static string NewInstallId() => RandomNumberGenerator.GetHexString(InstallIdLength, lowercase: true);

    // A file of its own, so that damaged or cleared preferences cannot cost a guest the account.
    private string LoadInstallId()
    {
        var path = Path.Combine(DataFolder, "install-id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: InstallIdLength } stored)
        {
            return stored;
        }

        var id = NewInstallId();
        AtomicFile.WriteAllText(path, id, ownerOnly: true);
        return id;
    }
}
