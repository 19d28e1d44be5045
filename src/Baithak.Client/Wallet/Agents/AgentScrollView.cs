namespace poke;

/// <summary>A scroll view that says when a drag of its content ends.</summary>
public sealed class AgentScrollView : ScrollView
{
    public event Action? DragEnded;

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        DragEnded?.Invoke();
    }
}
