namespace poke;

public sealed partial class GinJokerInfinite
{
    private const string Separator = "--------------------------------------------";
    private const int Suits = 4;

    // The working storage of the two searches. Each search clears what it uses before it starts.

    /// <summary>The naturals of the hand, by suit.</summary>
    internal readonly List<GinPokeData> clubCards = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> diamondCards = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> spadebCards = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> heartCards = new(GinPokeGroups.FullHand);

    /// <summary>The printed jokers and the cards of the wild rank.</summary>
    internal readonly List<GinPokeData> jokerCards = new(GinPokeGroups.FullHand);

    /// <summary>The cards taken into melds so far, meld after meld.</summary>
    internal readonly List<GinPokeData> newCardsList = new(GinPokeGroups.FullHand);

    /// <summary>Up to four melds, and the rest in <see cref="Group5"/>.</summary>
    internal readonly List<GinPokeData> Group1 = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> Group2 = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> Group3 = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> Group4 = new(GinPokeGroups.FullHand);
    internal readonly List<GinPokeData> Group5 = new(GinPokeGroups.FullHand);

    /// <summary>What <see cref="CombineCards"/> found.</summary>
    internal readonly List<List<GinPokeData>> finalList = new(Suits + 1);

    /// <summary>The hand in the order given to <see cref="NewRuleCombine"/>.</summary>
    internal readonly List<GinPokeData> newNewCardsList = new(GinPokeGroups.FullHand);

    /// <summary>
    /// For each card of <see cref="newNewCardsList"/>: its meld's tag, and the rank and suit that it plays as (0 for a joker alone).
    /// </summary>
    internal readonly List<int> tagList = new(GinPokeGroups.FullHand);
    internal readonly List<int> rankList = new(GinPokeGroups.FullHand);
    internal readonly List<int> suitList = new(GinPokeGroups.FullHand);

    /// <summary>What <see cref="NewRuleCombine"/> found.</summary>
    internal readonly List<List<GinPokeData>> newFinalList = new(GinPokeGroups.FullHand);

    /// <summary>The wild rank of the hand that <see cref="CombineCards"/> regroups, as its first card has it.</summary>
    internal int JokerNum { get; set; }

    /// <summary>The next tag that <see cref="NewRuleCombine"/> gives.</summary>
    internal int tagNum { get; set; } = 1;

    /// <summary>The four suit lists, clubs first.</summary>
    internal List<GinPokeData>[] SuitCards => [clubCards, diamondCards, spadebCards, heartCards];

    /// <summary>The melds in the order in which they are found.</summary>
    internal List<GinPokeData>[] MeldGroups => [Group1, Group2, Group3, Group4];

    /// <summary>
    /// Regroups a hand greedily: up to four melds, then the rest. When the result is not the same cards as
    /// <paramref name="PreGroupList"/> holds, or the search fails, that list is returned.
    /// </summary>
    public override List<List<GinPokeData>> CombineCards(List<GinPokeData> allCardsList, List<List<GinPokeData>> PreGroupList)
    {
        try
        {
            new GreedyCombiner(this, allCardsList).Combine();
            CustomDebug.Log(Separator);
            var sound = HoldsOnly(finalList, allCardsList) && HasCount(finalList, CountCards(PreGroupList), "数据数量错误错误");
            CustomDebug.Log(Separator);
            return sound ? finalList : PreGroupList;
        }
        catch (Exception error)
        {
            CustomDebug.LogError(error.Message + "报错返回原list");
            return PreGroupList;
        }
    }

    /// <summary>Cuts a hand, in display order, into rising runs, identical cards and sets; every other card stands alone.</summary>
    public override List<List<GinPokeData>> NewRuleCombine(List<GinPokeData> allCardsList, List<List<GinPokeData>> PreGroupList)
    {
        new NeighbourCombiner(this, allCardsList).Combine();
        _ = HoldsOnly(newFinalList, allCardsList) && HasCount(newFinalList, allCardsList.Count, "数据数量错误");
        return newFinalList;
    }

    /// <summary>Splits each pure run of more than five cards in the last result of <see cref="NewRuleCombine"/> into two.</summary>
    public void SeparateThePureSequence()
    {
        for (var i = newFinalList.Count - 1; i >= 0; i--)
        {
            var group = newFinalList[i];
            if (group.Count >= 2 * NGroupData.MinMeld && IsPureRun(group))
            {
                newFinalList[i] = group[..NGroupData.MinMeld];
                newFinalList.Insert(i + 1, group[NGroupData.MinMeld..]);
            }
        }
    }

    public static int GetACount(List<GinPokeData> datas) => datas.Count(card => card.mRank == GinPokeUtil.Ace);

    /// <summary>Moves the first card to the end, which makes the ace of naturals in rank order play high.</summary>
    public static void ChangeFirst2Last(List<GinPokeData> nojokers)
    {
        if (nojokers is [var first, ..])
        {
            nojokers.RemoveAt(0);
            nojokers.Add(first);
        }
    }

    /// <summary>The run test for naturals of one suit that are already in rank order; an ace at the end plays high.</summary>
    public static void CheckNormalRuns(
        List<GinPokeData> nojokers, List<GinPokeData> jokers, out bool isRun, out bool isPure, out int invalidCard)
    {
        var gaps = 0;
        var rising = true;
        for (var i = 1; i < nojokers.Count; i++)
        {
            var rank = i == nojokers.Count - 1 && nojokers[i].mRank == GinPokeUtil.Ace ? GinPokeUtil.HighAce : nojokers[i].mRank;
            rising &= rank > nojokers[i - 1].mRank;
            gaps += rank - nojokers[i - 1].mRank - 1;
        }

        isRun = nojokers.Count > 0 && rising && gaps <= jokers.Count;
        isPure = isRun && jokers.Count == 0;
        invalidCard = isRun && nojokers.Count + jokers.Count >= MinWithSpare
            ? (nojokers.Count == 1 ? jokers[0] : nojokers[^1]).mValue
            : GinPokeUtil.NoCard;
    }

    internal bool IsRun(List<GinPokeData> cards) => CheckRun(cards, out _, out _);

    internal bool IsPureRun(List<GinPokeData> cards) => CheckRun(cards, out var isPure, out _) && isPure;

    internal bool IsSet(List<GinPokeData> cards) => CheckSet(cards, out _);

    private static int CountCards(List<List<GinPokeData>> groups) => groups.Sum(group => group.Count);

    private static bool HoldsOnly(List<List<GinPokeData>> groups, List<GinPokeData> hand)
    {
        var sound = groups.TrueForAll(group => group.TrueForAll(hand.Contains));
        if (!sound)
        {
            CustomDebug.LogError("手牌数据出错");
        }

        return sound;
    }

    private static bool HasCount(List<List<GinPokeData>> groups, int expected, string complaint)
    {
        var count = CountCards(groups);
        if (count != expected)
        {
            CustomDebug.LogError($"{expected} {count} {complaint}");
        }

        return count == expected;
    }
}
