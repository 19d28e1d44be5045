namespace poke;

// Rearranging the hand by its bars.
public sealed partial class CardGroupManager
{
    /// <summary>Moves the selected cards into a new bar at the left.</summary>
    public void Grouping()
    {
        if (Fan.GetSelectedCardDataList() is not [_, ..] selected)
        {
            return;
        }

        cardGroupsList.ForEach(bar => selected.ForEach(card => bar.RemoveMember(card)));
        cardGroupsList.Insert(0, CreateGroupBar(selected));
        AnnounceChange();
        HandOver(count => $"error appear grouping function， count : {count}");
    }

    /// <summary>Keeps the melds, and puts the other cards after them by suit and rank.</summary>
    public void GroupsSort()
    {
        if (cardGroupsList.TrueForAll(bar => bar.IsOk) || Fan.mOperCenter is not { } hand)
        {
            return;
        }

        RemoveBars(bar => !bar.IsOk);
        var loose = hand.OriCards.Select(code => new GinPokeData(code)).Except(GetGroupsListSortedData());
        AddBarsBySuit([.. loose.OrderBy(card => card.mValueNoStack)]);
        HandOver(DescribeBadSort);
    }

    /// <summary>Has the rule engine cut the hand into groups, and makes a bar of each.</summary>
    public void GroupsSort_NewVer()
    {
        var cards = GetGroupsListSortedData();
        var before = cardGroupsList.ConvertAll(bar => bar.GetCardsDataList().ToList());
        DestroyAll();
        CustomDebug.Log($"传入数据：{cards.Count}");
        var groups = new GinJokerInfinite().NewRuleCombine(cards, before);
        CustomDebug.Log($"传出数据：{groups.Sum(group => group.Count)}");
        cardGroupsList.AddRange(groups.Where(group => group.Count > 0).Select(CreateGroupBar));
        HandOver(DescribeBadSort);
    }

    /// <summary>Adds a card at the right end, in a bar of its own rather than spoil a meld.</summary>
    public void AddCard(GinPokeData card)
    {
        if (cardGroupsList is [.., { IsOk: false } last])
        {
            last.AddMember(card);
        }
        else
        {
            cardGroupsList.Add(CreateGroupBar([card]));
        }

        AnnounceChange();
        RefreshGroupList();
    }

    private string DescribeBadSort(int count)
    {
        var bars = cardGroupsList.Select(bar => string.Concat(bar.GetCardsDataList().Select(card => $"  {card}")));
        return $"error appear sort function， count : {count}\n{string.Join('\n', bars)}";
    }

    /// <summary>Makes the bars' order the hand's.</summary>
    private void HandOver(Func<int, string> describeBadCount)
    {
        RefreshGroupList();
        var cards = GetGroupsListSortedData();
        if (cards.Count is not (GinPokeGroups.FullHand - 1 or GinPokeGroups.FullHand))
        {
            CustomDebug.LogError(describeBadCount(cards.Count));
        }

        Fan.mOperCenter?.SetCards(cards);
        Fan.ResetCardScale();
        Fan.ClearSelectedList();
    }
}
