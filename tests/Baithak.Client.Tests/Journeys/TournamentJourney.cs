/*
 * Plays the daily tournament through the client's screens while reaching into the practice server
 * to set the scene. A test calls Phases first, which sets how long sign-up, play and prizes last
 * and restarts the tournament. The sign-up test enters the player by the button; the others enter
 * them straight in the realm, let the clock run past sign-up and then call Open. Results are read
 * from the client's nodes by name and from the server's requests, balances and entrants. Late
 * moments are also reached by changing the client's own copy of the figures.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;
using gin.role;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Journeys;

/// <summary>The daily tournament from its screen: signing up, the clock, the ranking, the prize and a game at its table.</summary>
public sealed class TournamentJourney : IDisposable
{
    /// <summary>
    /// Has to agree with the fee the game asks: one chip less must be refused, exactly this much
    /// accepted, and the prize further down is worked out from it.
    /// </summary>
    private const int Fee = 2000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's game.
    /// </summary>
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SigningUpNeedsTheFeeAndThenTheTipTakesTheButtonsPlace()
    {
        // Ten minutes of sign-up keep the phase from ending under the test.
        Phases(signUp: 600, running: 600, prizes: 600);
        SetChips(Fee - 1);
        Open();
        _game.UntilText("Sign Up");
        _game.Click("btn_policy_tr");
        _game.UntilText("You don't have enough chips for the fee.");
        // The client refuses by itself: with 1,999 chips no sign-up request reaches the server.
        Assert.Empty(_game.Server.Requests.Of(CMD_C2S_ROLE_PRIX_SIGNUP));

        SetChips(Fee);
        // The screen is still open from the first try. SetChips has waited for the client's
        // balance, so this tap is judged on 2,000 chips and not on the old 1,999.
        _game.Click("btn_policy_tr");
        _game.UntilText("Signed Up");
        _game.Click("comPopWindow_view/btnSure_tr");
        _game.UntilText("You are signed up. Play starts when sign-up closes.");
        Assert.False(_game.IsShown("btn_policy_tr"));
        Assert.NotNull(Entrant());
    }

    [Fact]
    public void TheClockTurnsRedAtTheLastCallAndTheRankingFillsTwentyRows()
    {
        Phases(signUp: 2, running: 3600, prizes: 600);
        _game.Server.Invoke(realm =>
        {
            // Six bots enter with at least 9,000 chips against the player's 500, so seven rows are
            // filled and the player has too little for another game.
            var tournament = realm.Feature<TournamentFeature>();
            tournament.Day.Enter(realm.Accounts.Find(_game.RoleId)!, chips: 500, fee: Fee);
            foreach (var bot in realm.Bots.Regulars.Take(6))
            {
                tournament.Day.Enter(bot, chips: 9000 + bot.Name.Length, fee: 0);
            }
        });
        // Three seconds carry the clock past the two of sign-up.
        _game.Run(3);
        Open();
        _game.UntilText("Your tournament chips are too few for another game.");

        Assert.Equal(7, Rows().Count(row => row.Require("valid").Active));
        // The rows with no entrant still show their place: after the seven filled ones come
        // thirteen, numbered 8 to 20.
        Assert.Equal(Enumerable.Range(8, 13).Select(place => $"{place}"), Rows().Where(row => !row.Require("valid").Active).Select(Place));
        Assert.StartsWith("<color=#ff3b3b>500", _game.Find("myChip_txt").Require<Label>().Text);

        var lobby = GameLobby.Instance;
        // The last call begins with 180 seconds left, that second included: 181 gives 00:03:01 in
        // green, 180 gives 00:03:00 in red. The end is moved on the client's copy only, and the
        // message has the screen read it again.
        lobby.PSinfo!.endSec = lobby.ServerTime + 181;
        MsgMgr.Instance.SendMsg(eMsg.eRefDailyPrixInfo);
        Assert.Equal("<color=#199212FF>00:03:01</color>", _game.Find("endTime_txt").Require<Label>().Text);
        Assert.True(_game.IsShown("btn_policy_tr") || _game.Shows("Your tournament chips are too few"));
        lobby.PSinfo.endSec = lobby.ServerTime + 180;
        MsgMgr.Instance.SendMsg(eMsg.eRefDailyPrixInfo);
        Assert.Equal("<color=#F2201BFF>00:03:00</color>", _game.Find("endTime_txt").Require<Label>().Text);
        _game.UntilText("No new games in the last three minutes.");
        Assert.False(_game.IsShown("btn_policy_tr"));

        // The prizes come out while the screen is open: the button comes back, and the tip of the last minutes goes.
        (lobby.PSinfo.state, lobby.PSinfo.reward) = (3, new PrixRewardInfo { rewardNum = 600 });
        MsgMgr.Instance.SendMsg(eMsg.eRefDailyPrixInfo);
        Assert.Equal(("Collect 600", false), (_game.Text("btn_policy_tr"), _game.IsShown("tips_txt")));
    }

    [Fact]
    public void WhileTheSignUpFiguresAreLateThePlayerCountsAsNotSignedUp()
    {
        Phases(signUp: 2, running: 3600, prizes: 600);
        _game.Server.Invoke(realm => realm.Feature<TournamentFeature>().Admit(realm.Accounts.Find(_game.RoleId)!, 10_000, Fee));
        _game.Run(3);
        // The player's sign-up figures are held back for five seconds, so the checks in this block
        // see a client that has the list but not its own entry.
        using (_game.Server.Faults.Delay(CMD_C2S_ROLE_PRIX_SIGNUP_INFO, TimeSpan.FromSeconds(5)))
        {
            Open();
            _game.UntilText("You did not sign up for today's tournament.");
            Assert.False(_game.IsShown("btn_policy_tr"));
            // The own place depends on the late figures and shows a dash, while the list does not
            // wait for them and already numbers its first row.
            Assert.Equal("-", _game.Text("myRanking_txt"));
            Assert.Equal("1", _game.Text("c_rank_tr/item0/sort_num"));

            // The player's own line wears their face, as their row in the list does.
            var own = _game.Find("c_rank_tr/point_show").Parent!.Require<Image>("valid/headMask/head");
            var line = _game.Find("rankingInfo/myHead_img").Require<Image>();
            var face = HeadFactory.GetSprite(GameLobby.Instance.mLoginRsp!.playeinfo!.headInfo!.icon);
            Assert.Equal((face, face), (own.Picture, line.Picture));
        }

        // Six seconds outlast the five of the delay, after which the button takes the place of the
        // tip.
        _game.Run(6);
        _game.Until(() => _game.IsShown("btn_policy_tr"), 5, "the figures that say the player is signed up");
        Assert.False(_game.IsShown("tips_txt"));
        Assert.Equal("Play", _game.Text("btn_policy_tr"));
    }

    [Fact]
    public void APrizeRefusedStaysAndAPrizeCollectedLeavesTheButtonGreyWithNoAmount()
    {
        // Sign-up and play take four seconds together, so after the five run below the screen
        // opens among the prizes.
        Phases(signUp: 2, running: 2, prizes: 600);
        _game.Server.Invoke(realm => realm.Feature<TournamentFeature>().Admit(realm.Accounts.Find(_game.RoleId)!, 10_000, Fee));
        // Read after the entry, so that from here on only the prize should move the balance.
        var before = _game.ServerBalance();
        _game.Run(5);
        Open();

        // The only fee in the pool is the player's: first place takes 30% of it and a third of the 40% that no place took.
        const int Prize = 600 + 266 + 2;
        // With a pool of 2,000, 30% is 600 and 40% is 800; 800 divided by 3 is 266 with 2 over.
        // The button must therefore read "Collect 868".
        _game.Until(() => _game.IsShown("btn_policy_tr") && _game.Text("btn_policy_tr") == $"Collect {Prize}", 5, "the prize");
        // The server has paid before the button is tapped. Collecting adds nothing, which is why
        // the same sum is expected again at the end of the test.
        Assert.Equal(before + Prize, _game.ServerBalance());

        // An entry already marked as collected makes the server turn the request down. The second
        // run after the tap lets the answer arrive, so that the checks for an unchanged button do
        // not pass too early.
        Entrant().HasCollected = true;
        _game.Click("btn_policy_tr");
        _game.Run(1);
        Assert.False(_game.IsShown(nameof(award_view)));
        Assert.Equal($"Collect {Prize}", _game.Text("btn_policy_tr"));

        // With the mark taken off, the same tap now succeeds.
        Entrant().HasCollected = false;
        _game.Click("btn_policy_tr");
        _game.UntilText($"You have earned {Prize} chips.");
        var look = UIRenderUtil.Instance.GetCurrentInfo(_game.Find("btn_policy_tr").Require<Graphic>());
        Assert.Equal(("Collect", true), (_game.Text("btn_policy_tr"), look.HasFlag(eMatType.eGray)));
        Assert.Equal(before + Prize, _game.ServerBalance());
    }

    [Fact]
    public void AGameEndsInItsSettlementWithThePlaceAndTheBackKeyShowsTheTournament()
    {
        Phases(signUp: 2, running: 3600, prizes: 600);
        _game.Server.Invoke(realm => realm.Feature<TournamentFeature>().Admit(realm.Accounts.Find(_game.RoleId)!, 10_000, Fee));
        _game.SkipHints();
        _game.Run(3);
        // One scripted round serves one game: the first is for Play, the second for Next Game.
        var win = new RoundScript { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 };
        _game.Script(win);
        _game.Script(win);
        Open();
        _game.UntilText("Play");
        // Earlier taps made sounds too; clearing them leaves only what the Play button causes.
        _game.Sounds.Clear();
        _game.Click("btn_policy_tr");
        Assert.DoesNotContain("tap", _game.Sounds);
        _game.UntilFirstTurn();
        var view = game_view.mIns!;
        // Two of the six seats are taken, the player's own at 0 and the opponent's at 3.
        Assert.Equal([0, 3], Enumerable.Range(0, 6).Where(head => view.mHeadInfo[head].mPlayerId is not null));
        Assert.False(view.Head1_tr.Active);

        _game.PickClosed();
        _game.Declare();
        _game.UntilText("Your place: 1", 60);
        Assert.Equal("Next Game", _game.Text("opPlanBtn2_tr"));
        _game.Click("opPlanBtn2_tr");
        _game.UntilFirstTurn();
        _game.PickClosed();
        _game.Declare();
        _game.UntilText("Your place: 1", 60);
        // Play and Next Game each ask for a match, which makes two. The count is kept to show that
        // the back key returns to the tournament without asking for a third.
        var matches = _game.Server.Requests.Of(CMD_C2S_ROLE_PRIX_MATCH).Count();
        Assert.Equal(2, matches);

        _game.Back();
        _game.Until(() => _game.IsShown(ViewNames.Tournament), 5, "the tournament screen");
        Assert.Equal(matches, _game.Server.Requests.Of(CMD_C2S_ROLE_PRIX_MATCH).Count());
    }

    [Fact]
    public void TheTournamentTableShowsTheLastMinutesAndLeavingItMidHandAsksWhatItCostsAndEndsOnTheTournament()
    {
        Phases(signUp: 2, running: 3600, prizes: 600);
        _game.Server.Invoke(realm => realm.Feature<TournamentFeature>().Admit(realm.Accounts.Find(_game.RoleId)!, 10_000, Fee));
        _game.SkipHints();
        _game.Run(3);
        _game.Script(new RoundScript { Hands = [RoundScript.WinningHand], Pile = "2H", WildRank = 6 });
        Open();
        _game.UntilText("Play");
        _game.Click("btn_policy_tr");
        _game.UntilFirstTurn();

        var view = game_view.mIns!;
        Assert.False(view.Ol_rewards_tr.Active || view.BtnSwitchTable_tr.Active || view.dial_tr.Active);
        Assert.Same(view.rightTopBtn_tr, view.Drop_tr.Parent);
        // The coin control is put out of sight by its scale, so the test reads LocalScale and not
        // Active.
        Assert.Equal(0, view.mHeadInfo[0].mHead.Node.Parent!.Require("coinControl").LocalScale.X);
        // The same 200 must come back in the warning on leaving in mid-hand.
        Assert.Equal("Drop 200", _game.Text("Drop_tr"));

        // A tap on an empty seat says so, and counts as a tap: the own seat tapped just after it opens nothing; a little later it does.
        var empty = view.mHeadInfo[1].mBar.Parent!;
        EventListener.get(empty).onClick!(new PointerEvent(), empty);
        _game.UntilText("This seat is empty.");
        // The own seat is tapped about 0.2 seconds after the empty one and is ignored; tapped
        // again 0.6 seconds after that, it opens the profile.
        _game.Run(0.2f);
        var own = view.mHeadInfo[0].mBar.Parent!;
        EventListener.get(own).onClick!(new PointerEvent(), own);
        _game.Run(0.2f);
        Assert.False(_game.IsShown(nameof(roleinfo_view_v2)));
        _game.Run(0.4f);
        EventListener.get(own).onClick!(new PointerEvent(), own);
        _game.Until(() => _game.IsShown(nameof(roleinfo_view_v2)), 2, "the own profile");
        _game.Back();
        _game.Until(() => !_game.IsShown(nameof(roleinfo_view_v2)), 3, "the profile to close");

        // The clock goes on while the test looks, so it keeps clear of the last call's very second.
        var lobby = GameLobby.Instance;
        // With 200 seconds left the table shows no countdown; with 100 left it does. Each change
        // gets 0.3 seconds for the table to take it up.
        lobby.PSinfo!.endSec = lobby.ServerTime + 200;
        _game.Run(0.3f);
        Assert.False(_game.IsShown("countdown_txt"));
        lobby.PSinfo.endSec = lobby.ServerTime + 100;
        _game.Run(0.3f);
        // 100 seconds read 00:01:40, and 39 is allowed because the clock may pass a second during
        // the wait.
        Assert.Matches("^Ends in <color=#F2201BFF>00:01:(40|39)</color>$", _game.Find("countdown_txt").Require<Label>().Text);

        // In mid-hand the back key only asks; the quit goes out once the question is confirmed,
        // and must go out just once.
        _game.Back();
        _game.UntilText("If you leave now, you lose 200 tournament chips.");
        _game.Click("OkBtn_tr");
        _game.Until(() => _game.IsShown(ViewNames.Tournament), 5, "the tournament screen");
        Assert.Single(_game.Server.Requests.Of(CMD_C2S_GAME_QUIT));
    }

    private static string Place(Node row) => row.Require<Label>("sort_num").Text;

    /// <summary>
    /// Reads the tree afresh at each call, leaving out hidden children and those not named as
    /// items.
    /// </summary>
    private List<Node> Rows() =>
        [.. _game.Find("c_rank_tr").Children.Where(row => row.Active && row.Name.StartsWith("item", StringComparison.Ordinal))];

    /// <summary>
    /// Hands out the server's own entry, so setting HasCollected on it changes how the server
    /// answers. The "!" checks nothing: a player who has not entered gives null, which the sign-up
    /// test looks for.
    /// </summary>
    private Entrant Entrant() => _game.Server.Invoke(realm =>
        realm.Feature<TournamentFeature>().Day.Find(realm.Accounts.Find(_game.RoleId)!)!);

    /// <summary>
    /// Find is called for its check alone: a screen that fails to open is reported here and not at
    /// some later step.
    /// </summary>
    private void Open()
    {
        UIManager.Instance.OpenView(ViewNames.Tournament);
        _game.Find(ViewNames.Tournament);
    }

    /// <summary>
    /// Takes seconds. The lengths are set before Restart so that the new round of phases runs by
    /// them, and a few frames then let the client catch up.
    /// </summary>
    private void Phases(int signUp, int running, int prizes)
    {
        _game.Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running, tournament.Prizes) =
                (TimeSpan.FromSeconds(signUp), TimeSpan.FromSeconds(running), TimeSpan.FromSeconds(prizes));
            tournament.Restart();
        });
        _game.Frames(3);
    }

    /// <summary>
    /// Brings the balance to the given figure by posting the difference: from 5,000 to 1,999 it
    /// posts -3,001. It returns only when the client shows the new balance, since the screens judge
    /// by the client's copy.
    /// </summary>
    private void SetChips(int chips)
    {
        _game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(_game.RoleId)!;
            realm.Ledger.Settle("test", new Posting(player, Currency.Chips, chips - player.Balances.Chips));
        });
        _game.Until(() => GameLobby.Instance.Player.gold == chips, 5, "the new balance");
    }
}
