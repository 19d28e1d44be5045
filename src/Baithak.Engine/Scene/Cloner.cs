/*
 * Copies a node subtree in two passes. CopyTree first builds inactive nodes with bare components
 * and records each source and its copy in _copies. Clone then fills in the components' members,
 * sending each value through Map, which turns references into the subtree into references to the
 * copies. Only after that is the root attached to its parent and given the source's active state.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Baithak.Engine.Scene;

internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, MemberAccess[]> MembersByType = [];

    private readonly Dictionary<SceneObject, SceneObject> _copies = [];

    public static Node Clone(Node source, Node? parent)
    {
        // The copy stays inactive until it is whole, so that no component wakes half set up.
        var cloner = new Cloner();
        var root = cloner.CopyTree(source, null, active: false);
        // This waits until the whole tree exists, because a component may refer to a node or
        // component that CopyTree reaches later.
        foreach (var (pattern, copy) in cloner._copies)
        {
            foreach (var member in pattern is Component ? MembersOf(pattern.GetType()) : [])
            {
                member.Set(copy, cloner.Map(member.Get(pattern)));
            }
        }

        // Attaching comes before activation, so OnAwake already sees the final parent; with
        // keepWorldPose false the pose set in CopyTree stays as it is.
        root.SetParent(parent, keepWorldPose: false);
        root.Active = source.Active;
        return root;
    }

    /// <summary>
    /// The members that a copy of a component of the type takes over, found and made ready once a type: the worker that compiles the
    /// templates asks ahead for those of the components that templates make.
    /// </summary>
    public static MemberAccess[] MembersOf(Type type) => MembersByType.GetOrAdd(type, static type =>
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        // GetSetMethod finds public setters only, which leaves out Component.Node and IsRunning
        // but takes in Enabled.
        var properties = type.GetProperties(Public)
            .Where(p => p.GetGetMethod() is not null && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0)
            .Where(p => IsCopied(p, p.PropertyType));
        var fields = type.GetFields(Public).Where(f => !f.IsInitOnly && IsCopied(f, f.FieldType));
        return [.. fields.Select(MemberAccess.ToCopy), .. properties.Select(MemberAccess.ToCopy)];
    });

    private static bool IsCopied(MemberInfo member, Type type) =>
        !type.IsAssignableTo(typeof(Delegate)) && !member.IsDefined(typeof(NotClonedAttribute));

    private Node CopyTree(Node source, Node? parent, bool active)
    {
        var copy = new Node(source.Name, parent, active)
        {
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            SizeDelta = source.SizeDelta,
            AnchoredPosition3D = source.AnchoredPosition3D,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        _copies[source] = copy;
        foreach (var component in source.Components.Where(component => component.IsAlive()))
        {
            _copies[component] = copy.Add(component.GetType());
        }

        foreach (var child in source.Children.Where(child => child.IsAlive()))
        {
            CopyTree(child, copy, child.Active);
        }

        return copy;
    }

    private object? Map(object? value)
    {
        if (value is SceneObject target)
        {
            // A target outside the copied subtree has no entry, so the copy refers to the same
            // object as the source.
            return _copies.GetValueOrDefault(target, target);
        }

        // One-dimensional arrays and lists are duplicated so that the remapping below leaves the
        // source's own collection unchanged; other values are passed on as they are.
        var list = value switch
        {
            Array { Rank: 1 } array => (IList)array.Clone(),
            IList when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>) =>
                (IList?)Activator.CreateInstance(type, value),
            _ => null,
        };
        // With no list, the comparison with a null count is false and the loop is skipped.
        for (var i = 0; i < list?.Count; i++)
        {
            list[i] = Map(list[i]);
        }

        return list ?? value;
    }
}
