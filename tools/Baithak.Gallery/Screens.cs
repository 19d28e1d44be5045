namespace Baithak.Gallery;

/// <summary>The client's screen classes, the ones whose names hold "_view", and which of them are open on a screen.</summary>
internal static class Screens
{
    private const string Mark = "_view";

    /// <summary>Every screen class of the client, in ordinal order of name.</summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        .. typeof(UIBase).Assembly.GetTypes()
            .Where(type => !type.IsNested && type.Name.Contains(Mark, StringComparison.Ordinal))
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    private static readonly HashSet<string> Names = [.. All.Select(type => type.Name)];

    /// <summary>
    /// The screen classes that are not components. Each builds a template of its own name, and is open while that template's node is.
    /// </summary>
    private static readonly HashSet<string> Panels =
        [.. All.Where(type => !type.IsSubclassOf(typeof(Component))).Select(type => type.Name)];

    /// <summary>The screens that put something on the screen now, the outermost and backmost first.</summary>
    public static List<string> Shown(World world)
    {
        world.Settle();
        var shown = new List<string>();
        var seen = new HashSet<Node>();
        foreach (var graphic in world.Renderer.VisibleGraphics())
        {
            foreach (var node in Lineage(graphic.Node).Where(seen.Add))
            {
                shown.AddRange(NamesOn(node).Where(name => !shown.Contains(name)));
            }
        }

        return shown;
    }

    /// <summary>The node and its ancestors, the outermost first.</summary>
    private static List<Node> Lineage(Node node)
    {
        var lineage = new List<Node>();
        for (var step = (Node?)node; step is not null; step = step.Parent)
        {
            lineage.Insert(0, step);
        }

        return lineage;
    }

    private static IEnumerable<string> NamesOn(Node node)
    {
        var components = node.Components.Where(Liveness.IsAlive).Select(component => component.GetType().Name).Where(Names.Contains);
        return Panels.Contains(node.Name) ? components.Append(node.Name) : components;
    }
}
