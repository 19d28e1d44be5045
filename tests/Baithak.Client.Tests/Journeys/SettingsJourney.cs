/*
 * Works the settings screen as a player would and checks that changes are kept, refused or undone
 * on the client, on the practice server and after a restart. The constructor opens the screen from
 * a fresh lobby and xUnit builds a new instance for every test, so each test starts with the
 * screen open and shares no game with another. Tests that restart or change account land back in
 * the lobby and must call Open again before they read a row. SwitchedOn condenses the switches to
 * one string that is compared before and after.
 */
using Baithak.Practice.Rummy;
using gin.common;
using gin.role;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Journeys;

public sealed class SettingsJourney : IDisposable
{
    private const string Agree = "comPopWindow_view/btnSure_tr";

    /// <summary>
    /// The order matters twice: SwitchedOn lists the names in it, and the restart test takes the
    /// first four as the rows that switch without a question.
    /// </summary>
    private static readonly string[] Rows = ["Sounds", "Vibration", "Music", "Notifications", "FriendsRequests", "ChallengeRequests"];

    private readonly Game _game = Game.InLobby();

    public SettingsJourney() => Open();

    /// <summary>
    /// Reads the screen at each use and joins the rows whose open icon shows, as in "Notifications
    /// ChallengeRequests". A row that is off is simply missing, and with the screen closed the
    /// string is empty.
    /// </summary>
    private string SwitchedOn => string.Join(' ', Rows.Where(row => _game.IsShown($"{row}Node_tr/openIcon")));

    public void Dispose() => _game.Dispose();

    [Fact]
    [LongTest(17)]
    public void EverySettingSurvivesARestart()
    {
        _game.UntilText($"v{VersionUtil.versionAll}");
        // The state of a new player: everything on but Notifications. The expected string after
        // the changes follows from this one.
        Assert.Equal("Sounds Vibration Music FriendsRequests ChallengeRequests", SwitchedOn);
        // Sounds, Vibration and Music go off and Notifications goes on.
        foreach (var row in Rows[..4])
        {
            _game.Click($"{row}Node_tr");
        }

        // Both request rows ask first. Agreeing turns FriendsRequests off, while closing the box
        // leaves ChallengeRequests on, which is why it remains in the expected string.
        _game.Click("FriendsRequestsNode_tr");
        _game.Click(Agree);
        _game.Click("ChallengeRequestsNode_tr");
        _game.UntilText("Stop showing invitations");
        _game.Click("comPopWindow_view/btnClose_tr");
        // Picks the option not chosen at present, so the click is a real change whichever way the
        // setting starts.
        var smoothing = SystemSetting.Instance.Anti ? "antiColse" : "antiOpen";
        _game.Click(smoothing);
        _game.Click(Agree);
        _game.Until(() => SwitchedOn == "Notifications ChallengeRequests");

        _game.Restart(killed: true);
        // Cleared before the log-in, so the last check covers the log-in and the reopening of the
        // screen, both with Sounds and Music off.
        _game.Sounds.Clear();
        _game.LogIn();
        Open();
        Assert.Equal("Notifications ChallengeRequests", SwitchedOn);
        Assert.True(_game.IsShown($"{smoothing}/choose"));
        // The stored choice must also be applied to the display: two samples when smoothing is on,
        // none when it is off.
        Assert.Equal(smoothing == "antiOpen" ? 2 : 0, Display.Current.AntiAliasingSamples);
        Assert.Empty(_game.Sounds);
    }

    [Fact]
    public void ALanguageChangeRetextsOpenScreensAndSurvivesARestart()
    {
        // Despite its name, the traChn node selects Hindi, as the texts checked below show.
        _game.Click("traChn");
        Assert.Equal("संगीत", _game.Text("MusicNode_tr"));
        Assert.Contains("मेहमान", _game.Text("connectRewardTips_txt"));
        // The pattern asks for one Devanagari letter somewhere in the string, so a key left in
        // English fails while mixed text passes.
        Assert.All(LoadingTextShow.GetStaticStrs(), key => Assert.Matches(@"\p{IsDevanagari}", LoadingTextShow.GetString(key)));
        // The lobby lay open beneath the settings during the change, so its texts must have been
        // replaced without a reopening.
        _game.Back();
        _game.UntilText("पैसे डालें");

        _game.Restart();
        _game.LogIn();
        Open();
        Assert.Equal(("संगीत", "traChn"), (_game.Text("MusicNode_tr"), _game.Find("language_tr/choose").Parent?.Name));
    }

