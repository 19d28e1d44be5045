using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Baithak.Engine.Scene;

/// <summary>
/// Reads and sets a public member of a component for templates and copies, through delegates typed to the member, made once a member.
/// Reflection's own calls to a property compile a stub for each accessor at its second use, sixty of them in the frames of a first
/// table's tap; these are made and compiled where they are first asked for, which for the most part is the worker that compiles the
/// templates at start. A field is read and set by reflection, which compiles nothing for it.
/// </summary>
internal abstract class MemberAccess
{
    private static readonly ConcurrentDictionary<MemberInfo, MemberAccess> Made = [];

    public abstract object? Get(object target);

    public abstract void Set(object target, object? value);

    /// <summary>The access to a member that a template sets, its setter compiled.</summary>
    public static MemberAccess ToSet(MemberInfo member) => Of(member).Compiled(reading: false);

    /// <summary>The access to a member that a copy reads and sets, its getter and setter compiled.</summary>
    public static MemberAccess ToCopy(MemberInfo member) => Of(member).Compiled(reading: true);

    /// <summary>
    /// Compiles the delegates' callers here rather than at their first use, which may be in a frame: those of a member of a value
    /// type are code of their own. A field has nothing to compile.
    /// </summary>
    private protected virtual MemberAccess Compiled(bool reading) => this;

    private static MemberAccess Of(MemberInfo member) => Made.GetOrAdd(member, static member => member switch
    {
        PropertyInfo property => (MemberAccess)Activator.CreateInstance(
            typeof(PropertyAccess<,>).MakeGenericType(property.DeclaringType!, property.PropertyType), property)!,
        FieldInfo field => new FieldAccess(field),
        _ => throw new ArgumentException($"{member.Name} is neither a property nor a field", nameof(member)),
    });

    private sealed class PropertyAccess<TTarget, TValue>(PropertyInfo property) : MemberAccess
        where TTarget : class
    {
        private readonly Func<TTarget, TValue>? _get = property.GetMethod?.CreateDelegate<Func<TTarget, TValue>>();
        private readonly Action<TTarget, TValue>? _set = property.SetMethod?.CreateDelegate<Action<TTarget, TValue>>();
        private bool _setCompiled;
        private bool _getCompiled;

        private protected override MemberAccess Compiled(bool reading)
        {
            if (!_setCompiled)
            {
                Prepare(nameof(Set));
                _setCompiled = true;
            }

            if (reading && !_getCompiled)
            {
                Prepare(nameof(Get));
                _getCompiled = true;
            }

            return this;
        }

        private static void Prepare(string method) => RuntimeHelpers.PrepareMethod(
            typeof(PropertyAccess<TTarget, TValue>).GetMethod(method)!.MethodHandle,
            [typeof(TTarget).TypeHandle, typeof(TValue).TypeHandle]);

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
