/*
 * Signs the player in through the Facebook client and reports the outcome as one eProcessState.
 * Login makes the client ready and asks for a sign-in; OnSignedIn keeps the account, picture and
 * token and then asks for "/me"; OnProfile adds the name and reports success. SignInFirst runs the
 * sign-in alone and keeps none of its result.
 */
namespace poke;

public sealed class FaceBookPreLogin() : PreLoginBase(eLoginType.eFaceBook)
{
    private static IFacebookClient Client => SignInServices.Instance.Facebook;

    public override void Login() => SignInServices.Instance.WithFacebook(
        client =>
        {
            client.ActivateApp();
            client.LogIn(["public_profile", "email"], OnSignedIn);
        },
        () => DoCallBack(eProcessState.eFBInitWrong));

    public override void LogOut() => Client.LogOut();

    /// <summary>A client that cannot start has nothing to ask, and the login that follows reports it.</summary>
    public static void SignInFirst(Action<bool> done) => SignInServices.Instance.WithFacebook(
        client => client.LogIn(["public_profile", "email"], result => done(UserOf(result) is not null)),
        () => done(true));

    /// <summary>
    /// Checks in order of weight: an error hides a cancellation, and a cancellation hides a user
    /// id. Null thus stands for a failed, cancelled or incomplete answer alike, told apart only in
    /// the log.
    /// </summary>
    private static string? UserOf(FacebookResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            CustomDebug.LogError(result.Error);
        }
        else if (result.Entries.GetValueOrDefault("cancelled") == "true")
        {
            CustomDebug.Log("user cancelled");
        }
        else if (result.Entries.TryGetValue("user_id", out var id))
        {
            CustomDebug.Log("facebook back info:" + result);
            return id;
        }
        else
        {
            CustomDebug.Log("didn't has user id, raw dic content:" + result);
        }

        return null;
    }

    private void OnSignedIn(FacebookResult result)
    {
        if (UserOf(result) is not { } id)
        {
            DoCallBack(eProcessState.eFBLoginWrong);
            return;
        }

        // Set before the name is asked for, so a failure at "/me" leaves the new account beside
        // the previous name.
        mAccount_ = id;
        // A trailing slash is dropped so that the path gets just one: "pics/" and id "42" give
        // "pics/42/picture?type=large". An empty setting gives an empty picture address.
        mAvator = App.Settings.FacebookPictureServer.TrimEnd('/') is { Length: > 0 } server
            ? $"{server}/{Uri.EscapeDataString(id)}/picture?type=large"
            : "";
        PlayerInfoUtil.SetAvataURL(mAvator);
        mToken_ = NewDeviceToken();
        Client.Get("/me", OnProfile);
    }

    private void OnProfile(FacebookResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            CustomDebug.Log("face login get name wrong");
            DoCallBack(eProcessState.eFBGetMeWrong);
            return;
        }

        mName = result.Entries.GetValueOrDefault("name", "");
        CustomDebug.Log("face me info:" + result);
        CustomDebug.Log("face book is login:" + Client.IsLoggedIn);
        DoCallBack(eProcessState.eSuccess);
    }
}
