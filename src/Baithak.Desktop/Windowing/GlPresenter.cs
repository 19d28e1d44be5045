using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>Draws through OpenGL. A swapped buffer loses its pixels, so the game lives on a texture that is copied to it.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _game;
    private SKSurface? _screen;
    private Viewport _viewport;
    private bool _hasBars;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        _window = window;
        _context = context;
        (_functions, _gpu) = (functions, gpu);
    }

    /// <summary>Null when the system has no OpenGL that will do.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // GLX gives an address for any name, so the EGL functions would seem to exist and crash when called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, context, functions, gpu);
    }

    public void Resize(int windowWidth, int windowHeight, Viewport viewport)
    {
        _game?.Dispose();
        _screen?.Dispose();
        using var target = new GRBackendRenderTarget(windowWidth, windowHeight, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
        _screen = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _game = SKSurface.Create(_gpu, budgeted: false, new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Rgba8888));
        _viewport = viewport;
        _hasBars = (viewport.Width, viewport.Height) != (windowWidth, windowHeight);
    }

    public void Present(Renderer renderer)
    {
        if (_game is null || _screen is null)
        {
            return;
        }

        renderer.Draw(_game.Canvas);
        if (_hasBars)
        {
            _screen.Canvas.Clear(GameWindow.BarColor);
        }

        _screen.Canvas.DrawSurface(_game, _viewport.X, _viewport.Y, _copy);
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _game?.Dispose();
        _screen?.Dispose();
        _copy.Dispose();
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
