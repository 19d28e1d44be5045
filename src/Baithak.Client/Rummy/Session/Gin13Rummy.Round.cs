/*
 * Moves the session through a round as the server's messages arrive. A handler typically decodes
 * its message, stores it in a session field, updates flags or player states, and only then sends
 * an eMsg, so that listeners find the new state in place. NotifyBeginCallBack starts afresh and
 * GameBeginCallBack deals; TurnCallBack then resets what belongs to one turn. A declaration passes
 * through GameDeclareShowTime and DeclareTurnCallBack, which also decide whether the hand is
 * locked, before GameOverCallBack settles the round.
 */
using gin.game;
using static poke.Gin13GameStageMgr;

namespace poke;

// The course of a round: announcement, deal, turns, drops, declarations and settlement.
public sealed partial class Gin13Rummy
{
    private const int ShuffleSteps = 7;

    private static RoundInfo Round => GlobalDataUtil.Instance.mRoundInfo;

    /// <summary>Disturbs the dealt order, so that the deal on screen looks like one and the sorting has something to do.</summary>
    private static void RandomCards(List<int> cards)
    {
        // With 13 cards, i runs from 12 down to 6, which makes seven swaps; the test i > 0 ends
        // the loop early for a short list.
        for (var i = cards.Count - 1; i > 0 && i >= cards.Count - ShuffleSteps; i--)
        {
            var j = World.Current.Random.Next(i);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    private static void NoCardCallBack(S2CMsgData data) => NoCardsMessageBox.Instance.Show();

    private static void PreRoundHistoryCallBack(S2CMsgData data)
    {
        var history = data.Decode<PreRoundHistoryRsp>();
        if (!history.haveData)
        {
            TipsMessage.OpenKey("TIPS_PJ_007");
            return;
        }

        jiesuan_view.OpenView(new jiesuan_view.JieSuanData { mOverData = history.gameOver, mCloseDestory = true });
    }

    private void NotifyBeginCallBack(S2CMsgData data)
    {
        // Read first: an announcement that cannot be read must not clear the round on the table.
        var notice = data.Decode<NotifyBegin>();
        EnterNewGame();
        mNotifyBeginData = notice;
        // GetExitLostPoint charges for leaving only while both flags are true. GameOverCallBack
        // clears one of them in a points game, and PoolUpdate clears the other when it opens the
        // final pool result.
        mIsPoolIsPlay = mIsGin13IsPlay = true;
        mNotifyBeginData.players.ForEach(player => Roster.AddOrFresh(TableRoster.Wrap(player)));
        mRound = mNotifyBeginData.round;
        MsgMgr.Instance.SendMsg(eMsg.eNotifyGameBegin);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
    }

    private void GameBeginCallBack(S2CMsgData data)
    {
        mEnterNewGameAction = EnterNewGameAction;
        mBeginInfo = data.Decode<Begin>();
        // The joker must be set before TakeDealtHand, because ToCard builds each card with
        // mCurrentJoker.
        GinPokeData.mDefalutJokerV = mCurrentJoker = mBeginInfo.joker;
        GinEntryUtil.mMatchInfo?.game_detail?.jackpot = mBeginInfo.jackpot;
        mDeclareTime = mBeginInfo.declareTurn;
        ForgetTurnPick();
        // A lesson's steps name places in the hand, so its deal keeps the server's order.
        if (!tutorialManager.Instance.IsInTutorial())
        {
            RandomCards(mBeginInfo.cards);
        }

        // Any shuffle was done in place, so mCards and mOriCards start the round in the same
        // order.
        TakeDealtHand(mBeginInfo.cards);

        MsgMgr.Instance.SendMsg(eMsg.eStartGame);
        MsgMgr.Instance.SendMsg(eMsg.eBucklePoolGold);
        PlayStage(eGameStage.eDealingCard);
        if (isWatcher())
        {
            MsgMgr.Instance.SendMsg(eMsg.eObserver);
        }
    }

    private void TurnCallBack(S2CMsgData data)
    {
        mTurn = data.Decode<Turn>();
        mIsMyTurn = RoleInfo.Instance.isSelfId(mTurn.id);
        mRemainCard = mTurn.pileNum;
        // Without this reset SetCachePickCard would refuse a pick in the new turn. An unconfirmed
        // pick is kept, so that a late reply can still be matched with the card shown.
        ForgetTurnPick();
        Round.isMyTurn = mIsMyTurn;
        // DiscardCardCallBack and ForceDiscardCardCallBack set this flag again once a card has
        // been given up.
        Round.isDiscard = false;
        Round.isTurnShort = false;
        MsgMgr.Instance.SendMsg(eMsg.eFreshTurn);
        if (mIsMyTurn)
        {
            MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorial);
        }
    }

    private void RivalPickCardCallBack(S2CMsgData data)
    {
        mRivalPickCard = data.Decode<RivalPick>();
        mRemainCard = mRivalPickCard.oddCard;
        MsgMgr.Instance.SendMsg(eMsg.eRivalPickCard);
    }

    private void RivalDiscardCardCallBack(S2CMsgData data)
    {
        mRivalDiscard = data.Decode<RivalDiscard>();
        MsgMgr.Instance.SendMsg(eMsg.eRivalDisCard);
    }

    private void GetAllDropCardCallBack(S2CMsgData data)
    {
        mAllDropCard = data.Decode<AllDropCard>();
        MsgMgr.Instance.SendMsg(eMsg.eFreshAllDropCard);
    }

    private void DropStateChange(S2CMsgData data)
    {
        mDropData = data.Decode<DropCurRoundRsp>();
        if (isDroped())
        {
            MarkDropped(RoleInfo.Instance.mSelfId, mDropData.lostMoney);
        }

        MsgMgr.Instance.SendMsg(eMsg.eDrop);
    }

    private void RivalDropCallBack(S2CMsgData data)
    {
        var drop = data.Decode<RivalDroped>();
        MarkDropped(drop.id, drop.lostMoney);
    }

    /// <summary>
    /// Serves the player's own drop and a rival's alike; an id that matches no player changes
    /// nothing and sends nothing.
    /// </summary>
    private void MarkDropped(string roleId, int points)
    {
        if (GetPlayerById(roleId) is { } player)
        {
            player.mActionState = ePlayerActionState.eDroped;
            player.Lose(points);
            MsgMgr.Instance.SendMsg(eMsg.ePlayerDroped, roleId);
            MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        }
    }

    private void GameDeclareShowTime(S2CMsgData data)
    {
        mDeclareShowData = data.Decode<RivalDeclareShowTime>();
        FreshPlayerWinState(mDeclareShowData.id);
        if (RoleInfo.Instance.isSelfId(mDeclareShowData.id))
        {
            // DeclareCard left the declared card in the hand, so it goes now, from mCards and from
            // mOriCards. The flag records whether mCards still held it.
            DeclareInfo.Shared.mThrowCardInHand = RemoveFromHand(mDeclareShowData.declareCard);
            mOriCards.Remove(mDeclareShowData.declareCard);
        }

        MsgMgr.Instance.SendMsg(eMsg.eThrowCardEffect);
        PlayStage(eGameStage.eThrowCard);
        LockHandUnlessDeclaring();
    }

    private void DeclareTurnCallBack(S2CMsgData data)
    {
        // The message has no fields, but one that does not decode is no showdown.
        data.Decode<DeclareTurn>();
        foreach (var player in Players)
        {
            if (player.RoleId == mWiner)
            {
                player.mActionState = ePlayerActionState.eDeclared;
            }
            else if (player.mActionState is not (ePlayerActionState.eLeaveTable or ePlayerActionState.eDroped))
            {
                // Players who have left or dropped keep their state and are not asked to show a
                // hand.
                player.mActionState = ePlayerActionState.eDeclaring;
            }
        }

        PlayStage(eGameStage.eDeclare);
        MsgMgr.Instance.SendMsg(eMsg.eDeclaringTime);
        // This must follow the loop, since it reads the player's new state. Only a seated player
        // who is eDeclaring and has not won can still change the hand through SetCards.
        LockHandUnlessDeclaring();
    }

    private void GameDeclareCallBack(S2CMsgData data)
    {
        var verdict = data.Decode<DeclareRsp>();
        FreshPlayerWinState(verdict.winner);
        mSelfPlayer?.mActionState = ePlayerActionState.eDeclared;
        verdict.declares.ForEach(shown => GetPlayerById(shown.id)?.Lose(shown.misc));
        MsgMgr.Instance.SendMsg(eMsg.eGameDeclarCallBack);
    }

    private void RivalDeclareCallBack(S2CMsgData data)
    {
        var shown = data.Decode<RivalDeclare>();
        if (GetPlayerById(shown.id) is { } player)
        {
            player.mActionState = ePlayerActionState.eDeclared;
            player.Lose(shown.misc);
            MsgMgr.Instance.SendMsg(eMsg.eRivalDeclared, shown.id);
            // This can set the lock but never lift it, and it sets it once the player's own state
            // is eDeclared.
            LockHandIfDeclared();
        }
    }

    private void GameOverCallBack(S2CMsgData data)
    {
        // A result that arrives when the player is in no game is dropped before it is decoded.
        if (!mIsInGame)
        {
            return;
        }

        mGameOverData = data.Decode<Over>();
        mGameOverData.settles.Find(settle => RoleInfo.Instance.isSelfId(settle.id))?.headInfo = OwnInfo?.headInfo;
        if (ChosenGame.IsPoints)
        {
            // Leaving then costs nothing until the next announcement; in other games the flag
            // stays true between rounds.
            mIsGin13IsPlay = false;
        }

        PoolPointData.Shared.SetPoint(mGameOverData);
        FreshPlayerWinState(mGameOverData.winerId);
        // Closes the pool result view, which also lets a later PoolUpdate open it again.
        ResetPool();
        PlayStage(eGameStage.eEndEffect);
        MsgMgr.Instance.SendMsg(eMsg.eGameOverCallback);
    }

    private void PoolUpdate(S2CMsgData data)
    {
        mCurPoolCoreResultData = data.Decode<PoolUpdate>();
        // The final result opens only when at most one player is left, the server marks a big
        // settlement and the view is not open yet. With two players the data is merely stored.
        if (GetPlayerCount() <= 1 && mCurPoolCoreResultData.big_settle && !poolJiesuanResult_view.IsOpen)
        {
            UIManager.OpenIfPresent(nameof(poolJiesuanResult_view));
            mIsPoolIsPlay = false;
        }
    }

    private void AllPoolPointUpdate(S2CMsgData data)
    {
        mCurAllPoolPointData = data.Decode<AllPoolPoint>();
        // The points go in before eFreshPlayer is sent, so that a listener reading them sees the
        // new ones.
        PoolPointData.Shared.SetPoint(mCurAllPoolPointData);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
    }
}
