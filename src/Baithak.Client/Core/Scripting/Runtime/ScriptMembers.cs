/*
 * Reads, writes and calls members of client objects and classes for a script by reflection,
 * keeping no state between calls. Get and Set find a name through Members, which drops what
 * ScriptClasses.IsOpen refuses, and turn to list or dictionary indexing when that yields nothing
 * usable. Get does not run a method but returns a MethodGroup, which the script later passes to
 * Call. Call reduces its target to a set of overloads; Invoke has Match price each one against the
 * arguments and runs the cheapest, while ScriptValues does the conversions.
 */
using System.Collections;
using System.Reflection;

namespace poke;

/// <summary>
/// What a script can do with a client object or class: read and set fields and properties, index collections (from 0), call methods
/// and delegates, and call a class to construct it.
/// </summary>
internal static class ScriptMembers
{
    /// <summary>
    /// Lets an exception thrown by the invoked member reach the caller as itself instead of inside
    /// a TargetInvocationException.
    /// </summary>
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    /// <returns>Null for a member that does not exist or is closed to scripts.</returns>
    public static object? Get(object target, object key)
    {
        if (key is string name)
        {
            // A Type target stands for the class, so its static members are used with no instance.
            var instance = target is Type ? null : target;
            switch (Members(target, name))
            {
                case [FieldInfo field, ..]:
                    return field.GetValue(instance);
                // GetGetMethod finds only a public getter; without one the property falls through
                // to the indexing below.
                case [PropertyInfo property, ..] when property.GetGetMethod() is { } getter:
                    return getter.Invoke(instance, Unwrapped, null, null, null);
                case [Type nested]:
                    return ScriptClasses.IsOpen(nested) ? nested : null;
                // The group records the target's class, not the target. The object must come again
                // as the first argument: obj:Move(5) reaches Call as [obj, 5].
                case [MethodInfo, ..] methods:
                    return new MethodGroup(name, [.. methods.OfType<MethodBase>()], instance is null ? null : target.GetType());
                // Arrays do have a public Length property, so this case is reached only when
                // ScriptClasses.IsOpen refuses it.
                case [] when target is Array array && name == nameof(array.Length):
                    return array.Length;
            }
        }

        // Script integers arrive as long. An index beyond int raises an OverflowException instead
        // of wrapping round to another element, while a key that does not convert to the
        // dictionary's key class reads as null.
        return (target, key) switch
        {
            (IList list, long index) => list[checked((int)index)],
            (IDictionary map, _) when ScriptValues.TryConvert(key, ElementType(map, 0), out var typed) && typed is not null => map[typed],
            _ => null,
        };
    }

    public static void Set(object target, object key, object? value)
    {
        var instance = target is Type ? null : target;
        // A key that is not a string has no members and goes straight to the index cases. Those
        // need an empty result, so a member that exists but cannot be written ends in the
        // exception and never becomes a dictionary entry.
        switch (key is string name ? Members(target, name) : [])
        {
            case [FieldInfo { IsInitOnly: false, IsLiteral: false } field, ..]:
                field.SetValue(instance, ScriptValues.Convert(value, field.FieldType));
                break;
            case [PropertyInfo property, ..] when property.GetSetMethod() is { } setter:
                setter.Invoke(instance, Unwrapped, null, [ScriptValues.Convert(value, property.PropertyType)], null);
                break;
            case [] when target is IList list && key is long index:
                list[checked((int)index)] = ScriptValues.Convert(value, ElementType(list, 0));
                break;
            case [] when target is IDictionary map:
                map[ScriptValues.Convert(key, ElementType(map, 0))!] = ScriptValues.Convert(value, ElementType(map, 1));
                break;
            default:
                throw new ScriptException($"cannot set '{key}' of {target}");
        }
    }

    /// <returns>The result, if there is one, followed by the values of the ref and out parameters.</returns>
    public static object?[] Call(object target, object?[] args) => target switch
    {
        MethodGroup { Self: null } group => Invoke(group.Name, group.Methods, null, args),
        MethodGroup group when args is [{ } self, .. var rest] && group.Self.IsInstanceOfType(self) =>
            Invoke(group.Name, group.Methods, self, rest),
        MethodGroup group => throw new ScriptException($"'{group.Name}' needs its object: call it with a colon"),
        Delegate callback => Invoke(nameof(Action.Invoke), [callback.GetType().GetMethod(nameof(Action.Invoke))!], callback, args),
        Type { IsGenericTypeDefinition: true } generic => [generic.MakeGenericType([.. args.Cast<Type>()])],
        Type type when ScriptClasses.IsOpen(type) && !type.IsAssignableTo(typeof(Delegate)) =>
            Invoke(type.Name, type.GetConstructors(), null, args),
        _ => throw new ScriptException($"{target} cannot be called"),
    };

