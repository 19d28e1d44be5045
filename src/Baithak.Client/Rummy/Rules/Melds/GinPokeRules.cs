/*
 * Judges a group as a run first and as a set only if that fails, so a group that fits both is
 * reported as a run. Calc drives CheckRun and CheckSet, which split the cards into the inherited
 * natural and joker lists and test those. A run is tried by marking the naturals on a rank
 * template in mRunTemps and comparing the gaps with the jokers left. Lists and marks are
 * overwritten by each attempt, so they describe only the latest one.
 */
namespace poke;

/// <summary>A stricter rule engine: a set has three or four cards, and a run must fit between an ace and the opposite end.</summary>
public sealed class GinPokeRules : GinPokeRuleBase
{
    private const int NoRank = 100;
    private const int Matched = 0;
    private const int MaxSet = 4;

    /// <summary>
    /// The index is the place in the run: the ace sits at 1 here and at 14 in mRuns2. No entry may
    /// be 0, which marks a match.
    /// </summary>
    private static readonly int[] mRuns1 = [NoRank, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, NoRank];
    private static readonly int[] mRuns2 = [NoRank, NoRank, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 1];

    private readonly int[] mRunTemps = new int[mRuns1.Length];

    public override void Calc(
        List<GinPokeData> datas, out bool isSet, out bool isJoker, out bool isRun, out bool isPure, out int changeJoker)
    {
        isSet = isJoker = isRun = isPure = false;
        changeJoker = GinPokeUtil.NoCard;
        if (datas.Count < NGroupData.MinMeld)
        {
            return;
        }

        isRun = CheckRun(datas, out isPure, out var spare);
        isSet = !isRun && CheckSet(datas, out spare);
        // Three cards have none to spare, so changeJoker stays NoCard.
        if ((isRun || isSet) && datas.Count >= MinWithSpare)
        {
            changeJoker = spare.mValue;
        }
    }

    /// <summary>Orders two cards by rising suit.</summary>
    public static int SortSuit(GinPokeData a, GinPokeData b) => a.mSuit.CompareTo(b.mSuit);

    /// <summary>The index of the first card of another suit, or else of the last card.</summary>
    public static int SelectIndexOfSuit(List<GinPokeData> datas, int suit) =>
        datas.FindIndex(card => card.mSuit != suit) is >= 0 and var index ? index : datas.Count - 1;

    private static bool isUniqueSuitAndSameRank(List<GinPokeData> datas) => datas.Count > 0 && isUniqueSuit(datas) && isSameRank(datas);

    private static int IndexOf(List<GinPokeData> datas, int suit, int rank) =>
        datas.FindIndex(card => card.mSuit == suit && card.mRank == rank);

    private int FindFirst() => Array.IndexOf(mRunTemps, Matched);

    private int FindLast() => Array.LastIndexOf(mRunTemps, Matched);

    private bool CheckRun(List<GinPokeData> datas, out bool isPure, out GinPokeData spare)
    {
        spare = datas[0];
        isPure = IsPureWithoutOrder(datas);
        if (isPure)
        {
            return true;
        }

        // The split that can make the run pure goes first.
        var isRun = Split2JokerOneJokerInNoJokers(datas) && MatchTemplates(ref spare);
        // The failed attempt left a wild card among the naturals, so split again. With 5 wild, 10,
        // J and 5 of one suit fail with the 5 as itself but pass with it as a joker.
        if (!isRun)
        {
            Split2Jokers(datas);
            isRun = MatchTemplates(ref spare);
        }

        // Reads the split that matched: a wild card counted as itself has left mJokers_ and keeps
        // the run pure.
        isPure = isRun && mJokers_.Count == 0;
        return isRun;
    }

    /// <summary>Splits the group with one wild card of the naturals' suit counted as a natural; false when it has none.</summary>
    private bool Split2JokerOneJokerInNoJokers(List<GinPokeData> datas)
    {
        Split2Jokers(datas);
        var wild = mNoJokers_.Count > 0 ? IndexOf(mJokers_, mNoJokers_[0].mSuit, mNoJokers_[0].mJoker) : -1;
        if (wild < 0)
        {
            return false;
        }

        mNoJokers_.Add(mJokers_[wild]);
        mJokers_.RemoveAt(wild);
        return true;
    }

    /// <summary>
    /// A repeated rank would fill one slot but count twice, making the gaps too small.
    /// </summary>
    private bool MatchTemplates(ref GinPokeData spare) =>
        mNoJokers_.Count > 0
        && isSameSuit(mNoJokers_)
        && isUniqueRank(mNoJokers_)
        && (MatchTemplate(mRuns1, ref spare) || MatchTemplate(mRuns2, ref spare));

    private bool MatchTemplate(int[] template, ref GinPokeData spare)
    {
        for (var slot = 0; slot < template.Length; slot++)
        {
            mRunTemps[slot] = IndexOf(mNoJokers_, mNoJokers_[0].mSuit, template[slot]) >= 0 ? Matched : template[slot];
        }

        // 5, 6 and 8 span four slots with three cards, so one gap. Q, K and A give ten gaps in
        // mRuns1 but none in mRuns2.
        var gaps = FindLast() - FindFirst() + 1 - mNoJokers_.Count;
        if (gaps > mJokers_.Count)
        {
            return false;
        }

        // When the gaps use up the jokers, the highest natural goes, since an end card leaves no
        // new hole.
        spare = gaps < mJokers_.Count ? mJokers_[0] : mNoJokers_[IndexOf(mNoJokers_, mNoJokers_[0].mSuit, template[FindLast()])];
        return true;
    }

    private bool CheckSet(List<GinPokeData> datas, out GinPokeData spare)
    {
        Split2Jokers(datas);
        spare = mJokers_.Count > 0 ? mJokers_[0] : datas[0];
        // Jokers count towards the limit of four, and a group without naturals is no set.
        return datas.Count <= MaxSet && isUniqueSuitAndSameRank(mNoJokers_);
    }
}
