using System.Runtime.InteropServices;

namespace poke;

/// <summary>
/// What a script may spend: instructions in each call from the client, calls back into the client included, and memory in all. A call
/// that runs out is stopped, even where the script catches errors, and the memory ceiling makes an allocation beyond it fail.
/// </summary>
[HiddenFromScripts]
public sealed class ScriptBudget
{
    public const string Exceeded = "A script ran too long and was stopped";

    private long _spent;
    private int _depth;
    private long _bytes;

    /// <summary>Some thousand times what the longest of the client's own calls needs, and a fifth of a second.</summary>
    public long Instructions { get; init; } = 20_000_000;

    public long MemoryCeiling { get; init; } = 128L << 20;

    /// <summary>The memory that the interpreter holds now.</summary>
    public long BytesInUse => Interlocked.Read(ref _bytes);

    /// <summary>Whether the call under way has run out. It stays so until the outermost call has returned.</summary>
    public bool IsSpent => _spent > Instructions;

    internal void Begin()
    {
        if (_depth++ == 0)
        {
            _spent = 0;
        }
    }

    internal void End() => _depth--;

    /// <returns>Whether the script may go on.</returns>
    internal bool Tick(int instructions)
    {
        _spent += instructions;
        return !IsSpent;
    }

    /// <summary>The interpreter's allocator: it frees with a size of 0, and otherwise resizes, keeping the contents.</summary>
    internal IntPtr Allocate(IntPtr userData, IntPtr block, UIntPtr oldSize, UIntPtr newSize)
    {
        // Without a block, the old size names the kind of object to be made.
        var had = block == IntPtr.Zero ? 0 : (long)oldSize;
        if (newSize == 0)
        {
            Marshal.FreeHGlobal(block);
            Interlocked.Add(ref _bytes, -had);
            return IntPtr.Zero;
        }

        var growth = (long)newSize - had;
        if (growth > 0 && BytesInUse + growth > MemoryCeiling)
        {
            return IntPtr.Zero;
        }

        try
        {
            var moved = block == IntPtr.Zero ? Marshal.AllocHGlobal((nint)newSize) : Marshal.ReAllocHGlobal(block, (nint)newSize);
            Interlocked.Add(ref _bytes, growth);
            return moved;
        }
        catch (OutOfMemoryException)
        {
            // The interpreter turns this into an error of the script's.
            return IntPtr.Zero;
        }
    }
}
