namespace poke;

public sealed partial class GinJokerInfinite
{
    /// <summary>
    /// The cards of a meld as the hand shows them: a run rising, each joker at the rank it stands for; a set with its single joker
    /// in second place. A group that is no meld comes back as it is, with <paramref name="_isInvalid"/> set.
    /// </summary>
    public override List<GinPokeData> GroupCalc(List<GinPokeData> _groupData, out bool _isInvalid)
    {
        Calc(_groupData, out var isSet, out _, out var isRun, out _);
        _isInvalid = !isSet && !isRun;
        return isSet ? SortSetDataInner(_groupData) : isRun ? SortGroupDataInner(_groupData) : _groupData;
    }

    /// <summary>Walks the ranks up from the lowest natural, or down from the ace; null at a gap that no joker is left for.</summary>
    private static List<GinPokeData>? InnerSort(List<GinPokeData> _jokList, List<GinPokeData> _norList, bool _isAscending)
    {
        var naturals = _norList.OrderBy(card => card.mRank).ToList();
        if (isSameRank(naturals))
        {
            return [.. naturals, .. _jokList];
        }

        if (!_isAscending)
        {
            naturals.Reverse(1, naturals.Count - 1);
        }

        var jokers = new Queue<GinPokeData>(_jokList);
        var walked = new List<GinPokeData> { naturals[0] };
        var rank = _isAscending ? naturals[0].mRank : GinPokeUtil.HighAce;
        for (var next = 1; next < naturals.Count;)
        {
            rank += _isAscending ? 1 : -1;
            if (rank == naturals[next].mRank)
            {
                walked.Add(naturals[next++]);
            }
            else if (jokers.TryDequeue(out var joker))
            {
                walked.Add(joker);
            }
            else
            {
                return null;
            }
        }

        if (!_isAscending)
        {
            walked.Reverse();
        }

        var roomAbove = _isAscending ? GinPokeUtil.HighAce - rank : 0;
        return [.. jokers.Skip(roomAbove).Reverse(), .. walked, .. jokers.Take(roomAbove)];
    }

    private List<GinPokeData> SortSetDataInner(List<GinPokeData> _dataList)
    {
        Split2Jokers(_dataList);
        return mJokers_ is [var joker] ? [mNoJokers_[0], joker, .. mNoJokers_.Skip(1)] : _dataList;
    }

    private List<GinPokeData> SortGroupDataInner(List<GinPokeData> _dataList)
    {
        Split2Jokers(_dataList);
        return mNoJokers_.Count == 0
            ? _dataList
            : InnerSort(mJokers_, mNoJokers_, true) ?? InnerSort(mJokers_, mNoJokers_, false) ?? _dataList;
    }
}
