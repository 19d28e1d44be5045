using System.IO.Compression;

namespace Baithak.Engine.Assets;

/// <summary>The files of a zip archive. It is held in memory, so that an update may replace the archive on disk.</summary>
public sealed class ZipSource : IAssetSource
{
    private readonly ZipArchive _archive;

    /// <exception cref="InvalidDataException">The bytes are not a zip archive.</exception>
    public ZipSource(byte[] archive)
    {
        _archive = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
        Files = [.. _archive.Entries.Where(entry => entry.Name.Length > 0).Select(entry => entry.FullName)];
    }

    public IReadOnlyCollection<string> Files { get; }

    public byte[] Read(string file)
    {
        lock (_archive)
        {
            var entry = _archive.GetEntry(file) ?? throw new FileNotFoundException($"The archive has no {file}.");
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
