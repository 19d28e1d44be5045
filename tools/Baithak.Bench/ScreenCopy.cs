using Baithak.Desktop.Windowing;
using poke;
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
    private readonly SDL_Window* _windowHandle;
    private readonly PixelPresenter _presenter;
    private readonly (int Width, int Height) _window;
    private (int Width, int Height) _size;

    public ScreenCopy(int width, int height)
    {
        GameWindow.ConnectToDisplay();
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        _window = (width, height);
        _windowHandle = SDL_CreateWindow("Baithak bench", width, height, 0);
        if (_windowHandle is null)
        {
            throw new InvalidOperationException($"No window opens: {SDL_GetError()}");
        }

        _presenter = new PixelPresenter(_windowHandle) { OpensGaps = false };
    }

    /// <summary>Draws what has changed and shows it, in the window's part that the world's shape takes: the areas drawn.</summary>
    public ReadOnlySpan<SKRectI> Show(World world)
    {
        if (_size != (world.Width, world.Height))
        {
            // As in the game's own window, a screen that turns keeps the window and takes the middle of it, with bars beside; the
            // presenter's pixels take the new shape, and the whole window is shown once.
            _size = (world.Width, world.Height);
            var viewport = new Viewport((_window.Width - _size.Width) / 2, (_window.Height - _size.Height) / 2, _size.Width, _size.Height);
            _presenter.Resize(_window.Width, _window.Height, viewport);
            world.Renderer.Invalidate();
        }

        return world.Renderer.Prepare() ? _presenter.Show(world.Renderer) : default;
    }

    /// <summary>
    /// After each frame, as the window does once its picture is handed on or once a frame has nothing to show, lets the start's
    /// workers take a step: called once the frame's clocks are read, since the workers woken then took the cores from the frame's
    /// thread before it read them, and their step's collection stopped it, which the window's frame, already shown, does not wait for.
    /// </summary>
    public static void OpenGap() => FrameGaps.Open();

    /// <summary>How long the last frame's copy to the screen took, after its drawing.</summary>
    public TimeSpan LastCopy => _presenter.LastCopy;

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_windowHandle);
        SDL_Quit();
    }
}
