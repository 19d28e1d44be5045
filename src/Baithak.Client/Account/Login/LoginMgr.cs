using System.Security.Cryptography;
using System.Text;

namespace poke;

/// <summary>The one way to sign in and out. It survives logout.</summary>
public sealed class LoginMgr : Singleton<LoginMgr>, IMsg
{
    /// <summary>The preference that names the provider of the last successful login.</summary>
    public const string LOGINAUTOSAVE = "LASTLOGIN";

    private const string FacebookCache = "facebookcache.txt";
    private const string AppleCache = "applecache.txt";

    private readonly Dictionary<eLoginType, ILogin> mLogins_ = new(4);

    private LoginMgr()
    {
    }

    /// <summary>The login that was started last, even after a logout; null before the first.</summary>
    public ILogin? mCurrentLogin { get; set; }

    /// <summary>No login starts until <see cref="Time.Real"/> is past this.</summary>
    public float mNextLoginTime { get; set; }

    /// <summary>The text key of the login server's last refusal, for as long as that holds.</summary>
    public string? mLoginMs { get; set; }

    /// <summary>The kind of the login server's last refusal.</summary>
    public eProcessState mLoginState { get; set; }

    /// <summary>Proves to a server that this client holds its key: the text under the login key, in Base64.</summary>
    /// <returns>Empty, with an error logged, when the settings hold no usable key. A server refuses that like any wrong proof.</returns>
    public static string GetDeviceVerify(string encodeStr)
    {
        try
        {
            return Encrypt(encodeStr);
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            CustomDebug.LogError($"The setting loginPublicKey is not a usable key: {error.Message}");
            return "";
        }
    }

    /// <summary>
    /// Reads the login key and proves a text with it, on a worker ahead of the first login: reading the key's XML compiled its reader,
    /// some 3 ms, in the frame of the sign-in's OK. A key that cannot be used is told at the login, as before.
    /// </summary>
    internal static void WarmUpDeviceVerify()
    {
        try
        {
            _ = Encrypt("");
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
        }
    }

    public static void ShowTips(string tip) => AndroidUtil.Instance.ShowToast(tip);

    public override void Init()
    {
        Add(eLoginType.eGuist, new GuistPreLogin());
        Add(eLoginType.eGoogle, new GooglePreLogin());
        var facebook = new PreLoginSaveCache(FacebookCache, new FaceBookPreLogin(), cacheDay: 7);
        Add(eLoginType.eFaceBook, new FaceBookPreloginUseCache(FacebookCache, facebook));
        var apple = new PreLoginSaveCache(AppleCache, new ApplePreLogin(), cacheDay: 10000);
        Add(eLoginType.eApple, new PreLoginUseCache(AppleCache, apple));
        MsgMgr.Instance.Regist(eMsg.eLoginSuc, this);

        void Add(eLoginType type, PreLoginBase preLogin) => mLogins_[type] = new GameLogin(preLogin, new Login2LoginServerUseCache());
    }

    /// <summary>Starts a login, unless the login server's last refusal still holds. A failure ends at the login screen.</summary>
    /// <param name="para">An <see cref="eLoginEffect"/>, or null for none.</param>
    public void Login(eLoginType t, object? para)
    {
        if (!CheckCanLogin())
        {
            return;
        }

        var login = mCurrentLogin = mLogins_[t];
        login = para switch
        {
            eLoginEffect.eProcessMove => new GameLoginProcess(login),
            eLoginEffect.eHideMs => new GameLoginHideMs(login),
            _ => login,
        };
        login.RegistStateCallBack(OnLoginEnded);
        login.Login(para);
    }

    /// <summary>Signs in with the provider of the last login. A guest always starts at the login screen.</summary>
    public void AutoLogin()
    {
        if (Enum.TryParse(Prefs.GetString(LOGINAUTOSAVE), out eLoginType type) && Enum.IsDefined(type) && type != eLoginType.eGuist)
        {
            Login(type, eLoginEffect.eProcessMove);
        }
        else
        {
            OpenLoginScreen();
        }
    }

    /// <summary>Signs out, ends every screen and every service of the session, and opens the login screen.</summary>
    public void Logout(object? ob)
    {
        mCurrentLogin?.LoginOut(ob);
        Prefs.DeleteKey(LOGINAUTOSAVE);
        LogProvider();
        MsgMgr.Instance.SendMsg(eMsg.eLoginOut);
        UIManager.Instance.CloseAll(includeTopView: false);
        SingleBase.ReleaseAll();
        MonoSingletonBase.ReleaseAll();
        OpenLoginScreen();
    }

    /// <summary>
    /// Logs out, and at once logs in with another provider. The provider's own sign-in comes first, so that a player who cancels it
    /// stays signed in as before.
    /// </summary>
    public void SwitchTo(eLoginType type) => PreLoginBase.SignInFirst(type, signedIn =>
    {
        if (!signedIn)
        {
            ShowTips(Localization.GetStr("LOGIN_CANCELLED"));
            return;
        }

        Logout(null);
        Login(type, eLoginEffect.eHideMs);
    });

    /// <summary>The place to fetch a Facebook player's friends. No provider offers them.</summary>
    public void GetFriendsList()
    {
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eLoginSuc && mCurrentLogin is not null)
        {
            Prefs.SetString(LOGINAUTOSAVE, mCurrentLogin.LoginType.ToString());
            LogProvider();
        }

        return false;
    }

    public override void ReleaseIns()
    {
    }

    private static void OpenLoginScreen() => UIManager.Instance.OpenView(nameof(login_view));

    private static void OpenMaintenanceNotice() => UIManager.Instance.OpenView(nameof(notify_view));

    private static string Encrypt(string text)
    {
        using var key = RSA.Create();
        key.FromXmlString(App.Settings.LoginPublicKey);
        return Convert.ToBase64String(key.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.Pkcs1));
    }

    private static void OnLoginEnded(eProcessState state)
    {
        if (state == eProcessState.eSuccess)
        {
            return;
        }

        CustomDebug.LogError("登陆错误:" + state);
        ShowTips(Localization.GetStr("LOGIN_LNG_09"));
        OpenLoginScreen();
        if (state == eProcessState.eServerCrashMaintain)
        {
            OpenMaintenanceNotice();
        }
    }

    private bool CheckCanLogin()
    {
        if ((float)Time.Real > mNextLoginTime)
        {
            (mNextLoginTime, mLoginMs) = (0, null);
            return true;
        }

        if (mLoginState == eProcessState.eServerCrashMaintain)
        {
            OpenMaintenanceNotice();
        }
        else
        {
            GlobalGameUtil.ServerMaintainHandle(mLoginMs ?? "");
        }

        return false;
    }

    private void LogProvider()
    {
        if (mCurrentLogin is not null)
        {
            CustomDebug.Log($"currentLoginTyep:{mCurrentLogin.LoginType}");
        }
    }
}
