namespace poke;

public enum ResSource
{
    EditorLocal,
    MobileLocal,
    AssetBundle,
    Net,
}

/// <summary>A request for one asset.</summary>
public abstract class AssetItem(ResSource resType, Type assetType, string resName, string assetPath)
{
    public string resName { get; } = resName;

    public ResSource GetResType() => resType;

    /// <summary>The name in the form that its source needs.</summary>
    public string GetAssetPath() => assetPath;

    public Type GetAssetType() => assetType;

    /// <summary>The name without any occurrence of its own extension.</summary>
    internal static string WithoutExtensionText(string name) =>
        Path.GetExtension(name) is { Length: > 0 } extension ? name.Replace(extension, "") : name;
}

public sealed class NoPublishLocalAssetItem(ResSource source, Type type, string name) : AssetItem(source, type, name, name);

public sealed class PublishLocalAssetItem(ResSource source, Type type, string name)
    : AssetItem(source, type, name, WithoutExtensionText(name.Replace("Assets/", "")));

[HiddenFromScripts]
public sealed class BundleAssetItem(ResSource source, Type type, string name, string bundleName) : AssetItem(source, type, name, name)
{
    public string GetBundleName() => bundleName;
}

public sealed class NetAssetItem(ResSource source, Type type, string url) : AssetItem(source, type, url, url);
