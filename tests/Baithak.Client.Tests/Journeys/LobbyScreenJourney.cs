/*
 * Tests the lobby as a whole: balances, tiles, badges, countdowns, restricted mode and the way
 * out. Most tests push a server message or change the shared GameLobby state, send the matching
 * refresh message, and then read the screen. Push and OnlyMatchRequest run two frames, so that
 * messages have been handled before anything is checked. Where a match request would lead away
 * from the lobby, the server is told to keep silent about it.
 */
using Baithak.Practice.Wallet;
using gin.common;
using gin.game;
using gin.role;

namespace Baithak.Client.Tests.Journeys;

public sealed class LobbyScreenJourney : IDisposable
{
    private const string Screen = "lobby_view_real15";

    private readonly Game _game = Game.InLobby();

    /// <summary>
    /// The client's shared state. Changing it does not redraw the lobby by itself, so tests follow
    /// up with SendMsg.
    /// </summary>
    private static GameLobby Lobby => GameLobby.Instance;

    /// <summary>
    /// Looks the view up on each use, since a lost connection or a new login replaces the lobby and
    /// a kept reference would point at a dead one.
    /// </summary>
    private lobby_view_real15 View => _game.Find(Screen).Require<lobby_view_real15>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BalancesAreAbbreviatedAndFollowAPush()
    {
        _game.Server.SetBalance(_game.RoleId, Currency.Chips, 1_250_000);
        _game.Server.SetBalance(_game.RoleId, Currency.Gems, 1_234_567);
        _game.UntilText("1.2M");
        // Figures are cut, not rounded: 1,234,567 gems are 1,234.567 and show as 1,234.56, where
        // rounding would give .57.
        Assert.Equal(("1.2M", "1,234.56"), (_game.Text("headCoin"), _game.Text("headGem")));

        _game.Restart();
        _game.LogIn();
        // The same texts must come out of the login data, without a push to trigger them.
        Assert.Equal(("1.2M", "1,234.56"), (_game.Text("headCoin"), _game.Text("headGem")));

        _game.Server.SetBalance(_game.RoleId, Currency.Chips, 48_250);
        // Below the millions the amount is written in full, so the format has to change back as
        // well.
        _game.Until(() => _game.Text("headCoin") == "48,250");
    }

