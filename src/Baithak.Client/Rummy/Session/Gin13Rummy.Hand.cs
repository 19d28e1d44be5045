using gin.game;

namespace poke;

// The player's hand: its order, its verdict, giving up a card, and what giving up the round would cost.
public sealed partial class Gin13Rummy
{
    private const int HandSize = GinPokeGroups.FullHand - 1;
    private const int FirstDropPoints = 20;
    private const int MiddleDropPoints = 40;

    /// <summary>The hand as the server has confirmed it; <see cref="mCards"/> runs ahead of it by the moves under way.</summary>
    private readonly List<int> mOriCards = new(GinPokeGroups.FullHand);
    private readonly List<int> tmpCards = [];
    private int mDiscardCard;
    private bool _handLocked;

    public List<GinPokeData> mCards { get; } = new(GinPokeGroups.FullHand);

    public GinPokeRuleBase mRules { get; } = new GinJokerInfinite();

    /// <summary>The verdict of the last <see cref="CalcStrategy"/> of this round.</summary>
    public GinPokeGroups mGroups { get; private set; } = new(normalGin: true, 0);

    /// <summary>The hand as the last <see cref="CalcStrategy"/> cut it, which goes along with a discard or a declaration.</summary>
    public List<CardGroup> mServerGroups { get; private set; } = [];

    public List<int> OriCards
    {
        get
        {
            tmpCards.Clear();
            tmpCards.AddRange(mOriCards);
            return tmpCards;
        }
    }

    /// <summary>The server's last order for the hand; null as soon as the hand holds other cards.</summary>
    public List<GinPokeData>? sortCards { get => field is not null && IsSameHand(field) ? field : null; private set; }

    public bool mIsNeedGroup => false;

    public int mCanDiscardCardsNums => GinPokeGroups.FullHand;

    public List<GinPokeData> GetCards() => mCards;

    public int GetDiscardCard() => mDiscardCard;

    public int GetForceDiscardCard() => mDiscardCard;

    /// <summary>The card's index in the hand, or -1.</summary>
    public int GetCardIdxFromClientCards(int code) => mCards.IndexOf(new GinPokeData(code));

    public bool isCanDiscardCard(int card) => mIsMyTurn && isTurnPickCard;

    public void DiscardCard(int handValue)
    {
        if (mCards.Count <= HandSize)
        {
            return;
        }

        var request = new DiscardCard { discard = handValue };
        request.groups.AddRange(GroupsWithout(handValue));
        mDiscardCard = handValue;
        if (RemoveFromHand(handValue))
        {
            MsgMgr.Instance.SendMsg(eMsg.eDiscardAni);
        }

        SendNetMsg(eMsgId.CMD_C2S_GAME_DISCARD, request);
    }

    /// <summary>Declares, or shows the hand after a rival has. The card stays in the hand until the server accepts.</summary>
    /// <param name="handValue">The card to throw, or <see cref="GinPokeUtil.NoCard"/>.</param>
    public void DeclareCard(int handValue)
    {
        var request = new Declare { declare = handValue };
        request.groups.AddRange(GroupsWithout(handValue));
        SendNetMsg(eMsgId.CMD_C2S_GAME_DECLARE, request);
    }

    public void ChangeCard(int ori, int to)
    {
        if (ori < 0 || ori >= mCards.Count || to < 0 || to >= mCards.Count)
        {
            CustomDebug.LogErrorFormat("ChangeCard ori:{0} to :{1}", ori, to);
            return;
        }

        var card = mCards[ori];
        mCards.RemoveAt(ori);
        mCards.Insert(to, card);
        MsgMgr.Instance.SendMsg(eMsg.eFreshCards);
    }

    public void SetCards(List<GinPokeData>? cards)
    {
        if (!_handLocked)
        {
            SetCardsAction(cards);
        }
    }

    /// <summary>Cuts the hand, in its present order, into melds and judges it.</summary>
    public void CalcStrategy()
    {
        mServerGroups = mRules.GetCardsGroups(mCards);
        mGroups.SetGroupData(mCards, mRules.mGroupInfo, mCurrentJoker, escape: false);
        mGroups.CalcResult();
    }

    /// <summary>Makes the hand hold the server's cards: those that it has keep their order, and the others go to the end.</summary>
    public void RebuildClientCards()
    {
        mCards.RemoveAll(card => !mOriCards.Contains(card.mValue));
        mCards.AddRange(mOriCards.Select(ToCard).Except(mCards).ToList());
    }

    public int GetDropLostPoint() => mPickCardCound > 0 ? MiddleDropPoints : FirstDropPoints;

