using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>Draws with the processor, and hands the window only the pixels that have changed.</summary>
internal sealed unsafe class PixelPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _pixels;
    private SKSurface? _game;
    private Viewport _viewport;
    private bool _isFresh;

    public void Resize(int windowWidth, int windowHeight, Viewport viewport)
    {
        Dispose();
        _pixels = SDL_CreateSurface(viewport.Width, viewport.Height, SDL_PIXELFORMAT_BGRX32);
        var info = new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Bgra8888);
        _game = SKSurface.Create(info, _pixels->pixels, _pixels->pitch);
        (_viewport, _isFresh) = (viewport, true);
    }

    /// <summary>How long the last frame's copy to the window's screen took, after its drawing.</summary>
    public TimeSpan LastCopy { get; private set; }

    public void Present(Renderer renderer) => Show(renderer);

    /// <summary>As <see cref="Present"/>, telling the areas that were drawn and shown.</summary>
    public ReadOnlySpan<SKRectI> Show(Renderer renderer)
    {
        var screen = SDL_GetWindowSurface(window);
        if (_game is null || screen is null)
        {
            return default;
        }

        if (_isFresh)
        {
            var bar = GameWindow.BarColor;
            SDL_FillSurfaceRect(screen, null, SDL_MapSurfaceRGB(screen, bar.Red, bar.Green, bar.Blue));
        }

        var drawn = renderer.Draw(_game.Canvas);
        var copying = Stopwatch.GetTimestamp();
        var targets = stackalloc SDL_Rect[drawn.Length];
        for (var i = 0; i < drawn.Length; i++)
        {
            var area = drawn[i];
            var source = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            targets[i] = source with { x = source.x + _viewport.X, y = source.y + _viewport.Y };
            SDL_BlitSurface(_pixels, &source, screen, targets + i);
        }

        _ = _isFresh ? SDL_UpdateWindowSurface(window) : SDL_UpdateWindowSurfaceRects(window, targets, drawn.Length);
        _isFresh = false;
        LastCopy = Stopwatch.GetElapsedTime(copying);
        return drawn;
    }

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
        SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
