namespace poke;

/// <summary>The layer that a script has put a node on. A node without one is on layer 0, "Default".</summary>
public sealed class SceneLayer : Component
{
    private static readonly string[] Names = ["Default", "Table", "Cards", "Chips", "Effects", "UI"];

    public int Index { get; set; }

    /// <summary>The named layer's bit in a mask; 0 for an unknown name.</summary>
    public static int Bit(string name) => Array.IndexOf(Names, name) is >= 0 and var index ? 1 << index : 0;

    public static int Bit(Node node) => 1 << (node.Get<SceneLayer>()?.Index ?? 0);
}
