namespace Baithak.Engine.Assets;

/// <summary>Marks a field, a node or a component, for <see cref="Bindings.Bind"/> to fill.</summary>
/// <param name="path">
/// The node's path from the root, or "" for the root itself. Without one it is the shallowest node that has the field's name.
/// A path that begins with "*/" starts at any depth too.
/// </param>
/// <param name="count">For an array: its length. "{0}" in the path counts up from <paramref name="from"/>.</param>
/// <remarks>
/// The length and the first number are given to the constructor, not set by name: the runtime sets a named value through a stub that
/// it makes and compiles as the mark is read again, which a Teen Patti table's first frames and red/black's did.
/// </remarks>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BindAttribute(string? path = null, int count = 0, int from = 0) : Attribute
{
    public string? Path => path;

    /// <summary>For an array: its length.</summary>
    public int Count => count;

    public int From => from;
}
