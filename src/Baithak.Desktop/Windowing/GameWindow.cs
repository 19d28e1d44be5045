using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>The native window. It works in real pixels, whatever the display's density.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    // The smallest window draws 0.8 pixels to a design unit, as does 1024×768: below it the least text size outgrows the boxes of
    // the lobby's strip and of the felt's tags. It holds the 16:9 shape at 1024×576, and a 4:3 one from 1024×768.
    public const int MinWidth = 1024;
    public const int MinHeight = 576;

    public static readonly SKColor BarColor = new(0x07, 0x03, 0x0F);

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly GlContext? _gl;
    private readonly IPresenter _presenter;
    private (int Width, int Height, Viewport Viewport) _layout;
    private bool _needsFreshPixels;

    /// <param name="size">By default 1280×720 at the display's scale, or as much of that as fits.</param>
    public GameWindow(string title, (int Width, int Height)? size)
    {
        var (width, height) = size ?? DefaultSize();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // Emulated OpenGL takes a whole core for a few twinkling stars, and a hundred megabytes. Plain pixels do better, where a
        // window can show them without it; a server with no direct rendering is not even asked.
        var isX11 = SDL_GetCurrentVideoDriver() == "x11";
        var glWindow = isX11 && X11Graphics.OffersOnlyEmulatedGl()
            ? null
            : SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _gl = glWindow is null ? null : GlContext.TryCreate(glWindow);
        if (_gl is { IsEmulated: true } && isX11)
        {
            _gl.Dispose();
            _gl = null;
        }

        Log.Info(_gl is null ? "Drawing without OpenGL." : "Drawing with OpenGL.");
        if (_gl is null)
        {
            if (glWindow is not null)
            {
                SDL_DestroyWindow(glWindow);
            }

            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, isX11 ? "0" : null);
            Handle = SDL_CreateWindow(title, width, height, Flags);
            _presenter = new PixelPresenter(Handle);
        }
        else
        {
            Handle = glWindow;
            _presenter = new GlPresenter(Handle, _gl.Gpu);
        }

        if (Handle is null)
        {
            throw new StartupException($"No window opens: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    private float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Comes before anything else in this folder is used.</summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public static void ConnectToDisplay()
    {
        SDL_SetAppMetadata("Baithak", null, "in.baithak.game");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Wayland needs this folder, and its library prints a complaint of its own when tried without it.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display the library settles for a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open a window on. Start the game from a desktop session.");
        }
    }

    /// <summary>Gives the world the size that the window and the wanted orientation leave it.</summary>
    public void Fit(World world, Display display)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var layout = (Width: Math.Max(width, 1), Height: Math.Max(height, 1), Viewport: display.Fit(width, height));
        if (layout != _layout || _needsFreshPixels)
        {
            (_layout, _needsFreshPixels) = (layout, false);
            _presenter.Resize(layout.Width, layout.Height, layout.Viewport);
            world.Resize(layout.Viewport.Width, layout.Viewport.Height);
            world.Renderer.Invalidate();
        }
    }

    /// <summary>The system has thrown away what the window showed.</summary>
    public void Invalidate() => _needsFreshPixels = true;

    /// <returns>Whether anything had changed.</returns>
    public bool Show(Renderer renderer)
    {
        var changed = renderer.Prepare();
        if (changed)
        {
            _presenter.Present(renderer);
        }

        return changed;
    }

    /// <summary>The game's screen point under a point in the window's own units.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new((x * Density) - _layout.Viewport.X, _layout.Viewport.Y + _layout.Viewport.Height - (y * Density));

    /// <summary>The inverse of <see cref="ToScreen"/>, for a rectangle.</summary>
    public SDL_Rect ToWindow(Rect area) => new()
    {
        x = (int)((area.Left + _layout.Viewport.X) / Density),
        y = (int)((_layout.Viewport.Y + _layout.Viewport.Height - area.Top) / Density),
        w = (int)(area.Width / Density),
        h = (int)(area.Height / Density),
    };

    public void SetIcon(SKImage image)
    {
        // X11 sends an icon in one request, whose size is limited.
        using var icon = new SKBitmap(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var pixels = icon.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Hide() => SDL_HideWindow(Handle);

    public void Dispose()
    {
        _presenter.Dispose();
        _gl?.Dispose();
        SDL_Quit();
    }

    private static (int Width, int Height) DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = MathF.Min(scale, MathF.Min(room.w / 1280f, room.h / 720f));
        }

        return ((int)(1280 * scale), (int)(720 * scale));
    }
}
