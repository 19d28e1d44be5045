using System.Collections;
using System.Runtime.InteropServices;

namespace poke;

/// <summary>
/// Cuts a hand, in the order the player laid it out, into melds and stretches of loose cards. It never moves a card, and it
/// judges jokers by <see cref="GinPokeData.mDefalutJokerV"/>. Its storage is shared between calls, so it is not re-entrant.
/// </summary>
public sealed class NGroup : Singleton<NGroup>
{
    /// <summary>Identical cards, four runs from an ace, and a set.</summary>
    internal const int MaxCandidates = 6;

    private readonly List<GinPokeData> mCards = new(GinPokeGroups.FullHand);
    private readonly List<NGroupData> mPures = new(4);
    private readonly List<NGroupData> mGroupTmp = new(4);
    private readonly NGroupUtil.Candidate[] mWeights = new NGroupUtil.Candidate[MaxCandidates];
    private StatisticInfo mTrial = new();
    private StatisticInfo mBest = new();

    private NGroup()
    {
    }

    private ReadOnlySpan<GinPokeData> Cards => CollectionsMarshal.AsSpan(mCards);

    /// <summary>Appends the segment; a pure one of six or more cards counts as two sequences and goes in as two.</summary>
    public static void SplitGroup(NGroupData segment, List<NGroupData> result)
    {
        if (segment.Count < 2 * NGroupData.MinMeld || !eNGroupType.isPure(segment.mSeqType))
        {
            result.Add(segment);
            return;
        }

        var cut = segment.lIdx + NGroupData.MinMeld;
        result.Add(new NGroupData { mSeqType = segment.mSeqType, lIdx = segment.lIdx, rIdx = cut - 1 });
        result.Add(new NGroupData { mSeqType = segment.mSeqType, lIdx = cut, rIdx = segment.rIdx });
    }

    /// <summary>Refills <paramref name="result"/> with segments that cover every position of the hand once, in order.</summary>
    public void NewSrategyWithSplit(List<int> cards, List<NGroupData> result)
    {
        NewStrategy(cards, mGroupTmp);
        result.Clear();
        foreach (var segment in mGroupTmp)
        {
            SplitGroup(segment, result);
        }
    }

    /// <summary>The segmentation before long pure sequences are split.</summary>
    public void NewStrategy(List<int> cards, List<NGroupData> result)
    {
        Prepare(cards);
        var trial = 0;
        while (RunTrial(trial))
        {
            trial++;
        }

        BuildSeqTypes(mBest.groupInfo, result);
    }

    /// <summary><see cref="NewStrategy"/> as a routine that pauses after the search for pures and after each trial.</summary>
    public IEnumerator FramecalNewStrategy(List<int> cards, List<NGroupData> result)
    {
        // The hand may be evaluated between two frames, so the routine works in storage of its own.
        var segmenter = Builder.Build();
        segmenter.Prepare(cards);
        yield return null;

        var more = true;
        for (var trial = 0; more; trial++)
        {
            more = segmenter.RunTrial(trial);
            yield return null;
        }

        BuildSeqTypes(segmenter.mBest.groupInfo, result);
    }

    /// <summary>A first-fit cut from the left, in which no meld gives up a card to the next.</summary>
    public void PreStrategy(List<int> cards, List<NGroupData> result)
    {
        ReadCards(cards);
        mTrial.Reset(cards.Count);
        var free = 0;
        for (var p = 0; p < cards.Count; p++)
        {
            if (NGroupUtil.SeqGreedy(Cards, p, new NGroupUtil.NGroupPara(free, cards.Count - 1, true), mWeights) > 0)
            {
                mTrial.Place(mWeights[0].ToSegment());
                p = mWeights[0].Right;
                free = p + 1;
            }
        }

        BuildSeqTypes(mTrial.groupInfo, result);
    }

    private static void BuildSeqTypes(List<NGroupData?> positions, List<NGroupData> result)
    {
        result.Clear();
        for (var p = 0; p < positions.Count; p++)
        {
            if (p == 0 || positions[p] != positions[p - 1])
            {
                result.Add(positions[p] ?? new NGroupData { lIdx = p });
            }

            result[^1].rIdx = p;
        }
    }

