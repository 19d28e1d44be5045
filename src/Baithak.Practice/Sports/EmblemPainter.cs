/*
 * Turns a club number into a finished 96 by 96 PNG without an image library. Paint computes each
 * pixel from its distance to the centre and lays the rows out as PNG wants them. Encode then
 * compresses them and writes the file through Chunk, which frames every part with its length and a
 * checksum from Crc. The same number gives the same picture, and the only shared state is two
 * tables that are filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Baithak.Practice.Sports;

/// <summary>Paints the round crest of an invented club as a PNG: a brass ring around two colours split on a slant.</summary>
internal static class EmblemPainter
{
    public const int Size = 96;

    private static readonly uint[] Colours =
    [
        0xC81E35, 0x12A5C4, 0x0F7D57, 0xFBA91C, 0x6B3FA0, 0x1E1633, 0xE86F2C, 0x2F6FD6, 0xFFF8E7, 0x8C1C4A, 0x3A9D3A, 0x5C4033,
    ];

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// The club number must not be negative, as it picks the colours by remainder: club 14 takes
    /// entry 14 % 12 = 2 and entry (98 + 3) % 12 = 5.
    /// </summary>
    public static byte[] Paint(int club)
    {
        var (first, second) = (Colours[club % Colours.Length], Colours[(club * 7 + 3) % Colours.Length]);
        if (first == second)
        {
            second = Colours[(club + 5) % Colours.Length];
        }

        // Each row takes 385 bytes: one filter byte and 96 pixels of four bytes. The filter byte
        // is left at 0, which tells a PNG reader that the row is stored unfiltered.
        var pixels = new byte[Size * ((Size * 4) + 1)];
        const float centre = (Size - 1) / 2f, outer = 46f, ring = 40f;
        for (var y = 0; y < Size; y++)
        {
            var row = y * ((Size * 4) + 1);
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                // Halving the vertical offset tilts the dividing line; without that term the
                // halves would meet on a vertical one.
                var colour = distance > ring ? 0xE9BE5Cu : (x - centre) + ((y - centre) * 0.5f) < 0 ? first : second;
                if (distance > ring - 3 && distance <= ring)
                {
                    colour = 0xFFF8E7u;
                }

                // Softens the rim over one pixel: a distance of 45.5 gives full cover, 46 gives
                // half (alpha 127) and 46.5 gives none.
                var cover = Math.Clamp(outer - distance + 0.5f, 0, 1);
                var at = row + 1 + (x * 4);
                (pixels[at], pixels[at + 1], pixels[at + 2]) = ((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour);
                pixels[at + 3] = (byte)(cover * 255);
            }
        }

        return Encode(pixels);
    }

    private static byte[] Encode(byte[] filteredRows)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width, height, 8 bits a channel and colour type 6 (RGBA). The last three bytes stay 0:
        // standard compression and filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
        (header[8], header[9]) = (8, 6);
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be disposed before the packed bytes are read, as only then are
            // its last block and checksum written.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(filteredRows);
            }

            Chunk(png, "IDAT", packed.ToArray());
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first. The type must be four ASCII characters.
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first. Entry 128 shifts down to 1 in seven steps, and
                // the eighth turns it into 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
