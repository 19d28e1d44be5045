using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Baithak.Client.Tests.Endurance;

/// <summary>
/// What the client holds on to at one moment: all that can be reached from its statics and its world, so also a destroyed node that a
/// forgotten handler keeps. The memory and the threads are the whole process's, the server's included.
/// </summary>
internal sealed record Census(int Nodes, int Handlers, int Tweens, long HeapBytes, long ProcessBytes, int Threads)
{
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
        using var process = Process.GetCurrentProcess();
        return new(nodes, handlers, tweens, heap, process.WorkingSet64, process.Threads.Count - IdlePoolThreads());
    }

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
        + $"heap {HeapBytes / 1048576.0:0.0} MB, process {ProcessBytes >> 20} MB, {Threads} threads";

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
