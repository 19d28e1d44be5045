namespace poke;

/// <summary>
/// The player's hand on screen: a fan of cards, the selection, and the card being dragged. Laying out only sets targets, towards which
/// each <see cref="CardOperator"/> glides.
/// </summary>
public sealed partial class CardOperatorManager : Singleton<CardOperatorManager>, IMsg
{
    private static readonly Vector2 initFactor = Vector2.One;
    private static readonly Vector2 relativeFactor = new(1.1f);
    private static readonly Vector2 chooseFactor = new(1.2f);

    private readonly List<CardOperator> cardsList = new(GinPokeGroups.FullHand);
    private readonly List<CardOperator> selectedCardsList = new(GinPokeGroups.FullHand);
    private CardOperator? curChooseCard;

    private CardOperatorManager()
    {
    }

    /// <summary>The table's hand operations; null until play begins.</summary>
    public ICardOperator? mOperCenter { get; set; }

    /// <summary>The fan from left to right, without the card being dragged.</summary>
    public IReadOnlyList<CardOperator> CardsList => cardsList;

    /// <summary>The fan's card objects from left to right, in a new list.</summary>
    public List<Node> CardObjects => cardsList.ConvertAll(card => card.SelfObject);

    /// <summary>The selection, in the order of the taps.</summary>
    public IReadOnlyList<CardOperator> SelectedCardList => selectedCardsList;

    /// <summary>The card being dragged.</summary>
    public CardOperator? GetChooseCard => curChooseCard;

    public ThrowCardRange? DiscardSource { get; private set; }

    /// <summary>The room that one card would have in a straight row.</summary>
    public float IntervalDistance { get; set; } = 70;

    /// <summary>The width of a card.</summary>
    public float OrgWidth { get; private set; }

    /// <summary>The angle between neighbouring slots, in radians.</summary>
    public float CardIntervalDegree { get; private set; }

    /// <summary>The <see cref="FanGeometry.AngleKey"/> of the first slot.</summary>
    public float CardOrgRadian { get; private set; }

    public override void Init() => MsgMgr.Instance.Regist(eMsg.eThrowCardClick, this);

    public override void ReleaseIns()
    {
        base.ReleaseIns();
        ClearAll();
        MsgMgr.Instance.UnRegist(eMsg.eThrowCardClick, this);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eThrowCardClick)
        {
            DiscardCardFromHandCards();
        }

