namespace poke;

/// <summary>Swallows drags that start on its node, so that no scroll view above it moves.</summary>
public sealed class MaskDrag : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer)
    {
    }
}
