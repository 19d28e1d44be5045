namespace Baithak.Engine.Input;

/// <param name="Local">The point that was hit, in the space of the graphic's node.</param>
public readonly record struct Hit(Graphic Graphic, Vector2 Local)
{
    public Node Node => Graphic.Node;
}

/// <summary>The state of the one pointer. The router reuses the object, so copy what must outlast a handler.</summary>
public sealed class PointerEvent
{
    /// <summary>A screen point: pixels from the lower-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    public bool IsDown { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The frontmost graphic under the pointer.</summary>
    public Hit? Hit { get; set; }

    /// <summary>The node of the graphic on which the press landed.</summary>
    public Node? PressedOn { get; set; }

    /// <summary>The node that was told of the press, and will be told of the release.</summary>
    public Node? Pressed { get; set; }

    /// <summary>The node that gets the drag if the press becomes one.</summary>
    public Node? Dragged { get; set; }

    /// <summary>Whether a press ends, undragged, over <paramref name="node"/> or what lies within it: as a click on it would.</summary>
    public bool EndsOver(Node node) => !IsDragging && Hit?.Node.IsWithin(node) == true;

    /// <summary>The nodes that the pointer is inside, innermost first.</summary>
    public List<Node> Hovered { get; } = [];
}
