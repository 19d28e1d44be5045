using System.Reflection;
using System.Reflection.Metadata;
using Baithak.Engine.Platform;

namespace Baithak.Practice.Core;

/// <summary>
/// Finds the concrete subclasses of a class in its own assembly by reading the assembly's metadata, and loads only those: loading every
/// class of the server to look at it took a good part of the practice server's start, for which the game's loading screen waits.
/// </summary>
internal static class FeatureFinder
{
    /// <summary>The concrete classes of <paramref name="assembly"/> that derive from <paramref name="root"/>, by full name.</summary>
    public static IEnumerable<Type> Find(Assembly assembly, Type root)
    {
        if (TypeMetadata.Of(assembly) is not { } metadata)
        {
            return assembly.GetTypes().Where(type => type.IsSubclassOf(root) && !type.IsAbstract)
                .Select(type => type.FullName!).Order(StringComparer.Ordinal).Select(name => assembly.GetType(name)!);
        }

        return metadata.TypeDefinitions
            .Select(metadata.GetTypeDefinition)
            .Where(definition => (definition.Attributes & TypeAttributes.Abstract) == 0 && Derives(metadata, definition, root.FullName!))
            .Select(definition => TypeMetadata.FullName(metadata, definition))
            .Order(StringComparer.Ordinal)
            .Select(name => assembly.GetType(name, throwOnError: true)!);
    }

    /// <summary>Whether the class's bases within the assembly lead to the one named.</summary>
    private static bool Derives(MetadataReader metadata, TypeDefinition definition, string root)
    {
        var baseType = definition.BaseType;

        // A class without a base, as the module's own, names the empty definition.
        while (baseType is { IsNil: false, Kind: HandleKind.TypeDefinition })
        {
            var inherited = metadata.GetTypeDefinition((TypeDefinitionHandle)baseType);
            if (TypeMetadata.FullName(metadata, inherited) == root)
            {
                return true;
            }

            baseType = inherited.BaseType;
        }

        return false;
    }
}
