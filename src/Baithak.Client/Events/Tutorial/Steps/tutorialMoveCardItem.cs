namespace poke;

/// <summary>A step that waits for a card to be dragged to a place in the hand, which judges the drop.</summary>
public sealed class tutorialMoveCardItem(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Keep()
    {
        base.Keep();
        var move = itemData.ReadItem<GuideMoveCard>();
        if (FindCard(move.cardId) is not { } card)
        {
            CustomDebug.LogError("the card is not find !!!");
            return;
        }

        Driver.SetRespondEventTarget([card], guideEventType.drag);
        CardOperatorManager.Instance.SetGuideMoveEvent(card, move.targetIndex);
        if (FindCard(move.desCardId) is { } destination)
        {
            noviceGuideView?.MoveCardAnimationBegin(card, destination);
        }
    }

    public override void End()
    {
        base.End();
        noviceGuideView?.MoveCardAnimationEnd();
    }
}
