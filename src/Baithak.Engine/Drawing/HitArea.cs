namespace Baithak.Engine.Drawing;

/// <summary>Takes the pointer over its node's rectangle and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected internal override Rect DrawBounds => default;

    protected internal override void Draw(Painter painter)
    {
    }
}
