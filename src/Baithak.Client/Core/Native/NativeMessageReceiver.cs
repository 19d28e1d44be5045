namespace poke;

/// <summary>Receives the calls that the platform's side of the app makes.</summary>
public sealed class NativeMessageReceiver : MonoSingleton<NativeMessageReceiver>
{
    public void GoogleLogin(string login) => MsgMgr.Instance.SendMsg(eMsg.eGoogleLogin, login);

    public override void ReleaseIns()
    {
    }
}
