namespace Baithak.Engine.Ui;

/// <summary>
/// Places its node's active children. It does so only when they, their sizes or its own settings have changed, so
/// that code may move a child in between.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<Node> _items = [];
    private int _arrangedFor;

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they leave room.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    /// <summary><see cref="Align"/> as fractions from the left and from the top.</summary>
    protected Vector2 Gravity => new Vector2((int)Align % 3, (int)Align / 3) / 2;

    protected Vector2 InnerSize => Node.Size - Padding.Size;

    public bool Arrange()
    {
        if (Fingerprint() == _arrangedFor)
        {
            return false;
        }

        Place(Items());
        _arrangedFor = Fingerprint();
        return true;
    }

    protected abstract void Place(List<Node> items);

    /// <summary>A hash of whatever else <see cref="Place"/> depends on.</summary>
    protected abstract int Fingerprint(List<Node> items);

    /// <summary>The children that take part. The list is reused.</summary>
    protected List<Node> Items()
    {
        _items.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i) is { Active: true, IsDestroyed: false } child && child.Get<LayoutItem>() is not { Ignored: true })
            {
                _items.Add(child);
            }
        }

        return _items;
    }

    /// <param name="corner">The item's top-left corner, measured right and down from that of the padded area.</param>
    protected void Put(Node item, Vector2 corner, Vector2 size)
    {
        item.AnchorAt(Vector2.UnitY);
        item.SizeDelta = size;
        item.AnchoredPosition = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y) + (size * item.Pivot);
    }

    private int Fingerprint()
    {
        var items = Items();
        var hash = HashCode.Combine(Node.Size, Padding, Align, Fingerprint(items));
        foreach (var item in items)
        {
            hash = HashCode.Combine(hash, item, item.Size);
        }

        return hash;
    }
}
