using gin.game;

namespace poke;

/// <summary>A whole hand as an ordered list of groups, and the verdict on it.</summary>
public sealed class GinPokeGroups
{
    /// <summary>The size of a hand between a pick and a discard.</summary>
    public const int FullHand = 14;

    /// <summary>The most that a hand without its two sequences counts.</summary>
    public const int MaxPoints = 80;

    /// <summary>Clears a card's group marks.</summary>
    public static readonly Color mTranseColor = new(1, 1, 1, 0);

    /// <summary>Marks loose cards.</summary>
    public static readonly Color mCanNotCalcCol = new(0.6f, 0.6f, 0.6f, 1);

    /// <summary>Greys a card's back.</summary>
    public static readonly Color mGray = new(0.7f, 0.7f, 0.7f, 1);

    /// <summary>The frames of a run, a set and a pure sequence.</summary>
    public static readonly Color[] mCircleColors =
        [new(1, 212 / 255f, 0, 1), new(0, 176 / 255f, 1, 1), new(0, 220 / 255f, 26 / 255f, 1)];

    /// <summary>The fills that the table cycles through for melds.</summary>
    public static readonly Color[] mGroupColors =
        [new(1, 245 / 255f, 167 / 255f, 1), new(193 / 255f, 245 / 255f, 1, 1), new(154 / 255f, 1, 194 / 255f, 1)];

    private readonly List<GinPokeGroup> mGroups = new(FullHand);
    private readonly List<GinPokeGroup> mValidSortGroups = new(FullHand);
    private bool mHas4Group;
    private bool mEscape;
    private bool mHasValidNotGroup;

    /// <param name="normalGin">Declaring also needs a meld of four or more cards, and one loose card at most.</param>
    /// <param name="sucValue">The knock threshold.</param>
    public GinPokeGroups(bool normalGin, int sucValue)
    {
        mIsNormalGen = normalGin;
        mSucValue = sucValue;
    }

    /// <summary>A hand as the server grouped it; there is no verdict until <see cref="CalcResult"/>.</summary>
    public GinPokeGroups(IReadOnlyList<CardGroup> groups, int wildJoker, bool escape) => SetGroupData(groups, wildJoker, escape);

    public bool HasPure { get; private set; }

    public bool Has2Runs { get; private set; }

    public int mSucValue { get; }

    public bool mIsNormalGen { get; }

    /// <summary>The hand can be declared now.</summary>
    public bool mCanGin { get; private set; }

    /// <summary>The deadwood is at or below the knock threshold.</summary>
    public bool mCanKike { get; private set; }

    /// <summary>The deadwood points.</summary>
    public int mInvalidNum { get; private set; }

    /// <summary>With 14 cards, the code of the card to throw when declaring; else -1.</summary>
    public int mDeclareDiscardCard { get; private set; } = GinPokeUtil.NoCard;

    public int mTotalCardNum { get; private set; }

    public static int GetGroupWeight(GinPokeGroup group) =>
        (group.isPure() ? 32 : 0) | (group.isRun() ? 16 : 0) | (group.isSet() ? 8 : 0) | (group.isJoker() ? 4 : 0);

    /// <summary>Fills the hand from the server's groups, which the rule engine classifies.</summary>
    public void SetGroupData(IReadOnlyList<CardGroup> groups, int wildJokder, bool escape)
    {
        mGroups.Clear();
        foreach (var group in groups)
        {
            // A loop, not a query: a query from codes to cards is generic code over a value type that nothing compiles ahead.
            var cards = new List<GinPokeData>(group.cards.Count);
            foreach (var code in group.cards)
            {
                cards.Add(new GinPokeData(code, wildJokder));
            }

            mGroups.Add(new GinPokeGroup(cards));
        }

        CheckGroups(escape);
    }

    /// <summary>Fills the hand from its segments. The cards keep the wild rank they were built with.</summary>
    public void SetGroupData(List<GinPokeData> pokes, List<NGroupData> groupInfo, int wildJoker, bool escape)
    {
        mGroups.Clear();
        foreach (var segment in groupInfo)
        {
            mGroups.Add(new GinPokeGroup(pokes.GetRange(segment.lIdx, segment.Count), segment.mSeqType));
        }

        CheckGroups(escape);
    }

