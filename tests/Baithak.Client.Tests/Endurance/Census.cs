using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Baithak.Client.Tests.Endurance;

/// <summary>
/// What the client holds on to at one moment: all that can be reached from its statics and its world, so also a destroyed node that a
/// forgotten handler keeps. The memory and the threads are the whole process's, the server's included. Its native memory is what
/// stays resident of its own outside the collector's heap, once the C library's heap has given back its free pages, as the game has
/// it do every ten seconds. The collector keeps pages that it has emptied for a while, and the pages mapped from files, the art's
/// rasters among them, come and go with the art cache: both are left out, and listed apart.
/// </summary>
internal sealed record Census(int Nodes, int Handlers, int Tweens, long HeapBytes, long NativeBytes, int Threads)
{
    /// <summary>What the process's resident memory is made of, for the report: it does not count towards growth.</summary>
    public string Makeup { get; init; } = "";

    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    public static Census Take(World world)
    {
        var (nodes, handlers, tweens) = (0, 0, 0);
        foreach (var found in Reachable(world))
        {
            nodes += found is Node ? 1 : 0;
            handlers += found is Delegate or IMsg ? 1 : 0;
            tweens += found is Tween or Routine ? 1 : 0;
        }

        var heap = GC.GetTotalMemory(forceFullCollection: true);
        NativeHeap.GiveBackFreePages();
        var resident = Resident();
        using var process = Process.GetCurrentProcess();
        var threads = process.Threads.Count - IdlePoolThreads();
        var native = ((resident["Anon"] + resident["Shmem"]) << 10) - GC.GetGCMemoryInfo().TotalCommittedBytes;
        return new(nodes, handlers, tweens, heap, native, threads) { Makeup = Describe(resident) };
    }

    /// <summary>
    /// The resident pages by kind, the C heap in use and its free chunks (resident or given back), Skia's caches and the art's rasters.
    /// </summary>
    private static string Describe(Dictionary<string, long> resident)
    {
        var kinds = resident.Select(kind => $"{kind.Key.ToLowerInvariant()} {kind.Value >> 10}");
        return $"resident {string.Join(", ", kinds)} MB; C heap {CHeap()}; skia {SKGraphics.GetResourceCacheTotalBytesUsed() >> 20} MB, "
            + $"fonts {SKGraphics.GetFontCacheUsed() >> 20} MB; art {AssetStore.Current.Pictures.BytesInMemory >> 20} MB; "
            + $"collector's committed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB";
    }

    /// <summary>The resident kilobytes by kind, Anon, File and Shmem (the runtime's compiled code), from the kernel's count.</summary>
    private static Dictionary<string, long> Resident() => File.ReadLines("/proc/self/status")
        .Select(line => line.Split(':', 2))
        .Where(parts => parts.Length == 2 && parts[0].StartsWith("Rss", StringComparison.Ordinal))
        .ToDictionary(parts => parts[0][3..], parts => long.Parse(parts[1].Trim().Split(' ')[0]));

    private static string CHeap()
    {
        try
        {
            var heap = mallinfo2();
            return $"used {(heap.InUse + heap.Mapped) >> 20} MB ({heap.Mapped >> 20} mapped), free {heap.Free >> 20} MB";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }

    [DllImport("libc")]
    private static extern HeapInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct HeapInfo(
        nint Arena, nint Chunks, nint FastChunks, nint MappedChunks, nint Mapped, nint Unused, nint FastFree, nint InUse, nint Free,
        nint Releasable);

    /// <summary>Counts the objects of each type now, and gives a function that names the types which have grown most since.</summary>
    public static Func<string> WatchTypes(World world)
    {
        var before = Count().ToDictionary();
        return () => string.Join(", ", Count()
            .Select(entry => (Type: entry.Key, More: entry.Value - before.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.More > 0)
            .OrderByDescending(entry => entry.More)
            .Take(12)
            .Select(entry => $"{entry.Type} +{entry.More}"));

        IEnumerable<KeyValuePair<Type, int>> Count() => Reachable(world).CountBy(found => found.GetType());
    }

    public override string ToString() => $"{Nodes} nodes, {Handlers} handlers, {Tweens} tweens and routines, "
        + $"heap {HeapBytes / 1048576.0:0.0} MB, native {NativeBytes >> 20} MB, {Threads} threads ({Makeup})";

    /// <summary>The pool adds threads when the machine is busy, and keeps them for a while. Only those at work count.</summary>
    private static int IdlePoolThreads()
    {
        ThreadPool.GetMaxThreads(out var most, out _);
        ThreadPool.GetAvailableThreads(out var free, out _);
        return ThreadPool.ThreadCount - (most - free);
    }

    private static IEnumerable<object> Reachable(World world)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Stack<object?>([world, .. ClientStatics.Fields.Select(field => field.GetValue(null))]);
        while (open.TryPop(out var next))
        {
            if (next is null or TestWorld)
            {
                continue;
            }

            if (next is not ValueType)
            {
                if (!seen.Add(next))
                {
                    continue;
                }

                yield return next;
            }

            foreach (var held in HeldBy(next))
            {
                open.Push(held);
            }
        }
    }

    private static IEnumerable<object?> HeldBy(object holder) => holder switch
    {
        Delegate { HasSingleTarget: true } handler => [handler.Target],
        Delegate handlers => handlers.GetInvocationList(),
        Array array => MayHold(array.GetType().GetElementType()!) ? array.Cast<object?>() : [],
        _ => FieldsOf(holder.GetType()).Select(field => field.GetValue(holder)),
    };

    // The walk stops at the framework's other classes: through a timer or a socket it would get into the server.
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!Fields.TryGetValue(type, out var fields))
        {
            var isEntered = type.Assembly.GetName().Name!.StartsWith("Baithak", StringComparison.Ordinal)
                || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
                || type.IsAssignableTo(typeof(ITuple));
            Fields[type] = fields = isEntered
                ? [.. type.GetFields(OwnFields).Where(field => MayHold(field.FieldType)), .. FieldsOf(type.BaseType!)]
                : [];
        }

        return fields;
    }

    private static bool MayHold(Type type) =>
        type.IsValueType ? FieldsOf(Nullable.GetUnderlyingType(type) ?? type).Length > 0 : !type.IsPointer;
}
