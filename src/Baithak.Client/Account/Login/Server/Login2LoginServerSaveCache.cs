/*
 * Passes a login to Login2LoginSever and, on success, writes the accepted reply to
 * LoginCache.PATH. The callback carries only a state, so Save takes the reply itself from
 * RoleInfo. Login2LoginServerUseCache reads the file back and compares its key with a new
 * getCacheKey.
 */
namespace poke;

/// <summary>Asks the login server, and stores its reply if that is a yes.</summary>
public sealed class Login2LoginServerSaveCache : LoginLoginServerBase
{
    private const int CacheDays = 7;

    private readonly Login2LoginSever mLogin_ = new();

    public Login2LoginServerSaveCache() => mLogin_.RegistStateCallBack(state =>
    {
        if (state == eProcessState.eSuccess)
        {
            // Saved before the listener hears of the success, so the file is written by the time
            // the login goes on.
            Save();
        }

        DoCallBack(state);
    });

    /// <summary>A stored reply serves only the same provider, big version, choice of server, account and login server.</summary>
    [HiddenFromScripts]
    public static string getCacheKey()
    {
        // Without a current login, the provider and account parts are left empty. Writer and
        // reader both build the key here, so a change to its format voids the replies stored
        // before.
        var login = LoginMgr.Instance.mCurrentLogin;
        var bigVersion = AssetStore.Current.Load<TextAsset>(ResUtil.bigVerFileReadPath)?.Text;
        return $"{login?.LoginType}_{bigVersion}_{GameEnter.Instance?.mNetConnectType}_{login?.Account}_{NetMgr.Instance.GetHost()}";
    }

    public override void Login(gin.account.Login data) => mLogin_.Login(data);

    private static void Save()
    {
        // Stores nothing when the reply or its lobby is missing, or when the token cannot be
        // sealed; the login itself still succeeds.
        if (RoleInfo.Instance.mAccountRsp is not { area: { } lobby } reply || KeyStore.Seal(reply.token) is not { } token)
        {
            return;
        }

        var cache = new LoginCache
        {
            key = getCacheKey(),
            token = token,
            account = reply.account,
            id = reply.id,
            states = reply.states,
            message = reply.messages,
            areaId = lobby.id,
            ip = lobby.ip,
            port = lobby.port,
            time = CacheFileUtil.GetSaveTime(CacheDays),
        };
        CacheFileUtil.SaveFile(cache, LoginCache.PATH);
    }
}
