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

    /// <summary>
    /// A copy that grows gives back its own pixels and those of the copy it grew from: one whole-screen copy's worth is kept, not two,
    /// and a small copy is not drawn into the large pixels that the next spread one needs.
    /// </summary>
    [Fact]
    public void ItKeepsOneCopysWorthAndNoFarLargerSpareForASmallCopy()
    {
        using var spares = new SparePixels();
        var (spread, sharp, soft) = (new SKImageInfo(1280, 720), new SKImageInfo(346, 206), new SKImageInfo(320, 180));
        var grownFrom = new[] { sharp, soft, spread }.Select(info => new SKBitmap(info)).ToList();
        var grown = new[] { sharp, soft, spread }.Select(info => new SKBitmap(info)).ToList();
        grownFrom.Concat(grown).ToList().ForEach(spares.Give);

        var keptBytes = spares.Bytes;
        using var small = spares.Take(new SKImageInfo(100, 100));
        using var takenSoft = spares.Take(soft);
        using var takenSpread = spares.Take(spread);

        Assert.InRange(keptBytes / 4, (1280 * 720) + (320 * 180), (1280 * 720) + (2 * 346 * 206));
        Assert.Equal((100, 100), (small.Width, small.Height));
        Assert.True(takenSoft.ByteCount < 4 * soft.BytesSize, "a small copy drawn into a spread one's pixels");
        Assert.True(grownFrom[2] == takenSpread || grown[2] == takenSpread, "the spread copy made anew");
    }

    /// <summary>Which spare a blur draws into shows in its pixels, so the sizes keep the order that the library's sort gave them.</summary>
    [Fact]
    public void SizesComeLargestFirstInTheOrderOfTheLibrarysSort()
    {
        SKImageInfo[] kinds = [new(640, 360), new(360, 640), new(320, 180), new(180, 320), new(1280, 720)];
        foreach (var count in (int[])[1, 2, 3, 4, 5])
        {
            for (var pick = 0; pick < (int)Math.Pow(kinds.Length, count); pick++)
            {
                var sizes = Enumerable.Range(0, count)
                    .Select(place => kinds[pick / (int)Math.Pow(kinds.Length, place) % kinds.Length])
                    .ToArray();
                var sorted = sizes.ToArray();
                Array.Sort(sorted, static (one, other) => other.BytesSize64.CompareTo(one.BytesSize64));

                Assert.Equal(sorted, SparePixels.LargestFirst(sizes));
            }
        }
    }
}
