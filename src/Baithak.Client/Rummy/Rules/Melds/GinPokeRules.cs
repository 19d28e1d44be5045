namespace poke;

/// <summary>A stricter rule engine: a set has three or four cards, and a run must fit between an ace and the opposite end.</summary>
public sealed class GinPokeRules : GinPokeRuleBase
{
    private const int NoRank = 100;
    private const int Matched = 0;
    private const int MaxSet = 4;

    private static readonly int[] mRuns1 = [NoRank, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, NoRank];
    private static readonly int[] mRuns2 = [NoRank, NoRank, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 1];

    private readonly int[] mRunTemps = new int[mRuns1.Length];
    private readonly List<GinPokeData> mNoJokers = new(GinPokeGroups.FullHand - 1);
    private readonly List<GinPokeData> mJokers = new(GinPokeGroups.FullHand - 1);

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
        if (!isRun)
        {
            SplitNaturals(datas);
            isRun = MatchTemplates(ref spare);
        }

        isPure = isRun && mJokers.Count == 0;
        return isRun;
    }

    /// <summary>Splits the group with one wild card of the naturals' suit counted as a natural; false when it has none.</summary>
    private bool Split2JokerOneJokerInNoJokers(List<GinPokeData> datas)
    {
        SplitNaturals(datas);
        var wild = mNoJokers.Count > 0 ? IndexOf(mJokers, mNoJokers[0].mSuit, mNoJokers[0].mJoker) : -1;
        if (wild < 0)
        {
            return false;
        }

        mNoJokers.Add(mJokers[wild]);
        mJokers.RemoveAt(wild);
        return true;
    }

    private bool MatchTemplates(ref GinPokeData spare) =>
        mNoJokers.Count > 0
        && isSameSuit(mNoJokers)
        && isUniqueRank(mNoJokers)
        && (MatchTemplate(mRuns1, ref spare) || MatchTemplate(mRuns2, ref spare));

    private bool MatchTemplate(int[] template, ref GinPokeData spare)
    {
        for (var slot = 0; slot < template.Length; slot++)
        {
            mRunTemps[slot] = IndexOf(mNoJokers, mNoJokers[0].mSuit, template[slot]) >= 0 ? Matched : template[slot];
        }

        var gaps = FindLast() - FindFirst() + 1 - mNoJokers.Count;
        if (gaps > mJokers.Count)
        {
            return false;
        }

        spare = gaps < mJokers.Count ? mJokers[0] : mNoJokers[IndexOf(mNoJokers, mNoJokers[0].mSuit, template[FindLast()])];
        return true;
    }

    /// <summary>Refills <see cref="mNoJokers"/> and <see cref="mJokers"/>, each in the group's order.</summary>
    private void SplitNaturals(List<GinPokeData> datas)
    {
        mNoJokers.Clear();
        mJokers.Clear();
        foreach (var card in datas)
        {
            (card.mIsJoker ? mJokers : mNoJokers).Add(card);
        }
    }

    private bool CheckSet(List<GinPokeData> datas, out GinPokeData spare)
    {
        SplitNaturals(datas);
        spare = mJokers.Count > 0 ? mJokers[0] : datas[0];
        return datas.Count <= MaxSet && isUniqueSuitAndSameRank(mNoJokers);
    }
}
