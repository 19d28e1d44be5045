namespace poke;

/// <summary>A stage of a Teen Patti hand, named by its <see cref="eTeenPattiStage"/>.</summary>
public abstract class TeenPattiStageBase(eTeenPattiStage stage) : IGameStage
{
    protected static TeenPattiData? Data => TeenPattiDataUtil.mData;

    public int stageName() => (int)stage;

    public abstract void begin();

    public virtual void end()
    {
    }

    protected static void Fresh(eTeenPattiUI id) => MsgMgr.Instance.SendMsg(eMsg.eFreshUI, id);

    protected static void ForceFresh(eTeenPattiUI id) => MsgMgr.Instance.SendMsg(eMsg.eForceFreshUI, id);
}

/// <summary>The table screen opens.</summary>
public sealed class TeenPattiEnterGame() : TeenPattiStageBase(eTeenPattiStage.eEnterGame)
{
    public override void begin()
    {
        UIManager.Instance.CloseAll(keep: TeenPattiBtnListenerSystem.LeaveBox);
        UIManager.Instance.OpenView(nameof(teenPatti_view));
        Data?.mIsInGame = true;
    }
}

/// <summary>The boots go into the pot and the cards are dealt.</summary>
public sealed class TeenPattiRoundBegin() : TeenPattiStageBase(eTeenPattiStage.eRoundBegin)
{
    public override void begin()
    {
        if (Data is not { mView: { } view } data)
        {
            return;
        }

        view.willBegin_tr.Active = false;
        var seats = data.mPlayers.GetTabelPosList();
        for (var i = 0; i < seats.Count; i++)
        {
            var roleId = data.mUiId2HeadId.GetValueOrDefault(seats[i]) ?? data.mPlayers.GetPlayerByPos(seats[i])?.RoleId ?? "";
            data.mUiData.AddBetsAniInfo(new(roleId, data.mGameBeginData?.basic ?? 0, i == seats.Count - 1 ? Next : null));
        }

        Fresh(eTeenPattiUI.eDealingCards);
    }

    public override void end() => ForceFresh(eTeenPattiUI.eDealingCards);

    /// <summary>The boots have landed: the pot shows.</summary>
    private static void Next()
    {
        if (Data is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        view.deskNode_tr.Require("glodsEffect").Active = !data.mIsGemTable;
        view.deskNode_tr.Require("gemEffect").Active = data.mIsGemTable;
        view.deskChips_tr.LocalPosition = TeenPattiPlaces.PotHome;
        view.deskNode_tr.Active = true;
        Fresh(eTeenPattiUI.eDeskBets);
    }
}

/// <summary>Turns, bets and compares.</summary>
public sealed class TeenPattiStagePlay() : TeenPattiStageBase(eTeenPattiStage.ePlay)
{
    public override void begin() => Data?.mIsPlayStage = true;

    public override void end() => Data?.mIsPlayStage = false;
}

/// <summary>The cards open, the winner's hand is named and the pot goes to the winner; a forced end shows its banner first.</summary>
public sealed class TeenPattiSettlement() : TeenPattiStageBase(eTeenPattiStage.eSettlement)
{
    private Tween? _tween;

    public override void begin()
    {
        if (Data is not { } data)
        {
            return;
        }

        data.mIsSettleStage = true;
        if (!data.mIsForceSettle)
        {
            next();
            return;
        }

        data.mUiData.SetSettleEventData(new SettleEvent(next));
        Fresh(eTeenPattiUI.eForceResult);
    }

    public override void end()
    {
        _tween?.Kill();
        _tween = null;
        Data?.mIsSettleStage = false;
        ForceFresh(eTeenPattiUI.eHandCardsAni);
    }

    private void next()
    {
        Fresh(eTeenPattiUI.eHandCards);
        Fresh(eTeenPattiUI.eHandCardsAni);
        _tween?.Kill();
        _tween = Tween.After(1, () =>
        {
            _tween = null;
            MsgMgr.Instance.SendMsg(eMsg.eFreshHeadResult, ResuitFreshType.LastWin);
            Fresh(eTeenPattiUI.eCardsType);
            Fresh(eTeenPattiUI.eSettlementFre);
        });
    }
}

/// <summary>
/// The hand is over: everything of it goes, and the next hand is built on the same socket. A way out that the player has begun stays
/// open on the next hand's table, the menu and the leave question, so that leaving between hands is not undone by the next deal.
/// </summary>
public sealed class TeenPattiReadyNextRound() : TeenPattiStageBase(eTeenPattiStage.eNextRoundReady)
{
    public override void begin()
    {
        var isGem = Data?.mIsGemTable ?? false;
        var menuOpen = TeenPattiBtnListenerSystem.IsMenuOpen;
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        UIManager.Instance.CloseAll(keep: TeenPattiBtnListenerSystem.LeaveBox);
        GameEntryBase entry = isGem ? new TeenPattiGemEntry { IsNextHand = true } : new TeenPattiEntry { IsNextHand = true };
        entry.EnterGame();
        if (menuOpen)
        {
            TeenPattiBtnListenerSystem.OpenMenu();
        }
    }
}

/// <summary>The player leaves: the quit goes out while the hand's net system still listens, and the visit takes him to the lobby.</summary>
public sealed class TeenPattiBack2Lobby() : TeenPattiStageBase(eTeenPattiStage.eBack2Lobby)
{
    public override void begin()
    {
        MsgMgr.Instance.SendMsg(eMsg.eQuitGame);
        if (TeenPattiSession.Current is { } session)
        {
            session.Visit.Quit();
            return;
        }

        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        UIManager.Instance.CloseAll();
        Data?.mIsInGame = false;
        LobbyUtil.OpenLobbyView();
    }
}
