namespace poke;

/// <summary>Confines the paths that scripts give to the data folder.</summary>
internal static class ScriptFiles
{
    /// <summary>The full form of a path, which counts from the data folder unless it is absolute.</summary>
    /// <exception cref="UnauthorizedAccessException">It leads out of the data folder.</exception>
    public static string Resolve(string path)
    {
        var root = Path.GetFullPath(App.DataFolder + Path.DirectorySeparatorChar);
        var full = Path.GetFullPath(path, root);
        return (full + Path.DirectorySeparatorChar).StartsWith(root, StringComparison.Ordinal)
            ? full
            : throw new UnauthorizedAccessException($"'{path}' is outside the data folder.");
    }
}