    /// <summary>The element class of an array or list, or a dictionary's key (0) or value (1) class.</summary>
    public static Type ElementType(object collection, int position) =>
        collection.GetType().GetElementType() ?? collection.GetType().GenericTypeArguments.ElementAtOrDefault(position) ?? typeof(object);

    /// <summary>
    /// Accessors and operators carry IsSpecialName and are left out, so a script reads Name and
    /// cannot call get_Name.
    /// </summary>
    private static MemberInfo[] Members(object target, string name)
    {
        // FlattenHierarchy adds the public static members of base classes, which a static lookup
        // otherwise omits.
        var scope = target is Type ? BindingFlags.Static | BindingFlags.FlattenHierarchy : BindingFlags.Instance;

        // GetMember takes a closing star for a wildcard, hence the second look at the name.
        return Array.FindAll(
            (target as Type ?? target.GetType()).GetMember(name, BindingFlags.Public | scope),
            member => member.Name == name && ScriptClasses.IsOpen(member) && member is not MethodBase { IsSpecialName: true });
    }

    private static object?[] Invoke(string name, MethodBase[] overloads, object? self, object?[] args)
    {
        (MethodBase Method, object?[] Args, int Cost)? best = null;
        foreach (var overload in overloads)
        {
            // Open generic methods cannot be invoked, so they are passed over. The strict
            // comparison keeps the first of several equally cheap overloads.
            if (!overload.ContainsGenericParameters && Match(overload, args) is { } match && (best is null || match.Cost < best.Value.Cost))
            {
                best = (overload, match.Args, match.Cost);
            }
        }

        var (method, values, _) = best ?? throw new ScriptException($"no form of '{name}' takes these arguments");
        if (method is ConstructorInfo constructor)
        {
            // This form takes no target and creates the object, which is the only result.
            return [constructor.Invoke(Unwrapped, null, values, null)];
        }

        var result = method.Invoke(self, Unwrapped, null, values, null);
        // Reflection has written ref and out values back into the array by now. Parameters marked
        // in are by reference too, but carry nothing back. A bool method with one out int thus
        // gives [true, 5].
        var outputs = method.GetParameters().Where(p => p.ParameterType.IsByRef && !p.IsIn).Select(p => values[p.Position]);
        return ((MethodInfo)method).ReturnType == typeof(void) ? [.. outputs] : [result, .. outputs];
    }

    /// <summary>
    /// Builds the full argument array for one overload and adds up the conversion costs; null means
    /// it does not fit. For the single argument 5, M(int) costs 1 and M(int, int = 3) costs 1 + 1 =
    /// 2, so the first wins.
    /// </summary>
    private static (object?[] Args, int Cost)? Match(MethodBase method, object?[] args)
    {
        var parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        var (next, total) = (0, 0);
        // Out parameters use up no script argument, and their slots stay null until the call fills
        // them.
        foreach (var parameter in parameters.Where(p => !p.IsOut))
        {
            var type = parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;
            var given = args.ElementAtOrDefault(next);
            int? cost;
            // An array that already has the parameter's type is passed whole by the next branch;
            // otherwise the remaining arguments are gathered into one.
            if (parameter.IsDefined(typeof(ParamArrayAttribute)) && !type.IsInstanceOfType(given))
            {
                // next also counts parameters left without an argument, so it can pass the end and
                // must be capped before slicing. The extra 1 favours an overload that takes the
                // same arguments singly.
                cost = ScriptValues.FitItems(args[Math.Min(next, args.Length)..], type, out values[parameter.Position]) + 1;
                next = args.Length;
            }
            else if (next++ < args.Length)
            {
                cost = ScriptValues.Fit(given, type, out values[parameter.Position]);
            }
            else
            {
                // As in Lua itself, an argument that is left out is nil.
                values[parameter.Position] = parameter.HasDefaultValue ? parameter.DefaultValue : null;
                // A null from Fit survives the addition, so a missing int without a default
                // rejects the overload, while a missing string costs 1 + 4 = 5.
                cost = parameter.HasDefaultValue ? 1 : ScriptValues.Fit(null, type, out _) + ScriptValues.Loose;
            }

            if (cost is null)
            {
                return null;
            }

            total += cost.Value;
        }

        // Arguments left over reject the overload.
        return next >= args.Length ? (values, total) : null;
    }

    /// <summary>The overloads of one name. <paramref name="Self"/> is the class of the object they need; null if static.</summary>
    private sealed record MethodGroup(string Name, MethodBase[] Methods, Type? Self);
}
