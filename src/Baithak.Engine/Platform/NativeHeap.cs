using System.Runtime.InteropServices;

namespace Baithak.Engine.Platform;

/// <summary>
/// Keeps the C library's heap from holding on to memory that the game has freed. Left alone, it lets every thread that draws open an
/// arena of its own, and serves large pictures from arenas that keep their pages once the picture is gone. Only glibc is tuned.
/// </summary>
public static partial class NativeHeap
{
    private const string Library = "libc.so.6";

    // mallopt's parameters.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Pixels and other blocks from this size up are mapped apart, and go back to the system when freed.</summary>
    private const int MappedFrom = 256 << 10;
    private const int KeptAtTop = 4 << 20;
    private const int MostArenas = 2;

    private static bool _isTuned;

    /// <summary>Comes before the game's threads start: a thread that already has an arena keeps it.</summary>
    public static void Tune()
    {
        try
        {
            _isTuned = OperatingSystem.IsLinux()
                && mallopt(ArenaMax, MostArenas) == 1 && mallopt(MmapThreshold, MappedFrom) == 1 && mallopt(TrimThreshold, KeptAtTop) == 1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _isTuned = false;
        }
    }

    /// <summary>Gives the free pages inside the heap back to the system: a few milliseconds, for a moment when nothing moves.</summary>
    public static void GiveBackFreePages()
    {
        if (_isTuned)
        {
            _ = malloc_trim(0);
        }
    }

    [LibraryImport(Library)]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint pad);
}
