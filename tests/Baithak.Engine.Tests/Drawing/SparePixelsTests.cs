using SkiaSharp;

namespace Baithak.Engine.Tests.Drawing;

public sealed class SparePixelsTests
{
    [Fact]
    public async Task ItKeepsTheLargestAndGivesTheSmallestThatFitsClearedWhereAskedFor()
    {
        using var spares = new SparePixels();
        var given = new[] { (100, 100), (400, 300), (1280, 720), (50, 50) }.Select(size => new SKBitmap(size.Item1, size.Item2)).ToList();
        foreach (var pixels in given)
        {
            pixels.Erase(SKColors.Red);
            spares.Give(pixels);
        }

        var keptBytes = spares.Bytes;
        using var taken = spares.Take(new SKImageInfo(300, 200));
        await spares.MakeAhead([new SKImageInfo(640, 360), new SKImageInfo(1280, 720)]);

        Assert.Equal((100 * 100) + (400 * 300) + (1280 * 720), keptBytes / 4);
        Assert.Same(given[1], taken);
        Assert.Equal((default(SKColor), SKColors.Red), (taken.GetPixel(299, 199), taken.GetPixel(300, 200)));

        // What was made ahead joins those kept, but for what they held already.
        Assert.Equal((100 * 100) + (1280 * 720) + (640 * 360), spares.Bytes / 4);
    }
}