    [Fact]
    public void ARefusedChangeLeavesTheControlsAsTheyWere()
    {
        // The option is made active by hand so that it can be clicked and its refusal seen.
        _game.Find("language_tr").Require("simpleChn").Active = true;
        _game.Click("simpleChn");
        _game.UntilText("not available yet");
        // The mark is looked up by its parent, which proves both that it stayed on English and
        // that there is just one.
        Assert.Equal(["english"], _game.FindAll("language_tr/choose").Select(mark => mark.Parent?.Name));

        // A reply with no field set counts as a refusal, so the client must report a failed save
        // and leave the switch off, as it was.
        _game.Server.Faults.Answer(CMD_C2S_ROLE_RECEIVE_FORWARD_NEWS, CMD_S2C_ROLE_RECHARGE_FORWARD_NEWS_RET, new RetBoolMsg());
        _game.Click("NotificationsNode_tr");
        _game.UntilText("save failed");
        Assert.DoesNotContain("Notifications", SwitchedOn);
    }

    [Fact]
    public void ADamagedVersionFileShowsNoVersion()
    {
        // The version is read while the screen opens, so the screen is closed before the file is
        // damaged and opened again inside ExpectError, which expects the error to be logged.
        _game.Click("btnClose_tr");
        File.WriteAllText(ResUtil.localVersionFile, "{");
        _game.ExpectError("本地版本文件错误或者不存在", Open);
        Assert.False(_game.Shows("v1."));
    }

    [Fact]
    public void AGuestWhoCancelsTheSignInStaysTheSameGuestInTheLobby()
    {
        var guest = _game.RoleId;
        _game.Click("btnFacebookConnect_tr");
        _game.Click("practice_sign_in/btnCancel_tr");

        _game.UntilText("Sign-in cancelled");
        Assert.True(_game.IsShown(nameof(setting_view)));
        _game.Click("btnClose_tr");
        // Finding the lobby's game button shows that the cancelled sign-in led back to the lobby
        // and not to the log-in screen.
        _game.Find("_13card_tr");
        Assert.Equal(guest, _game.RoleId);
        Assert.False(_game.IsShown("login_view"));
    }

    [Fact]
    public void TheBackKeyDeclinesTheSignInWhereverItWasAskedFor()
    {
        _game.Click("btnFacebookConnect_tr");
        _game.Find("practice_sign_in");

        // The first press leaves the name field.
        _game.Back();
        _game.Back();
        _game.UntilText("Sign-in cancelled");
        Assert.False(_game.IsShown("practice_sign_in"));
        Assert.True(_game.IsShown(nameof(setting_view)));
    }

    [Fact]
    public void AGuestConnectsAProviderAndLogsOutAgain()
    {
        var guest = _game.RoleId;
        Assert.False(_game.IsShown("btnFacebookLogout_tr"));
        _game.Click("btnFacebookConnect_tr");
        _game.Type("practice_sign_in/name_input", "Asha");
        _game.Click("practice_sign_in/btnSure_tr");
        _game.UntilLoggedIn();
        // Connecting moves the player to another account instead of renaming the guest. The
        // guest's id is kept to show that logging out and in again leads back to it.
        Assert.NotEqual(guest, _game.RoleId);

        Open();
        Assert.False(_game.IsShown("btnFacebookConnect_tr"));
        _game.Click("btnFacebookLogout_tr");
        _game.Find("login_view");
        _game.Restart();
        _game.LogIn();
        Assert.Equal(guest, _game.RoleId);
    }

