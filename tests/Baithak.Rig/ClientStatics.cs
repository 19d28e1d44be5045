using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using poke;

namespace Baithak.Rig;

/// <summary>
/// Lets one process run many games by putting the client's static state back as a new process has it: a field that can be assigned gets
/// its first value, an array its first elements, and a collection that began empty is cleared.
/// </summary>
public static class ClientStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static List<Action>? _resets;

    /// <summary>Every static field of the client.</summary>
    public static IReadOnlyList<FieldInfo> Fields { get; } =
    [
        .. typeof(ClientApp).Assembly.GetTypes()
            .SelectMany(WithBases)
            .Distinct()
            .Where(type => type.Assembly == typeof(ClientApp).Assembly && !type.ContainsGenericParameters && !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral),
    ];

    /// <summary>Notes the first values. Call it before any client code runs; later calls do nothing.</summary>
    public static void Remember()
    {
        if (_resets is not null)
        {
            return;
        }

        // An initialiser may well ask for the time.
        using var world = new World();
        _resets = [.. Fields.SelectMany(ResetsOf)];
    }

    public static void Reset()
    {
        Remember();
        _resets!.ForEach(reset => reset());
    }

    // Each closed generic base, such as a service's Singleton<T>, has statics of its own.
    private static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } parent ? WithBases(parent).Append(type) : [type];

    private static bool IsGenerated(Type? type) =>
        type is not null
        && (type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    private static IEnumerable<Action> ResetsOf(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            yield return () => field.SetValue(null, first);
        }

        if (first is Array array)
        {
            var elements = (Array)array.Clone();
            yield return () => Array.Copy(elements, array, array.Length);
        }
        else if (first is not (null or string) && !field.FieldType.IsValueType && IsEmpty(first)
            && first.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear)
        {
            yield return () => clear.Invoke(first, null);
        }
    }

    private static bool IsEmpty(object value) =>
        value.GetType().GetProperty("Count")?.GetValue(value) is int count
            ? count == 0
            : value is IEnumerable items && !items.Cast<object>().Any();
}
