using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Baithak.Desktop.Windowing;

/// <summary>An OpenGL context that stays current on the main thread, and the drawing library's hold on it.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    private const uint RendererName = 0x1F01;

    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;

    private GlContext(SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        _context = context;
        (_functions, Gpu) = (functions, gpu);
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        IsEmulated = PtrToStringUTF8(getString(RendererName))?.Contains("llvmpipe") ?? false;
    }

    public GRContext Gpu { get; }

    /// <summary>Whether the processor stands in for a graphics card, as in a virtual machine.</summary>
    public bool IsEmulated { get; }

    /// <summary>Null when the system has no OpenGL that will do.</summary>
    public static GlContext? TryCreate(SDL_Window* window)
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
        return new GlContext(context, functions, gpu);
    }

    public void Dispose()
    {
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
