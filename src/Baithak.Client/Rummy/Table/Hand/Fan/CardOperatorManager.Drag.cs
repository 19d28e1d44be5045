namespace poke;

// How the rest of the fan makes way for a dragged card.
public sealed partial class CardOperatorManager
{
    /// <summary>Makes a card the dragged one, or with null lets go of it. A second card is refused.</summary>
    public void SetChooseCard(CardOperator? card)
    {
        if (curChooseCard is not null && card is not null)
        {
            CustomDebug.LogError("the last card is not set null");
            return;
        }

        curChooseCard?.CurScaleFactor = initFactor;
        curChooseCard = card;
        curChooseCard?.CurScaleFactor = chooseFactor;
    }

    /// <summary>Takes the dragged card out of the list; the slots keep their spacing.</summary>
    public void UpdateCardBegion()
    {
        if (curChooseCard is not null)
        {
            cardsList.Remove(curChooseCard);
        }
    }

    /// <summary>Opens a gap where the dragged card would drop or, once it is out of the fan, closes the others up.</summary>
    public void UpdateTargetCard(bool isOutOfFan)
    {
        if (curChooseCard is not { NowIndex: var gap })
        {
            return;
        }

        // Ordered from the left, so that no later step shifts a card that is already in place.
        for (int slot = 0, next = 0; slot <= cardsList.Count; slot++)
        {
            if (slot == gap)
            {
                curChooseCard.DrawAt(slot);
            }
            else
            {
                cardsList[next].TargetPosition = Slot(isOutOfFan ? next : slot);
                cardsList[next++].DrawAt(slot);
            }
        }
    }

    /// <summary>Swells the two cards beside the gap, unless the dragged card is out of the fan.</summary>
    public void UpdateCardScaleWhenDrag(bool isOutOfFan)
    {
        for (var i = 0; i < cardsList.Count; i++)
        {
            var besideGap = !isOutOfFan && (i - curChooseCard?.NowIndex) is 0 or -1;
            cardsList[i].CurScaleFactor = besideGap ? relativeFactor : initFactor;
        }
    }

    /// <summary>Drops the dragged card into the gap.</summary>
    public void UpdateCardEnd()
    {
        if (curChooseCard is not { } card)
        {
            return;
        }

        card.TargetPosition = Slot(card.NowIndex);
        card.DrawAt(card.NowIndex);
        cardsList.Insert(card.NowIndex, card);
        ResetCardScale();
    }

    /// <summary>Whether the rules allow a discard now, and the fan shows the full hand that it would be made from.</summary>
    internal bool MayDiscard(int card) =>
        mOperCenter is { } hand
        && hand.isCanDiscardCard(card)
        && hand.mCards.Count == hand.mCanDiscardCardsNums
        && cardsList.Count + (curChooseCard is null ? 0 : 1) == hand.mCanDiscardCardsNums;
}
