using Baithak.Practice.Core;
using Baithak.Practice.Wallet;
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class LobbySessionJourney
{
    private const string LoginScreen = nameof(login_view);
    private const string GuestButton = "login_view/btnGuest_tr";
    /// <summary>
    /// Serves both as a view name for IsShown and FindAll and as the first part of a button's path,
    /// so it must stay the bare view name.
    /// </summary>
    private const string Box = nameof(comPopWindow_view);
    private const string Unreachable = "We can't reach the server.";
    /// <summary>
    /// Matched against the logged error, so it has to equal the name of the eProcessState member
    /// that a refused or unreadable role login reports.
    /// </summary>
    private const string FailedLogin = "eEnterLobbyWrong";

    /// <summary>
    /// Asked for at each use, since the lobby's view name is chosen at run time and is not a
    /// constant like the login's.
    /// </summary>
    private static string LobbyScreen => LobbyUtil.GetLobbyType();

    [Fact]
    public void TheLoginSetsTheClockAndThenPollsTheOnlineCounts()
    {
        using var game = Game.InLobby();
        var lobby = GameLobby.Instance;
        game.Frames();
        Assert.Same(lobby.mLoginRsp, RoleInfo.Instance.mLoginRsp);
        var language = Assert.Single(game.Server.Requests.Of<UpdateLanguage>(eMsgId.CMD_C2S_ROLE_UPDATE_LANGUAGE));
        Assert.Equal((game.RoleId, "English", "IN"), (language.role, language.languageId, language.countyId));

        // Just over five minutes: the log then holds two online requests, the one after the login
        // and one from polling. The role login is still single, so the polling did not come from
        // logging in again.
        game.Run(301);
        // ServerTime is in whole Unix seconds, so either side may have been cut to a second
        // earlier; one second of difference is allowed.
        Assert.InRange(lobby.ServerTime - game.Clock.GetUtcNow().ToUnixTimeSeconds(), -1, 1);
        Assert.Equal(2, game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_ONLINE).Count);
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LOGIN));
        Assert.NotEmpty(lobby.onlineData!.data);
    }

    /// <summary>
    /// The role login's reply begins the session, the login closes and the lobby is made in the next frame, the server's first pushes
    /// follow in the next, the lobby's picture is drawn in the three after, still unseen, and only then does the lobby fade in, the
    /// picture standing in for it.
    /// </summary>
    [Fact]
    public void TheLobbyIsMadeFilledInPicturedAndFadedInEachInAFrameOfItsOwn()
    {
        using var game = Game.Start();
        // The delay lasts only until the server has the request. It leaves time to stop the
        // message handling below before the reply can reach the queue.
        using (game.Server.Faults.Delay(eMsgId.CMD_C2S_ROLE_LOGIN, TimeSpan.FromSeconds(1), times: 1))
        {
            game.Click(GuestButton);
            game.Until(() => game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LOGIN).Count == 1);
        }

        // The reply and every push after it wait, so that one frame could take them all.
        var held = NetMgr.Instance.StopHandleMsg("the lobby's first messages, all in the queue");
        // CMD_S2C_LOGIN_COMPLETE in the queue shows that the pushes after the reply have arrived.
        // From here the frames are paced by the client alone and not by when the network delivers.
        game.Until(() => NetMgr.Instance.Queues(eMsgId.CMD_S2C_LOGIN_COMPLETE));
        NetMgr.Instance.ResumeHandleMsg(held);

        // Between the reply and the lobby's making the login stays, over the scene behind the screens, its buttons under the waiting
        // overlay. The login's art, much of it the lobby's too, stays through the lobby's making: the frames are prepared for drawing,
        // which lets go of art that no screen shows.
        game.Step = world =>
        {
            world.Step(TestWorld.FrameTime);
            world.Renderer.Prepare();
        };
        // Measured while the login still shows, to compare with the figure after it closes: a drop
        // would mean that art was let go and had to be loaded again for the lobby.
        var art = AssetStore.Current.Pictures;
        var loginsArt = art.BytesInMemory;
        game.Frames();
        // First frame: only the reply has been handled, so the login is still up and no lobby node
        // exists.
        Assert.Equal((true, null), (game.IsShown(game.Find(LoginScreen)), game.World.Find(LobbyUtil.GetLobbyType())));
        Assert.Equal("lobbyComing", MsgHideView.GetShowItem()?.mId);

        game.Frames();
        Assert.False(game.IsShown(LoginScreen));
        Assert.Null(MsgHideView.GetShowItem());
        Assert.True(art.BytesInMemory >= loginsArt, $"{art.BytesInMemory} bytes of art after the login closed, {loginsArt} before");
        var lobby = game.World.Find("lobby_view_real15/AlphaEvent_tr")!;
        var (group, picture) = (lobby.Require<Group>(), lobby.Require<Snapshot>());
        // Second frame: the lobby exists, but the login-complete push is still queued. Making the
        // screen and filling it in must not fall in one frame.
        Assert.False(GameLobby.Instance.isLoginComplete);
        Assert.True(NetMgr.Instance.Queues(eMsgId.CMD_S2C_LOGIN_COMPLETE));
        Assert.Equal((0f, false), (group.Alpha, picture.IsTaken));

        // Third frame: the push is handled, while the alpha stays at 0 and the picture has not
        // been started or is not yet complete.
        game.Frames();
        Assert.True(GameLobby.Instance.isLoginComplete);
        Assert.Equal((0f, false), (group.Alpha, picture.IsTaken));

        // The picture is drawn over three frames, a third of it in each.
        game.Frames(2);
        Assert.Equal((0f, false), (group.Alpha, picture.IsTaken));
        game.Frames();
        Assert.Equal((0f, true), (group.Alpha, picture.IsTaken));

        game.Frames();
        // The first frame of the fade: the alpha has left 0 but is at most a half, so the lobby
        // neither stays hidden nor jumps into view.
        Assert.InRange(group.Alpha, 0.01f, 0.5f);
        Assert.True(picture.IsTaken);

        game.Run(0.6f);
        // Once the fade is over the picture is dropped, so the lobby is drawn live again; a
        // picture kept longer would hide later changes.
        Assert.Equal((1f, false), (group.Alpha, picture.IsTaken));
    }

    /// <summary>
    /// Checks the shortened figures too. Decimals are cut and not rounded: 1,234,567 gems are
    /// 1,234.567 in the display's unit and show as 1,234.56, where rounding would give 1,234.57.
    /// Chips of 4321 are shown in full, and 1,250,000 as 1.2M.
    /// </summary>
    [Fact]
    public void BalancesFollowAPush()
    {
        using var game = Game.InLobby();
        game.Server.SetBalance(game.RoleId, Currency.Chips, 1_250_000);
        game.Until(() => game.Text("headCoinLabel_txt") == "1.2M");

        game.Server.Push(eMsgId.CMD_S2C_ROLE_UPDATE_MONEY, new UpdatePlayerMoney { gold = 4321, gem = 1_234_567 });
        game.Until(() => (game.Text("headCoinLabel_txt"), game.Text("headGemLabel_txt")) == ("4,321", "1,234.56"));
    }

    /// <summary>
    /// A balance of 100 is low enough to bring the offer by itself. Accepting it adds 5,000 to what
    /// is left, giving 5,100, and sends a single relief request.
    /// </summary>
    [Fact]
    public void APlayerWhoRunsOutOfChipsGetsRelief()
    {
        using var game = Game.InLobby();
        game.Server.SetBalance(game.RoleId, Currency.Chips, 100);
        game.UntilText("5,000 chips on the house");
        game.Click("broke_help_view/btn_send_tr");
        game.UntilGone(nameof(broke_help_view));

        Assert.Equal(5100, GameLobby.Instance.Player.gold);
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_BANKRUPT_PROTECTION));
    }

    [Fact]
    public void ReliefThatFallsDueAtATableIsAskedForBackInTheLobby()
    {
        using var game = Game.InLobby();
        var table = SitAtTable();
        game.Server.SetBalance(game.RoleId, Currency.Chips, 100);
        GameLobby.Instance.AddBrokeHelp();
        game.Run(1);
        Assert.Empty(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_BANKRUPT_PROTECTION));

        Leave(table);

        game.UntilText("5,000 chips on the house");
    }

    [Fact]
    public void ADroppedSocketRebuildsTheLobby()
    {
        using var game = Game.InLobby();
        // The old node is kept so that its end can be observed: a new lobby has the same name, and
        // looking it up by name could not tell a rebuild from a lobby that stayed.
        var oldScreen = game.Find(LobbyScreen);
        UIManager.Instance.OpenMessageBox("Left", "open");

        game.Server.Cut();
        // Changed after the cut, so 7,777 is a figure that the old lobby had not shown before the
        // connection dropped.
        game.Server.SetBalance(game.RoleId, Currency.Chips, 7777);
        game.Until(() => !oldScreen.IsAlive() && game.Shows("7,777"));

        Assert.False(game.IsShown(Box));
        Assert.Equal(2, game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LOGIN).Count);
    }

    /// <summary>
    /// Both ways of answering the box, its button and the back key, must lead to the login screen.
    /// After the server's restart the same role returns, so neither the server's accounts nor the
    /// player's identity may be lost on the way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoppedServerEndsInABoxAndThePlayerCanComeBack(bool byBackKey)
    {
        using var game = Game.InLobby();
        var role = game.RoleId;
        game.StopServer();
        game.UntilText(Unreachable);
        if (byBackKey)
        {
            game.Back();
        }
        else
        {
            game.Click("btnSure_tr");
        }

        game.Find(LoginScreen);

        game.RestartServer();
        game.LogIn();
        game.Find(LobbyScreen);
        Assert.Equal(role, game.RoleId);
    }

    [Fact]
    public void ALoginDuringAGameGoesStraightToTheTable()
    {
        using var game = Game.AtTable();
        var table = GinEntryUtil.mMatchInfo!.gameId;
        // Ends the client as if killed in the middle of the game, so it has no chance to leave the
        // table first.
        game.Restart(killed: true);
        game.LogIn();
        game.Find(nameof(game_view));

        Assert.Equal(table, GinEntryUtil.mMatchInfo!.gameId);
        Assert.False(game.IsShown(LobbyScreen));
        // The request log covers both runs of the client. One match request therefore means that
        // the second login returned to the running game without asking for a new one.
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_MATCH));
    }

    [Fact]
    public void ATableIsNotDisturbedByTheLobbysTroubles()
    {
        using var game = Game.InLobby();
        var (table, screen) = (SitAtTable(), game.Find(LobbyScreen));
        // Begins listening after the first login, so the one event awaited below belongs to the
        // reconnection.
        var logins = new BusLog(eMsg.eLoginSuc);
        game.Server.Cut();
        game.Until(() => logins.Heard.Count == 1);

        game.StopServer();
        game.Run(45);
        // Calls the time-out handler directly on top of the 45 seconds without a server, so that
        // this path too is shown to stay quiet at a table.
        GameLobby.Instance.TryTimeOutCallBack();
        game.Frames();
        Assert.True(screen.IsAlive());
        Assert.False(game.IsShown(Box));

        Leave(table);
        game.UntilText(Unreachable);
        // Several failures were held back during the game, yet leaving the table must show one box
        // and not a stack of them.
        Assert.Single(game.FindAll(Box));
    }

    [Theory]
    [InlineData(ServerError.AccountLocked, "This account is locked.")]
    [InlineData(ServerError.Maintenance, "We are down for maintenance.")]
    [InlineData(ServerError.UpdateRequired, "A new version of Baithak")]
    public void ARefusedLoginSaysWhyOverTheLoginScreen(ServerError error, string reason)
    {
        using var game = Game.Start();
        game.Server.Faults.Error(eMsgId.CMD_C2S_ROLE_LOGIN, error);
        game.ExpectError(FailedLogin, () => game.Click(GuestButton));
        game.UntilText(reason);

        Assert.True(game.IsShown(LoginScreen));
        // Long enough for a retry to show itself: a refused login must wait for the player and not
        // be sent again.
        game.Run(40);
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LOGIN));
    }

    [Fact]
    public void AForcedUpdateWaitsForTheEndOfTheGame()
    {
        using var game = Game.InLobby();
        var table = SitAtTable();
        var refusal = new LoginRsp { playeinfo = new PlayerInfo { roleId = "" }, forceUpdateUrl = "https://store.example/baithak" };
        // Set after the first login has succeeded, so it meets only the login that the cut below
        // brings about.
        game.Server.Faults.Answer(eMsgId.CMD_C2S_ROLE_LOGIN, eMsgId.CMD_S2C_ROLE_LOGIN, refusal, ServerError.UpdateRequired);
        game.Server.Cut();
        game.Run(40);
        Assert.False(game.IsShown(Box));

        Leave(table);
        // Closing this box is not a plain dismissal: it opens the update's address and asks the
        // host to quit.
        game.Click($"{Box}/btnClose_tr");
        Assert.Equal([new Uri(refusal.forceUpdateUrl)], game.Device.OpenedUrls);
        Assert.True(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\u007Fcut short")]
    public void AReplyThatCannotBeReadIsAFailedLogin(string garbage)
    {
        using var game = Game.Start();
        game.AllowError("cannot be read");
        // Keeps the server's own reply back, so the hand-made frame is the only answer to this
        // login. With times at 1, the login at the end of the test is answered normally.
        game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_LOGIN, times: 1);
        game.Click(GuestButton);
        game.Until(() => game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_LOGIN).Count == 1);

        var reply = new Frame(eMsgId.CMD_S2C_ROLE_LOGIN, 0, System.Text.Encoding.ASCII.GetBytes(garbage), 0);
        game.ExpectError(FailedLogin, () => game.Server.SendRaw(reply.ToBytes()));
        game.Click($"{Box}/btnSure_tr");
        // A failed login must not be remembered, or the next start would try to log in by itself.
        Assert.False(Prefs.HasKey(LoginMgr.LOGINAUTOSAVE));

        game.LogIn();
    }

    /// <summary>
    /// The record leaves out the optional parts of a normal reply, and login must still finish,
    /// which the online request at the end proves. With rechargeData at 0 a guest is left alone; at
    /// 1 the offer to bind appears.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ARecordWithoutAnAnnexLogsInAndAPayingGuestIsAskedToBind(int deposits, bool asked)
    {
        using var game = Game.Start();
        var record = new PlayerInfo { roleId = "10000001", headInfo = new() { name = "Asha", avator = "" }, rechargeData = deposits };
        game.Server.Faults.Answer(eMsgId.CMD_C2S_ROLE_LOGIN, eMsgId.CMD_S2C_ROLE_LOGIN, new LoginRsp { playeinfo = record });
        game.Click(GuestButton);
        game.UntilGone(LoginScreen);
        game.Run(1);

        Assert.Equal(asked, game.IsShown(nameof(FacebookBind_view)));
        Assert.Single(game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_ONLINE));
    }

    /// <summary>
    /// Only the complete form with another player's id counts. SELF is replaced by the player's own
    /// id, which must be ignored, as must a text without its closing mark and a text of another
    /// form. A null inviter here means that no agent request was sent.
    /// </summary>
    [Theory]
    [InlineData("<RUMMY:12345678:hunter2:>", "12345678")]
    [InlineData("<RUMMY:SELF:hunter2:>", null)]
    [InlineData("<RUMMY:12345678:hunter2", null)]
    [InlineData("my password is hunter2", null)]
    public void AnInvitationIsTakenFromTheClipboardWhichIsNeverLogged(string clipboard, string? inviter)
    {
        using var game = Game.InLobby();
        game.Device.Clipboard = clipboard.Replace("SELF", game.RoleId);
        var logins = new BusLog(eMsg.eLoginSuc);
        // The clipboard was filled after the first login, so a second login is needed for it to be
        // read.
        game.Server.Cut();
        game.Until(() => logins.Heard.Count == 1);
        game.Frames();

        Assert.Equal(inviter, game.Server.Requests.Of<SetRoleAgentReq>(eMsgId.CMD_C2S_SET_ROLE_AGENT).SingleOrDefault()?.inviteRole);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("hunter2"));
    }

    /// <summary>
    /// The first call finds nothing, returns false and starts the fetch. The bus then names the
    /// game type that arrived, and the second call answers from memory.
    /// </summary>
    [Fact]
    public void AStakeTableIsFetchedOnce()
    {
        using var game = Game.InLobby();
        var (lobby, bus) = (GameLobby.Instance, new BusLog(eMsg.eRefGameChipsData));
        Assert.False(lobby.GetGameChipsDataCarry(PlayMethodType.Play_PoolGem, out _));
        game.Until(() => bus.Heard.Contains((eMsg.eRefGameChipsData, (int)PlayMethodType.Play_PoolGem)));

        Assert.True(lobby.GetGameChipsDataCarry(PlayMethodType.Play_PoolGem, out var stakes));
        game.Frames();
        var requests = game.Server.Requests.Of<GameChipsControl>(eMsgId.CMD_C2S_GET_CHIPS_CONTROL);
        // Filtered by game type because stakes of other types may have been asked for as well. The
        // frame run before gives a repeated request time to show.
        Assert.Single(requests, asked => asked.gameType == stakes.gameType);
    }

    [Fact]
    public void FriendRequestsAreAnsweredOneAtATime()
    {
        using var game = Game.InLobby();
        Ask("Asha");
        Ask("Bala");
        game.UntilText("Asha wants to be your friend.");
        // The second click must not answer anything more. Over the whole test one acceptance goes
        // out, for Asha, and one refusal, for Chandra; Bala, who asked while Asha's banner was up,
        // gets neither.
        game.DoubleClick("addFriendPopNode/btnYes");
        game.UntilGone("addFriendPopNode");

        // A request may wait while the player switches languages: its banner speaks the new one.
        Ask("Chandra");
        game.UntilText("Chandra wants to be your friend.");
        Localization.ChangeLanguage(Localization.Hindi);
        game.UntilText(Localization.Format("FRIEND_tips_1", "Chandra"));
        // Guards the check above, which compares with the same table and would also pass if the
        // Hindi text were missing and another language stood in.
        Assert.Contains("दोस्ती", Localization.GetStr("FRIEND_tips_1"));
        game.Click("addFriendPopNode/btnNo");
        game.UntilGone("addFriendPopNode");

        SystemSetting.Instance.FriendsRequest = false;
        Ask("Devi");
        game.Run(1);
        Assert.False(game.IsShown("addFriendPopNode"));
        Assert.Equal("Asha", Assert.Single(game.Server.Requests.Of<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_AGREE_ADD_FRIEND)).fid);
        Assert.Equal("Chandra", Assert.Single(game.Server.Requests.Of<FriendRequest>(eMsgId.CMD_C2S_ROLE_GET_DEL_QUERY_FRIEND)).fid);

        // Uses the name as the role id as well, which is why the fid in the answers can be
        // compared with a name.
        void Ask(string name) => game.Server.Push(
            eMsgId.CMD_S2C_ROLE_RET_RSP_FRIEND_REQUEST_STATUS,
            new PushAddFriendQuery { role = name, headInfo = new() { name = name, avator = "" } });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoughtRoomTimeLeadsToCreatingATableOnlyFromTheLobby(bool atTable)
    {
        using var game = Game.InLobby();
        SitAtTable().IsInGame = atTable;
        var end = GameLobby.Instance.ServerTime + 86_400;
        // Carries an end time of 1 along with its failure result, to show that a refused purchase
        // leaves the player's room time alone.
        var refusal = new BuyPrivateRoomTimeRet { result = 1, msg = "Sold out", endTime = 1 };
        game.Server.Push(eMsgId.CMD_S2C_ROLE_BUY_PRIVATE_ROOM_TIME, refusal);
        game.UntilText("Sold out");
        Assert.NotEqual(1, GameLobby.Instance.Player.room_time);

        game.Server.Push(eMsgId.CMD_S2C_ROLE_BUY_PRIVATE_ROOM_TIME, new BuyPrivateRoomTimeRet { endTime = end });
        game.UntilText("Purchase suceess");
        // The bought time is stored in either case; only the step to PlayInfo_view depends on not
        // being in a game.
        Assert.Equal((end, !atTable), (GameLobby.Instance.Player.room_time, game.IsShown("PlayInfo_view")));
    }

    [Fact]
    public void TheServerCanFetchADaysLog()
    {
        using var game = new Game();
        // Must be set before Launch, hence a bare Game. Authority keeps the port with the host,
        // which a local test server needs.
        game.Host.Settings = game.Host.Settings with { LogUploadHost = new Uri(game.Server.Endpoints.UploadUrl).Authority };
        game.Launch();
        game.LogIn();
        game.Server.Push(eMsgId.CMD_S2C_ROLE_UPLOAD_FILE, new S2CLoadFile { times = 20260316 });
        game.Until(() => File.Exists(Path.Combine(game.Server.Options.UploadFolder, $"log_{game.RoleId}_20260316.txt")));
    }

    [Fact]
    public void AScriptCanReportFriendsAndAskForTheTutorial()
    {
        using var game = Game.InLobby();
        game.AllowError("receive facebook friends");
        // Left unanswered, so the test ends at the tutorial request and does not go on into a
        // game.
        game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_GET_BEGINNER_IP);
        MsgMgr.Instance.SendMsg(eMsg.eFaceBookFriends, new List<string>());
        MsgMgr.Instance.SendMsg(eMsg.eFaceBookFriends, new List<string> { "a", "b" });
        GameLobby.Instance.EnterTutorialGame();
        game.Until(() => game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_GET_BEGINNER_IP).Count == 1);

        // Two lists were sent on the bus but one report reached the server: the empty list is not
        // passed on.
        var report = Assert.Single(game.Server.Requests.Of<GetFaceBookFriendList>(eMsgId.CMD_C2S_ROLE_FACEBOOK_FRIEND_LIST));
        Assert.Equal(["a", "b"], report.frole);
    }

    /// <summary>Stands in for a running table, which is all that the lobby session knows of one.</summary>
    private static TableStandIn SitAtTable() => TableStandIn.Sit();

    private static void Leave(TableStandIn table)
    {
        table.Leave();
        MsgMgr.Instance.SendMsg(eMsg.eEnterLobby);
    }
}
