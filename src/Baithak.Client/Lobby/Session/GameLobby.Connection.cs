namespace poke;

public sealed partial class GameLobby : IWebUserInterface, IWebConfig, IWebStateCallBack
{
    /// <summary>One name for every end of the session, so that the player comes back from a table to a single box.</summary>
    private const string NetDisconnect = "NetDisconnect";

    private static readonly string[] MoneyViews = ["rivu_view", "moneyshow_view", "kyc_view", "kycRecords_view", "withdraw_view"];

    /// <summary>Null until <see cref="LobbyEnter"/>; reconnecting reuses it.</summary>
    public WebSocketConnect? mWeb { get; private set; }

    /// <summary>Hears each <see cref="WebState"/> of the connection.</summary>
    public Action<int>? mWebStateCallBack_ { get; set; }

    /// <summary>Tells the player that the server cannot be reached, and then logs out.</summary>
    public static void TryTimeOutAction() => ShowLogoutBox("NET_7");

    /// <summary>Closes the money screens and turns the screen back to landscape.</summary>
    public static void CloseShop()
    {
        foreach (var view in MoneyViews)
        {
            UIManager.Instance.CloseView(view);
        }

        wallet_view.CloseView();
    }

    /// <summary>Connects to the server that the account login named. The role login follows as soon as the socket is open.</summary>
    public void LobbyEnter() => (mWeb ??= new WebSocketConnect(this)).Connect();

    /// <summary>Sends a request. Without a connection it does nothing.</summary>
    public void SendNetMsg(eMsgId ms, object ob) => mWeb?.SendMsg(ms, ob);

    /// <param name="tryTime">For a paired request: how many periods of five seconds its reply may take.</param>
    public void SendNetMsg(eMsgId ms, object ob, int tryTime) => mWeb?.SendMsg(ms, ob, tryTime, null);

    /// <param name="unanswered">For a paired request: runs if five seconds pass without its reply.</param>
    public void SendNetMsg(eMsgId ms, object ob, Action unanswered) => mWeb?.SendMsg(ms, ob, tryTime: 1, unanswered);

    /// <param name="by">A message that is already encoded.</param>
    public void SendNetMsg(eMsgId ms, byte[] by) => mWeb?.SendMsg(ms, by);

    public string GetHost() => $"ws://{NetMgr.Instance.mLobbyArea?.ip}:{NetMgr.Instance.mLobbyArea?.port}/logic";

    public eMsgId GetS2CHeart() => eMsgId.CMD_S2C_ROLE_KEEPALIVE;

    public string GetWebUniqueName() => "LobbyNet_____";

    public void OnConnectSuc() => SendRoleLogin();

    public bool OnReConnect()
    {
        MsgMgr.Instance.SendMsg(eMsg.eLobbyReconnect);
        mWeb?.ReConnect();
        isConnectMatch = false;
        return true;
    }

    public void TryTimeOutCallBack()
    {
        RunInLobby(NetDisconnect, TryTimeOutAction);
        isConnectMatch = false;
    }

    public void RegistStateCallBack(Action<int>? callAc) => mWebStateCallBack_ = callAc;

    public void CallState(int state) => mWebStateCallBack_?.Invoke(state);

    /// <summary>Tells the server that a control was used, for its statistics.</summary>
    internal void ReportUse(GeneralDataPoint control) =>
        SendNetMsg(eMsgId.CMD_C2S_ROLE_HALL_ONCLICK_LOG, new gin.role.HallOnclick { onclickType = (int)control });

    private static void LogOut() => LoginMgr.Instance.Logout(null);

    private static void ShowLogoutBox(string contentKey)
    {
        CloseShop();
        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("NET_6"),
            Localization.GetStr(contentKey),
            LogOut,
            Localization.GetStr("TUT_MSG_BUTTON_2"),
            close_action: LogOut);
    }
}
