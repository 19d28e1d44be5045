/*
 * Keeps the game's picture on a texture of its own between frames, so the renderer need only
 * redraw what changed, then copies it whole to the window's back buffer and swaps. Resize makes
 * both surfaces and must come before Present, which otherwise does nothing.
 */
using poke;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>Draws through OpenGL. A swapped buffer loses its pixels, so the game lives on a texture that is copied to it.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, GRContext gpu) : IPresenter
{
    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// Src replaces the pixels beneath instead of blending with them.
    /// </summary>
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _game;
    private SKSurface? _screen;
    private Viewport _viewport;
    private bool _hasBars;

    public void Resize(int windowWidth, int windowHeight, Viewport viewport)
    {
        _game?.Dispose();
        _screen?.Dispose();
        // Framebuffer 0 is the window's own, whose rows OpenGL counts from the bottom, hence the
        // origin below.
        using var target = new GRBackendRenderTarget(windowWidth, windowHeight, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
        _screen = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _game = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Rgba8888));
        _viewport = viewport;
        // A viewport of another size than the window leaves a margin, which must be cleared at
        // every frame because the swap loses it.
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
        // The queued drawing must reach OpenGL before the swap shows the buffer.
        gpu.Flush();
        SDL_GL_SwapWindow(window);
        FrameGaps.Open();
    }

    /// <summary>
    /// The GPU context is left alone: GameWindow disposes it after this presenter.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        _screen?.Dispose();
        _copy.Dispose();
    }
}
