/*
 * Maps a tag to the component its node gets, where null means a node without one. Expander.Place
 * uses MakesNode to tell child nodes from other additions.
 */
namespace Baithak.Engine.Assets;

/// <summary>The elements that make a node, each with the component that it gives the node.</summary>
internal static class Tags
{
    private static readonly Dictionary<string, Type?> Components = new()
    {
        ["node"] = null,
        ["screen"] = null,
        ["image"] = typeof(Image),
        ["text"] = typeof(Label),
        ["button"] = typeof(Button),
        ["toggle"] = typeof(Toggle),
        ["slider"] = typeof(Slider),
        ["input"] = typeof(InputField),
        ["scroll"] = typeof(ScrollView),
        ["row"] = typeof(Row),
        ["column"] = typeof(Column),
        ["grid"] = typeof(Grid),
        ["canvas"] = typeof(Canvas),
    };

    public static bool MakesNode(string tag) => Components.ContainsKey(tag);

    /// <summary>
    /// Throws for a tag that isn't in the table, so check MakesNode first.
    /// </summary>
    public static Type? ComponentOf(string tag) => Components[tag];
}
