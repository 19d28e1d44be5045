/*
 * Checks when the game may draw straight into the window's own pixels, and at which byte offset it
 * then starts. The offset is y × pitch + x × 4; null means that the format or the viewport rules
 * this out.
 */
using Baithak.Desktop.Windowing;
using SDL;
using static SDL.SDL3;

namespace Baithak.Desktop.Tests;

public sealed class PixelPresenterTests
{
    /// <summary>A window of 1280×720 whose rows are padded to 5,200 bytes.</summary>
    private const int Pitch = 5200;

    /// <summary>
    /// A row holds 1,280 × 4 = 5,120 bytes of pixels and 80 of padding, so the part at (10, 3)
    /// starts at 3 × 5,200 + 40 = 15,640. One pixel too wide or too low is enough for null.
    /// </summary>
    public static TheoryData<string, SDL_PixelFormat, Viewport, int?> Windows => new()
    {
        { "the whole window", SDL_PIXELFORMAT_BGRX32, new(0, 0, 1280, 720), 0 },
        { "upright, with bars beside", SDL_PIXELFORMAT_BGRX32, new(437, 0, 405, 720), 437 * 4 },
        { "a part lower down", SDL_PIXELFORMAT_BGRX32, new(10, 3, 1200, 700), (3 * Pitch) + (10 * 4) },
        { "pixels in another order", SDL_PIXELFORMAT_RGBX32, new(0, 0, 1280, 720), null },
        { "pixels of two bytes", SDL_PixelFormat.SDL_PIXELFORMAT_RGB565, new(0, 0, 1280, 720), null },
        { "wider than the window", SDL_PIXELFORMAT_BGRX32, new(0, 0, 1281, 720), null },
        { "below the window's foot", SDL_PIXELFORMAT_BGRX32, new(0, 1, 1280, 720), null },
        { "no area", SDL_PIXELFORMAT_BGRX32, new(0, 0, 0, 720), null },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheGameDrawsIntoTheWindowsOwnPixelsWhereTheyMatchItsDrawing(
        string window, SDL_PixelFormat format, Viewport viewport, int? offset) =>
        Assert.True(PixelPresenter.InPlace(format, 1280, 720, Pitch, viewport) == offset, window);
}