    public int GetExitLostPoint()
    {
        var isOut = isWatcher() || mSelfPlayer?.mActionState is ePlayerActionState.eDroped or ePlayerActionState.eDeclared;
        if (!mIsPoolIsPlay || !mIsGin13IsPlay || isOut)
        {
            return 0;
        }

        return mDeclareShowData is null ? GetDropLostPoint() : mGroups.mInvalidNum;
    }

    /// <summary>What it costs to be put out for missing three turns.</summary>
    public int Get3TimesKickOut() => GetGoldFromPoint(MiddleDropPoints);

    private GinPokeData ToCard(int code) => new(code, mCurrentJoker);

    private List<GinPokeData> ToCards(List<CardGroup> groups) => [.. groups.SelectMany(group => group.cards).Select(ToCard)];

    private bool IsSameHand(List<GinPokeData> cards) => cards.Count > 0 && cards.Count == mCards.Count && mCards.TrueForAll(cards.Contains);

    private bool RemoveFromHand(int code) => mCards.Remove(ToCard(code));

    private List<CardGroup> GroupsWithout(int code)
    {
        mServerGroups.ForEach(group => group.cards.Remove(code));
        mServerGroups.RemoveAll(group => group.cards.Count == 0);
        return mServerGroups;
    }

    private void SetCardsAction(List<GinPokeData>? cards)
    {
        if (cards is null)
        {
            CustomDebug.LogError("cards is null");
            return;
        }

        if (cards != mCards)
        {
            if (cards.Count is < HandSize or > GinPokeGroups.FullHand)
            {
                CustomDebug.LogErrorFormat("cards number = {0}", cards.Count);
                return;
            }

            mCards.Clear();
            mCards.AddRange(cards);
        }

        MsgMgr.Instance.SendMsg(eMsg.eFreshCards);
    }

    private void LockHandUnlessDeclaring() =>
        _handLocked = mSelfPlayer is not { mWinState: not ePlayerWinState.eWin, mActionState: ePlayerActionState.eDeclaring };

    private void LockHandIfDeclared() => _handLocked |= mSelfPlayer?.mActionState == ePlayerActionState.eDeclared;

    private void TakeDealtHand(List<int> codes)
    {
        if (mCards.Count > 0)
        {
            CustomDebug.LogError("这里cards的数量可能有问题");
        }

        mCards.Clear();
        mOriCards.Clear();
        mCards.AddRange(codes.Select(ToCard));
        mOriCards.AddRange(codes);
    }

    private void ClearHand()
    {
        mCards.Clear();
        mOriCards.Clear();
        mGroups = new GinPokeGroups(normalGin: true, 0);
        mServerGroups = [];
        mPickCardCound = 0;
        sortCards = null;
        _unconfirmedPick = null;
        ClearPickCache();
        _handLocked = false;
    }

    private void DiscardCardCallBack(S2CMsgData data)
    {
        sortCards = null;
        mDiscardCard = data.Decode<DiscardCardRsp>().card;
        mOriCards.Remove(mDiscardCard);

        // The card is still in the hand when the server has discarded for the player, and in a replay.
        if (GetCardIdxFromClientCards(mDiscardCard) >= 0)
        {
            RebuildClientCards();
            MsgMgr.Instance.SendMsg(eMsg.eDiscardAni);
        }

        MsgMgr.Instance.SendMsg(eMsg.eDiscardCard);
        Round.isDiscard = true;
        tutorialManager.Instance.TriggerTutorial();
    }

    private void ForceDiscardCardCallBack(S2CMsgData data)
    {
        mDiscardCard = data.Decode<ForceDiscard>().card;

        // The player's own discard came too late, so its card comes back.
        if (mCards.Count <= HandSize)
        {
            RebuildClientCards();
        }

        RemoveFromHand(mDiscardCard);
        mOriCards.Remove(mDiscardCard);
        Round.isDiscard = true;
        MsgMgr.Instance.SendMsg(eMsg.eForceDiscard);
    }

    private void OnSortCards(S2CMsgData data)
    {
        // A reply that has crossed a pick or a discard describes a hand that is no more.
        var sorted = ToCards(data.Decode<SortCardsRes>().groups);
        if (IsSameHand(sorted))
        {
            SetCards(sorted);
            sortCards = sorted;
        }
    }

    private void UpdateCardSequenceCallBack(S2CMsgData data)
    {
        if (ToCards(data.Decode<ForceUpdateCard>().groups) is { Count: > 0 } cards)
        {
            MsgMgr.Instance.SendMsg(eMsg.eUpdateCardSequence, cards);
        }
    }
}
