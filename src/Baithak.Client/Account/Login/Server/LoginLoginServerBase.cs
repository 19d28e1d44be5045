namespace poke;

/// <summary>The second step of a login. Its success sets <see cref="NetMgr.mLobbyArea"/> and <see cref="RoleInfo.mAccountRsp"/>.</summary>
public interface ILoginLoginServer : IProcessState
{
    void Login(gin.account.Login data);
}

public abstract class LoginLoginServerBase : ProcessStateBase, ILoginLoginServer
{
    public abstract void Login(gin.account.Login data);

    protected void Accept(gin.account.LoginRsp reply, gin.common.AreaInfo lobby)
    {
        NetMgr.Instance.mLobbyArea = lobby;
        RoleInfo.Instance.SetLoginAccount(reply);
        DoCallBack(eProcessState.eSuccess);
    }
}
