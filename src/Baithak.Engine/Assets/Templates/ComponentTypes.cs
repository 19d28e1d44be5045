using System.Reflection;
using System.Reflection.Metadata;

namespace Baithak.Engine.Assets;

/// <summary>The component classes of the engine and of every loaded assembly that uses it, by their simple names.</summary>
/// <remarks>
/// The names come from the assemblies' metadata, and a class is loaded only once a template names it. Loading every class of the
/// client to look at it took some 55 ms of the loading screen's template, the first, on the way to the first frame.
/// </remarks>
internal static class ComponentTypes
{
    private const string KeyedLabelName = nameof(IKeyedLabel);

    /// <summary>The classes that may be components, in the order of their assemblies, by simple name.</summary>
    private static readonly Dictionary<string, List<(Assembly Assembly, string FullName)>> Candidates = [];

    /// <summary>The classes that name <see cref="IKeyedLabel"/> among their interfaces.</summary>
    private static readonly List<(Assembly Assembly, string FullName)> KeyedLabels = [];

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
                    _keyedLabel = KeyedLabels.Select(Load).FirstOrDefault(type =>
                        IsComponent(type) && type!.BaseType == typeof(Label) && type.IsAssignableTo(typeof(IKeyedLabel)));
                }

                return _keyedLabel;
            }
        }
    }

    public static Type? Find(string name)
    {
        lock (ByName)
        {
            if (ByName.TryGetValue(name, out var known))
            {
                return known;
            }

            Scan();
            var found = Candidates.GetValueOrDefault(name)?.Select(Load).FirstOrDefault(IsComponent);
            if (found is not null)
            {
                ByName[name] = found;
            }

            return found;
        }
    }

    private static bool IsComponent(Type? type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component));

    private static Type? Load((Assembly Assembly, string FullName) candidate) => candidate.Assembly.GetType(candidate.FullName);

    /// <summary>Notes the classes of the assemblies loaded since the last look.</summary>
    private static void Scan()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        var users = AppDomain.CurrentDomain.GetAssemblies().Prepend(engine)
            .Where(Scanned.Add)
            .Where(assembly => assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engineName));
        foreach (var assembly in users)
        {
            if (TypeMetadata.Of(assembly) is { } metadata)
            {
                Note(assembly, metadata);
            }
            else
            {
                // An assembly made in memory has no metadata to read.
                foreach (var type in assembly.GetTypes())
                {
                    Candidate(type.Name).Add((assembly, type.FullName!));
                    if (type.GetInterfaces().Contains(typeof(IKeyedLabel)))
                    {
                        KeyedLabels.Add((assembly, type.FullName!));
                    }
                }
            }
        }
    }

    private static void Note(Assembly assembly, MetadataReader metadata)
    {
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            var attributes = definition.Attributes;
            if ((attributes & TypeAttributes.Abstract) != 0 || (attributes & TypeAttributes.Interface) != 0
                || definition.GetGenericParameters().Count > 0)
            {
                continue;
            }

            var fullName = TypeMetadata.FullName(metadata, definition);
            Candidate(metadata.GetString(definition.Name)).Add((assembly, fullName));
            if (definition.GetInterfaceImplementations().Any(implementation =>
                    NameOf(metadata, metadata.GetInterfaceImplementation(implementation).Interface) == KeyedLabelName))
            {
                KeyedLabels.Add((assembly, fullName));
            }
        }
    }

    private static List<(Assembly, string)> Candidate(string name) =>
        Candidates.TryGetValue(name, out var known) ? known : Candidates[name] = [];

    private static string? NameOf(MetadataReader metadata, EntityHandle type) => type.Kind switch
    {
        HandleKind.TypeReference => metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)type).Name),
        HandleKind.TypeDefinition => metadata.GetString(metadata.GetTypeDefinition((TypeDefinitionHandle)type).Name),
        _ => null,
    };
}
