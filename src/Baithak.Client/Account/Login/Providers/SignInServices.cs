namespace poke;

/// <summary>The providers' own halves of signing in. This build has practice sign-ins in their place. It survives logout.</summary>
public sealed class SignInServices : Singleton<SignInServices>
{
    private SignInServices()
    {
    }

    public IGoogleSignIn Google { get; set; } = new PracticeGoogleSignIn();

    public IFacebookClient Facebook { get; set; } = new PracticeFacebookClient();

    /// <summary>Initialises the Facebook client if need be, and then runs one of the two actions.</summary>
    public void WithFacebook(Action<IFacebookClient> ready, Action? failed = null)
    {
        if (Facebook.IsInitialized)
        {
            ready(Facebook);
            return;
        }

        Facebook.Init(() =>
        {
            if (Facebook.IsInitialized)
            {
                ready(Facebook);
            }
            else
            {
                failed?.Invoke();
            }
        });
    }

    public override void ReleaseIns()
    {
    }
}
