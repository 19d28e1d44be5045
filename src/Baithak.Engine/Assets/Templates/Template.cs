namespace Baithak.Engine.Assets;

/// <summary>A tree of nodes to be copied into the scene. Every mistake in it is found when it is loaded; see docs/templates.md.</summary>
public sealed class Template
{
    private readonly List<NodePlan> _plans;

    internal Template(AssetStore store, AssetFile file)
    {
        var compiler = new TemplateCompiler(store, file);
        _plans = compiler.Plans;
        Name = file.Name;
        TextKeys = compiler.TextKeys;
    }

    public string Name { get; }

    /// <summary>The text keys that its labels show, each with the "file:line" where it is written.</summary>
    public IReadOnlyList<(string Key, string Place)> TextKeys { get; }

    /// <summary>Makes the nodes, as the last child of <paramref name="parent"/>. No component wakes before all are set up.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = InstantiateInactive(parent);
        root.Active = _plans[0].Active;
        return root;
    }

    /// <summary>Makes the nodes with their root inactive, so that the caller can add to them before anything wakes.</summary>
    public Node InstantiateInactive(Node? parent = null)
    {
        var nodes = new Node[_plans.Count];
        foreach (var plan in _plans)
        {
            var node = plan.Parent is null
                ? new Node(plan.Name, parent, active: false)
                : new Node(plan.Name, nodes[plan.Parent.Index], plan.Active);
            plan.Placement.Apply(node);
            foreach (var component in plan.Components)
            {
                node.Add(component.Type);
            }

            nodes[plan.Index] = node;
        }

        foreach (var plan in _plans)
        {
            for (var i = 0; i < plan.Components.Count; i++)
            {
                foreach (var assign in plan.Components[i].Assignments)
                {
                    assign(nodes[plan.Index].Components[i], nodes);
                }
            }
        }

        return nodes[0];
    }

    /// <summary>Makes ready what a copy of the components made here takes over, as a screen's copies of a list's first row.</summary>
    internal void PrepareCopies()
    {
        foreach (var type in _plans.SelectMany(plan => plan.Components).Select(component => component.Type).Distinct())
        {
            Cloner.MembersOf(type);
        }
    }

    public override string ToString() => Name;
}
