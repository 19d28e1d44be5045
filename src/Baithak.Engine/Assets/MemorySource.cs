using System.Text;

namespace Baithak.Engine.Assets;

/// <summary>Text files given in code, by path.</summary>
public sealed class MemorySource : IAssetSource
{
    private readonly Dictionary<string, string> _texts = [];

    public IReadOnlyCollection<string> Files => _texts.Keys;

    public string this[string file]
    {
        init => _texts[file] = value;
    }

    public byte[] Read(string file) => Encoding.UTF8.GetBytes(_texts[file]);
}
