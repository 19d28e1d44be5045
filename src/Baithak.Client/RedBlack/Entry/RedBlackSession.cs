using gin.game;

namespace poke;

/// <summary>
/// A visit to the red/black table. The shared <see cref="TableVisit"/> keeps the socket, the replay after a reconnect and the ways
/// out; <see cref="RedBlackEntry"/> builds the rounds one after another on that socket. The table sends no enter reply that
/// counts: it stands from its first show message, where the heartbeat starts. A lost socket is replaced by a new visit, twice in a
/// row at most, as its <see cref="Reentry"/> says.
/// </summary>
public sealed class RedBlackSession : TableSession<RedBlackSession>, IMsg
{
    /// <summary>The name under which the table's re-entries after a lost socket are counted.</summary>
    public const string ReconnectName = "rb";

    private bool mEnded;

    private RedBlackSession()
    {
    }

    public override string TableName => "rbfight";

    public override bool PlaysForGems => true;

    /// <summary>A lost socket takes the player to the lobby, and the table of the match is entered again on a new socket.</summary>
    public override TableReentry Reentry { get; } = new(ReconnectName, () => new RedBlackEntry());

    /// <summary>The visit of the last match reply, or the running one, whose socket the next round keeps.</summary>
    public static RedBlackSession Start() => Start(_ => true, session => MsgMgr.Instance.Regist(eMsg.eRBConnectShow, session));

    /// <summary>The quit action of every round: the server hears first, then the table ends and the lobby comes back.</summary>
    public static void Leave()
    {
        if (Current is { } session)
        {
            session.Visit.GiveUpSeat();
        }
        else
        {
            EndTable();
        }
    }

    /// <summary>
    /// The messages that the visit would answer otherwise: the enter reply, which this table does not wait for; the chat, spoken from
    /// the table's own seats; the quit and maintenance notices, which leave through the round's quit action.
    /// </summary>
    public override (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers() =>
    [
        (eMsgId.CMD_S2C_GAME_ENTER, EnterReply),
        (eMsgId.CMD_S2C_GAME_CHAT, RedBlackFightNetSystem.Chat),
        (eMsgId.CMD_S2C_GAME_QUIT, RedBlackFightNetSystem.QuitNotice),
        (eMsgId.CMD_S2C_GAME_MAINTENANCE, data => GlobalGameUtil.ServerMaintainHandle(data, Leave)),
    ];

    /// <summary>The first show message of this socket: the connection stands, and the count of re-entries in a row starts again.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBConnectShow)
        {
            Visit.StartHeartbeat();
            NetReconnectControl.Instance.ConnectSuc(ReconnectName);
            MsgMgr.Instance.UnRegist(eMsg.eRBConnectShow, this);
        }

        return false;
    }

    public override List<IRebuildFunction>? RebuildFunctions() => [new RebuildFlag()];

    /// <summary>The round ends with the socket: its systems let go, and its model and the last show message are forgotten.</summary>
    public override void OnQuit() => EndOnce();

    /// <summary>At logout too, which finds the round's systems still on the bus.</summary>
    protected override void Forget()
    {
        MsgMgr.Instance.UnRegist(eMsg.eRBConnectShow, this);
        EndOnce();
    }

    private void EndOnce()
    {
        if (!mEnded)
        {
            mEnded = true;
            EndTable();
        }
    }

    private static void EndTable()
    {
        RedBlackEntry.EndRound();
        RedBlackFightShowCoinSystem.LetGoOfSpares();
        RedBlackFightData.mShowData = null;
        RedFightHelper.DoAllAction(RedFightActionName.eGameOver);
        RedFightHelper.DoAllAction(RedFightActionName.eGameQuit);
        RedBlackFightDataUtil.Forget();
    }

    /// <summary>The table does not wait for the enter reply; an error on it is shown all the same.</summary>
    private static void EnterReply(S2CMsgData data)
    {
        if (data.errorCode != 0)
        {
            GlobalGameUtil.ShowCommonError(data.errorCode);
        }
    }
}
