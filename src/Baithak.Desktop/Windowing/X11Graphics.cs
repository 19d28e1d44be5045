using System.Runtime.InteropServices;

namespace Baithak.Desktop.Windowing;

/// <summary>
/// What an X server says of its graphics card. Without direct rendering every OpenGL context is drawn by the processor, and merely
/// trying one loads an emulator that takes a tenth of a second and tens of megabytes for good.
/// </summary>
internal static partial class X11Graphics
{
    private const string Library = "libX11.so.6";

    /// <summary>The emulator's own setting for the name that it gives itself.</summary>
    private const string RendererOverride = "force_gl_renderer";

    /// <summary>The ways a client draws on the card itself: the open drivers' two, and that of one vendor's own driver.</summary>
    private static readonly string[] DirectRendering = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>
    /// True only when the server of <c>DISPLAY</c> offers no direct rendering; when in doubt, false. Also false when the emulator has been
    /// told to pass for a graphics card, as tests of the OpenGL path do.
    /// </summary>
    public static bool OffersOnlyEmulatedGl()
    {
        if (Environment.GetEnvironmentVariable(RendererOverride) is { Length: > 0 })
        {
            return false;
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                return false;
            }

            try
            {
                return !Array.Exists(DirectRendering, name => XQueryExtension(display, name, out _, out _, out _) != 0);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
