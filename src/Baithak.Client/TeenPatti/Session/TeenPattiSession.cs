namespace poke;

/// <summary>
/// A visit to a Teen Patti table. The shared <see cref="TableVisit"/> keeps the socket, the reconnect and its replay, switching
/// tables and the ways out; everything else lives one hand at a time in the hand's model and systems, which this rebuilds for each
/// hand on the same socket.
/// </summary>
public sealed class TeenPattiSession : Singleton<TeenPattiSession>, ITableGame
{
    private TeenPattiSession() => Visit = new TableVisit(this);

    /// <summary>The name under which the table's re-entries after a lost socket are counted.</summary>
    public const string WebName = "teenpattiWeb";

    /// <summary>The running visit; null in the lobby.</summary>
    public static TeenPattiSession? Current => Existing;

    public TableVisit Visit { get; }

    string ITableGame.Name => "teenPatti";

    public bool IsInGame { get; set; }

    public bool PlaysForGems { get; private set; }

    /// <summary>The hand being played, which a logout must end even when the shared slots have already gone.</summary>
    public TeenPattiData? Hand { get; set; }

    /// <summary>The visit of the last match reply, or the running one when it is for the same kind of table.</summary>
    public static TeenPattiSession Start(bool isGem)
    {
        if (Current is { IsInGame: true } running && running.PlaysForGems == isGem)
        {
            return running;
        }

        StaticRelease();
        var session = Instance;
        session.PlaysForGems = isGem;
        session.Visit.Enter();
        return session;
    }

    /// <summary>Sends a request on the table's socket; dropped before the socket and during a replay.</summary>
    public static void Send(eMsgId id, object message) => Sender(id, message);

    /// <summary>Where requests go: the running visit's socket, or in a test whatever listens.</summary>
    internal static Action<eMsgId, object> Sender { get; set; } = (id, message) => Current?.Visit.SendNetMsg(id, message);

    /// <summary>The hand's net system answers its own messages; the visit keeps the rest.</summary>
    public (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers() => [];

    public void OnEntered()
    {
    }

    /// <summary>The next hand, or a new table: the hand is built afresh, and its model takes the players.</summary>
    public void OnNewRound(bool isNewTable)
    {
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eNextRoundReady);
        if (TeenPattiDataUtil.mData is not { } data)
        {
            return;
        }

        // The next hand is entered as surely as the first, so that a reconnect builds it afresh too.
        data.mEntered = true;
        data.mPlayers.RstPlayersData();
        data.mUiData.RstUIData();
        data.mPlayers.RebuildWarpPlayer(Visit.Roster.Players.Select(player => player.mGamePlayer));
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        if (isNewTable)
        {
            MsgMgr.Instance.SendMsg(eMsg.eTPRefOpBtnState);
            TeenPattiNetSystem.SendLocalMsgIfObserver();
        }
    }

    public List<IRebuildFunction>? RebuildFunctions() => null;

    /// <summary>
    /// A lost socket takes the player back to the lobby, and the table of the match is entered again on a new socket: at most twice
    /// in a row without an entry that the table answered in between. The socket goes first, so that the way out sends no quit,
    /// which would give up the seat that the entry comes back to.
    /// </summary>
    public bool OnSocketLost()
    {
        var isGem = PlaysForGems;
        Visit.AsynCloseWeb();
        MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eBack2Lobby);
        if (Current == this)
        {
            // No hand listened for the stage.
            Visit.Quit();
        }

        if (NetReconnectControl.Instance.CanReconnect(WebName))
        {
            GameEntryBase entry = isGem ? new TeenPattiGemEntry() : new TeenPattiEntry();
            entry.EnterGame();
        }

        return true;
    }

    /// <summary>The hand's systems leave the bus, and the lobby learns that no table runs.</summary>
    public void OnQuit()
    {
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        TeenPattiDataUtil.mData?.mIsInGame = false;
    }

    public void Release() => StaticRelease();

    /// <summary>Also at logout, which finds the hand's systems still on the bus. The last hand goes with the visit.</summary>
    public override void ReleaseIns() => Visit.Release(() =>
    {
        if (Hand is { mIsInGame: true } data)
        {
            MsgMgr.Instance.SendMsg(eMsg.eGameOver);
            data.mIsInGame = false;
        }

        GlobalData.Instance.Forget(eGlobalData.eTeenPartty);
        base.ReleaseIns();
    });
}
