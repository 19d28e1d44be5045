/*
 * Keeps the table screen in step with the hand and the turn, driven by bus messages. Fresh cards
 * lead to FreshGroupRes, which recalculates the melds, recolours the cards, announces the result
 * to the other models, refreshes the declare offer and may upload the arrangement. A fresh turn
 * re-evaluates the offer alone, since the hand need not have changed. Pile taps are answered
 * according to the turn state, and the declaring messages switch the screen over.
 */
using gin.game;

namespace poke;

/// <summary>Judges and colours the hand whenever it changes, offers the declaration, and answers taps on the piles.</summary>
public sealed class Gin13ViewHandleModel(Gin13Rummy session) : TableModel(session)
{
    /// <summary>
    /// The hand as last handled, in its order, so that moving a card counts as a change while a
    /// repeated message does not.
    /// </summary>
    private readonly List<GinPokeData> mPreCard_ = new(GinPokeGroups.FullHand);

    protected override eMsg[] Messages { get; } =
        [eMsg.eThrowCardEffect, eMsg.eFreshCards, eMsg.ePickCardClick, eMsg.eDeclaringTime, eMsg.eFreshTurn];

    /// <inheritdoc cref="SeatPiles.Create"/>
    public ChipNumber? CreatePlayerChipNumber(string id)
    {
        if (Session.GetPlayerById(id) is { } player)
        {
            return SeatPiles.Create(mView, player);
        }

        CustomDebug.LogError($"游戏中没有对应的角色:{id}");
        return null;
    }

    protected override void OnMessage(eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eFreshTurn:
                ShowGin();
                break;
            case eMsg.ePickCardClick when extra is int pile:
                SelfPickCardClick(pile);
                break;
            case eMsg.eDeclaringTime:
                ShowFailDeclaring();
                break;
            case eMsg.eFreshCards:
                FreshGroupRes(showGinLock: true);
                break;
            case eMsg.eThrowCardEffect:
                PrepareThrowCardEffect();
                break;
        }
    }

    /// <summary>Melds take the palette's colours in turn; loose cards stay plain.</summary>
    private void FreshGroupCol(GinPokeGroups groups)
    {
        // Resetting every card first clears the colour of one that has just left a meld.
        Session.mCards.ForEach(card => GinPokeMono.GetSingleCard(card).SetTranseColor());
        // Numbering follows the filter, so invalid groups use up no colour: valid, invalid, valid
        // gives the melds colours 0 and 1.
        foreach (var (index, meld) in groups.GetGroups().Where(group => group.isValid()).Index())
        {
            foreach (var card in meld.mPokes.Select(data => GinPokeMono.GetSingleCard(data)))
            {
                card.SetGroupColor(GinPokeGroups.mGroupColors[index % GinPokeGroups.mGroupColors.Length]);
                card.SetCircleColor(meld.GetCircleColor());
            }
        }
    }

    private void UploadCard()
    {
        if (!Session.isRebuild() && Session.mBeginInfo is { } begin)
        {
            var upload = new UploadCard { round = begin.round };
            upload.groups.AddRange(Session.mServerGroups);
            Session.SendNetMsg(eMsgId.CMD_C2S_GAME_UPLOAD_CARD, upload);
        }
    }

    private void SelfPickCardClick(int pile)
    {
        // The order of the checks decides the answer: a player who has dropped gets that tip
        // whoever's turn it is, and an own turn with neither a pick allowed nor a full hand gets
        // none.
        if (Session.isDroped())
        {
            TipsMessage.OpenKey("TIPS_PJ_005");
        }
        else if (Session.isCanGetCard())
        {
            if (pile == pickCardType.mPile && Session.OriCards.Count == GinPokeGroups.FullHand - 1)
            {
                AudioMgr.Instance.PlayOneShot(SoundId.CardPick);
            }
        }
        else if (!Session.mIsMyTurn)
        {
            TipsMessage.OpenKey("TIPS_PJ_001");
        }
        else if (Session.mCards.Count == GinPokeGroups.FullHand)
        {
            AnswerTapAfterPick(pile);
        }
    }

    private void AnswerTapAfterPick(int pile)
    {
        var selected = CardOperatorManager.Instance.GetSelectedCardsCount();
        if (pile != pickCardType.mDiscardPile)
        {
            TipsMessage.OpenKey("TIPS_PJ_003");
        }
        else if (selected == 1)
        {
            MsgMgr.Instance.SendMsg(eMsg.eThrowCardClick);
        }
        else
        {
            TipsMessage.OpenKey("TIPS_PJ_018");
        }
    }

    private void FreshGroupRes(bool showGinLock)
    {
        var hand = Session.mCards;
        if (hand.SequenceEqual(mPreCard_))
        {
            return;
        }

        // The server learns of a pick or a discard from its request, but of a new arrangement only from an upload.
        var upload = hand.Count == mPreCard_.Count || mPreCard_.Count == 0;
        // Replaced only after the counts are compared: going from 13 cards to 14 uploads nothing,
        // 14 reordered cards do, and so does the first hand, which follows an empty list.
        mPreCard_.Clear();
        mPreCard_.AddRange(hand);
        if (!showGinLock)
        {
            // The hand is already recorded here, so a later message with the same cards returns
            // early and does not bring the offer back.
            mView.EnableGinKikeInfo(false, Session.mGroups.mInvalidNum, "");
            return;
        }

        // Must come first: the colours, the listeners to the message below and the offer all read
        // the session's groups.
        Session.CalcStrategy();
        FreshGroupCol(Session.mGroups);
        MsgMgr.Instance.SendMsg(eMsg.eCalcedGin13Groups);
        ShowGin();
        if (upload)
        {
            UploadCard();
        }
    }

    private void ShowGin()
    {
        var (round, groups) = (GlobalDataUtil.Instance.mRoundInfo, Session.mGroups);
        // Without round info the pattern fails, and the offer is hidden.
        var show = round is { isMyTurn: true, isDiscard: false } && (groups.mCanGin || groups.mCanKike);
        mView.EnableGinKikeInfo(show, groups.mInvalidNum, Localization.GetStr(groups.mIsNormalGen ? "GV_8" : "GV_13"));
    }

    private void ShowFailDeclaring()
    {
        if (Session.mSelfPlayer is not { mActionState: ePlayerActionState.eDeclaring })
        {
            return;
        }

        mView.MaskImge_tr.Active = true;
        if (!Session.isWatcher())
        {
            mView.selfDeclare_tr.Active = true;
        }

        mView.Declare2_txt.Text = Localization.GetStr("GV_8");
    }

    private void PrepareThrowCardEffect()
    {
        mView.DisableTopUIs();
        // Only the player's own declaration takes a card out of the hand; the top widgets are
        // disabled whoever declares.
        if (Session.mDeclareShowData is { } declared && RoleInfo.Instance.isSelfId(declared.id))
        {
            CardGroupManager.Instance.RemoveCard(new GinPokeData(declared.declareCard));
            mView.FreshPokes(GinPokeUtil.NoCard);
            FreshGroupRes(showGinLock: false);
        }
    }
}
