/*
 * Wraps a provider's login and answers from a stored sign-in when CanUseCache allows it, otherwise
 * by running the inner login. Either way the result ends up in this object's fields before the
 * listener is told. The Facebook variant makes its client ready first and adds a check of its own.
 */
namespace poke;

/// <summary>Skips a provider's sign-in while the stored one is valid.</summary>
[HiddenFromScripts]
public class PreLoginUseCache : PreLoginBase
{
    private readonly string _mReadPath;
    private readonly PreLoginBase mLogin_;

    public PreLoginUseCache(string readPath, PreLoginBase login)
        : base(login.mLoginType)
    {
        (_mReadPath, mLogin_) = (readPath, login);
        login.RegistStateCallBack(state =>
        {
            if (state == eProcessState.eSuccess)
            {
                CopyState(login, this);
            }

            DoCallBack(state);
        });
    }

    public override void Login()
    {
        var cache = CacheFileUtil.ReadFile<PreLoginCache>(_mReadPath);
        if (CanUseCache(cache))
        {
            (mName, mAvator, mAccount_, mToken_) = (cache.name ?? "", cache.avator ?? "", cache.id ?? "", NewDeviceToken());
            // The inner login does not run on this path. The token was made anew above, since the
            // stored sign-in has none.
            DoCallBack(eProcessState.eSuccess);
        }
        else
        {
            CustomDebug.Log("don't use cache login");
            mLogin_.Login();
        }
    }

    /// <summary>
    /// Leaves the file alone; it goes only if the inner login deletes it, as PreLoginSaveCache does
    /// with its own path.
    /// </summary>
    public override void LogOut() => mLogin_.LogOut();

    protected virtual bool CanUseCache(PreLoginCache cache)
    {
        if (string.IsNullOrEmpty(cache.id))
        {
            return false;
        }

        CustomDebug.Log("id is not null");
        // The moment of expiry still counts as valid: with an expiry of 100, second 100 passes and
        // 101 does not.
        return CacheFileUtil.GetDate(cache.time) >= Time.UtcNow.UtcDateTime;
    }
}

/// <summary>Trusts the stored sign-in only while the Facebook client still has its user.</summary>
[HiddenFromScripts]
public sealed class FaceBookPreloginUseCache(string readPath, PreLoginBase login) : PreLoginUseCache(readPath, login)
{
    /// <summary>
    /// The client must be initialised before base.Login, because CanUseCache asks it whether a user
    /// is signed in.
    /// </summary>
    public override void Login() => SignInServices.Instance.WithFacebook(_ => base.Login(), () => DoCallBack(eProcessState.eFBInitWrong));

    protected override bool CanUseCache(PreLoginCache cache) => base.CanUseCache(cache) && SignInServices.Instance.Facebook.IsLoggedIn;
}
