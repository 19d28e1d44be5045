using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Baithak.Engine.Assets;

/// <summary>Fills the fields that are marked with <see cref="BindAttribute"/>.</summary>
public static class Bindings
{
    private const string AnyDepth = "*/";

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, BindAttribute Mark)[]> FieldsByType = [];

    /// <summary>Fills the marked fields of <paramref name="target"/>, inherited ones too, from the tree under this node.</summary>
    /// <exception cref="KeyNotFoundException">A node or a component is missing.</exception>
    public static void Bind(this Node root, object target)
    {
        foreach (var (field, mark) in FieldsOf(target.GetType()))
        {
            field.SetValue(target, Resolve(root, field, mark));
        }
    }

    public static bool HasBoundFields(Type type) => FieldsOf(type).Length > 0;

    /// <summary>Everything that would stop <see cref="Bind"/> from filling an object of that type.</summary>
    public static List<string> Check(Node root, Type type)
    {
        var problems = new List<string>();
        foreach (var (field, mark) in FieldsOf(type))
        {
            try
            {
                Resolve(root, field, mark);
            }
            catch (KeyNotFoundException error)
            {
                problems.Add($"{type.Name}.{field.Name}: {error.Message}");
            }
        }

        return problems;
    }

    private static (FieldInfo Field, BindAttribute Mark)[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } inherited ? FieldsOf(inherited) : [],
        .. from field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
           let mark = field.GetCustomAttribute<BindAttribute>()
           where mark is not null
           select (field, mark),
    ]);

    private static object Resolve(Node root, FieldInfo field, BindAttribute mark)
    {
        var path = mark.Path ?? AnyDepth + field.Name;
        if (field.FieldType.GetElementType() is not { } itemType)
        {
            return Resolve(root, path, field.FieldType);
        }

        var items = Array.CreateInstance(itemType, mark.Count);
        for (var i = 0; i < items.Length; i++)
        {
            items.SetValue(Resolve(root, string.Format(CultureInfo.InvariantCulture, path, mark.From + i), itemType), i);
        }

        return items;
    }

    private static object Resolve(Node root, string path, Type type)
    {
        var node = path.StartsWith(AnyDepth, StringComparison.Ordinal) ? Search(root, path[AnyDepth.Length..]) : root.Require(path);
        return type == typeof(Node) ? node : node.Get(type) ?? throw new KeyNotFoundException($"'{node.Path}' has no {type.Name}.");
    }

    /// <summary>The shallowest match, so that whatever is later put deep into the tree cannot take its place.</summary>
    private static Node Search(Node root, string path)
    {
        for (List<Node> level = [root]; level.Count > 0; level = [.. level.SelectMany(node => node.Children)])
        {
            switch (level.Select(node => node.Find(path)).OfType<Node>().ToList())
            {
                case [var only]:
                    return only;
                case [var first, var second, ..]:
                    throw new KeyNotFoundException($"'{path}' could be '{first.Path}' or '{second.Path}'; give its path.");
            }
        }

        throw new KeyNotFoundException($"'{root.Path}' has no '{path}' at any depth.");
    }
}