    [Fact]
    public void TheGameIsWholeAgainAfterAChangeOfAccount()
    {
        var guest = _game.RoleId;
        _game.Click("btnFacebookConnect_tr");
        _game.Type("practice_sign_in/name_input", "Asha");
        _game.Click("practice_sign_in/btnSure_tr");
        _game.UntilLoggedIn();
        // The change of account takes the game through a new log-in, after which the background
        // music must be playing again.
        Assert.True(AudioMgr.Instance.mBackGroundSound.IsPlaying);

        _game.SitDown(new RoundScript { Hands = [RoundScript.WinningHand], FirstPlayer = 0 }, players: 2);
        new SteadyPlayer(_game).PlayRound();

        // The win must reach the lobby's player data, which takes a working session for the new
        // account from the deal to the result.
        _game.Until(() => GameLobby.Instance.Player.win == 1);
        // Read from the server's own accounts: the guest left behind must not stay online beside
        // the new account.
        Assert.False(_game.Server.Invoke(realm => realm.Accounts.Find(guest)!.IsOnline));
    }

    [Fact]
    public void AnInvitationCodeIsAnsweredOnceDuringTheSettingsAndAfterThem()
    {
        ExpectOneToast(2, "code is not valid");
        _game.Click("setting_view/btnClose_tr");
        _game.UntilGone("setting_view");
        ExpectOneToast(3, "already used");

        // Looks one second after the text appears, when a doubled toast would show beside the
        // first, and again six seconds later, when one queued behind it would still be up.
        void ExpectOneToast(int result, string text)
        {
            _game.Server.Push(CMD_S2C_ROLE_INVITATION_CODE_RETURN, new InvitationCodeRewardRet { Success = result });
            _game.UntilText(text);
            _game.Run(1);
            Assert.Single(_game.Texts(), shown => shown.Contains(text));
            _game.Run(6);
            Assert.False(_game.Shows(text));
        }
    }

    [Fact]
    public void TheAgreementShowsOneDocumentAtATime()
    {
        _game.Click("tabUser_tr");
        // Until a document is chosen the tab shows its empty notice, which must go once one is
        // open.
        Assert.True(_game.IsShown("noContent_tr"));
        _game.Click("btnPolicy_tr");
        _game.UntilText("On this device");
        _game.Click("btnTermsOfService_tr");
        _game.UntilText("Who may play");
        Assert.True(_game.Shows("not a legal document"));
        Assert.False(_game.Shows("On this device") || _game.IsShown("noContent_tr"));
    }

    [Fact]
    public void TheTickedFriendsAreSavedOneRequestAtATime()
    {
        var view = _game.Find("setting_view").Require<setting_view>();
        // The names have 12 and 13 characters, one on each side of the limit: the first shows
        // whole, the second gets dots added. The name also serves as the role id, so the saved
        // request can be checked by it.
        foreach (var name in (string[])["Twelve chars", "Thirteen char"])
        {
            var row = view.CeateonlineNotificationItem();
            row.InitData(view.Node, view, new FriendList { role = name, headInfo = new() { name = name } }, masked: false, selected: true);
            view.searchFriendsItemList.Add(row);
        }

        Assert.Equal(["Twelve chars", "Thirteen char..."], view.searchFriendsItemList.Select(row => row.nameLabel.Text));
        // Both rows start ticked; this click takes the tick off the second, so the request must
        // carry the first alone.
        _game.Click(view.searchFriendsItemList[1].btnAdd);
        view.OnClickCreate();
        // Pressed again while the first save is unanswered, this must send nothing, which Single
        // on the requests below proves.
        view.OnClickCreate();
        _game.UntilText("save success");
        Assert.Equal(["Twelve chars"], _game.Server.Requests.Of<GetNeedPushFriens>(CMD_C2S_ROLE_TELL_NEED_FORWARD_NEWS).Single().frole);

        // A list pushed by the server replaces the one the view holds, including what was just
        // saved.
        _game.Server.Push(CMD_S2C_ROLE_RET_ONLINE_PUSH_FRIEND_LIST, new RetFirebaseFriend { frole = { "17" } });
        _game.Until(() => view._notificationList is ["17"]);
    }

    /// <summary>
    /// Expects the lobby in front. The point it asks for is not used; the call makes sure that the
    /// Music row can be reached before the caller goes on.
    /// </summary>
    private void Open()
    {
        _game.Click("btnSetting_tr");
        _game.PointOn("MusicNode_tr");
    }
}
