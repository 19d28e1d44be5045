/*
 * Applies the server's messages of one running hand to its model and then tells the rest of the
 * table. A callback decodes its message, gives up when there is no model or `Known` finds nothing
 * for the role, writes the model, queues the presentation records, and only then posts on the bus
 * or asks for a refresh. That order matters because listeners read the model and the refresh
 * modules play what is queued. `Pack` and `AddBet` serve both the plain messages and the outcome
 * of a compare.
 */
using gin.game;

namespace poke;

// The hand itself: the boot, turns, seeing, bets, packs, shows and side shows, and the end.
public sealed partial class TeenPattiNetSystem
{
    private void GameBeginCallBack(S2CMsgData message)
    {
        if (Data is not { } data)
        {
            return;
        }

        var begin = message.Decode<GemeBegin>();
        data.mGameBeginData = begin;
        data.mTableBets = begin.prizePool;
        // The boot counts as a blind bet, and it is set before `eFreshPlayer`, on which the button
        // system works out whether the own balance falls short.
        data.SetBasicBets(begin.basic, isDark: true);
        data.mTurn.mTurnTime = begin.turn;
        // For a watcher the flag is left alone; pack and bet taps need it set as well as the own
        // turn.
        if (!data.mPlayers.GetIsWatcher())
        {
            data.mPanel.mIsMarchGame = true;
        }

        Stage(eTeenPattiStage.eRoundBegin);
        Post(eMsg.eFreshPlayer);
        Post(eMsg.eGameBegin);
    }

    private void TurnCallBack(S2CMsgData message)
    {
        if (Data is not { } data)
        {
            return;
        }

        var turn = message.Decode<RoundTeenPatti>();
        // Stored before the role is checked, so a turn for a role that `Known` rejects still ends
        // the own turn.
        data.mTurn.SetTurnInfo(turn);
        // A refused side show stays marked while the turn is the player's own, and is forgotten
        // once it passes to someone else.
        if (!RoleInfo.Instance.isSelfId(turn.role))
        {
            data.mPanel.mIsThanCardRefused = false;
        }

        if (Known(data, turn.role) is null)
        {
            return;
        }

        if (RoleInfo.Instance.isSelfId(turn.role))
        {
            AudioMgr.Instance.PlayOneShot(SoundId.YourTurn);
        }

        PlayStageOnce(data);
        Post(eMsg.eFreshTurn);
    }

    private void SeeCardUIdBack(S2CMsgData message)
    {
        var role = message.Decode<RetWatchPocker>().role;
        if (Data is not { } data || Known(data, role) is null)
        {
            return;
        }

        PlayStageOnce(data);
        data.mPlayers.SetSeeCardState(role);
        data.mUiData.AddHandCardsStateData(new(role, null));
        // Only the own see changes the panel and posts `eTP2SeeCard`, since it is the player's own
        // next bet that now costs double.
        if (RoleInfo.Instance.isSelfId(role))
        {
            data.mPanel.mIsSee = true;
            Post(eMsg.eTP2SeeCard);
        }

        Fresh(eTeenPattiUI.eHandCards);
    }

    private void SeeCardInfoBack(S2CMsgData message)
    {
        if (Data is not { mIsInGame: true } data)
        {
            CustomDebug.LogError("The own cards came with no Teen Patti table running");
            return;
        }

        var cards = message.Decode<RetMingCard>();
        data.mPlayers.SetCardInfo(data.mSelfId, cards.pocker, cards.cardType);
        // With `mBack` false the own cards stay face up, unlike those shown for a compare.
        data.mUiData.AddHandCardsAniData(new(data.mSelfId, null, mBack: false));
        Fresh(eTeenPattiUI.eHandCardsAni);
        Post(eMsg.eTP2SeeCard);
    }

    private void MakePackBack(S2CMsgData message)
    {
        var role = message.Decode<DropCardTeenPatti>().role;
        if (Data is not { } data || Known(data, role) is null)
        {
            return;
        }

        Pack(data, role);
    }

    private void RefuelBet(S2CMsgData message)
    {
        var raise = message.Decode<RetRaise>();
        // A raise of type 2 is dropped whole: stake, pot and chips stay as they are.
        if (raise.types == 2 || Data is not { } data || Known(data, raise.role) is null)
        {
            return;
        }

        AddBet(data, raise.role, raise.gold, raise.mingBrand, raise.prizePool);
    }

    private void SetYouThanCard(S2CMsgData message)
    {
        CustomDebug.Log($"A side show is asked by {message.Decode<AskName>().role_id}");
        if (Data is { } data)
        {
            data.mPanel.mIsSelThanCard = true;
            Post(eMsg.eTPSetYouThanCard);
        }
    }

    private void CardLaunchShow(S2CMsgData message)
    {
        var info = message.Decode<RatioCardInfo>();
        if (Data is not { } data || Known(data, info.roleId) is null)
        {
            return;
        }

        data.mUiData.AddThanCardBrandInfo(new(info.roleId, info.otherRole));
        // The asked role is marked as thinking until its own answer arrives in `CardRelevantShow`.
        data.ThinkFreshId = info.otherRole;
        Fresh(eTeenPattiUI.eThanCardBrand);
    }

