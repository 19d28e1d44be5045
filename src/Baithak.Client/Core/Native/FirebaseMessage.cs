namespace poke;

/// <summary>Keeps the token for push messages. A desktop has no push service, so none arrives by itself. It survives logout.</summary>
public sealed class FirebaseMessage : Singleton<FirebaseMessage>, IMsg
{
    private const string FIREBASETOKEN = "FIREBASETOKEN";

    private FirebaseMessage()
    {
    }

    /// <summary>Whether a login has succeeded in this run, so that there is a server to tell the token.</summary>
    public bool mCanSend { get; private set; }

    public override void Init() => MsgMgr.Instance.Regist(eMsg.eLoginSuc, this);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        mCanSend |= ms == eMsg.eLoginSuc;
        return false;
    }

    public void SetFirebaseToken(string token)
    {
        CustomDebug.LogWarning("Set firebase token!");
        Prefs.SetString(FIREBASETOKEN, token);
    }

    public string GetSavedToken() => Prefs.GetString(FIREBASETOKEN);

    public override void ReleaseIns()
    {
    }
}
