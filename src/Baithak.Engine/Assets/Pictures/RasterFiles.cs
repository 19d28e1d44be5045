using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Baithak.Engine.Assets;

/// <summary>
/// Rasters on disk, as bare pixels that are mapped into memory: unpacking a backdrop would take longer than a frame. Each file begins
/// with a checksum of its pixels, so that a damaged one is drawn afresh. Processes may share the folder. It is only a cache: whatever
/// cannot be read or written counts as absent.
/// </summary>
internal sealed class RasterFiles(string folder)
{
    /// <summary>The mark of this layout, then the checksum; 16 bytes keep the pixels aligned.</summary>
    private const int HeaderSize = 16;
    private const ulong Mark = 0x31_53_52_42; // "BRS1"
    private const long MaxBytes = 512L << 20;

    /// <summary>
    /// The files whose checksum held, by the time they were last written. A raster let go of and shown again is read once more, and
    /// summing a backdrop's pixels takes milliseconds of a frame.
    /// </summary>
    private readonly ConcurrentDictionary<string, DateTime> _checked = [];

    public bool Contains(string key) => File.Exists(PathOf(key));

    public SKImage? Read(string key, SKImageInfo info)
    {
        // The image keeps the mapping alive. A file is only ever replaced or deleted whole, which a mapping survives.
        var path = PathOf(key);
        var written = File.GetLastWriteTimeUtc(path);
        using var mapped = SKData.Create(path);
        if (mapped is null || mapped.Size != HeaderSize + info.BytesSize64)
        {
            return null;
        }

        var header = mapped.AsSpan()[..HeaderSize];
        using var pixels = mapped.Subset(HeaderSize, (ulong)info.BytesSize64);
        if (_checked.TryGetValue(key, out var checkedWritten) && checkedWritten == written)
        {
            return SKImage.FromPixels(info, pixels);
        }

        if (BinaryPrimitives.ReadUInt64LittleEndian(header) != Mark
            || BinaryPrimitives.ReadUInt64LittleEndian(header[8..]) != Checksum(pixels.AsSpan()))
        {
            Log.Warning($"A cached picture was damaged, and is drawn again: {key}");
            return null;
        }

        _checked[key] = written;
        return SKImage.FromPixels(info, pixels);
    }

    /// <summary>Four lanes of a multiplying hash over 8-byte words, then combined; a changed byte changes it.</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        const ulong prime = 0x100000001B3;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong a = 0xCBF29CE484222325, b = a ^ 1, c = a ^ 2, d = a ^ 3;
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = (a ^ words[i]) * prime;
            b = (b ^ words[i + 1]) * prime;
            c = (c ^ words[i + 2]) * prime;
            d = (d ^ words[i + 3]) * prime;
        }

        for (; i < words.Length; i++)
        {
            a = (a ^ words[i]) * prime;
        }

        foreach (var rest in bytes[(words.Length * sizeof(ulong))..])
        {
            b = (b ^ rest) * prime;
        }

        return (((a * prime) ^ b) * prime) ^ (c * 31) ^ BitOperations.RotateLeft(d, 17) ^ (ulong)bytes.Length;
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
                Span<byte> header = stackalloc byte[HeaderSize];
                BinaryPrimitives.WriteUInt64LittleEndian(header, Mark);
                BinaryPrimitives.WriteUInt64LittleEndian(header[8..], Checksum(pixels.GetPixelSpan()));
                stream.Write(header);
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
