namespace Baithak.Engine.Ui;

/// <summary>Tells the layout of the parent node how to treat this one.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Leaves the node where it is, as for a backdrop.</summary>
    public bool Ignored { get; set; }

    /// <summary>Stands in for the preferred width of the node's content.</summary>
    public float? Width { get; set; }

    public float? Height { get; set; }

    /// <summary>The node's share of the room left over in a row or column; above 0, that share is its whole length.</summary>
    public float Grow { get; set; }
}
