/*
 * Turns a template's XML into a tree of Element objects. ExpandFile collects the file's own
 * definitions and then calls Expand, which reads an element, tests its conditions and hands it to
 * the method for its tag; these call back into Expand for children, styles and pieces. A Scope
 * carries the parameters and the children waiting for a slot down this recursion. Its Slotted list
 * is shared and mutable: FillSlot removes what it places, and Place then deals with what is left.
 * Names are looked up through the Origin of the text that uses them, so a kit's piece sees the
 * kit's names and not its user's.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Xml.Linq;

namespace Baithak.Engine.Assets;

/// <summary>Writes out a template's pieces, includes, styles, repeats and conditions, leaving plain elements.</summary>
internal sealed class Expander(AssetStore store)
{
    private const int MaxDepth = 100;

    /// <summary>
    /// Nested Expand calls under way, plain elements included. The 101st level throws, which ends a
    /// piece, style or template that reaches itself before the stack overflows.
    /// </summary>
    private int _depth;

    public Element ExpandFile(AssetFile file, List<Element>? slotted = null)
    {
        var root = file.ReadXml();
        var origin = new Origin(file.Path, root.Line(), new Definitions(store.Kit));
        // All definitions are gathered before anything is expanded, so their order in the file
        // doesn't matter. They are removed so that they aren't expanded as children, and ToList is
        // needed because removal changes the tree being walked.
        foreach (var definition in root.Elements().Where(Definitions.IsDefinition).ToList())
        {
            origin.Definitions.Add(definition, origin.At(definition));
            definition.Remove();
        }

        var element = Single(Expand(root, new Scope(origin, [], slotted ?? [])), origin);
        // The root falls back to the file's name, so that it has a name even if the template gives
        // none.
        element.Set(element["name"] ?? new Setting("name", file.Name, origin));
        return element;
    }

    public Element ExpandAnimation(Setting name)
    {
        var definition = name.Origin.Definitions.Get("animation", name.Value, name.Origin);
        var animation = Single(Expand(definition.Xml, new Scope(definition.Origin, [], [])), definition.Origin);
        animation.Set(new Setting("auto", "true", name.Origin));
        return animation;
    }

    private static Element Single(List<Element> elements, Origin origin) =>
        elements is [var only] ? only : throw origin.Error($"exactly one element is needed here, not {elements.Count}");

    /// <summary>
    /// Compares text, not numbers: "a!=b" splits into "a!" and "b" and holds if "a" differs from
    /// "b", while "1=1.0" fails. Without "=", the empty text, "false" and "0" fail and anything
    /// else holds.
    /// </summary>
    private static bool Holds(string condition) => condition.Split('=', 2) switch
    {
        [var left, var right] => left.EndsWith('!') ? left[..^1] != right : left == right,
        _ => condition is not ("" or "false" or "0"),
    };

    /// <summary>
    /// Settings of the same name are replaced, but children are added after those already there.
    /// </summary>
    private static void Override(Element target, Element changes)
    {
        changes.Settings.ForEach(target.Set);
        target.Children.AddRange(changes.Children);
    }

    private List<Element> Expand(XElement xml, Scope scope)
    {
        var element = Read(xml, scope);
        // Read has already filled in every attribute, so even an element that is dropped here must
        // have valid braces. Its children are not expanded.
        if ((element.Take("if") is { } needed && !Holds(needed.Value)) || (element.Take("unless") is { } barred && Holds(barred.Value)))
        {
            return [];
        }

        Descend(element.Origin);
        var expanded = element.Tag switch
        {
            "repeat" => Repeat(element, xml, scope),
            "slot" => FillSlot(element, xml, scope),
            "use" => [Use(element, ExpandChildren(xml, scope))],
            "include" => [Include(element, ExpandChildren(xml, scope))],
            _ => [Dress(element, ExpandChildren(xml, scope))],
        };
        _depth--;
        return expanded;
    }

    private void Descend(Origin origin)
    {
        if (++_depth > MaxDepth)
        {
            throw origin.Error("a piece, style or template uses itself");
        }
    }

    private List<Element> ExpandChildren(XElement xml, Scope scope) => [.. xml.Elements().SelectMany(child => Expand(child, scope))];

    private static Element Read(XElement xml, Scope scope)
    {
        var element = new Element(xml.Name.LocalName, scope.Origin.At(xml));
        foreach (var attribute in xml.Attributes())
        {
            var origin = scope.Origin.At(attribute);
            element.Set(new Setting(attribute.Name.LocalName, Placeholders.Fill(attribute.Value, scope.Parameters, origin), origin));
        }

        return xml.Nodes().OfType<XText>().FirstOrDefault() is { } stray ? throw scope.Origin.At(stray).Error("stray text") : element;
    }

    /// <summary>The element over its styles, without its empty settings.</summary>
    private Element Dress(Element element, List<Element> children)
    {
        var dressed = new Element(element.Tag, element.Origin);
        if (element.Take("style") is { } styles)
        {
            // Styles apply from left to right, so a later one wins over an earlier one, and the
            // element's own settings win over both.
            foreach (var name in styles.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var style = styles.Origin.Definitions.Get("style", name, styles.Origin);
                var worn = Single(Expand(style.Xml, new Scope(style.Origin, [], [])), style.Origin);
                // Without this the node would take the style's name.
                worn.Take("name");
                Override(dressed, worn);
            }
        }

        // An empty attribute counts as not given, so a style's value shows through, as with
        // size="{s}" where s is empty.
        element.Settings.RemoveAll(setting => setting.Value.Length == 0);
        element.Children.AddRange(children);
        Override(dressed, element);
        return dressed;
    }

    private List<Element> Repeat(Element repeat, XElement xml, Scope scope)
    {
        var items = repeat.Take("each")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The count is read only if there is no "each", so giving both leaves "count" behind and
        // is reported as unknown below.
        var count = items?.Length ?? (int)Values.Number(repeat.TakeRequired("count"));
        var first = repeat.Take("from") is { } from ? (int)Values.Number(from) : 0;
        var alias = repeat.Take("as")?.Value ?? "item";
        if (repeat.Settings is [var unknown, ..])
        {
            throw unknown.Error("<repeat> takes count, from, each and as");
        }

        var repeated = new List<Element>();
        for (var index = 0; index < count; index++)
        {
            var number = (first + index).ToString(CultureInfo.InvariantCulture);
            // With count="3" from="1", i and item are both 1, 2 and 3. With each="a b", i is 0 and
            // 1 while item is "a" and "b". The alias is set last, so as="i" replaces the number.
            var parameters = scope.Parameters.SetItem("i", number).SetItem(alias, items?[index] ?? number);
            repeated.AddRange(ExpandChildren(xml, scope with { Parameters = parameters }));
        }

        return repeated;
    }

    private List<Element> FillSlot(Element slot, XElement xml, Scope scope)
    {
        // A slot without a name takes the children without a slot attribute, as null equals null.
        // If none match, the slot's own children are used.
        var given = scope.Slotted.FindAll(child => child["slot"]?.Value == slot["name"]?.Value);
        // Place holds this same list and reads from it which children found no slot.
        scope.Slotted.RemoveAll(given.Contains);
        given.ForEach(child => child.Take("slot"));
        return given.Count > 0 ? given : ExpandChildren(xml, scope);
    }

    private Element Use(Element use, List<Element> children)
    {
        var name = use.TakeRequired("piece");
        var piece = name.Origin.Definitions.Get("piece", name.Value, name.Origin);
        var parameters = ImmutableDictionary<string, string>.Empty;
        // The piece's attributes are its parameters and their defaults. A default can use the
        // parameters before it: with w="10" h="{w}", a use with w="20" gets h="20". What is not a
        // parameter stays on the use and overrides the piece's root.
        foreach (var parameter in piece.Xml.Attributes().Where(attribute => attribute.Name != "name"))
        {
            var value = use.Take(parameter.Name.LocalName)?.Value ?? Placeholders.Fill(parameter.Value, parameters, piece.Origin);
            parameters = parameters.SetItem(parameter.Name.LocalName, value);
        }

        return Place(use, children, slotted =>
            Single(ExpandChildren(piece.Xml, new Scope(piece.Origin, parameters, slotted)), piece.Origin));
    }

    private Element Include(Element include, List<Element> children)
    {
        var path = include.TakeRequired("template");
        var file = store.Find(typeof(Template), "prefab/" + path.Value) ?? throw path.Error("there is no such template");
        return Place(include, children, slotted => ExpandFile(file, slotted));
    }

    private Element Place(Element placing, List<Element> children, Func<List<Element>, Element> expand)
    {
        // The children were expanded in the user's scope. Those that make nodes can fill slots;
        // the others are added to the root, and "set" elements wait until the end.
        var slotted = children.FindAll(child => child.Tag != "set" && Tags.MakesNode(child.Tag));
        var additions = children.FindAll(child => child.Tag != "set" && !Tags.MakesNode(child.Tag));
        var root = expand(slotted);
        // Expanding has removed the children that were placed. One left with a slot attribute
        // named a slot that doesn't exist, and the rest become children of the root.
        if (slotted.Find(child => child["slot"] is not null) is { } homeless)
        {
            throw homeless["slot"]!.Error("there is no such slot");
        }

        Override(root, Dress(placing, [.. additions, .. slotted]));
        foreach (var change in children.Where(child => child.Tag == "set"))
        {
            var path = change.TakeRequired("path");
            // Changes come last, so a path can also reach the children just added. It starts below
            // the root: "a/b" is the child b of the root's child a.
            var target = path.Value.Split('/').Aggregate(root, (parent, name) =>
                parent.Children.Find(child => child["name"]?.Value == name) ?? throw path.Error("there is no such node"));
            Override(target, change);
        }

        return root;
    }

    /// <summary>The file being read, the parameters in force, and the children that still wait for a slot.</summary>
    private sealed record Scope(Origin Origin, ImmutableDictionary<string, string> Parameters, List<Element> Slotted);
}
