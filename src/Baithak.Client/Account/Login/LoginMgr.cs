using System.Security.Cryptography;
using System.Text;

namespace poke;

/// <summary>The one entry to signing in and out. It survives logout.</summary>
public sealed class LoginMgr : Singleton<LoginMgr>
{
    // PENDING: everything but the current provider.
    private LoginMgr()
    {
    }

    /// <summary>The provider of the last login.</summary>
    public ILogin? mCurrentLogin { get; set; }

    public static string GetDeviceVerify(string encodeStr)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(App.Settings.LoginPublicKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(encodeStr), RSAEncryptionPadding.Pkcs1));
    }

    public void Logout(object? ob)
    {
        // PENDING: the provider's sign-out, and the login screen.
        MsgMgr.Instance.SendMsg(eMsg.eLoginOut);
        UIManager.Instance.CloseAll();
        ReleaseAll();
    }

    public override void ReleaseIns()
    {
    }
}
