using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Baithak.Engine.Assets;

/// <summary>The gradients, symbols, patterns and filters that pictures share.</summary>
internal sealed partial class SvgLibrary
{
    private readonly Dictionary<string, (string File, string Markup)> _definitions = [];

    public SvgLibrary(IEnumerable<AssetFile> files)
    {
        foreach (var file in files)
        {
            foreach (var element in file.ReadXml().Elements().Where(child => child.Name.LocalName == "defs").Elements())
            {
                var id = (string?)element.Attribute("id")
                    ?? throw new ContentException(file.Path, element.Line(), "a definition needs an id");
                if (!_definitions.TryAdd(id, (file.Path, element.ToString(SaveOptions.DisableFormatting))))
                {
                    throw new ContentException(file.Path, element.Line(), $"'{id}' is already defined in {_definitions[id].File}");
                }
            }
        }
    }

    /// <summary>A picture's markup together with the shared definitions that it needs, and no others: parsing is what costs.</summary>
    public string Complete(string file, string svg)
    {
        var defined = Ids(svg).ToHashSet();
        var added = new StringBuilder();

        void AddNeedsOf(string markup, int? line)
        {
            foreach (Match reference in Reference().Matches(markup))
            {
                var id = reference.Groups[1].Value;
                if (defined.Contains(id))
                {
                    continue;
                }

                var at = line ?? markup.AsSpan(0, reference.Index).Count('\n') + 1;
                if (!_definitions.TryGetValue(id, out var definition))
                {
                    throw new ContentException(file, at, $"nothing defines #{id}");
                }

                defined.UnionWith(Ids(definition.Markup));
                AddNeedsOf(definition.Markup, at);
                added.Append(definition.Markup);
            }
        }

        AddNeedsOf(svg, null);
        var rootTagEnd = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        return added.Length == 0 ? svg : svg.Insert(rootTagEnd, $"<defs>{added}</defs>");
    }

    private static IEnumerable<string> Ids(string markup) => Id().Matches(markup).Select(match => match.Groups[1].Value);

    [GeneratedRegex("""\sid=["']([^"']+)""")]
    private static partial Regex Id();

    [GeneratedRegex("""(?:href=["']|url\(['"]?)#([^"')]+)""")]
    private static partial Regex Reference();
}