    /// <summary>Fills the hand from card lists, each typed by the mask at the same index.</summary>
    public void SetGroupData(List<List<GinPokeData>> groupsData, List<int> seqTypes, int wildJoker, bool escape)
    {
        mGroups.Clear();
        mGroups.AddRange(groupsData.Zip(seqTypes, (cards, seqType) => new GinPokeGroup(cards, seqType)));
        CheckGroups(escape);
    }

    /// <summary>Works out the deadwood and whether the hand can be declared.</summary>
    public void CalcResult()
    {
        mInvalidNum = GetInvalidNum();
        CalcGenOrKike();
    }

    public List<GinPokeGroup> GetGroups() => mGroups;

    /// <summary>The groups with the strongest first, in a list that the next call refills.</summary>
    public List<GinPokeGroup> GetSortGroups()
    {
        mValidSortGroups.Clear();
        mValidSortGroups.AddRange(mGroups.OrderByDescending(GetGroupWeight));
        return mValidSortGroups;
    }

    /// <summary>Whether melds are free of points; when not, every card counts.</summary>
    public bool CanCalcInvalidNum() => HasPure && Has2Runs && !mEscape;

    public bool CanCalcDeclare() => HasPure && Has2Runs && (!mIsNormalGen || (mHasValidNotGroup && mHas4Group));

    /// <summary>The suggested discard from 14 cards, which is the right-most loose one, or -1.</summary>
    public int GetWillThrowCard() =>
        mTotalCardNum == FullHand && mGroups.FindLast(group => !group.isValid() && group.mPokeNum > 0) is { } loose
            ? loose.mPokes[^1].mValue
            : GinPokeUtil.NoCard;

    public int GetInvalidNum()
    {
        var meldsAreFree = CanCalcInvalidNum();
        var points = 0;
        foreach (var group in mGroups)
        {
            points += meldsAreFree && group.isValid() ? 0 : group.GetRankNumber();
        }

        return meldsAreFree ? points : Math.Min(MaxPoints, points);
    }

    private void CheckGroups(bool escape)
    {
        mTotalCardNum = 0;
        foreach (var group in mGroups)
        {
            mTotalCardNum += group.mPokeNum;
        }

        CheckNotGroup();
        CheckFirstThreeCondition();
        mEscape = escape;
    }

    private void CheckNotGroup()
    {
        var looseCards = 0;
        foreach (var group in mGroups)
        {
            looseCards += group.isValid() ? 0 : Math.Max(1, group.mPokeNum);
        }

        mHasValidNotGroup = looseCards < 2;
    }

    private void CheckFirstThreeCondition()
    {
        var runs = 0;
        foreach (var group in mGroups)
        {
            runs += group.isRun() ? 1 : 0;
        }

        HasPure = mGroups.Exists(group => group.isPure());
        Has2Runs = runs >= 2;
        mHas4Group = Has2Runs && mGroups.Exists(group => group.isValid() && group.mPokeNum >= 4);
    }

    private void CalcGenOrKike()
    {
        mCanKike = mCanGin = false;
        mDeclareDiscardCard = GinPokeUtil.NoCard;
        if (!CanCalcDeclare())
        {
            return;
        }

        var thrownPoints = 0;
        if (mTotalCardNum == FullHand)
        {
            var loose = GetMaxNoGroupCard();
            mDeclareDiscardCard = loose != GinPokeUtil.NoCard ? loose : Get4CardGroupCard();
            if (mDeclareDiscardCard == GinPokeUtil.NoCard)
            {
                CustomDebug.LogError("在现在牌组中没有找到可以declare丢弃的牌,13张是必须能够找到的！");
                return;
            }

            thrownPoints = new GinPokeData(mDeclareDiscardCard).GetPoint();
        }

        var rest = Math.Max(0, mInvalidNum - thrownPoints);
        mCanGin = rest == 0;
        mCanKike = mInvalidNum <= mSucValue;
        if (mCanGin || mCanKike)
        {
            mInvalidNum = rest;
        }
    }

    private int GetMaxNoGroupCard()
    {
        var (code, points) = (GinPokeUtil.NoCard, -1);
        foreach (var group in mGroups)
        {
            foreach (var card in group.mPokes)
            {
                if (!group.isValid() && card.GetPoint() > points)
                {
                    (code, points) = (card.mValue, card.GetPoint());
                }
            }
        }

        return code;
    }

    private int Get4CardGroupCard() => mGroups.FindLast(group => group.mPokeNum >= 4)?.InvalidCard ?? GinPokeUtil.NoCard;
}
