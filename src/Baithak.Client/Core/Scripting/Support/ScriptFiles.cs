namespace poke;

/// <summary>
/// Confines the paths that scripts give to the data folder, and keeps them from the files that prove who the player is: the guest's
/// key and its copies, the login cache, the key store, the preferences and the practice server's accounts.
/// </summary>
internal static class ScriptFiles
{
    // Each is a path from the data folder, or the start of one; the files' temporary and damaged copies begin the same way.
    private static readonly string[] Secrets = ["install-id", "keystore.key", "preferences.json", "cache/logincache.txt", "practice/"];

    /// <summary>The full form of a path, which counts from the data folder unless it is absolute.</summary>
    /// <exception cref="UnauthorizedAccessException">It leads out of the data folder, through a link, or to a secret.</exception>
    public static string Resolve(string path)
    {
        var root = Path.GetFullPath(App.DataFolder + Path.DirectorySeparatorChar);
        var full = Path.GetFullPath(path, root);
        if (!(full + Path.DirectorySeparatorChar).StartsWith(root, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"'{path}' is outside the data folder.");
        }

        var inside = full[Math.Min(root.Length, full.Length)..].Replace(Path.DirectorySeparatorChar, '/') + "/";
        if (Array.Exists(Secrets, secret => inside.StartsWith(secret, StringComparison.OrdinalIgnoreCase)) || PassesALink(root, full))
        {
            throw new UnauthorizedAccessException($"Scripts may not use '{path}'.");
        }

        return full;
    }

    // A link could lead anywhere, a secret included.
    private static bool PassesALink(string root, string full)
    {
        for (var step = full; step.Length >= root.Length; step = Path.GetDirectoryName(step)!)
        {
            if ((File.Exists(step) || Directory.Exists(step)) && File.GetAttributes(step).HasFlag(FileAttributes.ReparsePoint))
            {
                return true;
            }
        }

        return false;
    }
}
