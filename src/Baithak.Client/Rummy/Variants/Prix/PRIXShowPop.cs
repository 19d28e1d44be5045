namespace poke;

/// <summary>The chat bubbles of a tournament table.</summary>
public sealed class PRIXShowPop : GameViewShowPopModel
{
    protected override Vector3 OffsetAt(int uiPos) => RightOfHead;
}