    private void CardRelevantShow(S2CMsgData message)
    {
        var answer = message.Decode<OthervalAttitude>();
        if (Data is not { } data || Known(data, answer.otherValId) is null)
        {
            return;
        }

        // An answer that comes before the question's flight has reached the asked head leaves it nothing to think about.
        if (data.ThinkFreshId == answer.otherValId)
        {
            data.ThinkFreshId = null;
        }

        // A refusal is marked only while the panel is in a compare; `TurnCallBack` clears it.
        if (!answer.agreeStat && data.mPanel.mIsInThanCard)
        {
            data.mPanel.mIsThanCardRefused = true;
        }

        data.DecisionsFreshId = answer.otherValId;
        Post(eMsg.eFreshHeadThanDecisions, answer.agreeStat ? 1 : 0);
    }

    private void ThanCardCardInfoBack(S2CMsgData message)
    {
        var shown = message.Decode<RetPoker>();
        if (Data is not { } data || Known(data, shown.role) is null)
        {
            return;
        }

        // Tells this passing look at the cards from the showing at the end of the hand, which sets
        // the flag.
        data.mIsEndShowCard = false;
        data.mPlayers.SetCardInfo(shown.role, shown.poker, shown.cardType);
        data.mUiData.AddHandCardsAniData(new(shown.role, null, mBack: true));
        Fresh(eTeenPattiUI.eHandCardsAni);
    }

    private void ThanCardBack(S2CMsgData message)
    {
        var compare = message.Decode<RetRatioCard>();
        if (Data is not { } data || Known(data, compare.ratioRole) is null)
        {
            return;
        }

        // The loser is whichever of the two did not win: if A asks B and B wins, A loses; if A
        // wins, B does.
        var loser = compare.winer == compare.otherRole ? compare.ratioRole : compare.otherRole;
        (data.mLoseId, data.mWinnerId) = (loser, compare.winer);
        // Counted before `Pack` marks the loser, so that the loser still counts as a survivor
        // here.
        if (data.mPlayers.CountSurvivors() > 1)
        {
            data.mUiData.AddThanCardObjData(compare.otherRole);
            data.mUiData.AddThanCardObjData(compare.ratioRole);
            Fresh(eTeenPattiUI.ThanCardFollow);
        }

        data.ResuitFreshId = loser;
        Post(eMsg.eFreshHeadResult, ResuitFreshType.ThanCardDefeated);
        Pack(data, loser);
        // The asking role pays for the compare whether it won or lost.
        AddBet(data, compare.ratioRole, compare.money, compare.mingBrand, compare.prizePool);
    }

    private void SingleGameEndCallBack(S2CMsgData message)
    {
        if (Data is not { } data)
        {
            return;
        }

        var end = message.Decode<AllRolePockers>();
        (data.mWinnerId, data.ResuitFreshId, data.mIsForceSettle) = (end.winer, end.winer, end.force);
        (data.mPanel.mIsGameEnd, data.mPanel.mIsMarchGame, data.mIsInPlayGame, data.mIsEndShowCard) = (true, false, false, true);
        data.mTurn.SetEnd();

        // A copy, so that taking out the own entry leaves the decoded message whole.
        var shown = new List<RolePocker>(end.packers);
        var own = shown.FindIndex(entry => entry.role == data.mSelfId);
        // A player who has already seen the own cards gets their values but no new state or flip,
        // as the entry leaves the list before the loop. If the own hand is still blind, it stays
        // in and is turned up like the others.
        if (own >= 0 && data.mPlayers.GetPlayerById(data.mSelfId) is { mType: TeenPattiPlayerData.Seen })
        {
            data.mPlayers.SetCardInfo(data.mSelfId, shown[own].cards, shown[own].cardType);
            shown.RemoveAt(own);
        }

        foreach (var entry in shown)
        {
            if (data.mPlayers.GetPlayerById(entry.role) is not null)
            {
                data.mPlayers.SetEndCardState(entry.role);
                data.mPlayers.SetCardInfo(entry.role, entry.cards, entry.cardType);
            }

            data.mUiData.AddHandCardsStateData(new(entry.role, null));
            // Replaces a flip still queued for the role by a compare, so the cards stay up instead
            // of turning down again.
            data.mUiData.AddHandCardsAniData(new(entry.role, null, mBack: false));
        }

        Post(eMsg.eTPSingleGameEnd);
        Stage(eTeenPattiStage.eSettlement);
    }

    /// <summary>The first turn or see of a hand, or of a hand joined while it runs, starts its play.</summary>
    private static void PlayStageOnce(TeenPattiData data)
    {
        // Nothing here sets the flag; the play stage has to, or each turn and see would start it
        // again.
        if (!data.mIsPlayStage)
        {
            Stage(eTeenPattiStage.ePlay);
        }
    }

    private static void Pack(TeenPattiData data, string role)
    {
        data.mPlayers.SetPackCardState(role);
        data.mPanel.SetPackState(role);
        data.mUiData.AddHandCardsStateData(new(role, null));
        Fresh(eTeenPattiUI.eHandCards);
        Post(eMsg.eTP2DiscardPack);
    }

    /// <summary>A bet or the price of a compare: the stake follows it, and the chips fly to the pot.</summary>
    private static void AddBet(TeenPattiData data, string role, int amount, bool seen, int pot)
    {
        data.SetBasicBets(amount, isDark: !seen);
        data.mTableBets = pot;
        // Put back before `eTP2MakeBet`, whose listener checks the own balance against the next
        // bet.
        data.mPanel.ResetBetRate();
        Post(eMsg.eTP2MakeBet);
        // The pot is already updated in the model, but the desk shows it only when the chips land.
        data.mUiData.AddBetsAniInfo(new(role, amount, () => Fresh(eTeenPattiUI.eDeskBets)));
        Fresh(eTeenPattiUI.eAddBets);
    }
}
