namespace Baithak.Engine.Platform;

/// <summary>Folders and files that no other user of the machine may read: accounts, keys, ledgers and logs.</summary>
public static class OwnerOnly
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
    public static FileStream Append(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return new FileStream(path, options);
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
