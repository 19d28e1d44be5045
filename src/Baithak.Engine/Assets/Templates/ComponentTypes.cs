using System.Reflection;

namespace Baithak.Engine.Assets;

/// <summary>The component classes of the engine and of every loaded assembly that uses it, by their simple names.</summary>
internal static class ComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = [];
    private static readonly HashSet<Assembly> Scanned = [];
    private static Type? _keyedLabel;

    /// <summary>See <see cref="IKeyedLabel"/>.</summary>
    public static Type? KeyedLabel
    {
        get
        {
            lock (ByName)
            {
                if (_keyedLabel is null)
                {
                    Scan();
                }

                return _keyedLabel;
            }
        }
    }

    public static Type? Find(string name)
    {
        lock (ByName)
        {
            if (!ByName.ContainsKey(name))
            {
                Scan();
            }

            return ByName.GetValueOrDefault(name);
        }
    }

    private static void Scan()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        var users = AppDomain.CurrentDomain.GetAssemblies().Prepend(engine)
            .Where(Scanned.Add)
            .Where(assembly => assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engineName));
        foreach (var type in users.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component)))
            {
                ByName.TryAdd(type.Name, type);
                if (type.BaseType == typeof(Label) && type.IsAssignableTo(typeof(IKeyedLabel)))
                {
                    _keyedLabel ??= type;
                }
            }
        }
    }
}
