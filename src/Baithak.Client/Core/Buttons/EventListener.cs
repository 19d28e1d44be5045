using System.Diagnostics.CodeAnalysis;

namespace poke;

public enum guideEventType
{
    none,
    click,
    drag,
}

/// <summary>Turns a node's pointer events into delegates, as far as the tutorial's filter lets it.</summary>
public sealed class EventListener : Component, IClickHandler, IPressHandler, IDragHandler, IHoverHandler
{
    private bool mIsDrag_;

    /// <summary>Nodes that may be clicked whatever the filter says.</summary>
    public static List<Node>? staticEveList { get; private set; }

    /// <summary>The only nodes that respond, and only to <see cref="mTutorialEventType"/>; null for no filter.</summary>
    public static List<Node>? respondEveList { get; private set; }

    public static guideEventType mTutorialEventType { get; private set; }

    /// <summary>
    /// The screen over which the filter holds. What is drawn above it, such as a notice that arrives in the meantime, takes input as
    /// ever; without one the filter holds everywhere.
    /// </summary>
    public static Node? filterCeiling { get; private set; }

    public Action<PointerEvent, Node>? onClick { get; set; }

    public Action<PointerEvent, Node>? onClickDown { get; set; }

    public Action<PointerEvent, Node>? onClickUp { get; set; }

    public Action<PointerEvent, Node>? onDragBegin { get; set; }

    public Action<PointerEvent, Node>? onDrag { get; set; }

    public Action<PointerEvent, Node>? onDragEnd { get; set; }

    public Action<PointerEvent, Node>? onEnter { get; set; }

    // Otherwise a list could not be dragged by the buttons in it.
    bool IDragHandler.WantsDrag => (onDragBegin ?? onDrag ?? onDragEnd) is not null;

    private bool IsListed => respondEveList?.Contains(Node) ?? true;

    private bool IsUnfiltered => respondEveList is null || (filterCeiling.IsAlive() && DrawingOrder(Node) > DrawingOrder(filterCeiling));

    /// <summary>The node's listener, which is added if it has none.</summary>
    [return: NotNullIfNotNull(nameof(ob))]
    public static EventListener? get(Node? ob) => ob?.GetOrAdd<EventListener>();

    public static void SetRespondEvent(List<Node>? staticList, List<Node>? list, guideEventType eventType, Node? ceiling = null) =>
        (staticEveList, respondEveList, mTutorialEventType, filterCeiling) = (staticList, list, eventType, ceiling);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        var allowed = IsListed || IsUnfiltered ? Allows(guideEventType.click) : staticEveList?.Contains(Node) == true;
        if (allowed && !mIsDrag_)
        {
            onClick?.Invoke(pointer, Node);
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Pass(guideEventType.click, onClickDown, pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => Pass(guideEventType.click, onClickUp, pointer);

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        mIsDrag_ = Allows(guideEventType.drag);
        Pass(guideEventType.drag, onDragBegin, pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Pass(guideEventType.drag, onDrag, pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        mIsDrag_ = false;
        Pass(guideEventType.drag, onDragEnd, pointer);
    }

    void IHoverHandler.OnEnter(PointerEvent pointer)
    {
        if (IsListed || IsUnfiltered)
        {
            onEnter?.Invoke(pointer, Node);
        }
    }

    void IHoverHandler.OnExit(PointerEvent pointer)
    {
    }

    // A node that is hidden in mid-drag never hears the drag's end.
    protected override void OnDisable() => mIsDrag_ = false;

    private bool Allows(guideEventType type) => IsUnfiltered || (IsListed && mTutorialEventType == type);

    /// <summary>The drawing order of the canvas that a node is drawn on, counted as the renderer counts it.</summary>
    private static int DrawingOrder(Node node) => node.GetInParents<Canvas>() is { } canvas
        ? canvas.SortingOrder + (canvas.RelativeOrder && canvas.Node.Parent is { } above ? DrawingOrder(above) : 0)
        : int.MinValue;

    private void Pass(guideEventType type, Action<PointerEvent, Node>? handler, PointerEvent pointer)
    {
        if (Allows(type))
        {
            handler?.Invoke(pointer, Node);
        }
    }
}
