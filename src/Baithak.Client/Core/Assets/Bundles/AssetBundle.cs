namespace poke;

/// <summary>An opened bundle file: a zip archive of assets.</summary>
/// <param name="archive">The bundle's own files.</param>
/// <param name="dependencies">The bundles with the pictures and pieces that its templates use; read on first use.</param>
[HiddenFromScripts]
public sealed class AssetBundle(ZipSource archive, IEnumerable<AssetBundle> dependencies)
{
    public AssetStore Assets => field ??= new([archive, .. dependencies.Select(bundle => bundle.Archive)], AssetStore.Current.Pictures);

    private ZipSource Archive => archive;

    /// <summary>Null, and logged, if the file is missing or is no bundle. Any thread may call it.</summary>
    public static ZipSource? Read(string file)
    {
        try
        {
            return new ZipSource(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            CustomDebug.LogError($"The bundle {Path.GetFileName(file)} cannot be opened: {error.Message}");
            return null;
        }
    }
}
