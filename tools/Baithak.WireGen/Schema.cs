/*
 * Holds the tree that ProtoParser builds and the generator's input is drawn from. Nested, Fields
 * and Members start empty and are filled as the body is read.
 */
namespace Baithak.WireGen;

/// <summary>A package, message or enumeration, with the comment that stands directly above it.</summary>
internal abstract record Declaration(string FullName, IReadOnlyList<string> Comment)
{
    /// <summary>
    /// Without a dot LastIndexOf gives -1, so the slice starts at 0 and returns the whole name.
    /// </summary>
    public string Name => FullName[(FullName.LastIndexOf('.') + 1)..];

    public List<Declaration> Nested { get; } = [];

    /// <summary>
    /// Goes depth first, with each parent before its children, and leaves out the declaration
    /// itself.
    /// </summary>
    public IEnumerable<Declaration> Descendants => Nested.SelectMany(child => child.Descendants.Prepend(child));
}

internal sealed record Package(string FullName) : Declaration(FullName, []);

internal sealed record Message(string FullName, IReadOnlyList<string> Comment) : Declaration(FullName, Comment)
{
    public List<Field> Fields { get; } = [];
}

internal sealed record Enumeration(string FullName, IReadOnlyList<string> Comment) : Declaration(FullName, Comment)
{
    public List<(string Name, string Value)> Members { get; } = [];
}

internal sealed record Field(Label Label, string Type, string Name, string Tag, IReadOnlyList<string> Comment);

/// <summary>
/// The parser matches these names to the proto2 keywords, ignoring case.
/// </summary>
internal enum Label
{
    Optional,
    Required,
    Repeated,
}