    private void ReadCards(List<int> cards)
    {
        mCards.Clear();
        foreach (var code in cards)
        {
            mCards.Add(new GinPokeData(code));
        }
    }

    private void Prepare(List<int> cards)
    {
        ReadCards(cards);
        FindPure();
    }

    private void FindPure()
    {
        mPures.Clear();
        for (var p = 0; p < mCards.Count; p++)
        {
            var pure = NGroupUtil.PureGreedy(Cards, p);
            if (pure.IsMeld)
            {
                mPures.Add(pure.ToSegment());
                p = pure.Right;
            }
        }
    }

    /// <summary>Segments the hand around one pure (or none, when it has none) and says whether another trial should follow.</summary>
    private bool RunTrial(int index)
    {
        BorrowSeq(index < mPures.Count ? mPures[index] : null);
        var loose = mTrial.noGroupCount;
        if (index == 0 || loose < mBest.noGroupCount)
        {
            (mBest, mTrial) = (mTrial, mBest);
        }

        var complete = loose == 0 || (loose == 1 && mCards.Count == GinPokeGroups.FullHand);
        return !complete && index + 1 < mPures.Count;
    }

    private void BorrowSeq(NGroupData? keptPure)
    {
        mTrial.Reset(mCards.Count);
        if (keptPure != null)
        {
            keptPure.mSeqType |= eNGroupType.ePureStay;
            mTrial.Place(keptPure);
        }

        for (var p = 0; p < mCards.Count; p++)
        {
            if (mTrial.groupInfo[p] == null && ChooseBestSeq(p) is { IsMeld: true } candidate)
            {
                FitBetweenNeighbours(candidate, p);
            }
        }
    }

    /// <summary>The meld around a position that reaches furthest to the right.</summary>
    private NGroupUtil.Candidate ChooseBestSeq(int p)
    {
        var count = NGroupUtil.SeqGreedy(Cards, p, new NGroupUtil.NGroupPara(0, mCards.Count - 1, true), mWeights);
        var best = count > 0 ? mWeights[0] : default;
        for (var row = 1; row < count; row++)
        {
            best = mWeights[row].Right > best.Right ? mWeights[row] : best;
        }

        return best;
    }

    private void FitBetweenNeighbours(NGroupUtil.Candidate candidate, int p)
    {
        var before = mTrial.Nearest(p, -1);
        var after = mTrial.Nearest(p, 1);
        var left = before?.rIdx >= candidate.Left ? NGroupAction.BorrowLeft(before, candidate.Left) : candidate.Left;
        var right = after?.lIdx <= candidate.Right ? NGroupAction.BorrowRight(after, candidate.Right) : candidate.Right;
        if (right - left + 1 < NGroupData.MinMeld)
        {
            return;
        }

        var segment = candidate.ToSegment();
        NGroupAction.SeqTypeChange(Cards, segment, left, right);
        if (before?.rIdx >= left)
        {
            NGroupAction.SeqTypeChange(Cards, before, before.lIdx, left - 1);
        }

        if (after?.lIdx <= right)
        {
            NGroupAction.SeqTypeChange(Cards, after, right + 1, after.rIdx);
        }

        mTrial.Place(segment);
    }

    public static class Builder
    {
        /// <summary>A segmenter that shares no storage with <see cref="Singleton{T}.Instance"/>.</summary>
        public static NGroup Build() => new();
    }

    /// <summary>One trial: for each position of the hand its segment, or null when the card is loose.</summary>
    private sealed class StatisticInfo
    {
        public List<NGroupData?> groupInfo { get; } = new(GinPokeGroups.FullHand);

        public int noGroupCount { get; private set; }

        public void Reset(int count)
        {
            groupInfo.Clear();
            for (noGroupCount = 0; noGroupCount < count; noGroupCount++)
            {
                groupInfo.Add(null);
            }
        }

        public void Place(NGroupData segment)
        {
            for (var p = segment.lIdx; p <= segment.rIdx; p++)
            {
                noGroupCount -= groupInfo[p] == null ? 1 : 0;
                groupInfo[p] = segment;
            }
        }

        public NGroupData? Nearest(int p, int step)
        {
            for (p += step; p >= 0 && p < groupInfo.Count; p += step)
            {
                if (groupInfo[p] is { } segment)
                {
                    return segment;
                }
            }

            return null;
        }
    }
}
