namespace poke;

/// <summary>Where a build takes its assets from.</summary>
public enum PublishType
{
    /// <summary>From an authoring tool. The client itself serves nothing.</summary>
    Editor,

    /// <summary>From the content folder that came with the program.</summary>
    MobileLocal,

    /// <summary>From the bundles in the data folder, which the content server can update.</summary>
    MobileAssetBundle,
}
