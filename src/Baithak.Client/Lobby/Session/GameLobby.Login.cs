using gin.common;
using gin.role;

namespace poke;

public sealed partial class GameLobby
{
    private const float OnlinePollSeconds = 300;
    private const string InvitationMark = "<RUMMY";

    /// <summary>The waiting overlay's key between the role login's reply and the lobby's making.</summary>
    private const string LobbyComing = "lobbyComing";

    private Tween? onlineTween;

    /// <summary>Whether a role login is on its way: a reply that comes at any other time answers nothing, and ends no session.</summary>
    private bool _awaitsRoleLogin;

    /// <summary>Whether the server has sent all the pushes that follow a role login.</summary>
    public bool isLoginComplete { get; private set; }

    /// <summary>The box for a refused login, not yet shown. Dismissing it logs out.</summary>
    public static Action LobbyErrorCommonShow(int errorCode) => () => ShowLogoutBox($"SERVER_ERROR_{errorCode}");

    public static void CloseLoadingView() => loading_view.Instance?.Node.Destroy();

    /// <summary>Goes back to the table that the role login reported as still running.</summary>
    /// <returns>Whether there is such a table.</returns>
    public bool ReBuildGame()
    {
        if (mLoginRsp.match is { gameId: not 0 } match)
        {
            GinEntryUtil.mMatchInfo = match;
            return GinEntryUtil.EnterGin13OrPool(match);
        }

        if (mLoginRsp.gin_match is { gameId: not 0 } ginMatch)
        {
            GinEntryUtil.mGinMatchInfo = ginMatch;
            return true;
        }

        return false;
    }

    /// <summary>If the clipboard holds another player's invitation, names that player as this one's agent.</summary>
    public void InvitationCode()
    {
        if (SDKUtil.Instance.GetTextFromClipboard().Split(':') is not [InvitationMark, var inviter, _, _])
        {
            // The clipboard may hold anything, and the server can fetch the log: its text stays out of it.
            CustomDebug.LogWarning("邀请码不合法：");
        }
        else if (inviter != RoleInfo.Instance.mSelfId)
        {
            SendNetMsg(eMsgId.CMD_C2S_SET_ROLE_AGENT, new SetRoleAgentReq { inviteRole = inviter });
        }
    }

    /// <returns>Null when the body is no login reply.</returns>
    private static LoginRsp? ReadLoginReply(S2CMsgData message)
    {
        try
        {
            return message.Decode<LoginRsp>();
        }
        catch (InvalidDataException error)
        {
            CustomDebug.LogError($"The role login's reply cannot be read: {error.Message}");
            return null;
        }
    }

    private static void ReportLogin(bool isFirstToday)
    {
        Analytics.LogEvent("login");
        if (isFirstToday)
        {
            Analytics.LogAppEvent("UserOpen");
            Analytics.LogEvent("UserOpen");
        }
    }

    private static Action MaintenanceRefusal(LoginRsp? reply) => () =>
    {
        LogOut();
        GlobalGameUtil.ServerMaintainHandle(reply?.errMsg is { Length: > 0 } key ? key : $"SERVER_ERROR_{NetErrorCode.Maintenance}");
    };

    private static Action ForcedUpdateRefusal(LoginRsp? reply) => () =>
    {
        LogOut();
        ShowUpdateBox(reply?.forceUpdateUrl, isOptional: false);
    };

    private void SendRoleLogin()
    {
        var login = LoginMgr.Instance.mCurrentLogin;
        var request = new Login
        {
            token = RoleInfo.Instance.mAccountRsp?.token ?? "",
            loginType = (int)(login?.LoginType ?? eLoginType.eGuist),
            name = login?.Name ?? "",
            avator = login?.Avator ?? "",
            timeKey = LoginMgr.GetDeviceVerify(GetTimeSpan()),
            version = VersionUtil.BigVer,
            routeId = NetMgr.Instance.mCurrentUrlKey,
            packageName = App.Settings.PackageName,
            versionInfo = VersionUtil.versionAll,
        };
        CustomDebug.Log("send avator" + request.avator);
        CustomDebug.Log("send Name" + request.name);
        _awaitsRoleLogin = true;
        SendNetMsg(eMsgId.CMD_C2S_ROLE_LOGIN, request);
    }

    private void LobbyConnectServerCallBack(S2CMsgData message)
    {
        if (!_awaitsRoleLogin)
        {
            CustomDebug.LogWarning($"{message.Id} dropped: no role login was sent.");
            return;
        }

        _awaitsRoleLogin = false;
        if (message.errorCode != 0)
        {
            ConnectErrorControl(message);
        }
        else if (ReadLoginReply(message) is { playeinfo.roleId: not null } reply)
        {
            Log.Guard(reply, BeginSession);
        }
        else
        {
            EndSession(LobbyErrorCommonShow(NetErrorCode.PacketParseFailure));
        }
    }

