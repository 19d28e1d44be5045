using gin.game;

namespace poke;

/// <summary>
/// The row of <see cref="CardGroupBar"/>s under the hand. It is built only for a table whose hand operations ask for it; at any other it
/// stays empty, and what the fan asks of it changes nothing.
/// </summary>
public sealed partial class CardGroupManager : Singleton<CardGroupManager>
{
    private readonly List<CardGroupBar> cardGroupsList = [];
    private readonly List<CardGroup> resultList = [];
    private Node? parentRoot;
    private Tween? barTimer;

    private CardGroupManager()
    {
    }

    /// <summary>The bars from left to right.</summary>
    public IReadOnlyList<CardGroupBar> CardGroupList => cardGroupsList;

    /// <summary>The dragged card is above the fan, and so belongs to no bar.</summary>
    public bool IsChooseCardOutOfGroup { get; set; }

    private static CardOperatorManager Fan => CardOperatorManager.Instance;

    public override void ReleaseIns()
    {
        base.ReleaseIns();
        barTimer?.Kill();
        barTimer = null;
    }

    /// <summary>Makes one bar for each stretch of the hand that is of one suit.</summary>
    public void InitGroupData(IReadOnlyList<GinPokeData> cards, game_view view)
    {
        parentRoot = view.GroupPos_tr;
        if (cards.Count > 1)
        {
            AddBarsBySuit(cards);
        }

        RefreshGroupType();
        barTimer ??= Tween.Progress(1, _ => UpdateBars()).Loop();
        AnnounceChange();
    }

    /// <summary>Gives a newly picked card to the bar beside it. After any other change in number the bars are built anew.</summary>
    public void FollowHand(IReadOnlyList<GinPokeData> hand, game_view view)
    {
        var sorted = GetGroupsListSortedData();
        if (sorted.Count > 0 && sorted.Count < hand.Count)
        {
            var place = hand.TakeWhile(sorted.Contains).Count();
            var bar = place == 0 ? 0 : place >= sorted.Count ? -1 : GetCardGroupIndex(hand[place + 1]);
            cardGroupsList[bar < 0 ? ^1 : bar].AddMember(hand[place]);
            sorted.Add(hand[place]);
        }

        if (!IsCommonOperatorAndGroupData(sorted, hand))
        {
            CustomDebug.LogError("重构");
            DestroyAll();
            InitGroupData(hand, view);
        }
    }

    public void DestroyAll()
    {
        cardGroupsList.ForEach(bar => bar.Destroy());
        cardGroupsList.Clear();
    }

    /// <summary>Takes a card that leaves the hand out of its bar.</summary>
    public void RemoveCard(GinPokeData card)
    {
        if (cardGroupsList.Exists(bar => bar.RemoveMember(card)))
        {
            AnnounceChange();
        }

        RefreshGroupList();
    }

    /// <summary>Gives a card that falls back from above the fan to the bar that it is over.</summary>
    public void DragEndUpdateWhenInvailArea(CardOperator card) => cardGroupsList.ForEach(bar => bar.DragEndWhenInvailAera(card));

    /// <inheritdoc cref="RefreshGroupList"/>
    public void DragUpdate() => RefreshGroupList();

    /// <summary>Drops the empty bars, and works out the places and ranges of the rest.</summary>
    public void RefreshGroupList()
    {
        RemoveInvailGroups();
        RefreshGroupType();
        RefreshGroupRangeRadians();
    }

    public void RemoveInvailGroups() => RemoveBars(static bar => bar.Count == 0);

    public void RefreshGroupType()
    {
        for (var i = 0; i < cardGroupsList.Count; i++)
        {
            cardGroupsList[i].GroupPosType =
                i == cardGroupsList.Count - 1 ? eGroupPosType.Last : i == 0 ? eGroupPosType.First : eGroupPosType.Middle;
        }
    }

    /// <summary>Shares the fan's arc out among the bars.</summary>
    public void RefreshGroupRangeRadians()
    {
        var begin = CardOperatorManager.Existing?.CardOrgRadian ?? 0;
        foreach (var bar in cardGroupsList)
        {
            begin = bar.ResetRangeRadians(begin);
        }
    }

    /// <summary>Shares a straight row out among the bars; its first card is at the origin.</summary>
    public void RefreshGroupRange()
    {
        var begin = -Fan.OrgWidth / 2;
        foreach (var bar in cardGroupsList)
        {
            begin = bar.ResetRange(begin);
        }
    }

    public int GetGroupsCount() => cardGroupsList.Count;

    /// <returns>The index of the card's bar, or -1.</returns>
    public int GetCardGroupIndex(GinPokeData card) => cardGroupsList.FindIndex(bar => bar.Holds(card));

    /// <summary>All cards, bar by bar, in a new list.</summary>
    public List<GinPokeData> GetGroupsListSortedData() => [.. cardGroupsList.SelectMany(bar => bar.GetCardsDataList())];

    /// <summary>The bars as the server's groups, in a list that the next call refills; null at a table without bars.</summary>
    public List<CardGroup>? GetCardGroupsOrgData()
    {
        if (Fan.mOperCenter is not { mIsNeedGroup: true })
        {
            return null;
        }

        resultList.Clear();
        foreach (var bar in cardGroupsList)
        {
            var group = new CardGroup();
            group.cards.AddRange(bar.GetCardsDataList().Select(card => card.mValue));
            resultList.Add(group);
        }

        return resultList;
    }

    internal static void AnnounceChange() => MsgMgr.Instance.SendMsg(eMsg.eFreshGroupResult);

    private static bool IsCommonOperatorAndGroupData(List<GinPokeData> sorted, IReadOnlyList<GinPokeData> hand)
    {
        if (sorted.Count != hand.Count)
        {
            return false;
        }

        foreach (var stray in sorted.Except(hand))
        {
            CustomDebug.LogError($"错误的牌： {stray.mRank}");
        }

        return true;
    }

    private CardGroupBar CreateGroupBar(IEnumerable<GinPokeData> cards) => new(this, parentRoot, cards);

    private void AddBarsBySuit(IReadOnlyList<GinPokeData> cards)
    {
        for (int cut = 0, next = 1; next <= cards.Count; next++)
        {
            if (next == cards.Count || cards[next].mSuit != cards[cut].mSuit)
            {
                cardGroupsList.Add(CreateGroupBar(cards.Take(cut..next)));
                cut = next;
            }
        }
    }

    private void RemoveBars(Predicate<CardGroupBar> match)
    {
        for (var i = cardGroupsList.Count - 1; i >= 0; i--)
        {
            if (match(cardGroupsList[i]))
            {
                cardGroupsList[i].Destroy();
                cardGroupsList.RemoveAt(i);
            }
        }
    }

    // Runs every frame. Every bar lets go before any takes hold, so that a card is never in two.
    private void UpdateBars()
    {
        var dragged = CardOperatorManager.Existing?.GetChooseCard;
        for (var i = 0; i < cardGroupsList.Count; i++)
        {
            cardGroupsList[i].FirstPass(dragged);
        }

        for (var i = 0; i < cardGroupsList.Count; i++)
        {
            cardGroupsList[i].SecondPass(dragged);
        }
    }
}
