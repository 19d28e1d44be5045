/*
 * Waits for a pick, claims the shared overlay and strokes the hand from one slot to another; a
 * drop, a fresh turn or the stroke timer ends it.
 */
namespace poke;

/// <summary>After the first pick, shows the new card being slid into the hand.</summary>
public sealed class GuidMoveCard() : GuidNodeBase(eMsg.eDrop, eMsg.ePickCard, eMsg.eFreshTurn)
{
    private const int FromSlot = 13;
    private const int ToSlot = 10;

    public override string mPlayerPref_ => "GUIDEMOVECARD";

    protected override void OnMessage(eMsg ms, object? extra)
    {
        if (ms != eMsg.ePickCard)
        {
            EndGuid();
        }
        else if (!isCanNotDoingGuid())
        {
            BeginGuid();
            // Two strokes of 1.2 s after the 0.5 s delay finish at 2.9 s, just before the hint
            // ends at 3.
            ShowStrokes(OverSlot(FromSlot), OverSlot(ToSlot), delay: 0.5f, seconds: 1.2f, strokes: 2, endAt: 3);
            DoDescribeAni("GUIDE_GAME_2", delay: 0.5f);
        }
    }

    private Vector2 OverSlot(int slot)
    {
        var (position, _) = CardOperatorManager.Instance.GetOrgPosAndRot(slot, GinPokeGroups.FullHand);
        return PlaceHandOver(mHelper_.mView.CardPos_tr.ToWorld(position));
    }
}
