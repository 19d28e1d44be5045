using gin.common;
using gin.game;

namespace poke;

// A pick is shown at once; the server's reply then confirms it, corrects it or takes it back.
public sealed partial class Gin13Rummy
{
    /// <summary>Lets the picked card reach the hand before auto-sort moves it.</summary>
    private const float AutoSortDelay = 0.55f;

    private int mCachePickType = pickCardType.mNoUse;
    private int mCachePickCard = GinPokeUtil.NoCard;

    /// <summary>The pick that is in the hand though the server has not answered yet. Unlike the cache, it outlives its turn.</summary>
    private (int Type, int Card)? _unconfirmedPick;

    public bool isTurnPickCard { get; private set; }

    /// <summary>Above 0 once the player has picked in this round.</summary>
    public int mPickCardCound { get; private set; }

    public int GetPickCard() => mCachePickCard;

    public bool IsUseCache() => mCachePickType != pickCardType.mNoUse;

    public bool isCanGetCard() => mIsMyTurn && mOriCards.Count == HandSize;

    public bool SetCachePickCard(int type, int card)
    {
        if (!mIsMyTurn || isTurnPickCard)
        {
            return false;
        }

        _unconfirmedPick = (mCachePickType, mCachePickCard) = (type, card);
        SetPickCardValue(type);
        if (type == pickCardType.mPile)
        {
            mRemainCard--;
        }

        PickCardEffect();
        isTurnPickCard = true;
        return true;
    }

    /// <summary>Asks the server for a card, without showing one.</summary>
    public void SetPickCardValue(int pickType) => SendNetMsg(eMsgId.CMD_C2S_GAME_PICK, new PickCard { pickType = pickType });

    /// <summary>Asks the server to arrange the hand.</summary>
    public void RequestSort() => SendNetMsg(eMsgId.CMD_C2S_GAME_SORT_CARDS_REQ, new EmptyMessage());

    private void ClearPickCache() => (mCachePickType, mCachePickCard) = (pickCardType.mNoUse, GinPokeUtil.NoCard);

    private void ForgetTurnPick()
    {
        ClearPickCache();
        isTurnPickCard = false;
    }

    private void PickCardEffect()
    {
        mPickCardCound++;
        mCards.Add(ToCard(mCachePickCard));
        MsgMgr.Instance.SendMsg(eMsg.ePickCard);
        tutorialManager.Instance.TriggerTutorial();
        Tween.After(AutoSortDelay, SortIfAutomatic);
    }

    private void SortIfAutomatic()
    {
        if (game_view.mIns?.sortTog_tr.Get<Toggle>() is { IsOn: true })
        {
            RequestSort();
        }
    }

    private void PickCardCallBack(S2CMsgData data)
    {
        var shown = _unconfirmedPick;
        _unconfirmedPick = null;
        if (data.errorCode != 0)
        {
            // Nothing is shown any more when the server has picked for the player in the meantime.
            if (shown is var (type, card))
            {
                UndoPick(type, card);
            }

            GlobalGameUtil.ShowCommonError(data.errorCode);
            return;
        }

        var reply = data.Decode<PickCardRsp>();
        mRemainCard = reply.oddCard;
        mOriCards.Add(reply.card);
        isTurnPickCard = true;
        if (shown is var (shownType, shownCard))
        {
            if (shownCard == reply.card)
            {
                return;
            }

            ReturnToPile(shownType, shownCard);
        }

        mCachePickCard = reply.card;
        PickCardEffect();
    }

    private void UndoPick(int type, int card)
    {
        if (IsUseCache() && type == pickCardType.mPile)
        {
            mRemainCard++;
        }

        mPickCardCound--;
        ForgetTurnPick();
        ReturnToPile(type, card);

        // A discard that followed the refused pick is refused as well.
        RebuildClientCards();
        MsgMgr.Instance.SendMsg(eMsg.eFreshCards);
        game_view.mIns?.UndoPick();
    }

    private void ReturnToPile(int type, int card)
    {
        RemoveFromHand(card);
        if (type == pickCardType.mPile)
        {
            GinPokeCache.Instance.Add2Cache(GinPokeMono.GetSingleCard(ToCard(card)));
        }
        else
        {
            mDiscardCard = card;
            MsgMgr.Instance.SendMsg(eMsg.eDiscardAni);
        }
    }
}
