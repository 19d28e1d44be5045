/*
 * Tiles one language's pictures from a folder into numbered PNG sheets beside them, in ordinal
 * order of file name and up to twelve to a sheet. Write clears the old sheets, splits the files
 * into pages and saves what Draw renders for each. It works from what the folder holds at that
 * moment, so the pictures must be finished before it is called.
 */
using SkiaSharp;

namespace Baithak.Gallery;

/// <summary>Pages of small captioned copies of a folder's pictures, for looking over many screens at once.</summary>
internal static class ContactSheets
{
    private const string Prefix = "sheet-";
    private const int Columns = 3;
    private const int Rows = 4;
    private const int CellWidth = 640;
    private const int CellHeight = 360;
    private const int Gap = 12;
    private const int Caption = 26;

    public static void Write(string folder, Language language)
    {
        var ending = $".{language.Suffix}.png";
        // Sheets end like the pictures do, so old ones go first: the listing below would otherwise
        // draw them as pictures. For the same reason no picture's own name may begin with the
        // prefix.
        Array.ForEach(Directory.GetFiles(folder, $"{Prefix}*{ending}"), File.Delete);
        foreach (var (index, files) in Directory.GetFiles(folder, $"*{ending}").Order(StringComparer.Ordinal).Chunk(Columns * Rows).Index())
        {
            var path = Path.Combine(folder, $"{Prefix}{index + 1:00}{ending}");
            using var sheet = Draw(files);
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.AsSpan());
            Console.WriteLine(path);
        }
    }

    private static SKImage Draw(string[] files)
    {
        // Rounds up, so 4 files take (4 + 2) / 3 = 2 rows and a last sheet is only as tall as it
        // needs. A full sheet is 3 × 652 + 12 = 1968 wide and 4 × 398 + 12 = 1604 high.
        var rows = (files.Length + Columns - 1) / Columns;
        var page = new SKImageInfo((Columns * (CellWidth + Gap)) + Gap, (rows * (CellHeight + Caption + Gap)) + Gap);
        using var surface = SKSurface.Create(page);
        using var typeface = SKTypeface.FromFamilyName("Noto Sans");
        using var font = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x26, 0x26, 0x2B));
        foreach (var (index, file) in files.Index())
        {
            // Cells fill row by row: index 4 is column 1 of row 1, at 12 + 652 = 664 across and 12
            // + 398 = 410 down.
            var cell = SKRect.Create(
                Gap + (index % Columns * (CellWidth + Gap)), Gap + (index / Columns * (CellHeight + Caption + Gap)), CellWidth, CellHeight);
            using var picture = SKImage.FromEncodedData(file);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            surface.Canvas.DrawImage(picture, cell.AspectFit(picture.Info.Size), sampling);
            // The baseline lies 19 pixels below the cell, inside the 26 kept for the caption.
            surface.Canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + 19, SKTextAlign.Center, font, ink);
        }

        return surface.Snapshot();
    }
}
