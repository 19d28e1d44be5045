namespace Baithak.Engine.Platform;

/// <summary>Folders and files that no other user of the machine may read: accounts, keys, ledgers and logs.</summary>
/// <remarks>The practice server, which does not reference the engine, builds this file too, as a class of its own; see
/// <c>SharedFiles.cs</c>.</remarks>
#pragma warning disable IDE0040 // Its access is in SharedFiles.cs, and differs where the practice server builds it.
static partial class OwnerOnly
#pragma warning restore IDE0040
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder and any missing parent, or takes away what others may do with an existing one.</summary>
    public static DirectoryInfo CreateDirectory(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        var folder = Directory.Exists(path) ? new DirectoryInfo(path) : Directory.CreateDirectory(path, FolderMode);
        Restrict(folder);
        return folder;
    }

    /// <summary>Opens a file for appending, creating it for its owner alone.</summary>
    /// <param name="buffered">False for a writer that hands over whole pieces, which then go straight to the file.</param>
    public static FileStream Append(string path, bool buffered = true)
    {
        var options = new FileStreamOptions
        {
            Mode = System.IO.FileMode.Append,
            Access = FileAccess.Write,
            Share = FileShare.Read,
            BufferSize = buffered ? 4096 : 0,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return new FileStream(path, options);
    }

    /// <summary>Creates an empty file unless there is one, and takes away what others may do with it.</summary>
    public static void Claim(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var options = new FileStreamOptions
        {
            Mode = System.IO.FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = FileMode,
        };
        new FileStream(path, options).Dispose();
        Restrict(new FileInfo(path));
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Restrict(FileSystemInfo entry)
    {
        if ((entry.UnixFileMode & Others) != 0)
        {
            entry.UnixFileMode &= ~Others;
        }
    }
}
