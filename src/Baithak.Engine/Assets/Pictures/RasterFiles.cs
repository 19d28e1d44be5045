using SkiaSharp;

namespace Baithak.Engine.Assets;

/// <summary>
/// Rasters on disk, as bare pixels that are mapped into memory: unpacking a backdrop would take longer than a frame. Processes may
/// share the folder. It is only a cache: whatever cannot be read or written counts as absent.
/// </summary>
internal sealed class RasterFiles(string folder)
{
    private const long MaxBytes = 512L << 20;

    public bool Contains(string key) => File.Exists(PathOf(key));

    public SKImage? Read(string key, SKImageInfo info)
    {
        // The image keeps the mapping alive. A file is only ever replaced or deleted whole, which a mapping survives.
        using var mapped = SKData.Create(PathOf(key));
        return mapped?.Size == info.BytesSize64 ? SKImage.FromPixels(info, mapped) : null;
    }

    public void Write(string key, SKImage image)
    {
        var temporary = Path.Combine(folder, Path.GetRandomFileName());
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = File.Create(temporary))
            using (var pixels = image.PeekPixels())
            {
                stream.Write(pixels.GetPixelSpan());
            }

            File.Move(temporary, PathOf(key), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A picture could not be cached in {folder}: {error.Message}");
        }
    }

    /// <summary>Deletes the oldest files while the folder is too large.</summary>
    public void Trim()
    {
        try
        {
            var total = 0L;
            foreach (var file in new DirectoryInfo(folder).GetFiles("*.raster").OrderByDescending(file => file.LastWriteTimeUtc))
            {
                total += file.Length;
                if (total > MaxBytes)
                {
                    file.Delete();
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is no folder yet, or another process is trimming it.
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key + ".raster");
}
