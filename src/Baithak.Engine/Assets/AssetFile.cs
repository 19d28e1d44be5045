using System.Text;

namespace Baithak.Engine.Assets;

/// <summary>One file of a store.</summary>
public sealed class AssetFile(IAssetSource source, string file)
{
    /// <summary>The path below the content's root, with its extension.</summary>
    public string Path { get; } = AssetPath.Relative(file);

    /// <summary>The file's name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Extension => System.IO.Path.GetExtension(Path).ToLowerInvariant();

    public byte[] ReadBytes() => source.Read(file);

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');
}
