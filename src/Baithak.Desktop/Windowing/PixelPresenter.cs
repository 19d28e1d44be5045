using System.Diagnostics;
using poke;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>
/// Draws with the processor, and hands the window only the pixels that have changed. Where the window's own surface holds its pixels
/// as the game draws them, the game draws straight into its part of that surface, and no copy of the screen is kept beside it.
/// </summary>
internal sealed unsafe class PixelPresenter(SDL_Window* window) : IPresenter
{
    /// <summary>The game's pixels in memory: blue, green, red and a byte unused.</summary>
    private static readonly SDL_PixelFormat Format = SDL_PIXELFORMAT_BGRX32;

    /// <summary>The game's own pixels, where the window's surface cannot take its drawing; null while it draws into that surface.</summary>
    private SDL_Surface* _pixels;

    private SKSurface? _game;

    /// <summary>The window's surface that <see cref="_game"/> draws into, and the pixels it had then.</summary>
    private (nint Surface, nint Pixels, int Pitch, int Width, int Height) _drawnInto;

    private Viewport _viewport;
    private bool _isFresh;

    public void Resize(int windowWidth, int windowHeight, Viewport viewport)
    {
        Dispose();
        (_viewport, _isFresh) = (viewport, true);
    }

    /// <summary>How long the last frame's copy to the window's screen took, after its drawing.</summary>
    public TimeSpan LastCopy { get; private set; }

    /// <summary>
    /// Whether a frame shown opens the gap for the workers; a host that times its frames opens it itself, once it has read its clocks.
    /// </summary>
    public bool OpensGaps { get; init; } = true;

    /// <summary>Whether the game draws straight into the window's surface.</summary>
    public bool DrawsInPlace => _game is not null && _pixels is null;

    public void Present(Renderer renderer) => Show(renderer);

    /// <summary>
    /// Where the game's pixels begin in a surface of the window, in bytes from its first, if the game can draw there: the surface holds
    /// pixels as the game draws them, and the viewport lies within it.
    /// </summary>
    internal static int? InPlace(SDL_PixelFormat format, int width, int height, int pitch, Viewport viewport) =>
        format == Format && viewport is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 }
            && viewport.X + viewport.Width <= width && viewport.Y + viewport.Height <= height && pitch >= width * 4
            ? (viewport.Y * pitch) + (viewport.X * 4)
            : null;

    /// <summary>As <see cref="Present"/>, telling the areas that were drawn and shown.</summary>
    public ReadOnlySpan<SKRectI> Show(Renderer renderer)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
        {
            return default;
        }

        if (!Fits(screen))
        {
            // The window's surface is made anew when the window changes size, and what it held is gone: all is drawn afresh.
            Dispose();
            MakeGame(screen);
            renderer.Invalidate();
            _isFresh = true;
        }

        if (_isFresh)
        {
            var bar = GameWindow.BarColor;
            SDL_FillSurfaceRect(screen, null, SDL_MapSurfaceRGB(screen, bar.Red, bar.Green, bar.Blue));
        }

        var drawn = renderer.Draw(_game!.Canvas);
        var copying = Stopwatch.GetTimestamp();
        var targets = stackalloc SDL_Rect[drawn.Length];
        for (var i = 0; i < drawn.Length; i++)
        {
            var area = drawn[i];
            var source = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            targets[i] = source with { x = source.x + _viewport.X, y = source.y + _viewport.Y };
            if (_pixels is not null)
            {
                SDL_BlitSurface(_pixels, &source, screen, targets + i);
            }
        }

        _ = _isFresh ? SDL_UpdateWindowSurface(window) : SDL_UpdateWindowSurfaceRects(window, targets, drawn.Length);
        _isFresh = false;
        LastCopy = Stopwatch.GetElapsedTime(copying);
        if (OpensGaps)
        {
            FrameGaps.Open();
        }

        return drawn;
    }

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
        SDL_DestroySurface(_pixels);
        _pixels = null;
        _drawnInto = default;
    }

    private bool Fits(SDL_Surface* screen) => _game is not null && _drawnInto == Describe(screen);

    private static (nint, nint, int, int, int) Describe(SDL_Surface* screen) =>
        ((nint)screen, (nint)screen->pixels, screen->pitch, screen->w, screen->h);

    private void MakeGame(SDL_Surface* screen)
    {
        var info = new SKImageInfo(_viewport.Width, _viewport.Height, SKColorType.Bgra8888);
        _drawnInto = Describe(screen);
        if (InPlace(screen->format, screen->w, screen->h, screen->pitch, _viewport) is { } offset && screen->pixels != 0)
        {
            _game = SKSurface.Create(info, (nint)screen->pixels + offset, screen->pitch);
            return;
        }

        _pixels = SDL_CreateSurface(_viewport.Width, _viewport.Height, Format);
        _game = SKSurface.Create(info, _pixels->pixels, _pixels->pitch);
    }
}
