namespace poke;

/// <summary>The first step of a login: signing in with a provider.</summary>
public interface IGetPreLoginProperty : IProcessState
{
    string mName { get; }

    string mAvator { get; }

    eLoginType mLoginType { get; }

    void Login();

    void LogOut();

    /// <summary>A new request for the login server, from what the last sign-in gave. It holds the guest's key.</summary>
    [HiddenFromScripts]
    gin.account.Login GetLoginData();
}

/// <summary>Keeps what the provider said at the last sign-in, also through a later failure.</summary>
public abstract class PreLoginBase(eLoginType type) : ProcessStateBase, IGetPreLoginProperty
{
    private const int Platform = 1;

    public string mName { get; protected set; } = "";

    public string mAvator { get; protected set; } = "";

    public eLoginType mLoginType => type;

    protected string mAccount_ { get; set; } = "";

    protected string mToken_ { get; set; } = "";

    public abstract void Login();

    /// <summary>
    /// Asks the provider's own sign-in, where it has one, whether the player signs in; the login that follows asks again.
    /// </summary>
    public static void SignInFirst(eLoginType type, Action<bool> done)
    {
        switch (type)
        {
            case eLoginType.eGoogle:
                GooglePreLogin.SignInFirst(done);
                break;
            case eLoginType.eFaceBook:
                FaceBookPreLogin.SignInFirst(done);
                break;
            default:
                done(true);
                break;
        }
    }

    public virtual void LogOut()
    {
    }

    [HiddenFromScripts]
    public gin.account.Login GetLoginData() => new()
    {
        account = mAccount_,
        loginType = (int)mLoginType,
        platform = Platform,
        deviceId = Device.InstallId,
        token = mToken_,
        version = VersionUtil.BigVer,
        routeId = NetMgr.Instance.mCurrentUrlKey,
        packageName = App.Settings.PackageName,
        versionInfo = VersionUtil.versionAll,
    };

    /// <summary>The token of a provider that issues none of its own.</summary>
    internal static string NewDeviceToken() => LoginMgr.GetDeviceVerify(GameLobby.GetTimeSpan());

    protected static void CopyState(PreLoginBase src, PreLoginBase dest) =>
        (dest.mName, dest.mAvator, dest.mAccount_, dest.mToken_) = (src.mName, src.mAvator, src.mAccount_, src.mToken_);
}
