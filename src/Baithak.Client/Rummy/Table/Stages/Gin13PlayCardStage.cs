using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Puts the table into playing mode. The turns themselves follow the server's messages.</summary>
public sealed class Gin13PlayCardStage() : Gin13Stage(eGameStage.ePlayCard)
{
    /// <summary>Sorts the session's hand by suit and rank.</summary>
    public static void SortCards()
    {
        var cards = Session.mCards;
        cards.Sort((a, b) => a.mValueNoStack - b.mValueNoStack);
        SpecialSort(cards);
        Session.SetCards(cards);
    }

    /// <summary>
    /// Makes the runs show in cards that are sorted by value: a duplicate that would split a run goes behind it, and an ace goes
    /// behind its queen and king.
    /// </summary>
    public static void SpecialSort(List<GinPokeData> cards)
    {
        var copies = new Stack<GinPokeData>();
        for (var i = 0; i < cards.Count; i++)
        {
            var value = cards[i].mValueNoStack;
            if (cards.FindAll(card => card.mValueNoStack == value) is [_, var copy])
            {
                cards.Remove(copy);
                copies.Push(copy);
            }
        }

        foreach (var copy in copies)
        {
            cards.Insert(PlaceOfCopy(cards, copy.mValueNoStack), copy);
        }

        for (var suit = 1; suit <= 4; suit++)
        {
            MoveAceBehindKing(cards, suit);
        }
    }

    public override void begin()
    {
        if (RequireView() is not { } view)
        {
            return;
        }

        view.InitCardOperatorAndGroupOperator(Session, view.cardRange_tr.Width / GinPokeGroups.FullHand);
        Session.RequestSort();
        view.SetCardJokerShow();
        view.EnableHistoryCardBtn();
        view.ShowGameCenter(true);
        view.GetFunctionModel<Gin13BtnsListener>()?.EnableOnlyRunningBtns(true);
        MsgMgr.Instance.SendMsg(eMsg.ePlayCardStage);
    }

    private static int PlaceOfCopy(List<GinPokeData> cards, int value)
    {
        var values = cards.ConvertAll(card => card.mValueNoStack);
        var place = values.IndexOf(value);
        CustomDebug.Log($"手牌数据==[{string.Join(',', values)}]");
        CustomDebug.Log($"{value}找到的索引=={place}");
        if (values.Contains(value - 1) && values.Contains(value + 1))
        {
            for (var next = value; place < values.Count && values[place] == next; next++)
            {
                place++;
            }
        }

        return place;
    }

    private static void MoveAceBehindKing(List<GinPokeData> cards, int suit)
    {
        var at = IndexOf(GinPokeUtil.Ace);
        if (at >= 0 && IndexOf(GinPokeUtil.Queen) >= 0 && IndexOf(GinPokeUtil.King) >= 0)
        {
            var ace = cards[at];
            cards.RemoveAt(at);
            cards.Insert(IndexOf(GinPokeUtil.King) + 1, ace);
        }

        int IndexOf(int rank) => cards.FindIndex(card => card.mSuit == suit && card.mRank == rank);
    }
}
