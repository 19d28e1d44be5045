namespace poke;

/// <summary>Makes the seat heads of a Teen Patti table.</summary>
public static class TeenPattiGameViewCreator
{
    /// <summary>Places a copy of the head template under each parent, in the parents' middle, and makes a head of each copy.</summary>
    /// <param name="factory">Makes the head of a copy, given the copy and the index of its parent.</param>
    public static ITeenPattiHeadUi[] CreateHeadTool(
        IReadOnlyList<Node> parents, string headTemplate, Func<Node, int, ITeenPattiHeadUi> factory)
    {
        var template = AssetManager.Require<Template>(headTemplate);
        var heads = new ITeenPattiHeadUi[parents.Count];
        for (var i = 0; i < parents.Count; i++)
        {
            var copy = template.Instantiate(parents[i]);
            copy.AnchoredPosition = Vector2.Zero;
            heads[i] = factory(copy, i);
        }

        return heads;
    }
}
