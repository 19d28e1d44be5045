namespace Baithak.Engine.Assets;

/// <summary>One node of a compiled template. <paramref name="Index"/> is its place in the template, parents first.</summary>
internal sealed record NodePlan(int Index, NodePlan? Parent, string Name, bool Active, Placement Placement)
{
    public List<NodePlan> Children { get; } = [];

    public List<ComponentPlan> Components { get; } = [];

    /// <summary>The node at a path from this one, in which ".." is the parent and "." the node itself.</summary>
    public NodePlan? Find(string path) => path.Split('/').Aggregate((NodePlan?)this, (from, name) => name switch
    {
        "." => from,
        ".." => from?.Parent,
        _ => from?.Children.Find(child => child.Name == name),
    });

    public bool Has(Type component) => Components.Exists(plan => plan.Type.IsAssignableTo(component));
}

internal sealed record ComponentPlan(Type Type)
{
    /// <summary>Each sets one member of a new component, given all the new nodes by their index.</summary>
    public List<Action<Component, Node[]>> Assignments { get; } = [];
}