    private void BeginSession(LoginRsp reply)
    {
        mWeb?.AddHeart<LobbyHeart>();
        KeepRecord(reply);
        SendNetMsg(eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE, new UpdateLanguage
        {
            role = Player.roleId,
            languageId = Device.Language.ToString(),
            countyId = NetMgr.Instance.mCountry,
        });

        var provider = LoginMgr.Instance.mCurrentLogin?.LoginType;
        if (provider == eLoginType.eFaceBook)
        {
            LoginMgr.Instance.GetFriendsList();
        }

        PracticeStore.Install();
        MsgMgr.Instance.SendMsg(eMsg.eLoginSuc);
        var offersBinding = Player.rechargeData >= 1 && provider == eLoginType.eGuist;
        if (InGame())
        {
            CloseLoadingView();
            OfferBinding(offersBinding);
        }
        else
        {
            // The login closes and the lobby is made in a frame of their own, the next, the server's messages after them: with the
            // session's beginning they took some 12 ms of one frame. The login, or the loading screen of a sign-in by itself, stays
            // until then, so that the scene behind the screens does not show between, and the waiting overlay keeps its buttons from
            // a tap.
            NetMgr.Instance.PutOffTheRest(() => MakeTheLobby(offersBinding));
            MsgHideView.SetShow(LobbyComing, "", true);
        }

        PollOnlineCounts();
        InvitationCode();
        ReportLogin(reply.nextDayFirstLogin);
    }

    private void MakeTheLobby(bool offersBinding)
    {
        MsgHideView.SetShow(LobbyComing, "", false);
        CloseLoadingView();

        // A logout in between has released this service and opened the login again.
        if (!ReferenceEquals(Existing, this))
        {
            return;
        }

        UIManager.Instance.CloseAll(includeTopView: false);
        LobbyUtil.OpenLobbyView();
        World.Current.Renderer.LetGoOfArtOffShowLater();
        NetMgr.Instance.PutOffTheRest();
        ReBuildGame();
        OfferBinding(offersBinding);
    }

    /// <summary>A guest who has paid is asked to bind the account, over the lobby.</summary>
    private static void OfferBinding(bool offersBinding)
    {
        if (offersBinding)
        {
            UIManager.Instance.OpenView(nameof(FacebookBind_view));
        }
    }

    private void KeepRecord(LoginRsp reply)
    {
        mLoginRsp = reply;
        RoleInfo.Instance.SetLoginRsp(reply);
        CustomDebug.Log($"gem:{Player.gem}");
        CustomDebug.LogWarning("roleID:" + Player.roleId);
        SyncClock(Player.lastLoginTime);
        AnalysisBlackList(Annex.blacklist);
        IsNotification = Annex.isPush;
    }

    private void PollOnlineCounts()
    {
        onlineTween?.Kill();
        onlineTween = Every(OnlinePollSeconds, Ask);
        Ask();

        void Ask() => SendNetMsg(eMsgId.CMD_C2S_ROLE_GET_ONLINE, new EmptyMessage());
    }

    private void LoginComplete(S2CMsgData message)
    {
        isLoginComplete = true;
        MsgMgr.Instance.SendMsg(eMsg.eLoginComplete);
    }

    private void ConnectErrorControl(S2CMsgData message) => EndSession(message.errorCode switch
    {
        NetErrorCode.Maintenance => MaintenanceRefusal(ReadLoginReply(message)),
        NetErrorCode.UpdateRequired => ForcedUpdateRefusal(ReadLoginReply(message)),
        var code => LobbyErrorCommonShow(code),
    });

    /// <summary>A game that is running is played to its end first, on its own socket.</summary>
    private void EndSession(Action tellPlayer)
    {
        CallState(WebState.LoginRefused);
        if (InGame())
        {
            mWeb?.Close();
            AddEnterLobbyAction(NetDisconnect, tellPlayer);
        }
        else
        {
            StaticRelease();
            tellPlayer();
        }
    }

    /// <summary>The lobby's messages that this part handles.</summary>
    private (eMsgId Id, Action<S2CMsgData> Handler)[] LoginHandlers() =>
    [
        (eMsgId.CMD_S2C_ROLE_LOGIN, LobbyConnectServerCallBack),
        (eMsgId.CMD_S2C_LOGIN_COMPLETE, LoginComplete),
    ];
}
