/*
 * Answers Facebook calls locally from one PracticeAccount, whose stored name decides whether
 * somebody is logged in. Login, logout and queries go through that account, and each result
 * carries a single key.
 */
namespace poke;

/// <summary>Sends nothing anywhere: its app events only go to the log.</summary>
internal sealed class PracticeFacebookClient : IFacebookClient
{
    private readonly PracticeAccount _account = new("Facebook");

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _account.IsSignedIn;

    public void Init(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => CustomDebug.Log("app event: activation");

    /// <summary>
    /// Answers at once if a name is already stored, otherwise after the dialog; declining it gives
    /// "cancelled" in place of "user_id".
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookResult> answer) =>
        _account.SignIn(signedIn => answer(signedIn ? Result("user_id", _account.Id) : Result("cancelled", "true")));

    public void LogOut() => _account.SignOut();

    /// <summary>
    /// "/me" yields the name only while logged in; after a logout, or for another path, the result
    /// holds the path and an Error.
    /// </summary>
    public void Get(string path, Action<FacebookResult> answer) =>
        answer(IsLoggedIn && path == "/me" ? Result("name", _account.Name) : Result("path", path) with { Error = "Not available." });

    /// <summary>Puts the post on the clipboard, for the player to paste where they like.</summary>
    public void ShareLink(string url, string title, string description, string photoUrl)
    {
        // With an empty title and description, trimming leaves the bare address.
        Device.Clipboard = $"{title} {description} {url}".Trim();
        TipsMessage.OpenKey("SHARE_COPIED");
    }

    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, string> parameters) =>
        CustomDebug.Log($"app event: {name}");

    private static FacebookResult Result(string key, string value) => new(new Dictionary<string, string> { [key] = value });
}
