/*
 * Keeps definitions by kind and name in levels, where a lookup tries its own level before the
 * outer one. OfKit fills one level from all the kit's files, and Expander.ExpandFile puts a fresh
 * level over the store's kit for each template file, so a template can reuse a kit's name for
 * itself without changing the kit.
 */
using System.Xml.Linq;

namespace Baithak.Engine.Assets;

/// <summary>Named colours, styles, pieces and animations: the kit's, or a template's own on top of the kit's.</summary>
internal sealed class Definitions(Definitions? outer)
{
    private readonly Dictionary<(string Kind, string Name), Definition> _named = [];

    public static Definitions None { get; } = new(null);

    public static Definitions OfKit(IEnumerable<AssetFile> files)
    {
        var kit = new Definitions(null);
        foreach (var file in files)
        {
            foreach (var element in file.ReadXml().Elements())
            {
                // The origin holds the kit that is still being filled, so a definition may use
                // names added after it or by another file.
                var origin = new Origin(file.Path, element.Line(), kit);
                if (!IsDefinition(element) && element.Name != "animation")
                {
                    throw origin.Error($"a kit holds colours, styles, pieces and animations, not <{element.Name}>");
                }

                kit.Add(element, origin);
            }
        }

        return kit;
    }

    /// <summary>
    /// Animations are left out, so ExpandFile leaves them in a template's tree.
    /// </summary>
    public static bool IsDefinition(XElement element) => element.Name.LocalName is "color" or "style" or "piece";

    public void Add(XElement element, Origin origin)
    {
        var name = (string?)element.Attribute("name") ?? throw origin.Error("a definition needs a name");
        var key = (Kind: element.Name.LocalName, Name: name);
        if (!_named.TryAdd(key, new Definition(element, origin)))
        {
            var first = _named[key].Origin;
            throw origin.Error($"the {key.Kind} '{key.Name}' is already defined at {first.File}:{first.Line}");
        }
    }

    /// <summary>
    /// The error takes the user's origin, so it points at the reference.
    /// </summary>
    public Definition Get(string kind, string name, Origin user) =>
        _named.GetValueOrDefault((kind, name)) ?? outer?.Get(kind, name, user) ?? throw user.Error($"there is no {kind} '{name}'");
}

internal sealed record Definition(XElement Xml, Origin Origin);
