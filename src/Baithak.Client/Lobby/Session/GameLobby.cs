namespace poke;

/// <summary>
/// The lobby session, from the account login to the next logout. It owns the lobby socket, keeps what the server pushes for the
/// screens to read, and tells them of each change on the bus. Every lobby request goes out through it. Main thread only.
/// </summary>
public sealed partial class GameLobby : Singleton<GameLobby>, IMsg
{
    private static readonly eMsg[] BusIds =
        [eMsg.eEnterLobby, eMsg.eFaceBookFriends, eMsg.eLobbyReconnect, eMsg.eRadioTableMsg, eMsg.eLobbyViewShow];

    private readonly DeferredActions mBackLobbyInvoke = new();
    private readonly DeferredActions mShowLobbyViewInvoke = new();
    private (eMsgId Id, Action<S2CMsgData> Handler)[] mMsgCallBacks = [];

    private GameLobby()
    {
    }

    /// <summary>False only while the classic lobby screen is hidden. <see cref="InGame"/> tells whether the player is at a table.</summary>
    public bool mIsInLobby { get; set; } = true;

    /// <summary>Whether a table of any game is running.</summary>
    public static bool InGame() => IsInGame(showLog: false);

    /// <inheritdoc cref="InGame"/>
    public static bool IsInGame(bool showLog)
    {
        var visit = TableVisit.Current;
        var gameSocket = NetMgr.Instance.isInGame();
        if (showLog)
        {
            CustomDebug.LogWarning($"isInGame: table:{visit?.GameName ?? "none"}, net:{gameSocket}");
        }

        return visit is { IsInGame: true } || gameSocket;
    }

    public override void Init()
    {
        base.Init();
        mMsgCallBacks = Handlers();
        NetMgr.Instance.RegistHandles(mMsgCallBacks, singleRegist: true);

        MsgMgr.Instance.Regist(BusIds, this);
        InitGameHitTimes();
    }

    public override void ReleaseIns()
    {
        NetMgr.Instance.UnRegistHandles(mMsgCallBacks);

        mMsgCallBacks = [];
        MsgMgr.Instance.UnRegist(BusIds, this);
        mWeb?.Close();
        ReleaseData();
        base.ReleaseIns();
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eEnterLobby:
                EnterLobby();
                break;
            case eMsg.eLobbyViewShow:
                ShowLobbyView();
                break;
            case eMsg.eLobbyReconnect:
                ReConnectReleaseData();
                break;
            case eMsg.eRadioTableMsg when extra is globalChatDataItem line:
                TableChatInfo(line);
                break;
            case eMsg.eFaceBookFriends when extra is List<string> friends:
                GetFaceBookFriendsData(friends);
                break;
        }

        return false;
    }

    /// <summary>Keeps an action for when the player next comes back from a table, in place of any of the same name.</summary>
    public void AddEnterLobbyAction(string? actionName, Action? ac) => mBackLobbyInvoke.Add(actionName, ac);

    /// <summary>Keeps an action for the next <see cref="eMsg.eLobbyViewShow"/>, in place of any of the same name.</summary>
    public void AddShowLobbyViewAction(string? actionName, Action? ac) => mShowLobbyViewInvoke.Add(actionName, ac);

    public void EnterLobby() => mBackLobbyInvoke.Run();

    public void ShowLobbyView() => mShowLobbyViewInvoke.Run();

    /// <summary>Notes only the kind of a record that has arrived: a server can fetch the log, so no body goes into it.</summary>
    private static void LogRecord(string label, object record) => CustomDebug.Log(label + record.GetType().Name);

    private static Tween Every(float seconds, Action tick) => Tween.After(seconds, tick).Loop();

    /// <summary>Runs the action now, unless it would disturb a game: then it waits for the player's return to the lobby.</summary>
    private void RunInLobby(string name, Action action)
    {
        if (InGame())
        {
            AddEnterLobbyAction(name, action);
        }
        else
        {
            action();
        }
    }

    private void ReleaseData()
    {
        StopActivityCountdowns();
        ReleaseDataWhenRewardsFromAdsFinsihed();
        onlineTween?.Kill();
        onlineTween = null;
        isConnectMatch = false;
    }

    private void ReConnectReleaseData()
    {
        // A profile that was asked for on the lost socket will never come, and the next login pushes the waiting gifts again.
        roleinfo_view_v2.canBeAsk = true;
        collectCoinsList.Clear();
    }
}
