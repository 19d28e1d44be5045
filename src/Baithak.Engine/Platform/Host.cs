using System.Security.Cryptography;

namespace Baithak.Engine.Platform;

/// <summary>
/// Everything that a world gets from outside. The window or the test rig makes one and drives it; game code uses the fronts
/// <see cref="App"/>, <see cref="Device"/>, <see cref="Prefs"/> and <see cref="Platform.Display"/>.
/// </summary>
public sealed class Host
{
    private const int InstallIdLength = 32;
    private const string CopySuffix = ".copy";

    private readonly Lazy<string> _dataFolder;
    private readonly Lazy<string> _installId;
    private readonly Action<string>? _warn;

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
        dataFolder = Path.TrimEndingDirectorySeparator(OwnerOnly.CreateDirectory(dataFolder).FullName);
        _dataFolder = new(dataFolder);
        _installId = new(LoadInstallId);
        _warn = warn;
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

    /// <summary>
    /// Set when the install id's file and its copy were both there and neither could be read: the id is then a new one, kept only in
    /// memory until <see cref="KeepNewInstallId"/>, so that the player hears of it before it makes a new account.
    /// </summary>
    public string? LostInstallIdFile
    {
        get
        {
            _ = InstallId;
            return field;
        }

        private set;
    }

    /// <summary>Sets the unreadable files aside, as <c>.damaged</c>, and stores the new install id in their place.</summary>
    public void KeepNewInstallId()
    {
        if (LostInstallIdFile is not { } lost)
        {
            return;
        }

        foreach (var file in new[] { lost, lost + CopySuffix }.Where(Path.Exists))
        {
            if (Directory.Exists(file))
            {
                Directory.Move(file, Path.Exists(file + ".damaged") ? $"{file}.damaged.{Guid.NewGuid():N}" : file + ".damaged");
            }
            else
            {
                File.Move(file, file + ".damaged", overwrite: true);
            }
        }

        StoreInstallId(InstallId);
        LostInstallIdFile = null;
    }

    private static string NewInstallId() => RandomNumberGenerator.GetHexString(InstallIdLength, lowercase: true);

    private static string? ReadInstallId(string path)
    {
        try
        {
            var text = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
            return text.Length == InstallIdLength && text.All(char.IsAsciiHexDigitLower) ? text : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string InstallIdFile => Path.Combine(DataFolder, "install-id");

    // A file of its own, so that damaged or cleared preferences cannot cost a guest the account, and a copy of it, so that no single
    // damaged file can.
    private string LoadInstallId()
    {
        var (path, copy) = (InstallIdFile, InstallIdFile + CopySuffix);
        var (stored, spare) = (ReadInstallId(path), ReadInstallId(copy));
        if ((stored ?? spare) is { } id)
        {
            // Only a repair: the id is safe in the other file while this one cannot be written.
            foreach (var (file, text) in new[] { (path, stored), (copy, spare) })
            {
                if (text != id && !Directory.Exists(file))
                {
                    AtomicFile.WriteAllText(file, id, ownerOnly: true);
                }
                else if (text != id)
                {
                    _warn?.Invoke($"A folder stands where {file} belongs, so the guest's key is kept once only.");
                }
            }

            return id;
        }

        id = NewInstallId();
        if (Path.Exists(path) || Path.Exists(copy))
        {
            LostInstallIdFile = path;
        }
        else
        {
            StoreInstallId(id);
        }

        return id;
    }

    private void StoreInstallId(string id)
    {
        AtomicFile.WriteAllText(InstallIdFile, id, ownerOnly: true);
        AtomicFile.WriteAllText(InstallIdFile + CopySuffix, id, ownerOnly: true);
    }
}
