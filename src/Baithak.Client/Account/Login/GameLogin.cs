using System.Collections;

namespace poke;

/// <summary>The three steps of a login: the provider's sign-in, the account login, and the lobby's role login.</summary>
public sealed class GameLogin : ProcessStateBase, ILogin
{
    private readonly IGetPreLoginProperty mPreLogin;
    private readonly ILoginLoginServer mLogin2LoginServer;

    public GameLogin(IGetPreLoginProperty preLogin, ILoginLoginServer accountLogin)
    {
        (mPreLogin, mLogin2LoginServer) = (preLogin, accountLogin);
        mPreLogin.RegistStateCallBack(OnSuccess(() => mLogin2LoginServer.Login(mPreLogin.GetLoginData())));
        mLogin2LoginServer.RegistStateCallBack(OnSuccess(EnterLobby));
    }

    public string Name => mPreLogin.mName;

    public string Avator => mPreLogin.mAvator;

    [HiddenFromScripts]
    public string Account => mPreLogin.GetLoginData().account;

    public eLoginType LoginType => mPreLogin.mLoginType;

    public void Login(object? para) => mPreLogin.Login();

    public void LoginOut(object? para) => mPreLogin.LogOut();

    private Action<eProcessState> OnSuccess(Action next) => state =>
    {
        if (state == eProcessState.eSuccess)
        {
            next();
        }
        else
        {
            DoCallBack(state);
        }
    };

    private void EnterLobby()
    {
        var lobby = GameLobby.Instance;
        lobby.RegistStateCallBack(state =>
        {
            // Only the first state decides the login; later ones are the lobby's own business.
            lobby.RegistStateCallBack(null);
            if (state == WebState.Established)
            {
                DoCallBack(eProcessState.eSuccess);
            }
            else
            {
                DoCallBack(eProcessState.eEnterLobbyWrong);
                MsgMgr.Instance.SendMsg(eMsg.eEnterLobbyFail);
            }
        });
        lobby.LobbyEnter();

        // The tables' spare nodes are made a frame later: the reply's frame already connects to the lobby, and a table comes long after.
        CoroutineUtil.Instance.StartRoutine(FillPoolsNextFrame());
    }

    private static IEnumerator FillPoolsNextFrame()
    {
        yield return null;
        _ = PoolInit.Instance;
    }
}
