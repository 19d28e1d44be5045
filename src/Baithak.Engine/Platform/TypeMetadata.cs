using System.Reflection;
using System.Reflection.Metadata;

namespace Baithak.Engine.Platform;

/// <summary>The names of an assembly's classes, read from its metadata without loading the classes, which takes time.</summary>
internal static class TypeMetadata
{
    /// <summary>The assembly's metadata; null for one made in memory, which has none to read.</summary>
    public static unsafe MetadataReader? Of(Assembly assembly) =>
        !assembly.IsDynamic && assembly.TryGetRawMetadata(out var blob, out var length) ? new MetadataReader(blob, length) : null;

    /// <summary>The name that <see cref="Assembly.GetType(string)"/> takes: a nested class's follows its outer one's after a '+'.</summary>
    public static string FullName(MetadataReader metadata, TypeDefinition definition)
    {
        var name = metadata.GetString(definition.Name);
        var outer = definition.GetDeclaringType();
        if (!outer.IsNil)
        {
            return $"{FullName(metadata, metadata.GetTypeDefinition(outer))}+{name}";
        }

        var space = metadata.GetString(definition.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }
}
