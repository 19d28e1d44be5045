namespace poke;

/// <summary>One group of a hand: a meld, or loose cards.</summary>
public sealed class GinPokeGroup
{
    // Classifying keeps nothing between calls, so groups need no running table to lend them its engine.
    private static readonly GinJokerInfinite Rules = new();

    private bool mIsRun;
    private bool mIsSet;
    private bool mIsPure;
    private bool mIsJoker;
    private int mInvalidCard = GinPokeUtil.NoCard;

    /// <summary>A group that the rule engine classifies. It keeps the list itself, not a copy.</summary>
    public GinPokeGroup(List<GinPokeData> pokes)
    {
        mPokes = pokes;
        Calc();
    }

    /// <summary>A group that the segmenter has already typed with an <see cref="eNGroupType"/> mask.</summary>
    public GinPokeGroup(List<GinPokeData> pokes, int seqType)
    {
        mPokes = pokes;
        mIsRun = eNGroupType.isRun(seqType);
        mIsSet = eNGroupType.isSet(seqType);
        mIsPure = eNGroupType.isPure(seqType);
        mIsJoker = eNGroupType.isSth(seqType, eNGroupType.ePureJoker);
        GetInvalid();
    }

    public List<GinPokeData> mPokes { get; }

    public int mPokeNum => mPokes.Count;

    /// <summary>The code of the card that a group of four or more can give up and still stand, or -1.</summary>
    public int InvalidCard => mInvalidCard;

    public GinPokeData this[int index] => mPokes[index];

    public bool isRun() => mIsRun;

    public bool isSet() => mIsSet;

    public bool isPure() => mIsPure;

    public bool isJoker() => mIsJoker;

    public bool isValid() => mIsJoker || mIsSet || mIsRun;

    public void Calc() => Rules.Calc(mPokes, out mIsSet, out mIsJoker, out mIsRun, out mIsPure, out mInvalidCard);

    /// <summary>Chooses <see cref="InvalidCard"/> from the cards' order: a run gives up an end, a joker if it can.</summary>
    public void GetInvalid()
    {
        if (isValid())
        {
            var fromEnd = mIsRun && !mPokes[0].mIsJoker && mPokes[^1].mIsJoker;
            mInvalidCard = (fromEnd ? mPokes[^1] : mPokes[0]).mValue;
        }
    }

    public void AddCard(GinPokeData card)
    {
        mPokes.Add(card);
        Calc();
    }

    public void RemoveCard(GinPokeData card)
    {
        mPokes.Remove(card);
        Calc();
    }

    /// <summary>The points of all the group's cards.</summary>
    public int GetRankNumber()
    {
        var points = 0;
        foreach (var card in mPokes)
        {
            points += card.GetPoint();
        }

        return points;
    }

    public Color GetCircleColor() =>
        mIsPure ? GinPokeGroups.mCircleColors[2]
        : mIsRun ? GinPokeGroups.mCircleColors[0]
        : mIsSet ? GinPokeGroups.mCircleColors[1]
        : GinPokeGroups.mCanNotCalcCol;

    public override string ToString() => $"isRun:{mIsRun}====isPure:{mIsPure}====isSet:{mIsSet}====isJoker:{mIsJoker}";
}
