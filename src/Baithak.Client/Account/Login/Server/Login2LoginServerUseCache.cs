/*
 * Tries the stored login reply first and falls back to Login2LoginServerSaveCache, which asks the
 * server and stores a new one. A stored reply is rebuilt as a LoginRsp and goes through Accept, as
 * a fresh one does. The eEnterLobbyFail message deletes the file, so that the next login asks the
 * server.
 */
namespace poke;

/// <summary>Answers from the stored reply while that is valid. A lobby that does not let the player in voids it.</summary>
public sealed class Login2LoginServerUseCache : LoginLoginServerBase, IMsg
{
    private readonly Login2LoginServerSaveCache mLogin_ = new();

    public Login2LoginServerUseCache()
    {
        mLogin_.RegistStateCallBack(DoCallBack);
        MsgMgr.Instance.Regist(eMsg.eEnterLobbyFail, this);
    }

    public override void Login(gin.account.Login data)
    {
        // With a stored reply the lobby is reached sooner still.
        NetMgr.HurrySignInMessages();
        var cache = CacheFileUtil.ReadFile<LoginCache>(LoginCache.PATH);
        // A token that cannot be unsealed is treated like an expired reply: the login goes to the
        // server.
        if (!IsValid(cache) || KeyStore.Unseal(cache.token ?? "") is not { } token)
        {
            mLogin_.Login(data);
            return;
        }

        CustomDebug.Log(".........use login cache");
        var reply = new gin.account.LoginRsp
        {
            account = cache.account ?? "",
            area = new() { id = cache.areaId, ip = cache.ip ?? "", port = cache.port },
            id = cache.id ?? "",
            messages = cache.message ?? "",
            states = cache.states,
            token = token,
        };
        CustomDebug.LogWarning($"返回地址LobbyServer{cache.ip}");
        Accept(reply, reply.area);
    }

    /// <summary>
    /// Deletes the file whether or not this login came from it, and returns false as the message is
    /// not used up here.
    /// </summary>
    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        CacheFileUtil.DeleteFile(LoginCache.PATH);
        return false;
    }

    /// <summary>
    /// The key is compared before the time, and the moment of expiry itself is already too late
    /// here.
    /// </summary>
    private static bool IsValid(LoginCache cache) =>
        !string.IsNullOrEmpty(cache.key)
        && cache.key == Login2LoginServerSaveCache.getCacheKey()
        && CacheFileUtil.GetDate(cache.time) > Time.UtcNow.UtcDateTime;
}
