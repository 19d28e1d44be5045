namespace poke;

/// <summary>The table's rule engine: a meld may hold any number of jokers, and has no upper size.</summary>
public sealed partial class GinJokerInfinite : GinPokeRuleBase
{
    /// <inheritdoc/>
    /// <remarks>Printed jokers count as a pure run here, so <paramref name="isJoker"/> is never set.</remarks>
    public override void Calc(
        List<GinPokeData> datas, out bool isSet, out bool isJoker, out bool isRun, out bool isPure, out int invalidCard)
    {
        isJoker = false;
        isRun = CheckRun(datas, out isPure, out var spare);
        isSet = !isRun && CheckSet(datas, out spare);
        invalidCard = (isRun || isSet) && datas.Count >= MinWithSpare ? spare.mValue : GinPokeUtil.NoCard;
    }

    /// <summary>Gathers the naturals' ranks. False when one repeats, or when there is nothing but aces to go by.</summary>
    private static bool CalcBitInfo(List<GinPokeData> naturals, out RankMask ranks)
    {
        ranks = default;
        var aces = 0;
        foreach (var card in naturals)
        {
            if (card.mRank == GinPokeUtil.Ace)
            {
                aces++;
            }
            else if (ranks.Has(card.mRank))
            {
                return false;
            }
            else
            {
                ranks = ranks.With(card.mRank);
            }
        }

        if (ranks.Bits == 0 || aces > 2)
        {
            return false;
        }

        ranks = aces switch
        {
            2 => ranks.With(GinPokeUtil.Ace).With(GinPokeUtil.HighAce),
            1 => ranks.WithAce(highOnTie: false),
            _ => ranks,
        };
        return true;
    }

    /// <summary>A run is pure without jokers, or with one wild card that stands at its own rank; that card then joins the mask.</summary>
    private static bool IsPureCheck(List<GinPokeData> jokers, int suit, ref RankMask ranks)
    {
        if (jokers is not [var wild])
        {
            return jokers.Count == 0;
        }

        var widened = wild.mRank == GinPokeUtil.Ace ? ranks.WithAce(highOnTie: true) : ranks.With(wild.mRank);
        if (wild.mSuit != suit || widened == ranks || widened.Gaps > 0)
        {
            return false;
        }

        ranks = widened;
        return true;
    }

    private bool CheckRun(List<GinPokeData> datas, out bool isPure, out GinPokeData spare)
    {
        isPure = false;
        spare = default;
        if (datas.Count < NGroupData.MinMeld)
        {
            return false;
        }

        if (IsPureWithoutOrder(datas))
        {
            isPure = true;
            spare = datas[0];
            return true;
        }

        Split2Jokers(datas);
        if (!isSameSuit(mNoJokers_) || !CalcBitInfo(mNoJokers_, out var ranks) || ranks.Gaps > mJokers_.Count)
        {
            return false;
        }

        var suit = mNoJokers_[0].mSuit;
        isPure = IsPureCheck(mJokers_, suit, ref ranks);
        var top = GinPokeUtil.SuitRank2Value(suit, ranks.Highest == GinPokeUtil.HighAce ? GinPokeUtil.Ace : ranks.Highest);
        spare = ranks.Highest == ranks.Lowest ? mJokers_[0] : datas.Find(card => card.mValueNoStack == top);
        return true;
    }

    private bool CheckSet(List<GinPokeData> datas, out GinPokeData spare)
    {
        spare = default;
        if (datas.Count < NGroupData.MinMeld)
        {
            return false;
        }

        Split2Jokers(datas);
        if (mNoJokers_.Count == 0)
        {
            spare = datas[Math.Max(0, datas.FindIndex(card => card.mIsPureJoker))];
            mJokers_.RemoveAll(card => card.mIsPureJoker);
            return isUniqueSuit(mJokers_);
        }

        spare = mJokers_.Count > 0 ? mJokers_[0] : mNoJokers_[0];
        return isUniqueSuit(mNoJokers_) && isSameRank(mNoJokers_);
    }
}