        return false;
    }

    /// <summary>Takes charge of the dealt cards, which glide into their slots from wherever they are.</summary>
    public void InitCardsData(IReadOnlyList<Node> cards, ThrowCardRange? discardZone)
    {
        DiscardSource = discardZone;
        CardIntervalDegree = FanGeometry.Step(cards.Count);
        CardOrgRadian = FanGeometry.AngleKey(Slot(0));
        for (var i = 0; i < cards.Count; i++)
        {
            OrgWidth = OrgWidth == 0 ? cards[i].Width : OrgWidth;
            Adopt(cards[i], i);
        }
    }

    /// <summary>Rebuilds the fan for a changed hand. It ends a drag and drops the selection.</summary>
    /// <param name="pickedCard">A newly picked card gets no special treatment.</param>
    public void RefreshCardList(IReadOnlyList<Node> cards, Node? pickedCard = null)
    {
        RetireAll();
        CardIntervalDegree = FanGeometry.Step(cards.Count);
        for (var i = 0; i < cards.Count; i++)
        {
            Adopt(cards[i], i);
            cards[i].SiblingIndex = i;
        }

        ResetCardScale();
        ClearSelectedList();
        if (mOperCenter is { mIsNeedGroup: true } && game_view.mIns is { } view)
        {
            CardGroupManager.Instance.FollowHand(mOperCenter.mCards, view);
        }
    }

    /// <summary>The pose of a slot in a fan of that many cards. Their spacing stays in force until the fan is next rebuilt.</summary>
    public (Vector3 Position, Quaternion Rotation) GetOrgPosAndRot(int index, int count)
    {
        CardIntervalDegree = FanGeometry.Step(count);
        var position = Slot(index);
        return (position, FanGeometry.Lean(position));
    }

    public CardOperator? GetCardOperator(Node? card) => cardsList.Find(candidate => candidate.SelfObject == card);

    /// <summary>Puts one more card at the right end. A lone card has no spacing to go by, so it only takes its slot.</summary>
    public void AddCard(Node card)
    {
        Adopt(card, cardsList.Count);
        if (cardsList.Count >= 2)
        {
            CardIntervalDegree = FanGeometry.Step(cardsList.Count);
            ResetCardPositon();
            ScaleAll(initFactor);
        }
    }

    /// <summary>Lets go of a card, and leaves its slot empty.</summary>
    public void Remove(Node card)
    {
        if (GetCardOperator(card) is { } leaving)
        {
            leaving.StopUpdateTimer();
            cardsList.Remove(leaving);
        }
    }

    /// <summary>Sends every card to the slot of its place in the list.</summary>
    public void ResetCardPositon()
    {
        for (var i = 0; i < cardsList.Count; i++)
        {
            cardsList[i].TargetPosition = Slot(i);
        }
    }

    public void ResetCardScale()
    {
        ScaleAll(initFactor);
        tutorialGroupCardListForCompare.Clear();
    }

    /// <summary>Makes the cards deaf to the pointer.</summary>
    public void MaskAllCardsAction() => cardsList.ForEach(card => card.UnRegistBtnEvent());

    /// <summary>Stops the cards where they are.</summary>
    public void CloseAllCardsTimer() => cardsList.ForEach(card => card.StopUpdateTimer());

    /// <inheritdoc cref="CloseAllCardsTimer"/>
    public void CardGameOver() => CloseAllCardsTimer();

    public List<GinPokeData> GetSelectedCardDataList() => selectedCardsList.ConvertAll(card => card.Data);

    public int GetSelectedCardsCount() => selectedCardsList.Count;

    /// <summary>Forgets the selection; the cards keep their sizes until <see cref="ResetCardScale"/>.</summary>
    public void ClearSelectedList() => selectedCardsList.Clear();

    /// <summary>Selects a card, or deselects a selected one.</summary>
    public void UpdateScaleWhenClick(CardOperator card) =>
        card.CurScaleFactor = Toggle(selectedCardsList, card) ? chooseFactor : initFactor;

    /// <summary>Swells one card, and its two neighbours half as much.</summary>
    public void UpdateScaleFactorWhenClick(CardOperator card)
    {
        var middle = Math.Max(cardsList.IndexOf(card), 0);
        for (var i = 0; i < cardsList.Count; i++)
        {
            cardsList[i].CurScaleFactor = Math.Abs(i - middle) switch
            {
                0 => chooseFactor,
                1 => relativeFactor,
                _ => initFactor,
            };
        }
    }

    /// <returns>Whether the card is in the list now.</returns>
    private static bool Toggle(List<CardOperator> list, CardOperator card)
    {
        if (list.Remove(card))
        {
            return false;
        }

        list.Add(card);
        return true;
    }

    private Vector3 Slot(int index) => FanGeometry.Slot(index, CardIntervalDegree);

    private void Adopt(Node card, int slot)
    {
        var adopted = new CardOperator(card) { TargetPosition = Slot(slot) };
        adopted.StartUpdateTimer();
        cardsList.Add(adopted);
    }

    private void ScaleAll(Vector2 factor)
    {
        foreach (var card in cardsList)
        {
            card.CurScaleFactor = factor;
        }
    }

    private void DiscardCardFromHandCards()
    {
        if (selectedCardsList is [var card])
        {
            card.DiscardCard();
            ClearSelectedList();
        }
    }

    private void RetireAll()
    {
        curChooseCard?.Retire();
        curChooseCard = null;
        cardsList.ForEach(card => card.Retire());
        cardsList.Clear();
    }

    private void ClearAll()
    {
        RetireAll();
        ClearSelectedList();
        CardGroupManager.Existing?.DestroyAll();
    }
}
