namespace poke;

/// <summary>Lua modules among the assets. A module's name is its path below the content's root, without the extension.</summary>
internal static class ScriptAssets
{
    public static byte[]? Read(string module) => AssetManager.Load<TextAsset>($"Assets/client_res/{module}.txt")?.Bytes;

    /// <summary>The modules at any depth below a folder, in order of name.</summary>
    public static string[] List(string folder) =>
        [.. AssetManager.List<TextAsset>(folder).Where(path => Path.GetExtension(path) == ".lua").Select(AssetPath.WithoutExtension)];
}
