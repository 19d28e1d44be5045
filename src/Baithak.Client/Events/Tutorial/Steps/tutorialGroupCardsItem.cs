/*
 * Resolves the record's card strings to table nodes when the step shows, then gives the same list
 * to the driver, the hand's group check and the arrows.
 */
namespace poke;

/// <summary>A step that waits for a set of cards to be selected, which the hand judges.</summary>
public sealed class tutorialGroupCardsItem(GuideLocalData data, noviceGuide_view? view) : tutorialItem(data, view)
{
    public override void Keep()
    {
        base.Keep();
        List<Node> cards = [];
        foreach (var name in itemData.ReadItem<GuideGroupCards>().cardsList ?? [])
        {
            if (FindCard(name) is { } card)
            {
                cards.Add(card);
            }
            else
            {
                // A card that is not found is logged and left out, so the step goes on with those
                // that were.
                CustomDebug.LogError("the card is not find !!!");
            }
        }

        Driver.SetRespondEventTarget(cards, guideEventType.click);
        CardOperatorManager.Instance.SetGuideGroupEvent(cards);
        noviceGuideView?.GroupCardAnimationBegin(cards);
    }

    public override void End()
    {
        base.End();
        noviceGuideView?.GroupCardAnimationEnd();
    }
}
