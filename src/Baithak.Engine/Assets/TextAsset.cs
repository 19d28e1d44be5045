using System.Text;

namespace Baithak.Engine.Assets;

/// <summary>A script, table or other UTF-8 text.</summary>
public sealed record TextAsset(string Name, string Text)
{
    public byte[] Bytes => Encoding.UTF8.GetBytes(Text);

    public override string ToString() => Text;
}
