using System.Text;

namespace Baithak.Engine.Platform;

/// <summary>Replaces files so that at every moment either the old or the new content is on disk, whole.</summary>
/// <remarks>The practice server builds this file too; see <c>SharedFiles.cs</c>.</remarks>
#pragma warning disable IDE0040 // Its access is in SharedFiles.cs, and differs where the practice server builds it.
static partial class AtomicFile
#pragma warning restore IDE0040
{
    /// <summary>A temporary file that has stood for so long was left by a process that died while writing it.</summary>
    /// <remarks>Files keep real time, not the game's.</remarks>
    private static readonly TimeSpan Abandoned = TimeSpan.FromMinutes(1);

    /// <inheritdoc cref="WriteAllBytes"/>
    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Creates or replaces the file and any missing folder. With <paramref name="ownerOnly"/> no other user reads it.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        RemoveAbandoned(path);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Deletes the temporary files of the path that a killed process left behind; a write that is under way is let be.</summary>
    private static void RemoveAbandoned(string path)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(path)!);
        foreach (var file in folder.EnumerateFiles($"{Path.GetFileName(path)}.*.tmp"))
        {
            try
            {
                if (TimeProvider.System.GetUtcNow() - file.LastWriteTimeUtc > Abandoned)
                {
                    file.Delete();
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another process may hold it; the next write tries again.
            }
        }
    }
}
