namespace poke;

/// <summary>A scroll view that says when a drag of its content ends, and when its wheel turns.</summary>
public sealed class AgentScrollView : ScrollView, IWheelHandler
{
    public event Action? DragEnded;

    public event Action? Wheeled;

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        OnWheel(pointer);
        Wheeled?.Invoke();
    }
}
