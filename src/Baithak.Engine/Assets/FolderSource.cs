namespace Baithak.Engine.Assets;

/// <summary>The files that were under a folder when the source was made.</summary>
public sealed class FolderSource(string root) : IAssetSource
{
    public IReadOnlyCollection<string> Files { get; } =
    [
        .. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public byte[] Read(string file) => File.ReadAllBytes(Path.Combine(root, file));
}
