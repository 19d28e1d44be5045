/*
 * Signs the player in with Google, whose answer is one text of fields joined by SPLIT. Login
 * registers for eGoogleLogin and passes NativeMessageReceiver's GoogleLogin as the receiver of the
 * answer; HandleMsg then splits the message's text, and Take turns the fields into state and
 * outcome. SignInFirst bypasses the message and judges the answer in its own callback.
 */
namespace poke;

public sealed class GooglePreLogin() : PreLoginBase(eLoginType.eGoogle), IMsg
{
    private const string SPLIT = "X-X-X";
    private const string ClientIdResource = "googletoken";

    public override void Login()
    {
        // Registered before the sign-in starts, so that an answer given at once still finds its
        // listener.
        MsgMgr.Instance.Regist(eMsg.eGoogleLogin, this);
        if (ClientId() is { } clientId)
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

    /// <summary>Without a client id there is nothing to ask, and the login that follows reports why.</summary>
    public static void SignInFirst(Action<bool> done)
    {
        if (ClientId() is { } clientId)
        {
            // Any separator counts as a yes: "a" splits into 1 piece and gives false, "aX-X-Xb"
            // into 2 and gives true. Take is stricter and wants 4.
            SignInServices.Instance.Google.Login(answer => done(answer.Split(SPLIT).Length > 1), SPLIT, clientId);
        }
        else
        {
            done(true);
        }
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        // A message without text becomes "", which splits into one empty field and so ends as a
        // failure.
        DoCallBack(Take((extra as string ?? "").Split(SPLIT)));
        return true;
    }

    /// <summary>
    /// Null when the resource is missing or holds only white space; both callers test for that
    /// before asking Google.
    /// </summary>
    private static string? ClientId() =>
        AssetStore.Current.Load<TextAsset>(ClientIdResource)?.Text.Trim() is { Length: > 0 } clientId ? clientId : null;

    /// <summary>Takes the fields in order, so a short answer still leaves those that it has.</summary>
    private eProcessState Take(string[] answer)
    {
        if (answer.Length == 1)
        {
            CustomDebug.LogError("Login Fail");
            return eProcessState.eGGInnerFail;
        }

        mName = answer[0];
        mAvator = answer[1];
        PlayerInfoUtil.SetAvataURL(mAvator);
        if (answer.Length < 4)
        {
            // With 3 fields the third is the account; with 2 the earlier account stays. The token
            // keeps its earlier value in both cases.
            mAccount_ = answer.Length == 3 ? answer[2] : mAccount_;
            CustomDebug.LogError($"The Google sign-in answered with {answer.Length} fields instead of 4.");
            return eProcessState.eGGException;
        }

        (mAccount_, mToken_) = (answer[2], answer[3]);
        CustomDebug.Log($"google login:{mName} {mAvator} {mAccount_}");
        return eProcessState.eSuccess;
    }
}
