namespace poke;

/// <summary>Probes that grow a candidate meld left and right from one card, without moving any card.</summary>
public static class NGroupUtil
{
    /// <summary>The positions that a probe may reach, and whether jokers may stand in for the cards of a run.</summary>
    public readonly record struct NGroupPara(int mMinIdx, int mMaxIdx, bool mSubstitute);

    /// <summary>What a probe found: an <see cref="eNGroupType"/> mask over an inclusive span.</summary>
    public readonly record struct Candidate(int Type, int Left, int Right)
    {
        public bool IsMeld => Type != eNGroupType.eNone && Right - Left + 1 >= NGroupData.MinMeld;

        public NGroupData ToSegment() => new() { mSeqType = Type, lIdx = Left, rIdx = Right };
    }

    private enum Fit
    {
        No,
        Natural,
        Substitute,
    }

    /// <summary>The first pure meld around a position, if there is one.</summary>
    public static Candidate PureGreedy(ReadOnlySpan<GinPokeData> cards, int p)
    {
        Span<Candidate> table = stackalloc Candidate[NGroup.MaxCandidates];
        return SeqGreedy(cards, p, new NGroupPara(0, cards.Length - 1, false), table) > 0 ? table[0] : default;
    }

    /// <summary>Writes every meld around a position into the table, the pure kinds first, and returns their number.</summary>
    public static int SeqGreedy(ReadOnlySpan<GinPokeData> cards, int p, NGroupPara para, Span<Candidate> table)
    {
        var count = 0;
        var card = cards[p];
        Record(table, ref count, SameCheck(cards, p, para));
        if (card.mIsJoker)
        {
            return count;
        }

        for (var rank = card.mRank; rank != 0; rank = NextStartingRank(rank))
        {
            Record(table, ref count, RunCheck(cards, p, rank, 1, para));
            Record(table, ref count, RunCheck(cards, p, rank, -1, para));
        }

        if (para.mSubstitute)
        {
            Record(table, ref count, SetCheck(cards, p, para));
        }

        return count;
    }

    /// <summary>The kind of run that the whole range is: pure, with jokers, or none.</summary>
    public static int RunCheck(ReadOnlySpan<GinPokeData> cards, int left, int right)
    {
        var p = left;
        while (p <= right && cards[p].mIsJoker)
        {
            p++;
        }

        if (p > right)
        {
            return eNGroupType.eNone;
        }

        for (var rank = cards[p].mRank; rank != 0; rank = NextStartingRank(rank))
        {
            for (var step = 1; step >= -1; step -= 2)
            {
                var run = RunCheck(cards, p, rank, step, new NGroupPara(left, right, true));
                if (run.Left == left && run.Right == right)
                {
                    return run.Type;
                }
            }
        }

        return eNGroupType.eNone;
    }

    /// <summary>An ace starts a run twice, low and high; 0 ends the tries.</summary>
    private static int NextStartingRank(int rank) => rank == GinPokeUtil.Ace ? GinPokeUtil.HighAce : 0;

    private static void Record(Span<Candidate> table, ref int count, Candidate candidate)
    {
        if (candidate.IsMeld)
        {
            table[count++] = candidate;
        }
    }

    /// <summary>Printed jokers around a printed joker, identical cards around any other card.</summary>
    private static Candidate SameCheck(ReadOnlySpan<GinPokeData> cards, int p, NGroupPara para)
    {
        var card = cards[p];
        var (left, right) = (p, p);
        while (left > para.mMinIdx && IsLike(cards[left - 1], card))
        {
            left--;
        }

        while (right < para.mMaxIdx && IsLike(cards[right + 1], card))
        {
            right++;
        }

        return new Candidate(card.mIsPureJoker ? eNGroupType.ePureJoker : eNGroupType.ePureSame, left, right);

        static bool IsLike(GinPokeData other, GinPokeData card) =>
            card.mIsPureJoker ? other.mIsPureJoker : other.mValueNoStack == card.mValueNoStack;
    }

    /// <summary>The run in which position p has the given rank, and each position to the right a rank one step further.</summary>
    private static Candidate RunCheck(ReadOnlySpan<GinPokeData> cards, int p, int rank, int step, NGroupPara para)
    {
        var suit = cards[p].mSuit;
        var (left, right) = (p, p);
        var pure = true;
        while (left > para.mMinIdx && FitInRun(cards[left - 1], suit, rank + (left - 1 - p) * step, para) is var fit and not Fit.No)
        {
            pure &= fit == Fit.Natural;
            left--;
        }

        while (right < para.mMaxIdx && FitInRun(cards[right + 1], suit, rank + (right + 1 - p) * step, para) is var fit and not Fit.No)
        {
            pure &= fit == Fit.Natural;
            right++;
        }

        return new Candidate(pure ? eNGroupType.ePureRun : eNGroupType.eRun, left, right);
    }

    private static Fit FitInRun(GinPokeData card, int suit, int place, NGroupPara para)
    {
        if (place is < GinPokeUtil.Ace or > GinPokeUtil.HighAce)
        {
            return Fit.No;
        }

        var expected = GinPokeUtil.SuitRank2Value(suit, place == GinPokeUtil.HighAce ? GinPokeUtil.Ace : place);
        return card.mValueNoStack == expected ? Fit.Natural : para.mSubstitute && card.mIsJoker ? Fit.Substitute : Fit.No;
    }

    private static Candidate SetCheck(ReadOnlySpan<GinPokeData> cards, int p, NGroupPara para)
    {
        var rank = cards[p].mRank;
        var usedSuits = 1 << cards[p].mSuit;
        var (left, right) = (p, p);
        while (left > para.mMinIdx && JoinsSet(cards[left - 1], rank, ref usedSuits))
        {
            left--;
        }

        while (right < para.mMaxIdx && JoinsSet(cards[right + 1], rank, ref usedSuits))
        {
            right++;
        }

        return new Candidate(eNGroupType.eSet, left, right);
    }

    private static bool JoinsSet(GinPokeData card, int rank, ref int usedSuits)
    {
        if (card.mIsJoker)
        {
            return true;
        }

        var suit = 1 << card.mSuit;
        if (card.mRank != rank || (usedSuits & suit) != 0)
        {
            return false;
        }

        usedSuits |= suit;
        return true;
    }
}
