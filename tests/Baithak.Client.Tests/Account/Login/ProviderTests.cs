/*
 * Feeds made-up Google and Facebook answers to the sign-in classes and checks the state they
 * report, the fields they keep and what they store. The fakes are put into SignInServices, and Run
 * starts a provider and collects its states. The fakes answer inside the call, so no frame has to
 * pass before a result is checked. Each test also searches the log for the fake token, whose text
 * is "secret".
 */
namespace Baithak.Client.Tests.Account.Login;

/// <summary>What the sign-ins make of answers that the practice providers never give.</summary>
public sealed class ProviderTests : IDisposable
{
    private readonly Game _game = new();
    private readonly FakeFacebook _facebook = new();

    public ProviderTests()
    {
        _game.Host.Settings = _game.Host.Settings with { FacebookPictureServer = "https://pictures.example" };
        SignInServices.Instance.Facebook = _facebook;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Asha|https://face|17|secret|more", eProcessState.eSuccess)]
    [InlineData("Asha|https://face|17", eProcessState.eGGException)]
    [InlineData("Asha|https://face", eProcessState.eGGException)]
    [InlineData("no", eProcessState.eGGInnerFail)]
    public void AGoogleAnswerNeedsItsFourFields(string answer, eProcessState expected)
    {
        _game.AllowError(expected == eProcessState.eGGException ? "fields instead of 4" : "Login Fail");
        SignInServices.Instance.Google = new FakeGoogle(answer);
        var google = new GooglePreLogin();

        Assert.Equal(expected, Run(google));

        // A short answer still leaves the fields that it has.
        Assert.Equal(expected == eProcessState.eGGInnerFail ? "" : "https://face", PlayerInfoUtil.GetAvataURL());
        // Only an answer that cannot be split at all, such as "no", leaves the name empty. Two or
        // three fields still fill in name and picture although the state is an error.
        Assert.Equal(expected == eProcessState.eGGInnerFail ? "" : "Asha", google.mName);
        Assert.DoesNotContain(_game.Logged, line => line.Message.Contains("secret"));
    }

    [Theory]
    [InlineData("init", eProcessState.eFBInitWrong)]
    [InlineData("error", eProcessState.eFBLoginWrong)]
    [InlineData("nobody", eProcessState.eFBLoginWrong)]
    [InlineData("me", eProcessState.eFBGetMeWrong)]
    public void AFailedFacebookSignInIsNotStored(string failure, eProcessState expected)
    {
        _game.AllowError("denied");
        _facebook.Failure = failure;

        Assert.Equal(expected, Run(CachedFacebook()));

        // Reading the file back gives an object without an id when nothing was stored, so a later
        // sign-in finds nothing to reuse.
        Assert.Null(CacheFileUtil.ReadFile<PreLoginCache>("fb.txt").id);
        Assert.DoesNotContain(_game.Logged, line => line.Message.Contains("secret"));
    }

    [Fact]
    public void AFacebookSignInIsReusedForSevenDaysWhileItsUserIsThere()
    {
        Assert.Equal(eProcessState.eSuccess, Run(CachedFacebook()));
        // Seven full days still count as valid: the provider takes name and picture from the cache
        // and SignIns stays at 1. One second more makes it sign in again.
        _game.Clock.Advance(TimeSpan.FromDays(7));
        var again = CachedFacebook();
        Run(again);
        Assert.Equal((1, "Asha", "https://pictures.example/17/picture?type=large"), (_facebook.SignIns, again.mName, again.mAvator));

        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Run(again);
        Assert.Equal(2, _facebook.SignIns);

        // The sign-in stored a moment ago is still fresh, so the third one can come only from
        // Facebook no longer having a logged-in user.
        _facebook.LogOut();
        Run(again);
        Assert.Equal(3, _facebook.SignIns);
        Assert.DoesNotContain(_game.Logged, line => line.Message.Contains("secret"));
    }

    /// <summary>
    /// The outer provider reads the file that the inner one writes, so both must be given the same
    /// name. The 7 is the number of days that a stored sign-in lasts.
    /// </summary>
    private static FaceBookPreloginUseCache CachedFacebook() => new("fb.txt", new PreLoginSaveCache("fb.txt", new FaceBookPreLogin(), 7));

    /// <summary>
    /// Register the callback before Login, because the fakes answer at once. Assert.Single also
    /// fails a provider that reports no state or more than one.
    /// </summary>
    private static eProcessState Run(PreLoginBase provider)
    {
        var states = new List<eProcessState>();
        provider.RegistStateCallBack(states.Add);
        provider.Login();
        return Assert.Single(states);
    }

    private sealed class FakeGoogle(string text) : IGoogleSignIn
    {
        /// <summary>
        /// The test data uses "|" and is rewritten with whatever separator the caller asks for, so
        /// the cases do not depend on that choice.
        /// </summary>
        public void Login(Action<string> answer, string separator, string clientId) => answer(text.Replace("|", separator));

        public void LoginOut()
        {
        }
    }

    private sealed class FakeFacebook : IFacebookClient
    {
        public string Failure { get; set; } = "";

        public int SignIns { get; private set; }

        /// <summary>
        /// Init calls back even for the "init" failure; the provider can notice it only by looking
        /// at this property afterwards.
        /// </summary>
        public bool IsInitialized => Failure != "init";

        public bool IsLoggedIn { get; private set; }

        public void Init(Action done) => done();

        public void ActivateApp()
        {
        }

        public void LogIn(IReadOnlyList<string> readPermissions, Action<FacebookResult> answer)
        {
            (SignIns, IsLoggedIn) = (SignIns + 1, true);
            // For "nobody" the answer has no error but lacks user_id, while "error" carries full
            // entries beside its error text. The provider must reject both, so neither the error
            // nor the entries may be checked alone.
            var idKey = Failure == "nobody" ? "other" : "user_id";
            var entries = new Dictionary<string, string> { [idKey] = "17", ["access_token"] = "secret" };
            answer(new(entries, Failure == "error" ? "denied" : null));
        }

        public void LogOut() => IsLoggedIn = false;

        /// <summary>
        /// The sign-in itself has succeeded by now, so "me" fails only this later request for the
        /// user's name.
        /// </summary>
        public void Get(string path, Action<FacebookResult> answer) =>
            answer(new(new Dictionary<string, string> { ["name"] = "Asha" }, Failure == "me" ? "denied" : null));

        public void ShareLink(string url, string title, string description, string photoUrl)
        {
        }

        public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, string> parameters)
        {
        }
    }
}
