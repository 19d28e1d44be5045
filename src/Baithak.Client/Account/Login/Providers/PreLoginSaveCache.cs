/*
 * Wraps a provider's login and writes its result to a file on success. The constructor takes the
 * inner login's only listener slot, so Login merely delegates and the answer comes back through
 * that callback.
 */
namespace poke;

/// <summary>Stores each successful sign-in of a provider, until it expires or the player signs out.</summary>
[HiddenFromScripts]
public sealed class PreLoginSaveCache : PreLoginBase
{
    private readonly string _mSavePath;
    private readonly PreLoginBase mLogin_;

    public PreLoginSaveCache(string path, PreLoginBase login, int cacheDay)
        : base(login.mLoginType)
    {
        (_mSavePath, mLogin_) = (path, login);
        login.RegistStateCallBack(state =>
        {
            if (state == eProcessState.eSuccess)
            {
                // Copied first, because the file is written, and GetLoginData answers, from this
                // object's own fields.
                CopyState(login, this);
                var expiry = CacheFileUtil.GetSaveTime(cacheDay);
                CacheFileUtil.SaveFile(new PreLoginCache { id = mAccount_, name = mName, time = expiry, avator = mAvator }, path);
            }

            DoCallBack(state);
        });
    }

    public override void Login() => mLogin_.Login();

    public override void LogOut()
    {
        mLogin_.LogOut();
        CacheFileUtil.DeleteFile(_mSavePath);
    }
}
