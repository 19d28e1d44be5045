/*
 * Plays the login screen through the real client against an in-process test server, covering
 * guests, provider logins, stored logins, refusals and failures. Signing in takes two steps: an
 * account login that yields a token, then a role login at the lobby that uses it. Many tests
 * therefore count account logins to tell a stored token from a fresh one. The server's request log
 * carries on across Game.Restart, so counts include the requests of earlier runs. Preferences and
 * the login cache also outlive a restart, and tests change them between runs to set up their case.
 */
using Baithak.Practice.Account;
using Baithak.Practice.Core;

namespace Baithak.Client.Tests.Journeys;

public sealed class LoginJourney
{
    /// <summary>
    /// Identifies the request and its reply alike, which is why a faked answer below passes it
    /// twice.
    /// </summary>
    private const eMsgId AccountLogin = eMsgId.CMD_C2S_ACCOUNT_LOGIN;
    private const string Guest = "login_view/btnGuest_tr";
    private const string FailureToast = "Could not sign in";

    [Fact]
    public void AGuestReachesTheLobbyAndComesBackWithoutTheLoginServer()
    {
        using var game = Game.Start();
        Assert.Equal("v1.1.000.1.0", game.Text("login_view/version_txt"));
        Assert.True(game.Shows("Play money only"));
        Assert.False(game.IsShown("btnApple_tr") || game.IsShown("loading_view"));

        game.LogIn();
        game.UntilGone("login_view");
        var (roleId, token) = (game.RoleId, RoleInfo.Instance.mAccountRsp!.token);
        // A guest has no name to give, so the installation's id serves as the account.
        Assert.Equal(Device.InstallId, Assert.Single(game.Server.Requests.Of<gin.account.Login>(AccountLogin)).account);
        // The token is sealed before it is stored; the file must not hold it as it is.
        Assert.DoesNotContain(token, File.ReadAllText(CacheFileUtil.getSavePath(LoginCache.PATH)));

        game.Restart();
        game.Find("login_view");
        game.Run(2);
        // The one role login is from before the restart: a guest is not logged in automatically
        // but has to tap again.
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LOGIN));
        game.LogIn();

        Assert.Equal(roleId, game.RoleId);
        // Still the first run's request, so the second login went to the lobby with the stored
        // token alone.
        Assert.Single(game.Server.Requests.Of(AccountLogin));
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains(Device.InstallId) || line.Message.Contains(token));
    }

    /// <summary>Its glows breathe and its stars twinkle between two layers of scenery, each of which stays one picture.</summary>
    [Fact]
    public void TheLoginScreenRedrawsItsGlowsAndStarsOverPicturesOfItsScenery()
    {
        using var game = Game.Start();
        var layers = new[] { "under", "over" }.Select(name => game.Find($"login_view/bgLayer_tr/{name}").Require<Snapshot>()).ToList();
        game.Until(() => layers.TrueForAll(layer => layer.IsTaken));

        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));
        game.World.Renderer.Prepare();
        // The first drawing covers the whole screen. It is done before counting, so that it does
        // not set the largest area measured below.
        game.World.Renderer.Draw(surface.Canvas);
        var (frames, most) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames();
            // Prepare tells whether anything needs drawing, so a frame without changes is neither
            // counted nor drawn.
            if (game.World.Renderer.Prepare())
            {
                frames++;
                most = Math.Max(most, game.World.Renderer.Draw(surface.Canvas).ToArray().Sum(area => area.Width * area.Height));
            }

            Assert.True(layers.TrueForAll(layer => layer.IsTaken), $"{frame}");
        }

        Assert.InRange(frames, 30, 60);
        // Even the largest redraw may touch at most a fifth of the screen, 184,320 of 921,600
        // pixels. A layer of scenery drawn anew would exceed that.
        Assert.InRange(most, 1, 1280 * 720 / 5);
    }

    [Fact]
    public void AStoredTokenThatTheLobbyRefusesIsDroppedAndTheNextTapWorks()
    {
        using var game = Game.InLobby();
        var roleId = game.RoleId;
        game.Restart();
        // Revoked on the server only: the client still holds the token and learns of it at the
        // next tap.
        game.Server.Invoke(realm => realm.Accounts.RevokeToken(realm.Accounts.Find(roleId)!));

        game.ExpectError(nameof(eProcessState.eEnterLobbyWrong), () => game.Click(Guest));
        game.Click("comPopWindow_view/btnSure_tr");
        game.LogIn();

        Assert.Equal(roleId, game.RoleId);
        // One account login from the first run and one after the refusal. The refused tap made
        // none, as it tried the stored token.
        Assert.Equal(2, game.Server.Requests.Of(AccountLogin).Count);
    }

    /// <summary>
    /// The counts include the login that filled the cache. So 2 means that the stored login was
    /// passed over and a new one made, and 1 that it was used, as happens even with a token stored
    /// unsealed.
    /// </summary>
    [Theory]
    [InlineData("expired", 2)]
    [InlineData("another server's", 2)]
    [InlineData("sealed under a lost key", 2)]
    [InlineData("damaged", 2)]
    [InlineData("unsealed", 1)]
    public void AStoredLoginServesOnlyWhileItIsValid(string condition, int accountLogins)
    {
        using var game = Game.InLobby();
        var cache = CacheFileUtil.ReadFile<LoginCache>(LoginCache.PATH);
        // A stored login lasts seven days. Rounding to two decimals of a day leaves a few minutes
        // for the time already played.
        Assert.Equal(7, (CacheFileUtil.GetDate(cache.time) - game.Clock.GetUtcNow()).TotalDays, precision: 2);
        cache.time = condition == "expired" ? CacheFileUtil.GetSaveTime(0) : cache.time;
        cache.key = condition == "another server's" ? cache.key + "2" : cache.key;
        cache.token = condition == "unsealed" ? RoleInfo.Instance.mAccountRsp!.token : cache.token;
        CacheFileUtil.SaveFile(cache, LoginCache.PATH);
        // Saving finishes in the background. Without this wait a late write could replace the
        // damaged text put in the file below.
        RecordWrites.WaitForAll();
        if (condition == "damaged")
        {
            game.AllowError("file:" + LoginCache.PATH);
            File.WriteAllText(CacheFileUtil.getSavePath(LoginCache.PATH), "{ \"key\": ");
        }
        else if (condition == "sealed under a lost key")
        {
            File.Delete(KeyStore.KeyFile);
        }

        game.Restart();
        game.LogIn();

        Assert.Equal(accountLogins, game.Server.Requests.Of(AccountLogin).Count);
    }

    [Fact]
    public void ARefusalHoldsUntilItsTimeIsUp()
    {
        using var game = Game.Start();
        // The server refuses once only, so a request sent too early would succeed and show up in
        // the count below.
        game.Server.Faults.RefuseLogin("SHARED_40", retrySeconds: 30, times: 1);
        game.AllowError(nameof(eProcessState.eLoginStateError));

        // Each round lasts 10 seconds, so both taps fall within the 30 of the refusal. The second
        // shows the notice from memory, without a request; a further 10 seconds end the wait.
        for (var tap = 0; tap < 2; tap++)
        {
            game.Click(Guest);
            Assert.Contains("Expired", game.Text("maintainNotify_view"));
            game.Click("maintainNotify_view/btnSure_tr");
            game.Run(10);
        }

        Assert.Single(game.Server.Requests.Of(AccountLogin));
        game.Run(10);
        game.LogIn();
    }

    [Fact]
    public void MaintenanceShowsItsNoticeAtEveryTap()
    {
        using var game = Game.Start();
        game.Server.Invoke(realm => realm.Maintenance = new(Notice: "Back after tea."));
        game.AllowError(nameof(eProcessState.eServerCrashMaintain));

        for (var tap = 0; tap < 2; tap++)
        {
            game.Click(Guest);
            game.UntilText("Back after tea.");
            game.Back();
            game.UntilGone("notify_view");
        }

        // Two notices but one request: the second tap repeats what the client already knows.
        Assert.Single(game.Server.Requests.Of(AccountLogin));
    }

    /// <summary>
    /// Covers no reply, an error reply, and a reply that succeeds but lacks the lobby's address,
    /// which must count as a failure too. In each case the waiting overlay has to close and nothing
    /// may be stored.
    /// </summary>
    [Theory]
    [InlineData("silence", eProcessState.eEnterLoginWrong)]
    [InlineData("an error code", eProcessState.eLoginError)]
    [InlineData("no lobby's address", eProcessState.eLoginError)]
    public void AFailedAccountLoginLeavesThePlayerFreeToTryAgain(string answer, eProcessState state)
    {
        using var game = Game.Start();
        game.AllowError("返回错误码");
        // The fault ends with this block, so the login at the end of the test meets a working
        // server.
        using (answer switch
        {
            "silence" => game.Server.Faults.Silence(AccountLogin),
            "an error code" => game.Server.Faults.Error(AccountLogin, ServerError.AuthenticationFailed),
            _ => game.Server.Faults.Answer(AccountLogin, AccountLogin, new gin.account.LoginRsp { token = "t" }),
        })
        {
            game.ExpectError(state.ToString(), () => game.Click(Guest));
        }

        game.UntilText(FailureToast);
        Assert.Null(MsgHideView.GetShowItem());
        Assert.False(Prefs.HasKey(LoginMgr.LOGINAUTOSAVE) || File.Exists(CacheFileUtil.getSavePath(LoginCache.PATH)));
        game.LogIn();
    }

    /// <summary>
    /// Facebook starts with 10,000 chips more than Google, the bonus that the offers to connect
    /// promise.
    /// </summary>
    [Theory]
    [InlineData(eLoginType.eGoogle, "Google", Accounts.StartingChips)]
    [InlineData(eLoginType.eFaceBook, "Facebook", Accounts.StartingChips + 10_000)]
    public void AProviderLoginReturnsByItselfUntilThePlayerLogsOut(eLoginType provider, string providerName, int chips)
    {
        using var game = Game.Start();
        game.LogIn(provider, "Asha");
        var asha = game.RoleId;

        game.Restart();
        game.UntilText($"Signing in with {providerName}");

        // The loading screen stays until the lobby is made over it: the scene behind the screens does not show between.
        game.Until(() =>
        {
            var (loading, lobby) = (game.TryFind("loading_view"), game.TryFind(LobbyUtil.GetLobbyType()));
            Assert.True(loading is not null || lobby is not null, "the loading screen went before the lobby came");
            return lobby is not null;
        });
        // The lobby's node can exist before the login is complete, so the role and balance are
        // read only after this.
        game.UntilLoggedIn();
        Assert.Equal((asha, "Asha", chips), (game.RoleId, GameLobby.Instance.Player.headInfo?.name, GameLobby.Instance.Player.gold));
        Assert.False(game.IsShown("loading_view"));

        LogOutInTheSettings(game, provider);
        // Logging out must remove the stored login for either provider, or the next player on the
        // device could start with it.
        Assert.False(File.Exists(CacheFileUtil.getSavePath("facebookcache.txt")));
        game.LogIn(provider, "RaviX-X-X");
        // In the practice sign-in the name is the identity: another name gives another role, and
        // the last step shows that the same name returns to the first.
        Assert.NotEqual(asha, game.RoleId);

        LogOutInTheSettings(game, provider);
        game.Restart();
        game.LogIn(provider, "Asha");
        Assert.Equal(asha, game.RoleId);
    }

    [Fact]
    public void ThePracticeSignInNeedsANameAndCanBeDeclined()
    {
        using var game = Game.Start();
        game.Click("btn_fcb_tr");
        // Only spaces, so Enter must be refused; the dialog's text is still there a second later.
        game.Type("name_input", "  ");
        game.PressKey(Key.Enter);
        game.Run(1);
        Assert.Contains("does not connect to Facebook", game.Text("practice_sign_in"));

        game.ExpectError(nameof(eProcessState.eFBLoginWrong), game.Back);

        // One press of the back key closes the dialog and goes no further. It takes the second
        // press to reach the question about leaving.
        Assert.False(game.IsShown("practice_sign_in") || game.Shows("Do you really want to leave?"));
        Assert.Empty(game.Server.Requests.Of(AccountLogin));
        game.Back();
        game.UntilText("Do you really want to leave?");
    }

    /// <summary>Made hidden as its button is pressed, so that the frame that shows it makes nothing from its template.</summary>
    [Fact]
    public void ThePracticeSignInIsMadeAsItsButtonIsPressedAndGoesWithTheLoginIfNotAskedFor()
    {
        using var game = Game.Start();
        var button = game.PointOn("btnGoogle_tr");
        // Pressed without letting go, to look at the moment between the two: the dialog exists but
        // is inactive.
        game.Press(button);
        var made = Made();
        Assert.False(made is null || made.Active || game.IsShown("practice_sign_in"));
        game.Release();
        // The same node is shown, not a second one, and it is the last of the roots.
        Assert.Same(made, game.Find("practice_sign_in"));
        Assert.Same(made, game.World.Roots[^1]);
        game.AllowError("Login Fail");
        game.ExpectError(nameof(eProcessState.eGGInnerFail), () => game.Click("practice_sign_in/btnCancel_tr"));
        game.Run(1);
        Assert.Null(Made());

        // Pressed and let go elsewhere, the button asks for nothing; the dialog made waits, and goes as the login screen does.
        game.Press(button);
        game.MoveTo(new(button.X, button.Y + 200));
        game.Release();
        Assert.False(Made() is null || game.IsShown("practice_sign_in"));
        game.LogIn();
        game.UntilGone("login_view");
        Assert.Null(Made());

        // Searches the roots directly, since the dialog has to be found while it is still hidden.
        Node? Made() => game.World.Roots.FirstOrDefault(node => node.Name == "practice_sign_in").OrNull();
    }

    [Fact]
    public void AnAutomaticLoginThatFailsEndsAtTheLoginScreen()
    {
        using var game = new Game();
        // Written before Launch, as the saved provider is what starts a login without a tap.
        Prefs.SetString(LoginMgr.LOGINAUTOSAVE, nameof(eLoginType.eApple));

        game.ExpectError(nameof(eProcessState.eWebServerWrong), game.Launch);

        game.UntilText(FailureToast);
        game.LogIn();
    }

    [Fact]
    public void DamagedPreferencesAndAnUnusableKeyEndAtTheLoginScreen()
    {
        using var game = new Game();
        // Names no login type, so the start has to fall back to the login screen and not fail.
        Prefs.SetString(LoginMgr.LOGINAUTOSAVE, "eNobody");
        game.Launch();
        game.Find("login_view");
        // Changed after the launch, so the unusable key is met only when the tap starts an account
        // login.
        game.Host.Settings = game.Host.Settings with { LoginPublicKey = "<not a key" };
        game.AllowError("返回错误码");
        game.AllowError(nameof(eProcessState.eLoginError));

        game.ExpectError("loginPublicKey", () => game.Click(Guest));

        game.UntilText(FailureToast);
    }

    /// <summary>
    /// Both screens lead to the same sign-in. Declining closes the screen and leaves the offer open
    /// for another time; accepting moves to a new role, not the guest's, and remembers Facebook for
    /// the next start.
    /// </summary>
    [Theory]
    [InlineData(nameof(FacebookBind_view), "btnSure_tr", "guest account stays")]
    [InlineData(nameof(joinLogin_view), "btnFacebookConnect_tr", "+10,000 chips")]
    public void AGuestCanDeclineOrAcceptTheOfferOfFacebook(string view, string accept, string wording)
    {
        using var game = Game.InLobby();
        var guest = game.RoleId;
        UIManager.Instance.OpenView(view);
        game.UntilText(wording);
        game.Click($"{view}/btnClose_tr");
        game.UntilGone(view);

        UIManager.Instance.OpenView(view);
        game.Click($"{view}/{accept}");
        game.Type("name_input", "Asha");
        game.PressKey(Key.Enter);
        game.UntilLoggedIn();

        Assert.NotEqual(guest, game.RoleId);
        Assert.Equal(nameof(eLoginType.eFaceBook), Prefs.GetString(LoginMgr.LOGINAUTOSAVE));
    }

    [Fact]
    public void TheLanguageChosenOnTheLoginScreenIsMarkedAndKept()
    {
        using var game = Game.Start();
        // English is chosen first so that its mark has to go out again when Hindi is tapped.
        game.Click("langueNode_tr/eng");
        game.Click("langueNode_tr/hin");
        Assert.Equal((false, true), (game.IsShown("eng/line_bright"), game.IsShown("hin/line_bright")));

        game.Restart();

        Assert.Equal("मेहमान बनकर खेलें", game.Text(Guest));
        // The pattern is satisfied by one Devanagari character, so a text may mix in Latin names
        // or digits but may not be left wholly untranslated.
        Assert.All(LoadingTextShow.GetStaticStrs(), key => Assert.Matches(@"\p{IsDevanagari}", LoadingTextShow.GetString(key)));
    }

    [Fact]
    public void TheLoginSpinnerClosesOnATimeOutWithoutHidingItFromTheLogin()
    {
        using var game = Game.Start();
        game.Server.Faults.Silence(AccountLogin);
        game.Find("login_view");
        UIManager.Instance.OpenView(nameof(login_hide_view));
        game.Find("circle_tr");

        // Starts the login in code instead of by a tap, with the spinner already open over the
        // screen. The server's silence then brings the time-out that has to close it.
        game.ExpectError(nameof(eProcessState.eEnterLoginWrong), () => LoginMgr.Instance.Login(eLoginType.eGuist, null));

        game.UntilGone(nameof(login_hide_view), within: 1);
    }

    /// <summary>
    /// Ends at the login screen for either provider. For Google it first signs in to Facebook under
    /// another name, which creates a role of its own, so callers must not expect the earlier role
    /// to be the last one used.
    /// </summary>
    private static void LogOutInTheSettings(Game game, eLoginType provider)
    {
        game.Click("btnSetting_tr");
        if (provider == eLoginType.eFaceBook)
        {
            game.Click("btnFacebookLogout_tr");
        }
        else
        {
            // Only Facebook has a button for it. Anybody else is logged out on the way to Facebook.
            game.Click("btnFacebookConnect_tr");
            game.Type("practice_sign_in/name_input", "Passing through");
            game.Click("practice_sign_in/btnSure_tr");
            game.UntilLoggedIn();
            game.Click("btnSetting_tr");
            game.Click("btnFacebookLogout_tr");
        }

        game.Find("login_view");
    }
}
