namespace poke;

// The cards of the player's hand.
public sealed partial class game_view
{
    private const float PickFlightTime = 0.3f;
    private const float HandSlideTime = 0.5f;

    private readonly List<Node> mCardsOb_ = new(GinPokeGroups.FullHand);

    /// <summary>Makes the cards of the hand answer to the pointer.</summary>
    public void InitCardOperatorAndGroupOperator(ICardOperator opercenter, float interDistance)
    {
        CustomDebug.LogWarning("opercenter is init!!!!");
        var hand = CardOperatorManager.Instance;
        hand.IntervalDistance = interDistance;
        hand.mOperCenter = opercenter;
        hand.InitCardsData(ReCreatCardObs(), new ThrowCardRange(Scene.mUiCamera, this));
    }

    /// <summary>The nodes of the hand's cards, in its order. The list is reused by the next call.</summary>
    public List<Node> ReCreatCardObs()
    {
        mCardsOb_.Clear();
        foreach (var data in mGameData_.GetCards())
        {
            var card = GinPokeMono.GetSingleCard(data, CardPos_tr);
            if (GameLobby.Instance.mCurChooseGameType == PlayMethodType.Play_Gin)
            {
                card.SetPureData(data);
            }

            mCardsOb_.Add(card.Node);
        }

        return mCardsOb_;
    }

    /// <summary>Lays the hand out anew, once it has been bound.</summary>
    /// <param name="cardValue">The card that has just been picked; negative for none.</param>
    public void FreshPokes(int cardValue)
    {
        var hand = CardOperatorManager.Instance;
        if (hand.mOperCenter is not null)
        {
            hand.RefreshCardList(ReCreatCardObs(), cardValue < 0 ? null : GinPokeMono.GetSingleCard(new(cardValue)).Node);
        }
    }

    public void SetCardJokerShow() => mCardsOb_.ForEach(card => card.Get<GinPokeMono>()?.EnableJoker(true));

    /// <summary>Slides the hand down out of sight.</summary>
    public void HideHandCard(bool immediat)
    {
        var hidden = CardPos_tr.AnchoredPosition with { Y = XLuaMgr.Instance.mViewEffect.GetFloat("dropDown") };
        if (immediat)
        {
            CardPos_tr.AnchoredPosition = hidden;
        }
        else
        {
            SingleAnimation.Get(CardPos_tr).ShowAni(CardPos_tr.TweenAnchoredPosition(hidden, HandSlideTime));
        }
    }

    /// <summary>Lays the player's discard on the pile and refreshes the hand.</summary>
    public void DiscardCard()
    {
        var code = mGameData_.GetDiscardCard();
        mTable_.SelfDiscardCard(code);
        mCardGroupFunc.DiscardCard(new GinPokeData(code));
    }

    /// <summary>Shows the piles as they were before a pick that the server has refused.</summary>
    public void UndoPick()
    {
        mShowPile_.HideAni();
        ShowRemainCards();
    }

    private void ForceDiscardCard(int code)
    {
        mCardGroupFunc.ForceDiscardCard(new GinPokeData(code));
        mTable_.SelfDiscardCard(code);
    }

    private void PickCard()
    {
        var data = new GinPokeData(mGameData_.GetPickCard());
        var wasOnTheTable = GinPokeMono.IsContainCard(data);
        var card = GinPokeMono.GetSingleCard(data, CardPos_tr);
        if (!wasOnTheTable)
        {
            card.Node.Position = pileCard_tr.Position;
        }

        card.Node.MakeFirstSibling();
        card.SetScaleRotateOri();
        card.SetTranseColor();

        var endRotation = CardOperatorManager.Instance.GetOrgPosAndRot(GinPokeGroups.FullHand - 1, GinPokeGroups.FullHand).Rotation;
        if (mGameData_.isRebuild())
        {
            TakeIntoHand(card);
        }
        else
        {
            var flight = card.Node.Fly(pickCardPos_tr.Position, CardPos_tr.Rotation * endRotation, PickFlightTime);
            SingleAnimation.Get(card.Node).ShowAni(flight.OnComplete(() => TakeIntoHand(card)));
        }

        ShowRemainCards();
    }

    private void TakeIntoHand(GinPokeMono card)
    {
        mCardGroupFunc.PickCard(card.mData);
        mShowPile_.ShowAni();
    }
}
