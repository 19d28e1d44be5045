namespace poke;

public sealed class GooglePreLogin() : PreLoginBase(eLoginType.eGoogle), IMsg
{
    private const string SPLIT = "X-X-X";
    private const string ClientIdResource = "googletoken";

    public override void Login()
    {
        MsgMgr.Instance.Regist(eMsg.eGoogleLogin, this);
        if (AssetStore.Current.Load<TextAsset>(ClientIdResource)?.Text.Trim() is { Length: > 0 } clientId)
        {
            SignInServices.Instance.Google.Login(NativeMessageReceiver.Instance.GoogleLogin, SPLIT, clientId);
        }
        else
        {
            CustomDebug.LogError("googletoken.txt from resource no content in file!");
            DoCallBack(eProcessState.eGGInnerFail);
        }
    }

    public override void LogOut() => SignInServices.Instance.Google.LoginOut();

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        DoCallBack(Take((extra as string ?? "").Split(SPLIT)));
        return true;
    }

    private eProcessState Take(string[] answer)
    {
        switch (answer)
        {
            case [var name, var picture, var account, var token, ..]:
                (mName, mAvator, mAccount_, mToken_) = (name, picture, account, token);
                PlayerInfoUtil.SetAvataURL(picture);
                CustomDebug.Log($"google login:{name} {picture} {account}");
                return eProcessState.eSuccess;
            case [_]:
                CustomDebug.LogError("Login Fail");
                return eProcessState.eGGInnerFail;
            default:
                CustomDebug.LogError($"The Google sign-in answered with {answer.Length} fields instead of 4.");
                return eProcessState.eGGException;
        }
    }
}
