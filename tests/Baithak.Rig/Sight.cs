namespace Baithak.Rig;

/// <summary>Finds nodes among those that put something on the screen.</summary>
public static class Sight
{
    /// <summary>Every shown match, from back to front.</summary>
    /// <param name="path">A node's name after any of its ancestors' names, outermost first; levels between them may be left out.</param>
    public static List<Node> FindAll(World world, string path)
    {
        var names = path.Split('/');
        var graphics = world.Renderer.VisibleGraphics();
        return [.. graphics.SelectMany(graphic => Lineage(graphic.Node)).Where(node => Matches(node, names)).Distinct()];
    }

    /// <summary>The frontmost match that a shown list holds out of its sight, which scrolling the list would show.</summary>
    public static Node? FindScrolledAway(World world, string path)
    {
        var names = path.Split('/');
        var lists = world.Renderer.VisibleGraphics().SelectMany(graphic => Lineage(graphic.Node))
            .Select(node => node.Get<ScrollView>()?.Content).OfType<Node>().Distinct();
        return lists.SelectMany(Descendants).LastOrDefault(node => node.ActiveInHierarchy && Matches(node, names));

        static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
    }

    internal static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private static bool Matches(Node node, string[] names)
    {
        if (node.Name != names[^1])
        {
            return false;
        }

        var wanted = names.Length - 2;
        foreach (var ancestor in Lineage(node.Parent))
        {
            wanted -= wanted >= 0 && ancestor.Name == names[wanted] ? 1 : 0;
        }

        return wanted < 0;
    }
}
