namespace poke;

/// <summary>A step that waits for a card to be thrown. The table session completes it when the server has taken the discard.</summary>
public sealed class tutorialPokeCardItem(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Keep()
    {
        base.Keep();
        if (FindCard(itemData.ReadItem<GuidePokeCard>().cardId) is not { } card)
        {
            CustomDebug.LogError("card is not find !!!");
            return;
        }

        Driver.SetRespondEventTarget([card], guideEventType.drag);
        noviceGuideView?.PokeCardAnimationBegin(card);
    }

    public override void End()
    {
        noviceGuideView?.PokeCardAnimationEnd();
        base.End();
    }
}
