namespace poke;

/// <summary>The platform's side of signing in with Facebook, and of its app events. Answers come on the main thread.</summary>
public interface IFacebookClient
{
    bool IsInitialized { get; }

    /// <summary>Whether somebody is signed in, which outlasts the run.</summary>
    bool IsLoggedIn { get; }

    /// <summary>Calls back whether it worked or not; <see cref="IsInitialized"/> then tells.</summary>
    void Init(Action done);

    void ActivateApp();

    /// <summary>The answer has the entry "user_id", or "cancelled" as "true".</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookResult> answer);

    void LogOut();

    /// <summary>Asks about the signed-in user; "/me" gives the entry "name".</summary>
    void Get(string path, Action<FacebookResult> answer);

    /// <summary>Offers the player to post a link.</summary>
    void ShareLink(string url, string title, string description, string photoUrl);

    void LogAppEvent(string name, float value, IReadOnlyDictionary<string, string> parameters);
}

/// <param name="Error">Null or empty when all went well.</param>
public sealed record FacebookResult(IReadOnlyDictionary<string, string> Entries, string? Error = null)
{
    /// <summary>A line for each entry that may be logged, which no token may.</summary>
    public override string ToString() => string.Concat(
        Entries.Where(entry => !$"{entry.Key} {entry.Value}".Contains("token", StringComparison.OrdinalIgnoreCase))
            .Select(entry => $"{entry.Key}:{entry.Value}\n"));
}
