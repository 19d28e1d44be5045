namespace poke;

/// <summary>
/// A step that waits for the open pile's top card to be taken. The table session completes it. The pile's touch area, which lies over
/// its cards, is let through with the card.
/// </summary>
public sealed class tutorialPickCard_DiscardPileItem(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Keep()
    {
        base.Keep();
        if (FindCard(itemData.ReadItem<GuidePokeCard>().cardId) is { } card)
        {
            List<Node> targets = [card];
            if (game_view.mIns?.throwTouch_tr is { } touch)
            {
                targets.Add(touch);
            }

            Driver.SetRespondEventTarget(targets, guideEventType.click);
        }
        else
        {
            CustomDebug.LogError("card is not find !!!");
        }

        if (game_view.mIns?.Table_tr is { } table)
        {
            noviceGuideView?.PickCardAnimationBegin(table);
        }
    }

    public override void End()
    {
        base.End();
        noviceGuideView?.PickCardAnimationEnd();
    }
}
