using gin.game;

namespace poke;

/// <summary>
/// Owns the red/black table's game socket. The table counts as connected at its first show message, not at an enter reply; then the
/// heartbeat starts. A socket that is lost is replaced by a new table, twice in a row at most.
/// </summary>
public sealed class rbWeb : IWebConfig, IWebEntryConnect, IMsg, IWebStateCallBack
{
    public const string ReconnectName = "rb";

    private readonly IWebFuction mWeb_;

    public rbWeb()
    {
        mWeb_ = new WebSocketConnect(this);
        NetMgr.Instance.SetGameWeb(mWeb_);
    }

    public void SendNetMsg(eMsgId ms, object body) => mWeb_.SendMsg(ms, body);

    public bool OnReConnect()
    {
        var allowed = NetReconnectControl.Instance.CanReconnect(ReconnectName);
        CloseGame();
        if (allowed)
        {
            WarpEntry.EnterGame(new RedBlackEntry(), new rbWeb());
        }

        return false;
    }

    public eMsgId GetS2CHeart() => eMsgId.CMD_S2C_GAME_KEEPALIVE;

    public string GetHost() => $"ws://{GinEntryUtil.mMatchInfo!.ip}:{GinEntryUtil.mMatchInfo.port}/game";

    // The request carries the login token, so it is never written to the log.
    public void OnConnectSuc()
    {
        var player = GameLobby.Instance.Player;
        SendNetMsg(eMsgId.CMD_C2S_GAME_ENTER, new EnterGame
        {
            token = RoleInfo.Instance.mAccountRsp?.token ?? "",
            gameId = GinEntryUtil.mMatchInfo?.gameId ?? 0,
            gameInfo = GinEntryUtil.mMatchInfo?.gameInfo ?? "",
            name = player.headInfo?.name ?? "",
            gold = player.gold,
            avator = player.headInfo?.avator ?? "",
            icon = player.headInfo?.icon ?? 0,
        });
    }

    public string GetWebUniqueName() => "redBlackFightConnect";

    public void TryTimeOutCallBack()
    {
        mWeb_.AsyClose();
        CloseGame();
    }

    public void EntryConnect()
    {
        mWeb_.Connect();
        MsgMgr.Instance.Regist(eMsg.eRBConnectShow, this);
    }

    /// <summary>The first show message of this socket: the connection stands, and the count of reconnects in a row starts again.</summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eRBConnectShow)
        {
            mWeb_.AddHeart<GameHeart>();
            NetReconnectControl.Instance.ConnectSuc(ReconnectName);
            MsgMgr.Instance.UnRegist(eMsg.eRBConnectShow, this);
        }

        return false;
    }

    public void CallState(int state)
    {
        if (state == WebState.Closed)
        {
            MsgMgr.Instance.UnRegist(eMsg.eRBConnectShow, this);
        }
    }

    private static void CloseGame()
    {
        RedBlackEntry.EndRound();
        NetMgr.Instance.CloseGameWeb();
    }
}
