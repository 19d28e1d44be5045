namespace Baithak.Engine.Assets;

/// <summary>The many spellings of an asset's path, brought to one.</summary>
public static class AssetPath
{
    public const string Root = "client_res";

    /// <summary>The path without its leading "Assets/" and "client_res/".</summary>
    public static string Relative(string path) => WithoutPrefix(WithoutPrefix(path.Replace('\\', '/'), "Assets/"), Root + "/");

    public static string WithoutExtension(string path) => path[..^Path.GetExtension(path.AsSpan()).Length];

    private static string WithoutPrefix(string path, string prefix) =>
        path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? path[prefix.Length..] : path;
}
