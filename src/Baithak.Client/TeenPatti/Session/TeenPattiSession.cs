namespace poke;

/// <summary>
/// A visit to a Teen Patti table. The shared <see cref="TableVisit"/> keeps the socket, the reconnect and its replay, switching
/// tables and the ways out; everything else lives one hand at a time in the hand's model and systems, which this rebuilds for each
/// hand on the same socket.
/// </summary>
public sealed class TeenPattiSession : TableSession<TeenPattiSession>
{
    /// <summary>The name under which the table's re-entries after a lost socket are counted.</summary>
    public const string WebName = "teenpattiWeb";

    private bool mPlaysForGems;

    private TeenPattiSession()
    {
    }

    public override string TableName => "teenPatti";

    public override bool PlaysForGems => mPlaysForGems;

    public override bool BalanceInGems => mPlaysForGems;

    /// <summary>The hand being played, which a logout must end even when the shared slots have already gone.</summary>
    public TeenPattiData? Hand { get; set; }

    /// <summary>
    /// A lost socket takes the player back to the lobby through the hand's last stage, and the table of the match is entered again
    /// on a new socket.
    /// </summary>
    public override TableReentry Reentry => new(
        WebName,
        () => PlaysForGems ? new TeenPattiGemEntry() : new TeenPattiEntry(),
        () => MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eBack2Lobby));

    /// <summary>The visit of the last match reply, or the running one when it is for the same kind of table.</summary>
    public static TeenPattiSession Start(bool isGem) =>
        Start(running => running.PlaysForGems == isGem, session => session.mPlaysForGems = isGem);

    /// <summary>
    /// The messages of the visit that each hand's net system takes over for its life. The visit keeps its part of them and hands
    /// them on to the hand that runs, or answers them itself between hands.
    /// </summary>
    /// <remarks>
    /// A loop: a query that pairs the ids with their handler is generic code over the ids' value type, which no code compiled ahead
    /// holds, and the table's first frame compiled it.
    /// </remarks>
    public override (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers()
    {
        var (ids, handOn) = (TeenPattiNetSystem.VisitMessages, (Action<S2CMsgData>)HandOn);
        var handlers = new (eMsgId Id, Action<S2CMsgData> Handler)[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            handlers[i] = (ids[i], handOn);
        }

        return handlers;
    }

    private void HandOn(S2CMsgData data)
    {
        if (TeenPattiNetSystem.Running is { } hand)
        {
            hand.Answer(data);
        }
        else
        {
            Visit.AnswerAsVisit(data);
        }
    }

    /// <summary>The next hand, or a new table: the hand is built afresh, and its model takes the players from the roster.</summary>
    public override void OnNewRound(bool isNewTable)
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

    /// <summary>The hand's systems leave the bus, and the lobby learns that no table runs.</summary>
    public override void OnQuit()
    {
        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        TeenPattiDataUtil.mData?.mIsInGame = false;
    }

    /// <summary>The last hand goes with the visit: a logout finds its systems still on the bus.</summary>
    protected override void Forget()
    {
        if (Hand is { mIsInGame: true } data)
        {
            MsgMgr.Instance.SendMsg(eMsg.eGameOver);
            data.mIsInGame = false;
        }

        GlobalData.Instance.Forget(eGlobalData.eTeenPartty);
    }
}
