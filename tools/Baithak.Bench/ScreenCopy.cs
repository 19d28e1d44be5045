using Baithak.Desktop.Windowing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Bench;

/// <summary>
/// A window of the game's size that each frame is shown in as the game's own window shows it without a graphics card: drawn into the
/// presenter's pixels, and the changed areas copied to the window's surface and on to the display server.
/// </summary>
internal sealed unsafe class ScreenCopy : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly PixelPresenter _presenter;
    private (int Width, int Height) _size;

    public ScreenCopy(int width, int height)
    {
        GameWindow.ConnectToDisplay();
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        _window = SDL_CreateWindow("Baithak bench", width, height, 0);
        if (_window is null)
        {
            throw new InvalidOperationException($"No window opens: {SDL_GetError()}");
        }

        _presenter = new PixelPresenter(_window);
    }

    /// <summary>Draws what has changed and shows it, in a window of the world's shape: the areas drawn.</summary>
    public ReadOnlySpan<SKRectI> Show(World world)
    {
        if (_size != (world.Width, world.Height))
        {
            // A window gets a surface of its new shape when it turns; that costs the window's system, not the game.
            _size = (world.Width, world.Height);
            SDL_SetWindowSize(_window, world.Width, world.Height);
            SDL_SyncWindow(_window);
            _presenter.Resize(world.Width, world.Height, new(0, 0, world.Width, world.Height));
            world.Renderer.Invalidate();
        }

        return world.Renderer.Prepare() ? _presenter.Show(world.Renderer) : default;
    }

    /// <summary>How long the last frame's copy to the screen took, after its drawing.</summary>
    public TimeSpan LastCopy => _presenter.LastCopy;

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
