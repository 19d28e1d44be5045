namespace poke;

/// <summary>
/// A clear layer over the table while a menu is open. A press on it lets its owner close the menu and then goes on to what lies
/// under it, so the player need not tap twice. After that the layer takes no hits until its owner turns them on again.
/// </summary>
public class TransePress : Component, IDragHandler
{
    private static readonly List<Hit> mRayCast = [];

    /// <summary>Runs on every press, with the layer's node.</summary>
    public Action<PointerEvent, Node>? mFunc { get; set; }

    /// <summary>Decides by the node under the layer whether the press goes through; without it, all do.</summary>
    public Func<Node?, PointerEvent, bool>? mNeedTranse { get; set; }

    public Action? mTranseInvoke { get; set; }

    public Action? mNoTranseInvoke { get; set; }

    public static TransePress Get(Node ob) => ob.GetOrAdd<TransePress>();

    public static Hit? FindFirstRaycast(List<Hit> candidates) =>
        candidates.FindIndex(hit => hit.Node.IsAlive()) is >= 0 and var index ? candidates[index] : null;

    /// <summary>The nearest node that has both at or under it.</summary>
    public static Node? FindCommonRoot(Node? g1, Node? g2) =>
        !g1.IsAlive() || !g2.IsAlive() ? null : g2.IsWithin(g1) ? g1 : FindCommonRoot(g1.Parent, g2);

    /// <summary>Takes the keyboard from whatever has it, unless a press on <paramref name="currentOverGo"/> would give it back.</summary>
    public void DeselectIfSelectionChanged(Node? currentOverGo)
    {
        var input = Node.World.Input;
        if (InputRouter.FindHandler<IFocusable>(currentOverGo)?.Get<IFocusable>() != input.Focused)
        {
            input.Focused = null;
        }
    }

    public void HandlePointerExitAndEnter(Node? newEnterTarget) => Node.World.Input.Hover(newEnterTarget);

    // Being a drag handler gets the layer this call as the last step of a press, when the press can still be handed on.
    void IDragHandler.OnDragReady(PointerEvent pointer)
    {
        Node.Get<Graphic>()?.TakesHits = false;
        Node.World.Input.Raycast(pointer.Position, mRayCast);
        var first = FindFirstRaycast(mRayCast);
        mRayCast.Clear();

        var through = mNeedTranse?.Invoke(first?.Node, pointer) ?? true;
        mFunc?.Invoke(pointer, Node);
        (through ? mTranseInvoke : mNoTranseInvoke)?.Invoke();
        if (through)
        {
            DeselectIfSelectionChanged(first?.Node);
            HandlePointerExitAndEnter(first?.Node);
            Node.World.Input.Press(first);
        }
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
    }
}
