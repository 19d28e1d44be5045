namespace poke;

/// <summary>Lets a list scroll when a drag begins on one of its rows' buttons, which would otherwise take the drag.</summary>
internal static class ScrollForwarding
{
    /// <param name="contentParent">The list's content, whose scroll view stands two levels above it.</param>
    public static void Forward(Node from, Node contentParent)
    {
        if (contentParent.Parent?.Parent?.Get<ScrollView>() is not { } scroll)
        {
            return;
        }

        var listener = EventListener.get(from)!;
        listener.onDragBegin = (pointer, _) => scroll.OnDragBegin(pointer);
        listener.onDrag = (pointer, _) => scroll.OnDrag(pointer);
        listener.onDragEnd = (pointer, _) => scroll.OnDragEnd(pointer);
    }
}
