namespace poke;

/// <summary>The platform's side of signing in with Google.</summary>
public interface IGoogleSignIn
{
    /// <summary>
    /// Answers once, with the name, the picture's address, the account and the token joined by <paramref name="separator"/>. A failure is
    /// a text without it.
    /// </summary>
    /// <param name="clientId">What the provider knows this game by.</param>
    void Login(Action<string> answer, string separator, string clientId);

    void LoginOut();
}
