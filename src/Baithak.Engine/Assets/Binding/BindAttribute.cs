namespace Baithak.Engine.Assets;

/// <summary>Marks a field, a node or a component, for <see cref="Bindings.Bind"/> to fill.</summary>
/// <param name="path">
/// The node's path from the root, or "" for the root itself. Without one it is the shallowest node that has the field's name.
/// A path that begins with "*/" starts at any depth too.
/// </param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BindAttribute(string? path = null) : Attribute
{
    public string? Path => path;

    /// <summary>For an array: its length. "{0}" in the path counts up from <see cref="From"/>.</summary>
    public int Count { get; init; }

    public int From { get; init; }
}
