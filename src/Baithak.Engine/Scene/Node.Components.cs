namespace Baithak.Engine.Scene;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Attaches a new component. On an active node its <c>OnAwake</c> and <c>OnEnable</c> run before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        World.NoteChange();
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && Holds(component))
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(component => type.IsInstanceOfType(component) && Holds(component));

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>A component of this node, or of the descendant at <paramref name="path"/>.</summary>
    /// <exception cref="KeyNotFoundException">The node or the component is missing.</exception>
    public T Require<T>(string path = "")
        where T : class
    {
        var node = Require(path);
        return node.Get<T>() ?? throw new KeyNotFoundException($"'{node.Path}' has no {typeof(T).Name}.");
    }

    /// <summary>The nearest match from this node upward.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match in this node's subtree, inactive nodes included.</summary>
    public T? GetInChildren<T>()
        where T : class => AllInChildren<T>().FirstOrDefault();

    /// <summary>Every match in this node's subtree, inactive nodes included.</summary>
    public IEnumerable<T> AllInChildren<T>()
        where T : class => Subtree().SelectMany(node => node._components.Where(node.Holds).OfType<T>().ToArray());

    /// <summary>
    /// A copy of the subtree under <paramref name="parent"/>, with the same local pose. Components copy their public
    /// settable members except delegates; references into the subtree lead to the copies.
    /// </summary>
    public Node Clone(Node? parent = null) => Cloner.Clone(this, parent);

    internal void Detach(Component component)
    {
        _components.Remove(component);
        World.NoteChange();
    }

    // Clean-up code may still ask a destroyed node for its components.
    private bool Holds(Component component) => _doomed || !component.IsDestroyed;
}
