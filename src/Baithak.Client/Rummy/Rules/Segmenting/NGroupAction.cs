namespace poke;

/// <summary>Settles which of two overlapping segments gets the cards that both want.</summary>
public static class NGroupAction
{
    /// <summary>
    /// Where a candidate that reaches back to <paramref name="left"/> may start. Its neighbour keeps a meld's worth of cards,
    /// unless the candidate covers it completely and it is not the trial's kept pure.
    /// </summary>
    public static int BorrowLeft(NGroupData neighbour, int left) =>
        neighbour.lIdx >= left && !IsKept(neighbour) ? neighbour.lIdx : Math.Max(neighbour.lIdx + NGroupData.MinMeld, left);

    /// <summary>The mirror image of <see cref="BorrowLeft"/>.</summary>
    public static int BorrowRight(NGroupData neighbour, int right) =>
        right >= neighbour.rIdx && !IsKept(neighbour) ? neighbour.rIdx : Math.Min(neighbour.rIdx - NGroupData.MinMeld, right);

    /// <summary>Moves a segment's ends and types it again. A range too short for a meld changes nothing.</summary>
    public static void SeqTypeChange(ReadOnlySpan<GinPokeData> cards, NGroupData segment, int left, int right)
    {
        if (right - left + 1 < NGroupData.MinMeld)
        {
            return;
        }

        var range = cards[left..(right + 1)];
        if (eNGroupType.isRun(segment.mSeqType))
        {
            segment.mSeqType = isJokerPure(range) ? eNGroupType.ePureJoker
                : isSamePure(range) ? eNGroupType.ePureSame
                : NGroupUtil.RunCheck(cards, left, right);
        }
        else if (eNGroupType.isSet(segment.mSeqType))
        {
            // One natural with jokers is worth more as a run, of which a hand needs two.
            segment.mSeqType = normalCount(range) == 1 ? eNGroupType.eRun : segment.mSeqType;
        }
        else
        {
            CustomDebug.LogError("检测出现问题，INGroupData 不是一个seq");
            return;
        }

        segment.lIdx = left;
        segment.rIdx = right;
    }

    public static bool isJokerPure(ReadOnlySpan<GinPokeData> range)
    {
        foreach (var card in range)
        {
            if (!card.mIsPureJoker)
            {
                return false;
            }
        }

        return true;
    }

    public static bool isSamePure(ReadOnlySpan<GinPokeData> range)
    {
        foreach (var card in range)
        {
            if (card.mValueNoStack != range[0].mValueNoStack)
            {
                return false;
            }
        }

        return true;
    }

    public static bool isAllJoker(ReadOnlySpan<GinPokeData> range) => normalCount(range) == 0;

    /// <summary>The number of cards that are no jokers.</summary>
    public static int normalCount(ReadOnlySpan<GinPokeData> range)
    {
        var count = 0;
        foreach (var card in range)
        {
            count += card.mIsJoker ? 0 : 1;
        }

        return count;
    }

    private static bool IsKept(NGroupData segment) => eNGroupType.isSth(segment.mSeqType, eNGroupType.ePureStay);
}
