/*
 * Sends the login request and turns whatever follows into one eProcessState. Login registers for
 * both the reply and the time-out; LoginServerCallBack or HandleMsg then ends the wait. Read
 * decodes the reply, an accepted one goes to Accept, and a refusal leaves its details in LoginMgr
 * before the listener is told.
 */
using gin.account;

namespace poke;

/// <summary>The exchange with the login server.</summary>
public sealed class Login2LoginSever : LoginLoginServerBase, IMsg
{
    private const eMsgId Command = eMsgId.CMD_C2S_ACCOUNT_LOGIN;
    private const int Accepted = 0;
    private const int UnderMaintenance = 4;

    public override void Login(Login data)
    {
        CustomDebug.Log("android package:" + App.Settings.PackageName);
        // The handler is in place before the request goes out, so that the reply finds it.
        NetMgr.Instance.RegistHandle(Command, LoginServerCallBack, singleRegist: true);
        NetMgr.Instance.SendHttpRequest(Command, data, showHide: true);
        MsgMgr.Instance.Regist(eMsg.eHttpSendTimeOut, this);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        MsgMgr.Instance.UnRegist(eMsg.eHttpSendTimeOut, this);
        // Time-outs of other commands arrive as the same message, so only one that carries this
        // command fails the login.
        if (extra is Command)
        {
            DoCallBack(eProcessState.eEnterLoginWrong);
        }

        return false;
    }

    /// <summary>
    /// Null means an error code or a body that could not be decoded; the caller treats both as
    /// eLoginError.
    /// </summary>
    private static LoginRsp? Read(S2CMsgData message)
    {
        if (message.errorCode != 0)
        {
            CustomDebug.LogError("返回错误码：" + message.errorCode);
            return null;
        }

        try
        {
            var reply = message.Decode<LoginRsp>();
            // Logged for every decoded reply, so "login error:0" is an accepted login.
            CustomDebug.Log("login error:" + reply.states);
            return reply;
        }
        catch (InvalidDataException error)
        {
            CustomDebug.LogError(error.Message);
            return null;
        }
    }

    private void LoginServerCallBack(S2CMsgData message)
    {
        // Both registrations end before the reply is judged, so a late time-out cannot report a
        // second outcome.
        NetMgr.Instance.UnRegistHandle(Command, LoginServerCallBack);
        MsgMgr.Instance.UnRegist(eMsg.eHttpSendTimeOut, this);
        // An accepted reply without a lobby area matches neither of the first two cases and ends
        // as eLoginError, as does a null from Read.
        switch (Read(message))
        {
            case { states: Accepted, area: { } lobby } reply:
                CustomDebug.LogWarning($"返回地址LobbyServer,ip:{lobby.ip} port:{lobby.port}");
                Accept(reply, lobby);
                break;
            case { states: not Accepted } refusal:
                Refused(refusal);
                break;
            default:
                DoCallBack(eProcessState.eLoginError);
                break;
        }
    }

    private void Refused(LoginRsp refusal)
    {
        var logins = LoginMgr.Instance;
        logins.mLoginMs = refusal.messages;
        // The wait is added to the running clock: at 100 with a reTryTime of 30, the next login
        // time is 130.
        logins.mNextLoginTime = (float)Time.Real + refusal.reTryTime;
        logins.mLoginState = refusal.states == UnderMaintenance ? eProcessState.eServerCrashMaintain : eProcessState.eLoginStateError;
        // Maintenance skips this handler and is reported through the state alone.
        if (refusal.states != UnderMaintenance)
        {
            GlobalGameUtil.ServerMaintainHandle(refusal.messages);
        }

        // Comes last, so that a listener finds the message, the retry time and the state already
        // set in LoginMgr.
        DoCallBack(logins.mLoginState);
    }
}
