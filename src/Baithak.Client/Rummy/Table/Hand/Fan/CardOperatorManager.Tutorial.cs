namespace poke;

// The two steps of the tutorial that the hand judges: moving a card to a slot, and selecting a group.
public sealed partial class CardOperatorManager
{
    private readonly List<CardOperator> tutorialGroupCardListForCompare = [];
    private List<CardOperator?>? tutorialGroupCardsList;

    /// <summary>False while a tutorial step is armed: a card dragged out of the fan then comes back.</summary>
    public bool IsCanBeDiscard { get; private set; } = true;

    /// <summary>The card that the armed move step wants moved.</summary>
    public Node? GetGuideMoveEventCard { get; private set; }

    public int GetGuideMoveEventTargetIndex { get; private set; } = -1;

    /// <summary>The cards that the armed group step wants tapped; null with no such step.</summary>
    public IReadOnlyList<CardOperator?>? GetTutorialGroupCardsList => tutorialGroupCardsList;

    /// <summary>The cards tapped so far in the group step.</summary>
    public IReadOnlyList<CardOperator> GetTutorialGroupCardsListForCompare => tutorialGroupCardListForCompare;

    /// <summary>Arms a move step, or with no card ends it.</summary>
    public void SetGuideMoveEvent(Node? card, int targetIndex) =>
        (GetGuideMoveEventCard, GetGuideMoveEventTargetIndex, IsCanBeDiscard) = (card, targetIndex, card is null);

    /// <summary>Arms a group step, or with null ends it. A step that names a card outside the fan cannot be completed.</summary>
    public void SetGuideGroupEvent(IEnumerable<Node>? cards)
    {
        tutorialGroupCardsList = cards?.Select(GetCardOperator).ToList();
        IsCanBeDiscard = cards is null;
        if (cards is null)
        {
            tutorialGroupCardListForCompare.Clear();
        }
    }

    internal void JudgeGuideMove(CardOperator dropped)
    {
        if (dropped.SelfObject == GetGuideMoveEventCard && dropped.NowIndex == GetGuideMoveEventTargetIndex)
        {
            // Ended first, because the next step may arm the hand again.
            SetGuideMoveEvent(null, -1);
            tutorialManager.Instance.TriggerTutorial();
        }
    }

    internal void JudgeGuideTap(CardOperator tapped)
    {
        MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorialArrowWhenGroupCards, tapped.SelfObject);
        Toggle(tutorialGroupCardListForCompare, tapped);
        if (tutorialGroupCardsList is { Count: > 0 } wanted
            && wanted.Count == tutorialGroupCardListForCompare.Count
            && tutorialGroupCardListForCompare.TrueForAll(wanted.Contains))
        {
            SetGuideGroupEvent(null);
            tutorialManager.Instance.TriggerTutorial();
        }
    }
}