    /// <summary>The lobby alone, and the quiet screens that open over it. The tournament and sports count down every second.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(nameof(mail_view))]
    [InlineData(nameof(help_view))]
    [InlineData(nameof(friends_view))]
    [InlineData(nameof(setting_view))]
    [InlineData(nameof(allActive_view))]
    public void AnUntouchedLobbyDrawsNothing(string screen)
    {
        // A running cash-back offer counts down every second; without one, nothing moves.
        _game.Server.Push(eMsgId.CMD_S2C_CFG_UPDATE, new CfgFileUpdate { cash_back_end_time = 0 }, roleId: _game.RoleId);
        if (screen != "")
        {
            UIManager.Instance.OpenView(screen);
        }

        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));
        // Lets the opening animations finish, so that what follows is the screen at rest.
        _game.Run(6);
        _game.World.Renderer.Prepare();
        // Draws once to use up the pending changes. Without this the last Prepare would report
        // those and not new ones.
        _game.World.Renderer.Draw(surface.Canvas);

        _game.Run(2.5f);

        // False means that nothing has changed since the drawing. A label rewritten or a node
        // moved during the 2.5 seconds would make it true.
        Assert.False(_game.World.Renderer.Prepare());
    }

    [Fact]
    public void ATileOpensItsStakesAndCountsTheTap()
    {
        _game.Click("_13card_tr");

        _game.Find(nameof(PlayInfo_view));
        // The tap is counted in the preferences, which is where the favourites get their order
        // after a restart.
        Assert.Equal(1, Prefs.GetInt(GameLobby.LobbyIconPoint));
    }

    [Theory]
    [InlineData(PlayMethodType.Play_13, false)]
    [InlineData(PlayMethodType.Play_Private, true)]
    public void TheStakeChooserMadeAheadStaysHiddenAndOpensOnTheRightPage(PlayMethodType type, bool isPrivate)
    {
        // The chooser is made some frames after the lobby appears, so it may not exist before
        // this.
        _game.Run(1);
        var ahead = UIManager.Instance.UiParent.Children.Single(node => node.Name == nameof(PlayInfo_view));
        Assert.False(ahead.ActiveInHierarchy);
        Assert.False(_game.IsShown(ahead));

        PlayInfo_view.Open(type);
        _game.Run(1);

        // Taken from the node found earlier, so the test fails if opening builds a second chooser
        // and leaves this one hidden.
        var chooser = ahead.Require<PlayInfo_view>();
        Assert.True(_game.IsShown(ahead));
        Assert.Equal(isPrivate, chooser.privateTabs_tr.ActiveInHierarchy);
        Assert.Equal(!isPrivate, chooser.gamesNode.ActiveInHierarchy);
        Assert.Equal(!isPrivate, chooser.rankListNode_tr.ActiveInHierarchy);
    }

    [Fact]
    public void ThePracticeServerRefusesNothingThatTheLobbyAsks()
    {
        System.Collections.Concurrent.ConcurrentQueue<S2CMsgData> replies = [];
        // Records what the server answers from here on. A concurrent queue is used, so the hook
        // may be called from whatever thread receives.
        Lobby.mWeb!.mGetMsgHook = replies.Enqueue;
        var first = _game.Find(Screen);
        _game.Server.Cut();
        // Waits for the old lobby to go, so that the clicks meet the new one and its opening
        // questions are recorded too.
        _game.Until(() => !first.IsAlive());

        _game.Click("_13card_tr");
        foreach (var tab in new[] { "pool_tr", "patti_tr", "point_1v1_tr", "point_tr" })
        {
            _game.Click(tab);
            _game.Click("TabGold_tr");
        }

        _game.Back();
        _game.Click("lobby_shortcuts/privateTable");
        _game.Run(1);

        // Proves that the recording works; with an empty queue the next assertion would pass
        // without having checked anything.
        Assert.Contains(replies, reply => reply.Id == eMsgId.CMD_S2C_ROLE_QUERY_RANK_INFO);
        Assert.Empty(replies.Where(reply => reply.errorCode != 0).Select(reply => reply.Id));
    }

    [Fact]
    public void RedBlackIsAskedForAtOnce()
    {
        // Without an answer no table is entered, and the request can be examined from the lobby.
        _game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_MATCH);
        // Registers a route for the game, whose factory throws should a table be built after all.
        TableRoutes.Instance.Add([PlayMethodType.Play_RedBlackFight], () => throw new NotSupportedException());

        _game.Click("_RedBlack_tr");

        Assert.Equal(7, OnlyMatchRequest().gameType);
        Assert.Equal(1, Prefs.GetInt(GameLobby.LobbyIconRedBlue));
    }

    [Fact]
    public void EveryControlOpensItsScreenAndOneForAScreenTheBuildLacksSaysSoAndOpensNothing()
    {
        _game.Run(1);
        // The mark stands for a missing screen, so finding none means that the lobby's buttons all
        // have theirs.
        Assert.Empty(_game.FindAll("soon").Select(mark => mark.Path));

        // A content update may name a screen that this build does not have.
        var button = View.btnFriends_tr;
        ComingSoon.Wire(button, "friends_view_of_a_later_build");
        Assert.True(_game.IsShown(button.Require("soon")));
        _game.Click(button);
        _game.UntilText("opens soon");
        // Time enough for a screen or a reconnect to turn up late, before checking that the lobby
        // is still in front.
        _game.Run(6);
        Assert.True(_game.IsShown(Screen));
        Assert.False(_game.IsShown(ViewNames.Friends));

        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_ROLE_MATCH));
        Assert.All(Lobby.gameIconHitTimes.Values, taps => Assert.Equal(0, taps));
    }

    // The practice server promotes a game from its eleventh tap.
    [Theory]
    [InlineData(10, 10, 10, "13card pool 3patti redblack")]
    [InlineData(11, 0, 12, "redblack 3patti 13card pool")]
    [InlineData(11, 11, 11, "redblack pool 3patti 13card")]
    public void FavouritesComeFirstAndAClosedGameStaysHidden(int patti, int pool, int redBlack, string order)
    {
        (Lobby.gameIconHitTimes["3patti"], Lobby.gameIconHitTimes["pool101"]) = (patti, pool);
        Lobby.gameIconHitTimes["redandblue"] = redBlack;

        // Whether the duel is sent as 0 or 1, the expected row has no tile for it.
        foreach (var duel in new[] { 0, 1 })
        {
            var states = new gameStateCfgs();
            string[] names = ["13cards", "unheard-of", "13cards1v1", "pool101", "3patti", "redandblue"];
            // The four games on show are all sent with 1, so here 1 goes with a visible tile,
            // whatever the field's name suggests. The unknown name must be skipped without harm.
            states.data.AddRange(names.Select(name => new gameStateCfg { gameName = name, isClose = name == "13cards1v1" ? duel : 1 }));
            Push(eMsgId.CMD_S2C_CLIENT_GAME_STATE, states);

            // Sorted by position on the screen, because the order of the child nodes need not be
            // the order the player sees.
            var slots = _game.Find("ItemsContainer_tr/Content").Children.Where(_game.IsShown).OrderBy(slot => slot.ScreenBounds().Center.X);
            Assert.Equal(order, string.Join(' ', slots.Select(slot => slot.Name)));
        }
    }

    [Theory]
    [InlineData("_RedBlack_tr")]
    [InlineData("_13card_tr")]
    [InlineData("btnFriends_tr")]
    public void RestrictedModeHidesRealMoneyAndMatchesAtOnce(string button)
    {
        // Keeps the player in the lobby, so that the request and the unopened screens can be
        // checked afterwards.
        _game.Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_MATCH);
        Push(eMsgId.CMD_S2C_REAL_AUDIT_SHOP, new EmptyMessage());
        Push(eMsgId.CMD_S2C_LOGIN_COMPLETE, new EmptyMessage());
        // The login message is repeated, so the mode has to survive a second round of setting up
        // the lobby.
        Push(eMsgId.CMD_S2C_LOGIN_COMPLETE, new EmptyMessage());
        Push(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = "Deposit now", times = 1 });
        _game.Run(1);

        string[] hidden = ["headGem", "vipBtn_tr", "agent_tr", "btnWinninggoals_tr", "cashBackBtn_tr", "customBtn_tr", "lobbyChat_tr"];
        Assert.DoesNotContain(hidden, _game.IsShown);
        Assert.Equal("Reward", _game.Text("buychip_tr"));
        Assert.False(_game.Shows("Deposit now"));

        // The round buttons close up where the support button was.
        string[] menu = ["btnFriends_tr", "btnMail_tr", "btnHelp_tr", "btnSetting_tr"];
        var centres = menu.Select(name => _game.Find(name).ScreenBounds().Center.X).ToArray();
        // Distinct leaves one value when the gaps between neighbours are equal; a hole left by a
        // hidden button would add a second. Rounding absorbs fractions of a unit.
        Assert.Single(centres.Zip(centres.Skip(1), (left, right) => MathF.Round(right - left)).Distinct());

        // As the last table left it.
        Lobby.ePrivateGameState = ePrivateGameState.PrivateGuest;
        _game.Click("headImage_img");
        _game.Click(button);

        var match = OnlyMatchRequest();
        // All three buttons ask for the same open table, and the private state set above must not
        // leak into the request.
        Assert.Equal(((int)PlayMethodType.Play_13, false), (match.gameType, match.is_private));
        Assert.False(_game.IsShown(nameof(roleinfo_view_v2)));
        Assert.All(Lobby.gameIconHitTimes.Values, taps => Assert.Equal(0, taps));
    }

    [Fact]
    public void CashBackCountsDownToTheOffersEndAndToEachCollection()
    {
        // The offer ends in six seconds and can be collected every four. While it runs the label
        // counts to its end, which is why 00:00:03 comes up.
        Push(eMsgId.CMD_S2C_CFG_UPDATE, new CfgFileUpdate { cash_back_end_time = Lobby.ServerTime + 6, cash_back_collect_time = 4 });
        _game.UntilText("00:00:03");
        var tag = _game.Find("cashBackTip_tr").ScreenBounds();
        var shortcuts = _game.Find("lobby_shortcuts").Children.Where(_game.IsShown);
        Assert.DoesNotContain(shortcuts, shortcut => shortcut.ScreenBounds().Overlaps(tag)); // the offer's tag clears the row above
        _game.UntilGone("cashBackTip_tr", within: 5);

        for (var collection = 0; collection < 2; collection++)
        {
            Lobby.Annex.backCash = new BackCash { lastRewardSec = Lobby.ServerTime, totalDeposit = 1_500 };
            MsgMgr.Instance.SendMsg(eMsg.eFreshRedPoint);
            // No frame runs between the message and this check, so the view has to refresh within
            // SendMsg.
            Assert.Equal("00:00:04", _game.Text("cashBackTick_txt"));
            Assert.False(View.cashBackRedPoint_tr.Active);
            // When the four seconds are over the countdown gives way to the red dot and the call
            // to collect. The second pass shows that a new collection starts it again.
            _game.Until(() => View.cashBackRedPoint_tr.Active && !_game.IsShown("cashBackTick_txt"), within: 5);
            Assert.True(_game.Shows(Localization.GetStr("LOBBY_COLLECT")));
        }

        // With nothing waiting, the button does not ask the player to collect, and shows the nothing.
        Lobby.Annex.backCash!.totalDeposit = 0;
        MsgMgr.Instance.SendMsg(eMsg.eFreshRedPoint);
        // A deposit of zero shows as an amount at once, although the collection time has just run
        // out.
        Assert.Equal("₹0.00", _game.Text("cashBackTick_txt"));
        Assert.False(View.cashBackRedPoint_tr.Active);
        Assert.False(_game.Shows(Localization.GetStr("LOBBY_COLLECT")));
    }

    [Fact]
    public void ABonusRollsUpAndIsPolledOnlyWhileTheLobbyIsShown()
    {
        Push(eMsgId.CMD_S2C_WIN_CLUBS_BONUS, new WinClubsBonus { winClubsBonus = 10_000_000, intervals = 4 });
        // The roll does not start from nothing: the first figure is already a little over 8,000 of
        // the 10,000.00 that 10,000,000 thousandths make.
        Assert.StartsWith("₹8,0", View.winningClubNum_txt.Text);
        _game.Run(5.1f);
        Assert.Equal("₹10,000.00", View.winningClubNum_txt.Text);

        _game.Click("btnHelp_tr");
        _game.Run(20);
        // Twenty seconds are several intervals of four, so polling behind the help screen would
        // have added requests.
        Assert.Single(_game.Server.Requests.Of(eMsgId.CMD_C2S_WIN_CLUBS_BONUS));

        _game.Back();
        _game.Run(3.3f);
        // Back in the lobby the polling resumes by itself, without another push.
        Assert.Equal(2, _game.Server.Requests.Of(eMsgId.CMD_C2S_WIN_CLUBS_BONUS).Count);
        Assert.Empty(_game.Server.Requests.Of(eMsgId.CMD_C2S_QUIZ_RANK_BONUS));
    }

    [Fact]
    public void TheHeadShowsLevelsAndWhatWaits()
    {
        // Two steps of 100 points. 99 points stay at level 0, 199 pass the first step but not the
        // second, and 5000 stop at 2 because there is no further step. The daily bonus is waiting
        // in all three cases, yet level 0 gets no dot.
        Push(eMsgId.CMD_S2C_VIP_CFGS, new vipCfgs { data = { new() { toNextScore = 100 }, new() { toNextScore = 100 } } });
        foreach (var (score, level, dot) in new[] { (99, "0", false), (199, "1", true), (5000, "2", true) })
        {
            (Lobby.Annex.vip, Lobby.Player.exp) = (new VipData { totalScore = score, dailyVipBonus = true }, 25);
            MsgMgr.Instance.SendMsg(eMsg.eRefreshHeadInfo);
            Assert.Equal(("3", level, dot), (View.headLv_txt.Text, _game.Text("vipBtn_tr/Text"), View.vipRedPoint_tr.Active));
        }

        Lobby.friendsList.Add(new FriendList { role = "7" });
        // The text is split at #*. A message of kind 1 counts when its last field is the id of a
        // friend, here 7 but not 8; one without those fields is passed over, and kind 2 needs no
        // friend.
        foreach (var (mail, dot) in new[] { ("1#*Ravi#*8", false), ("1#*Asha#*7", true), ("1", false), ("2#*prize", true) })
        {
            Lobby.collectCoinsList.Clear();
            Lobby.collectCoinsList.Add(new CollcetMsg { annexs = new MailAnnexs { fomatText = mail } });
            MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyMailFunctionRedPoint);
            Assert.Equal(dot, View.mailRedPoint_tr.Active);
        }

        Lobby.unread = 3;
        MsgMgr.Instance.SendMsg(eMsg.eRefreshLobbyChat);
        Assert.Equal("3 unread", _game.Text("unread_txt"));
    }

    [Theory]
    [InlineData(null, "1", "2000000000", true)]
    [InlineData(null, "", "2000000000", false)]
    [InlineData(null, "1", "tomorrow", false)]
    [InlineData(500, "501", "0", true)]
    [InlineData(500, "500", "2000000000", false)]
    public void TheSportsButtonMarksMatchesThatAreNews(int? lastVisit, string updated, string kickOff, bool marked)
    {
        // Nothing is stored for null, since a stored zero might not be the same as no visit at
        // all.
        if (lastVisit is { } time)
        {
            Prefs.SetInt("winningLotsDate", time);
        }

        // The practice book's own answer to the lobby comes first, so that the one pushed here is the last.
        _game.Until(() => _game.Server.Requests.Of(eMsgId.CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL).Count > 0);
        _game.Run(0.5f);
        var match = new WinningGoalsItem { updated = updated, matchSystemDate = kickOff };
        Push(eMsgId.CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, new WinningGoalsData { data = { match } });

        Assert.Equal(marked, View.btnWinninggoals_tr.Require("point").Active);
    }

    [Fact]
    public void TheBackKeyAsksBeforeItQuits()
    {
        _game.Back();
        _game.UntilText("Do you really want to leave?");
        Assert.True(_game.IsShown(Screen));

        _game.ClickText("Yes");

        // The test host notes the wish to quit instead of ending the process, so it can be
        // asserted.
        Assert.True(_game.Host.QuitRequested);
    }

    [Fact]
    public void TheClassicNameLeadsToTheLiveLobbyAndAnotherLayoutBindsItsOwnPaths()
    {
        UIManager.Instance.CloseAll();
        // The old name must open the current lobby, and the extra argument must not get in the
        // way.
        UIManager.Instance.OpenView(nameof(lobby_view_v2), false, PlayMethodType.Play_RedBlackFight);
        _game.Find(Screen);

        UIManager.Instance.CloseAll();
        var other = UIManager.Instantiate(Screen, UIManager.Instance.UiParent);
        // The node is renamed and rearranged before the view is added, so the view meets the
        // changed paths when it binds.
        other.Name = "lobby_view_real10";
        var head = other.Require("AlphaEvent_tr/HeadInfo");
        head.Require("headMask/Image").Name = "_mask";
        head.Require("roleInfoRedPoint_tr").SetParent(head.Require("headLv"));
        other.Add<lobby_view_real15>().OnShow([]);

        // The balance appears under the new name, so the view found its labels in the altered
        // tree.
        Assert.Equal("20,000", _game.Text("lobby_view_real10/headCoin"));
    }

    /// <summary>
    /// Sends a message from the server and runs two frames, so callers can check the result at
    /// once. A change that takes longer still needs Until.
    /// </summary>
    private void Push(eMsgId id, object message)
    {
        _game.Server.Push(id, message);
        _game.Frames(2);
    }

    private Match OnlyMatchRequest()
    {
        _game.Frames(2);
        // Single fails on no request as well as on two, so this also guards against a tap that is
        // sent twice.
        return Assert.Single(_game.Server.Requests.Of<Match>(eMsgId.CMD_C2S_ROLE_MATCH));
    }
}
