namespace Baithak.Engine.Scene;

/// <summary>An object of the scene tree: a name, a pose, a rectangle and components. Main thread only.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private bool _active;
    private bool _doomed;
    private bool _gone;

    /// <param name="active">Pass false to finish setting a node up before its components wake.</param>
    public Node(string name, Node? parent = null, bool active = true)
    {
        World = parent?.World ?? World.Current;
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        World.NoteChange();
        _active = active;
        ActiveInHierarchy = active && (parent?.ActiveInHierarchy ?? true);
    }

    public World World { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Whether this root node survives <see cref="World.ClearScene"/>.</summary>
    public bool KeptAcrossScenes { get; set; }

    /// <summary>The node's own switch; it shows and runs only while its ancestors are active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                World.NoteChange();
            }

            _active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public override bool IsDestroyed => _doomed;

    /// <summary>Later siblings are drawn over earlier ones. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                World.NoteChange();
            }
        }
    }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>True once it is being taken down, which is later than <see cref="IsDestroyed"/>.</summary>
    internal bool IsGone => _gone;

    private List<Node> Siblings => Parent?._children ?? World.RootList;

    public Node GetChild(int index) => _children[index];

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the node itself too.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, unless it is a child of it already.</summary>
    /// <param name="keepWorldPose">When false, the anchored position, local rotation and local scale are kept instead.</param>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || _gone)
        {
            return;
        }

        if (parent is not null && (parent._gone || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        World.NoteChange();
        Invalidate();
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>The descendant at a path of child names such as "panel/ok", active or not.</summary>
    public Node? Find(string path) => path.Length == 0 ? this : FindAmong(_children, path);

    /// <exception cref="KeyNotFoundException">There is no such descendant.</exception>
    public Node Require(string path) => Find(path) ?? throw new KeyNotFoundException($"'{Path}' has no '{path}'.");

    /// <summary>This node and everything under it, in drawing order.</summary>
    public IEnumerable<Node> Subtree() => _children.ToArray().SelectMany(child => child.Subtree()).Prepend(this);

    public override void Destroy()
    {
        if (!_doomed)
        {
            _doomed = true;
            World.NoteChange();
            World.DestroyLater(this);
        }
    }

    public override void DestroyNow()
    {
        if (_gone)
        {
            return;
        }

        _gone = _doomed = true;
        World.NoteChange();
        foreach (var component in _components.ToArray())
        {
            component.TearDown();
        }

        ActiveInHierarchy = false;
        foreach (var child in _children.ToArray())
        {
            // A callback above may have rescued it.
            if (child.Parent == this)
            {
                child.DestroyNow();
            }
        }

        Siblings.Remove(this);
    }

    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public override string ToString() => Path;

    internal static Node? FindAmong(List<Node> nodes, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var node in nodes)
        {
            if (!node._doomed && name.SequenceEqual(node.Name)
                && (slash < 0 ? node : FindAmong(node._children, path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal static Node? FindAtAnyDepth(List<Node> nodes, string path) =>
        FindAmong(nodes, path)
        ?? nodes.Select(node => node._doomed ? null : FindAtAnyDepth(node._children, path)).FirstOrDefault(found => found is not null);

    private void RefreshActivity()
    {
        // The whole subtree changes before any callback runs, so that callbacks see one consistent state.
        if (SpreadActivity())
        {
            RefreshComponents();
        }
    }

    private bool SpreadActivity()
    {
        var active = _active && !_gone && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        foreach (var child in _children)
        {
            child.SpreadActivity();
        }

        return true;
    }

    private void RefreshComponents()
    {
        // Copies, because callbacks may remove components and reorder the children.
        foreach (var component in _components.ToArray())
        {
            component.Refresh();
        }

        foreach (var child in _children.ToArray())
        {
            child.RefreshComponents();
        }
    }
}
