using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Baithak.Engine.Scene;

/// <summary>
/// Reads and sets a public member of a component for templates and copies, through delegates typed to the member, made once a member.
/// Reflection's own calls to a property compile a stub for each accessor at its second use, which came to some 20 ms of the first
/// frames that open a screen; these are made and compiled where they are first asked for, which is the worker that compiles the
/// templates at start. A field is read and set by reflection, which compiles nothing for it.
/// </summary>
internal abstract class MemberAccess
{
    private static readonly ConcurrentDictionary<MemberInfo, MemberAccess> Made = [];

    public abstract object? Get(object target);

    public abstract void Set(object target, object? value);

    /// <summary>The access to a property with a getter or a setter, or to a field.</summary>
    public static MemberAccess Of(MemberInfo member) => Made.GetOrAdd(member, static member => member switch
    {
        PropertyInfo property => Typed(property),
        FieldInfo field => new FieldAccess(field),
        _ => throw new ArgumentException($"{member.Name} is neither a property nor a field", nameof(member)),
    });

    private static MemberAccess Typed(PropertyInfo property)
    {
        var type = typeof(PropertyAccess<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        var access = (MemberAccess)Activator.CreateInstance(type, property)!;

        // Compiled here rather than at the first use, which may be in a frame: a member of a value type has code of its own.
        var instantiation = Array.ConvertAll(type.GetGenericArguments(), argument => argument.TypeHandle);
        RuntimeHelpers.PrepareMethod(type.GetMethod(nameof(Get))!.MethodHandle, instantiation);
        RuntimeHelpers.PrepareMethod(type.GetMethod(nameof(Set))!.MethodHandle, instantiation);
        return access;
    }

    private sealed class PropertyAccess<TTarget, TValue>(PropertyInfo property) : MemberAccess
        where TTarget : class
    {
        private readonly Func<TTarget, TValue>? _get = property.GetMethod?.CreateDelegate<Func<TTarget, TValue>>();
        private readonly Action<TTarget, TValue>? _set = property.SetMethod?.CreateDelegate<Action<TTarget, TValue>>();

        public override object? Get(object target) =>
            (_get ?? throw new InvalidOperationException($"{property.Name} cannot be read"))((TTarget)target);

        /// <summary>Sets a value of the member's type, or null for its default; any other takes reflection's conversions.</summary>
        public override void Set(object target, object? value)
        {
            var set = _set ?? throw new InvalidOperationException($"{property.Name} cannot be set");
            if (value is TValue typed)
            {
                set((TTarget)target, typed);
            }
            else if (value is null)
            {
                set((TTarget)target, default!);
            }
            else
            {
                property.SetValue(target, value);
            }
        }
    }

    private sealed class FieldAccess(FieldInfo field) : MemberAccess
    {
        public override object? Get(object target) => field.GetValue(target);

        public override void Set(object target, object? value) => field.SetValue(target, value);
    }
}
