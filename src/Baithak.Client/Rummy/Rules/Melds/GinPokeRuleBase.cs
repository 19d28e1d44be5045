using gin.game;

namespace poke;

/// <summary>A rule engine, which judges groups of cards. It works in scratch lists of its own and is not re-entrant.</summary>
public abstract class GinPokeRuleBase
{
    /// <summary>The fewest cards in a meld that can give one up.</summary>
    protected const int MinWithSpare = NGroupData.MinMeld + 1;

    protected readonly List<GinPokeData> mNoJokers_ = new(4);
    protected readonly List<GinPokeData> mJokers_ = new(4);

    private readonly List<CardGroup> mGroupsRes = new(5);
    private readonly List<int> tmpCards_ = new(GinPokeGroups.FullHand);

    /// <summary>The segments of the last <see cref="GetCardsGroups"/>.</summary>
    public List<NGroupData> mGroupInfo { get; } = new(5);

    /// <summary>
    /// Classifies a group, whatever its order. It is never both a run and a set. <paramref name="invalidCard"/> is the code of a
    /// card that the meld can give up, or -1.
    /// </summary>
    public abstract void Calc(
        List<GinPokeData> datas, out bool isSet, out bool isJoker, out bool isRun, out bool isPure, out int invalidCard);

    public virtual void Calc(List<GinPokeData> datas, out bool isSet, out bool isJoker, out bool isRun, out bool isPure) =>
        Calc(datas, out isSet, out isJoker, out isRun, out isPure, out _);

    /// <summary>Regroups a whole hand; null from an engine that cannot.</summary>
    public virtual List<List<GinPokeData>>? CombineCards(List<GinPokeData> allCardsList, List<List<GinPokeData>> PreGroupList) => null;

    /// <summary>Groups a hand without moving a card; null from an engine that cannot.</summary>
    public virtual List<List<GinPokeData>>? NewRuleCombine(List<GinPokeData> allCardsList, List<List<GinPokeData>> PreGroupList) => null;

    /// <summary>Puts a meld in display order; null from an engine that cannot.</summary>
    public virtual List<GinPokeData>? GroupCalc(List<GinPokeData> _groupData, out bool _isInvalid)
    {
        _isInvalid = false;
        return null;
    }

    /// <summary>Segments a hand into the groups that go to the server, in a list that the next call refills.</summary>
    public virtual List<CardGroup> GetCardsGroups(List<GinPokeData> hand)
    {
        tmpCards_.Clear();
        foreach (var card in hand)
        {
            tmpCards_.Add(card.mValue);
        }

        NGroup.Instance.NewSrategyWithSplit(tmpCards_, mGroupInfo);
        mGroupsRes.Clear();
        foreach (var segment in mGroupInfo)
        {
            var group = new CardGroup();
            for (var p = segment.lIdx; p <= segment.rIdx; p++)
            {
                group.cards.Add(tmpCards_[p]);
            }

            mGroupsRes.Add(group);
        }

        return mGroupsRes;
    }

    protected static bool isUniqueSuit(List<GinPokeData> datas) => IsUnique(datas, card => card.mSuit);

    protected static bool isUniqueRank(List<GinPokeData> datas) => IsUnique(datas, card => card.mRank);

    protected static bool isAllPureJokers(List<GinPokeData> datas) => datas.TrueForAll(card => card.mIsPureJoker);

    protected static bool isSameRank(List<GinPokeData> datas) => datas.TrueForAll(card => card.mRank == datas[0].mRank);

    protected static bool isSameSuit(List<GinPokeData> datas) => datas.TrueForAll(card => card.mSuit == datas[0].mSuit);

    /// <summary>Printed jokers only, or one card from several decks: both count as a pure sequence.</summary>
    protected static bool IsPureWithoutOrder(List<GinPokeData> datas) =>
        isAllPureJokers(datas) || (isSameSuit(datas) && isSameRank(datas));

    /// <summary>Takes the first ace out of the list, and returns that list.</summary>
    protected static List<GinPokeData> RemoveA(List<GinPokeData> datas)
    {
        if (datas.FindIndex(card => card.mRank == GinPokeUtil.Ace) is var ace and >= 0)
        {
            datas.RemoveAt(ace);
        }

        return datas;
    }

    /// <summary>Refills <see cref="mNoJokers_"/> and <see cref="mJokers_"/>, each in the group's order.</summary>
    protected void Split2Jokers(List<GinPokeData> datas)
    {
        mNoJokers_.Clear();
        mJokers_.Clear();
        foreach (var card in datas)
        {
            (card.mIsJoker ? mJokers_ : mNoJokers_).Add(card);
        }
    }

    private static bool IsUnique(List<GinPokeData> datas, Func<GinPokeData, int> key)
    {
        var seen = 0;
        foreach (var card in datas)
        {
            var bit = 1 << key(card);
            if ((seen & bit) != 0)
            {
                return false;
            }

            seen |= bit;
        }

        return true;
    }
}
