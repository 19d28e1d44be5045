namespace Baithak.Engine.Assets;

/// <summary>A fixed set of files that assets are read from. Any thread may read.</summary>
public interface IAssetSource
{
    /// <summary>Every file's path, with its extension and forward slashes, such as "client_res/kit/theme.xml".</summary>
    IReadOnlyCollection<string> Files { get; }

    /// <param name="file">One of <see cref="Files"/>.</param>
    byte[] Read(string file);
}
