namespace poke;

internal sealed class PracticeGoogleSignIn : IGoogleSignIn
{
    private readonly PracticeAccount _account = new("Google");

    public void Login(Action<string> answer, string separator, string clientId) => _account.SignIn(signedIn =>
    {
        // A separator inside the name would shift the fields, and so let a name choose its account.
        var name = _account.Name.Replace(separator[..2], separator[..1] + " ");
        answer(signedIn ? string.Join(separator, name, "", _account.Id, PreLoginBase.NewDeviceToken()) : "cancelled");
    });

    public void LoginOut() => _account.SignOut();
}
