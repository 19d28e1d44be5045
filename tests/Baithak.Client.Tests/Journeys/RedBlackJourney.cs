/*
 * Plays the red/black table from the lobby tile to the way out, through taps on a simulated client
 * and a practice server that the tests can script. Most tests sit down, wait until bets open, tap
 * a chip and then an area, and wait for mSettle to be filled by the result and emptied again for
 * the next round. The round lives in static slots (RedBlackFightDataUtil.mData,
 * RedBlackFightData.mShowData, RedBlackSession.Current), which the tests read directly and which
 * must be empty once the table is left. Server-side facts come from the recorded requests, the
 * balances and Invoke, so a claim of the screen can be checked against what was sent. Scripted
 * deals, canned replies and faults have to be set before the step that uses them.
 */
using System.Globalization;
using Baithak.Practice.Net;
using Baithak.Practice.RedBlack;
using Baithak.Practice.Tables;
using Baithak.Practice.Tests.Support;
using Baithak.Practice.Wallet;
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Journeys;

public sealed class RedBlackJourney : IDisposable
{
    /// <summary>
    /// Serves both as the node's name under the UI root and as the first part of longer paths,
    /// which keeps a search inside this screen when another has parts of the same name.
    /// </summary>
    private const string Screen = "red_black_view";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// game in the lobby and Dispose ends it.
    /// </summary>
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    /// <summary>A Teen Patti visit leaves its hand behind in no shared slot, where the red/black table would count its players.</summary>
    [Fact]
    public void ATableAfterATeenPattiVisitHoldsNoneOfItsHand()
    {
        _game.SitDownPatti(players: 4);
        var view = _game.Patti.mView!;
        _game.Click(view.btnMenu_tr);
        _game.Click(view.btnBack_tr);
        _game.Run(1);
        // The box does not have to come up on the way out, so it is confirmed only if it is there;
        // left open, it would stand between the test and the red/black tile.
        if (_game.IsShown("messagebox_model/OkBtn_tr"))
        {
            _game.Click("messagebox_model/OkBtn_tr");
        }

        SitDown();
        Assert.Null(TeenPattiDataUtil.mData);
        Assert.Null(TeenPattiSession.Current);
    }

    /// <summary>
    /// The tile's press makes the table's screen, hidden, and the match's reply shows that one, tied to the round; a press let go off
    /// the tile leaves none behind, nor does one held past the screen's wait.
    /// </summary>
    [Fact]
    public void ThePressMakesTheScreenThatTheReplyShowsAndAPressNotTakenLeavesNone()
    {
        // The second point lies on another lobby button, so a release there is a press let go off
        // the tile.
        var (tile, elsewhere) = (_game.PointOn("_RedBlack_tr"), _game.PointOn("buychip_tr"));
        _game.Press(tile);
        var made = MadeAhead();
        // The pattern fails on null as well as on an active node, so it checks both that the
        // screen exists and that it is hidden.
        Assert.True(made is { Active: false }, "The screen is made, hidden, on the press.");
        _game.World.Input.PointerUp(elsewhere);
        _game.Frames();
        Assert.False(made.IsAlive(), "A press let go elsewhere lets the screen go.");

        _game.Press(tile);
        made = MadeAhead();
        // The pointer is still down here: the wait alone, a tenth of a second past its limit, has
        // to remove the screen. The release comes afterwards so that the next press starts afresh.
        _game.Run(red_black_view.AheadFor + 0.1f);
        Assert.False(made.IsAlive(), "A screen made ahead waits a few seconds at most.");
        _game.World.Input.PointerUp(elsewhere);
        _game.Frames();

        _game.Press(tile);
        made = MadeAhead();
        _game.World.Input.PointerUp(tile);
        UntilSeated();
        // The same node, and not just one of the same name, proves that the reply took the screen
        // made on the press and did not build a second one.
        Assert.Same(made, RedBlackFightDataUtil.mData!.mView!.Node);
        Assert.True(made!.ActiveInHierarchy);
        // Runs out the wait once more, because the limit on a screen made ahead must not remove
        // one that has since been shown.
        _game.Run(red_black_view.AheadFor + 0.1f);
        Assert.True(made.ActiveInHierarchy, "The screen shown stays.");
    }

    /// <summary>
    /// Gives null when there is no such screen, and finds it while it is still hidden, which is how
    /// the press leaves it.
    /// </summary>
    private Node? MadeAhead() => _game.World.Find("SceneConfig/UGUI/Root/" + Screen);

    [Fact]
    public void AChipBetTwiceOnRedAndOnceOnLuckyIsPaidAndTheNextRoundKeepsTheSocketAndTheChip()
    {
        SitDown();
        Assert.Equal(["1.00", "5.00", "10.00", "50.00", "100.00"], Enumerable.Range(0, 5).Select(chip => ChipText(chip)));
        // Only blue's rate is sent; red's is what remains of a hundred, so 60 must read as 60% and
        // 40%.
        _game.Server.Push(CMD_S2C_GAME_BLACKRED_SHOW, ShowLike(RedBlackFightData.mShowData!, blueWinRate: 60), Channel.Game);
        _game.Until(() => (_game.Text("blueRate_txt"), _game.Text("redRate_txt")) == ("60%", "40%"));

        // Until the deal has ended the chips and the areas do nothing, and say when they will.
        _game.Click("goldLevel2_tr");
        _game.UntilText("Bets open as soon as the cards are dealt.");
        var rate = RedBlackFightDataUtil.mData!.mView!.bluePro_img.Parent!;
        _game.Run(1);
        Assert.False(_game.Find("tips_msg/transNode/plate").ScreenBounds().Overlaps(rate.ScreenBounds()), "The toast covers the bar.");
        _game.Click("redArea_tr");
        Assert.Empty(Bets());
        // The early tap on chip 2 must not even select it, or the later taps would prove nothing
        // about choosing a chip once bets are open.
        Assert.NotEqual(2, RedBlackFightDataUtil.mData!.mCurrentSelChip);

        UntilBetting();
        // Balance and round count are taken before the first bet, as the base for the sums at the
        // end of the test.
        var gems = _game.ServerBalance(Currency.Gems);
        var roundsToday = GameLobby.Instance.Annex.todayBoard;
        _game.Click("goldLevel2_tr");
        _game.Click("redArea_tr");
        _game.Click("redArea_tr");
        _game.Click("specalArea_tr");
        // Chip 2 is worth 10.00, so two taps on red make 20.00 and one on lucky 10.00. The server
        // counts in thousandths, so the 30.00 staked lowers its balance by 30_000.
        _game.Until(() => _game.Text("selfRedCoin_txt") == "20.00" && _game.Text("selfSpecalCoin_txt") == "10.00");

        // The balance's change floats clear of the player's name and balance.
        var plate = RedBlackFightDataUtil.mData!.mView!.OwnSeat.mGoldText.Node.Parent!;
        _game.Until(() => plate.Children.Any(Floating));
        var floating = plate.Children.First(Floating).ScreenBounds();
        // Floating labels are left out of the search, as the one measured would otherwise overlap
        // itself. What remains is the text that stands beside the balance.
        Assert.DoesNotContain(plate.Parent!.AllInChildren<Label>().Where(label => label.Node.Active && !Floating(label.Node)),
            label => label.Node.ScreenBounds().Overlaps(floating));
        Assert.True(RedBlackFightDataUtil.mData!.mView!.OwnSeat.mGoldText.Enabled, "The balance is hidden while nothing covers it.");
        Assert.Equal(gems - 30_000, _game.ServerBalance(Currency.Gems));
        _game.Until(() => ShownBalance() == (gems - 30_000) / 1000m);

        _game.Click("blueArea_tr");
        _game.UntilText("You have backed the other colour this round.");
        // Still the three bets from before: the tap on the other colour was refused in the client
        // and sent nothing.
        Assert.Equal(3, Bets().Count);

        // While bets are taken the clock stands below the bar, and a refusal leaves it in view.
        _game.Run(0.6f);
        var clock = RedBlackFightDataUtil.mData!.mView!.Time_tr.ScreenBounds();
        Assert.True(clock.Height > 0, "The clock is not shown while bets are taken.");
        Assert.False(_game.Find("tips_msg/transNode/plate").ScreenBounds().Overlaps(clock), "The toast covers the clock.");

        _game.Until(() => _game.IsShown($"{Screen}/redResult_tr/result_txt"), within: 40);
        // Kept in a local because the table's own reference goes back to null before the next
        // round, while the payout is checked only at the end.
        var settle = RedBlackFightDataUtil.mData!.mSettle!;
        _game.Until(() => RedBlackFightDataUtil.mData?.mSettle is null, within: 30);
        _game.Find($"{Screen}/chips_tr");
        // A single enter request over two rounds shows that the second one came over the same
        // socket.
        Assert.Single(_game.Server.Requests.Of(CMD_C2S_GAME_ENTER));
        // The choice has to stand both in the stored preferences and in the round's data, since
        // the new round must start with the chip chosen in the last.
        Assert.Equal((2, 2), (Prefs.GetInt(RedBlackFightData.SelectChipKey), RedBlackFightDataUtil.mData!.mCurrentSelChip));
        UntilBetting();
        var view = RedBlackFightDataUtil.mData!.mView!;
        // The ring grows into place, so its position is compared only when its scale is
        // practically full.
        _game.Until(() => view.choose_tr.LocalScale.X > 0.99f);
        Assert.Equal(view.GetChipById(2).LocalPosition.X, view.choose_tr.LocalPosition.X);

        // The chosen chip stands above the others, which all sit at one height, and the ring rises with it.
        _game.Click("goldLevel0_tr");
        var heights = Enumerable.Range(0, 5).Select(chip => view.GetChipById(chip).ScreenBounds().Center.Y).ToList();
        // Skipping one distinct height and finding a single one left means exactly two heights
        // among the five chips. The next check makes sure that chip 0, just chosen, is not level
        // with chip 1.
        Assert.Single(heights.Distinct().Skip(1));
        Assert.True(view.GetChipById(0).ScreenBounds().Center.Y != view.GetChipById(1).ScreenBounds().Center.Y);
        Assert.InRange(Vector2.Distance(view.GetChipById(0).ScreenBounds().Center, view.choose_tr.ScreenBounds().Center), 0, 0.5f);
        _game.Until(() => ShownBalance() == _game.ServerBalance(Currency.Gems) / 1000m);
        // Entry 6 is the amount returned to this player, stake included. The balance after the
        // round is gems - 30_000 + goldChange[6], so adding the stake back to the difference has
        // to give that entry.
        Assert.Equal(settle.goldChange[6], _game.ServerBalance(Currency.Gems) - gems + 30_000);
        Assert.Equal(roundsToday + 1, GameLobby.Instance.Annex.todayBoard);
    }

    /// <summary>A tap late in the opening says that bets are not open yet; the word goes once they are.</summary>
    [Fact]
    public void TheWordThatBetsAreNotOpenYetGoesWhenTheyOpen()
    {
        const string Soon = "Bets open as soon as the cards are dealt.";
        SitDown();
        _game.Server.Push(CMD_S2C_GAME_BLACKRED_SHOW, ShowLike(RedBlackFightData.mShowData!, blueWinRate: 60), Channel.Game);
        _game.Until(() => _game.Text("blueRate_txt") == "60%");
        _game.Run(2);
        // Guards the test itself: were bets open already, the tap below would choose the chip and
        // the refusal it waits for would not come.
        Assert.False(BettingOpen(), "The opening is over sooner than the test expects.");
        _game.Click("goldLevel2_tr");
        _game.UntilText(Soon);

        UntilBetting();
        // Leaves the toast a moment to go, well short of the time it might take to fade by itself
        // unnoticed in a longer wait.
        _game.Run(0.3f);
        Assert.False(_game.Shows(Soon), "The toast still says that bets are not open.");
        _game.Click("goldLevel2_tr");
        _game.Click("redArea_tr");
        _game.Until(() => _game.Text("selfRedCoin_txt") == "10.00");
    }

    [Fact]
    public void TheRingsOnlineRewardShowsTheMilestonesReachedAndPaysTheOnesClaimed()
    {
        SitDownAfterSixRoundsToday();
        var box = $"{Screen}/commonBtn_tr/btnsParent/rightTopNode/btnOnlineReward/btnOnlineReward_tr";
        var reached = _game.Find($"{box}/Ol_rewards_schedule_txt").Require<Label>();
        Assert.Equal(OnlineReward.GetRewardsSchedule(), reached.Text);
        // Six rounds reach three of the five milestones. This reading leaves out the colour
        // markup, which the label's raw text, checked next, still carries.
        Assert.Equal("3/5", _game.Text($"{box}/Ol_rewards_schedule_txt"));
        Assert.Contains("4ffd3c", reached.Text, StringComparison.Ordinal);

        _game.Click(box);
        _game.Find("Ol_rewards_win_tr/rewards_schedule1_tr/rewards_get");
        // Read after the panel is open and before the claim, so that the 500 found afterwards can
        // come only from this milestone.
        var chips = _game.ServerBalance();
        _game.Click("Ol_rewards_win_tr/rewards_schedule1_tr/rewards_get");
        _game.Find("award_view");
        Assert.Equal(chips + 500, _game.ServerBalance());
        Assert.Single(_game.Server.Requests.Of(CMD_C2S_ROLE_ONLINE_REWARD));
        Assert.True(_game.Find("Ol_rewards_win_tr/rewards_schedule1_tr/rewards_induce").Active);
    }

    [Fact]
    public void AMilestoneAnsweredAfterTheTableIsLeftWithItsPanelOpenReachesNoPanelOfTheTable()
    {
        SitDownAfterSixRoundsToday();
        _game.Click($"{Screen}/commonBtn_tr/btnsParent/rightTopNode/btnOnlineReward/btnOnlineReward_tr");
        _game.Find("Ol_rewards_win_tr/rewards_schedule1_tr/rewards_get");
        _game.Back();
        // The lobby's tile shows that the table has been left before the late answer is pushed.
        _game.Find("_RedBlack_tr");

        // As the answer to a claim made elsewhere would come: the gone table's panel must not take it.
        _game.Server.Push(CMD_S2C_ROLE_ONLINE_REWARD, new gin.role.ReOnlineReward { num = 0 });
        _game.Run(1);
        Assert.False(_game.IsShown(Screen));
    }

    [Fact]
    public void RedWinningWithAPairOfNinesLightsRedAndLuckyAndFloatsTheWin()
    {
        // Black: 2, 5 and 7 of clubs and diamonds; red: the nines of spades and hearts with a king.
        _game.Server.Invoke(realm => realm.Feature<RedBlackFeature>().Deals.Enqueue([0x12, 0x25, 0x17, 0x39, 0x49, 0x1D]));
        SitDown();
        UntilBetting();
        _game.Click("goldLevel2_tr");
        _game.Click("specalArea_tr");
        _game.Until(() => _game.Text("selfSpecalCoin_txt") == "10.00");
        _game.Until(() => _game.IsShown($"{Screen}/redResult_tr/result_txt"), within: 40);
        Assert.Equal("Pair", _game.Text("redResult_tr/result_txt"));
        // Both highlights are asked for in one condition because they fade: they have to be lit at
        // the same moment, not one after the other.
        _game.Until(() => Opacity("redArea_tr/redHighTip_tr") > 0.5f && Opacity("specalArea_tr/resultHighTip_tr") > 0.5f, within: 5);
        Assert.Equal(0, Opacity("blueArea_tr/blackHighTip_tr"));
        // The stake of 10.00 on lucky alone brings this, as nothing was put on red.
        _game.UntilText("+20.00", within: 10);
    }

    [Fact]
    public void LeavingWithAStakeAsksFirstAndTellsTheTableBeforeTheLobby()
    {
        SitDown();
        UntilBetting();
        _game.Click("goldLevel0_tr");
        _game.Click("blueArea_tr");
        // The stake has to be counted in the round's data before the way out is tried, since the
        // question about it is what the test waits for next.
        _game.Until(() => RedBlackFightDataUtil.mData!.mSelfTotalBetCoin > 0);
        Assert.True(GameLobby.InGame());

        _game.Click("btnMenu_tr");
        _game.Click("BtnClose_tr");
        _game.UntilText("stays on the table");
        _game.Click("comPopWindow_view/btnSure_tr");
        _game.UntilGone(Screen);
        _game.Find("_RedBlack_tr");
        // The ids are in the order in which the server recorded them, so positions in the list
        // tell which request came first.
        var requests = _game.Server.Requests.All.Select(request => request.Id).ToList();
        Assert.True(requests.IndexOf(CMD_C2S_GAME_QUIT) < requests.IndexOf(CMD_C2S_GAME_BACK_TO_LOBBY));
        // IndexOf gives -1 for a request that was not sent, which would pass the comparison above.
        // With this check the two together prove that both were sent, the quit first.
        Assert.True(requests.IndexOf(CMD_C2S_GAME_QUIT) >= 0);
        Assert.False(GameLobby.InGame());
        Assert.Null(RedBlackFightData.mShowData);

        // Nor does the round stay in its shared slot, holding the closed screen, for the tables that come after.
        Assert.Null(GlobalData.Instance.GetData(eGlobalData.eRedBlackFight));
        Assert.Null(RedBlackFightDataUtil.mData);
    }

    [Fact]
    public void SomeoneWhoComesInAfterBettingStartedWaitsWithTheCardsShownAndPlaysTheNextRound()
    {
        // Held until the end of the test, so that the other person stays connected and the table
        // is already in play when this player comes.
        using var seated = SeatAnotherPerson();
        // Lets the other person's round run past the start of betting, so that the player arrives
        // too late to bet in it.
        _game.Run(15);
        SitDown();
        _game.UntilText("Betting is closed. Wait for the next round.");
        // Every card has to be on the table and still show its back, as the latecomer sees the
        // deal without its animation but not the result.
        Assert.All(RedBlackFightDataUtil.mData!.mView!.GetCards(), card => Assert.True(card.Active && card.Require("back").Active));
        _game.Click("goldLevel0_tr");
        _game.Click("blueArea_tr");
        // Checked on the server's side: the taps made while waiting sent no bet, which also makes
        // the single bet counted at the end the one from the next round.
        Assert.Empty(Bets());

        // The running round has to reach its result first; without this wait the betting awaited
        // below could be taken for the round that the player only watches.
        _game.Until(() => RedBlackFightDataUtil.mData?.mSettle is not null, within: 40);
        UntilBetting();
        _game.Click("goldLevel0_tr");
        _game.Click("blueArea_tr");
        _game.Until(() => Bets().Count == 1);
    }

    [Fact]
    public void TheHistoryCountsEachColoursWinsAndTheListRanksThePlayersAfterTheTwoMarkedOnes()
    {
        SitDown();
        var record = new BlackRedRecord();
        // Ten rounds, with true for a win of black: six true and four false, which gives the two
        // totals and the ten dots below.
        record.blackWin.AddRange([true, false, true, true, false, true, false, true, false, true]);
        record.cardType.AddRange([0, 1, 2, 0, 5, 3, 4, 1, 0, 2]);
        // Faults.Answer replaces the server's reply to the coming request, so it has to be set
        // before the tap that sends it.
        _game.Server.Faults.Answer(CMD_C2S_GAME_BLACKRED_RECORD, CMD_S2C_GAME_BLACKRED_RECORD, record);
        _game.Click("trend_tr");
        _game.UntilText("Black won 6");
        Assert.True(_game.Shows("Red won 4"));
        var dots = _game.Find("trend_view").Require("Root_tr/points_tr").Children
            .Where(dot => dot.Active).Select(dot => dot.Require<Image>().Picture?.Name).ToList();
        // The dots follow the order of the record, which begins with true and then false: blue for
        // black's win, then red.
        Assert.Equal(["pop_msg_blue", "pop_msg_red"], dots[..2]);
        Assert.Equal((10, 6), (dots.Count, dots.Count(dot => dot == "pop_msg_blue")));
        Assert.Contains("Trail", _game.Texts());
        _game.Click("trend_view/close_tr");
        _game.UntilGone("trend_view");

        static PerPlayerInfo Player(string name) => new() { HeadInfo = new gin.common.PlayerHeadInfo { name = name }, PlayerName = name };
        var list = new BlackRedOtherPlayerList { TopWinPlayer = Player("Winner"), TopRichPlayer = Player("Rich") };
        var third = Player("Third");
        (third.GoldNum, third.RecentBetGoldNum, third.RecentWinRoundNum) = (1_079_600, 8_000, 2);
        list.PlayerBetList.AddRange([third, Player("Fourth")]);
        _game.Server.Faults.Answer(CMD_C2S_GAME_BLACKRED_REQPLAYERLIST, CMD_S2C_GAME_BLACKRED_RESPLAYERLIST, list);
        _game.Click("head7_tr");
        _game.UntilText("Fourth");
        // The name leads to the row: its label's parent holds the other texts, so rank, balance
        // and stake are read from the same player.
        var row = _game.FindAll("SVContent_tr/name_txt").Single(name => _game.Text(name) == "Third").Parent!;
        // The first in PlayerBetList is third, because the two marked players take the first two
        // places.
        Assert.Equal("NO.3", _game.Text(row.Require("rank_txt")));

        // The balance comes in thousandths of a rupee, as the stake does, and reads in rupees like it.
        Assert.Equal(("1,079.60", "8.00", "2"), (_game.Text(row.Require("coin_txt")), _game.Text(row.Require("bet_txt")),
            _game.Text(row.Require("win_txt"))));
    }

    [Fact]
    public void EveryLostSocketIsReplacedWhenTheOneBeforeHadConnected()
    {
        SitDown();
        for (var cut = 1; cut <= 3; cut++)
        {
            _game.Server.Cut(Channel.Game);
            // Sitting down made the first enter request, so after the first cut there are two and
            // after the third four.
            _game.Until(() => _game.Server.Requests.Of(CMD_C2S_GAME_ENTER).Count == cut + 1, within: 30);
            // The table has to be back on screen before the next cut, so that each cut falls on a
            // socket that had connected.
            _game.Until(() => RedBlackFightData.mShowData is not null && _game.IsShown($"{Screen}/chips_tr"), within: 30);
        }

        _game.Run(2);
        Assert.True(_game.IsShown($"{Screen}/chips_tr"));
    }

    [Fact]
    public void APlayerCutJustBeforeTheResultIsShownItOnComingBackAndNotPaidTwice()
    {
        SitDown();
        UntilBetting();
        var gems = _game.ServerBalance(Currency.Gems);
        _game.Click("goldLevel0_tr");
        _game.Click("redArea_tr");
        _game.Until(() => _game.Text("selfRedCoin_txt") == "1.00");

        // Red's three kings win, and the result is lost on its way, and the socket with it.
        _game.Server.Invoke(realm => realm.Feature<RedBlackFeature>().Deals.Enqueue([0x12, 0x25, 0x37, 0x1D, 0x2D, 0x3D]));
        // The count comes from the server because the client is not told: its result is withheld,
        // and only the server's history shows that the round has ended.
        var rounds = RoundsPlayed();
        // Holds back one settle message, and the scope ends as soon as the round is over, so the
        // result can still reach the player on the way back in.
        using (_game.Server.Faults.Withhold(CMD_S2C_GAME_BLACKRED_SETTLE, times: 1))
        {
            _game.Until(() => RoundsPlayed() > rounds, within: 40);
        }

        // The game hears of a lost socket at its next heartbeat, some seconds on; here it comes back at once.
        _game.Server.Cut(Channel.Game);
        _game.Run(0.5f);
        // These two calls stand in for what the heartbeat would bring about: first the old socket
        // is closed, then the visit connects again.
        RedBlackSession.Current!.Visit.AsynCloseWeb();
        RedBlackSession.Current!.Visit.OnReConnect();
        _game.Until(() => _game.Server.Requests.Of(CMD_C2S_GAME_ENTER).Count == 2, within: 5);
        _game.Until(() => RedBlackFightDataUtil.mData?.mSettle is not null, within: 3);
        var view = RedBlackFightDataUtil.mData!.mView!;
        // Waits for either side's result, so that a wrong winner fails at the next line and not by
        // running out of time.
        _game.Until(() => view.redResult_tr.Active || view.blueResult_tr.Active, within: 10);
        Assert.True(view.redResult_tr.Active);
        // Chip 0 is a stake of 1_000. The server returns 1_950 with the stake in it, so the
        // balance ends 950 above where it began.
        Assert.Equal((1_950, gems + 950), (RedBlackFightDataUtil.mData.mSettle!.goldChange[6], _game.ServerBalance(Currency.Gems)));

        // The seats' balances roll as the coins arrive, from what the server says they hold, which already counts the winnings.
        var shown = new List<decimal>();
        // The condition also collects: it notes the balance shown at each poll until the result is
        // dropped, so that the whole roll is seen and not just its end.
        _game.Until(
            () =>
            {
                shown.Add(ShownBalance());
                return RedBlackFightDataUtil.mData?.mSettle is null;
            },
            within: 20);
        // The highest value tells whether the winnings were added twice: on top of a balance that
        // already counts them, the roll would have gone 1_950 past this.
        Assert.Equal((gems + 950) / 1000m, shown.Max());
    }

    /// <summary>
    /// Gives 0 for a player without an account, a seat or a red/black table, so losing the seat
    /// cannot pass for a round more.
    /// </summary>
    private int RoundsPlayed() =>
        _game.Server.Invoke(realm => realm.Accounts.Find(_game.RoleId)?.Seat?.Table is RedBlackTable table ? table.History.Count : 0);

    [Fact]
    public void AnErrorOnTheEnterReplyIsShown()
    {
        // Set before the tile is tapped, and for one reply only, as entering the table is what
        // sends the request.
        _game.Server.Faults.Error(CMD_C2S_GAME_ENTER, Practice.Core.ServerError.TableFull, times: 1);
        _game.Click("_RedBlack_tr");
        _game.UntilText(Localization.GetStr("SERVER_ERROR_171"));
    }

    [Fact]
    public void APlayerRowThatCannotBeBuiltIsLoggedAndLeftOutAndTheRowsAfterItStillCome()
    {
        SitDown();
        static PerPlayerInfo Player(string name) => new() { HeadInfo = new gin.common.PlayerHeadInfo { name = name }, PlayerName = name };
        var list = new BlackRedOtherPlayerList { TopWinPlayer = Player("Winner"), TopRichPlayer = Player("Rich") };
        list.PlayerBetList.AddRange([Player("Third"), Player("Fourth")]);
        _game.Server.Faults.Answer(CMD_C2S_GAME_BLACKRED_REQPLAYERLIST, CMD_S2C_GAME_BLACKRED_RESPLAYERLIST, list);
        _game.Click("head7_tr");
        _game.UntilText("Fourth");

        // The list is built again with a template that fails for its first row only.
        var screen = _game.Find("rb_list_view");
        var marker = screen.Require("Root_tr/item_tr/mostWin");
        // Building a row looks this node up by name, so renaming it in the template makes the
        // lookup fail. The name is put back right after the message is sent, in time for the rows
        // built later.
        marker.Name = "gone";
        _game.ExpectError("生成玩家列表报错", () => MsgMgr.Instance.SendMsg(eMsg.eRBPlayerListBack));
        marker.Name = "mostWin";
        _game.UntilText("Fourth");
        _game.Run(1);

        var rows = screen.Require("Root_tr/scrollView/Viewport/SVContent_tr").Children.Where(row => row.Active).ToList();
        // The row of the first player, Winner, is the one that failed, so the list starts with
        // Rich.
        Assert.Equal(["Rich", "Third", "Fourth"], rows.Select(row => _game.Text(row.Require("name_txt"))));
        // The rank follows the place in the list and not the number of rows built, so Third
        // remains third with one row missing above.
        Assert.Equal("NO.3", _game.Text(rows[1].Require("rank_txt")));
        Assert.Single(_game.Errors, error => error.Contains("生成玩家列表报错", StringComparison.Ordinal));
    }

    [Fact]
    public void AShowMessageOfOtherListSizesIsDroppedAndChangesNothing()
    {
        SitDown();
        var data = RedBlackFightDataUtil.mData!;
        var kept = RedBlackFightData.mShowData!;
        // ToArray takes a copy: compared with the live list itself, the check at the end would
        // pass whatever had been written to it.
        var (chips, rate, rateText) = (data.mChipNums.ToArray(), data.mBlueWinRate, _game.Text("blueRate_txt"));
        (int Richest, int Winners, int Chips)[] sizes = [(2, 3, 5), (3, 4, 5), (3, 0, 5), (3, 3, 6)];
        // Each case departs in one number from the 3 richest, 3 winners and 5 chips of a message
        // that is taken.
        foreach (var (richest, winners, chipCount) in sizes)
        {
            // The rate has to differ from the one on screen, so it is 90 unless 90 is already
            // there, and then 10. With the altered first chip below, a message wrongly taken would
            // show.
            var show = ShowLike(kept, richest, winners, chipCount, blueWinRate: rate == 90 ? 10 : 90);
            show.jettonPos[0] = 777;
            _game.Server.Push(CMD_S2C_GAME_BLACKRED_SHOW, show, Channel.Game);
        }

        _game.Run(1);
        var dropped = $"{CMD_S2C_GAME_BLACKRED_SHOW} dropped: It seats";
        Assert.Equal(sizes.Length, _game.Logged.Count(line => line.Message.StartsWith(dropped, StringComparison.Ordinal)));
        Assert.Same(data, RedBlackFightDataUtil.mData);
        Assert.Same(kept, RedBlackFightData.mShowData);
        Assert.Equal(chips, data.mChipNums);
        Assert.Equal((rate, rateText), (data.mBlueWinRate, _game.Text("blueRate_txt")));
    }

    [Fact]
    public void TheEnterCarriesTheLoginTokenAndTheLogNeverHoldsIt()
    {
        SitDown();
        var token = RoleInfo.Instance.mAccountRsp!.token;
        // Has to come before the search of the log: every text contains the empty string, so an
        // empty token would say nothing about what was logged.
        Assert.False(string.IsNullOrEmpty(token));
        Assert.Equal(token, Assert.Single(_game.Server.Requests.Of<EnterGame>(CMD_C2S_GAME_ENTER)).token);
        Assert.DoesNotContain(_game.Logged, line => line.Message.Contains(token, StringComparison.Ordinal)
            || line.Detail.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void ASeatedPlayersChatShowsAtTheirSeatAndGoesIntoTheTablesRecord()
    {
        SitDown();
        var featured = RedBlackFightDataUtil.mData!.mPlayers.GetHeadData(0)!;
        // The message carries an id and the text but no name; the name expected in the record has
        // to come from the seat with that id.
        _game.Server.Push(CMD_S2C_GAME_CHAT, new RoomChat { id = featured.mID, messageContext = "Red again!" }, Channel.Game);
        _game.UntilText("Red again!");
        Assert.Contains(GameLobby.Instance.tableChatDatas, line => line.id == featured.mID && line.name == featured.mPlayerName);

        _game.Server.Push(CMD_S2C_GAME_CHAT, new RoomChat { id = "a stranger", messageContext = "Hello" }, Channel.Game);
        // The stranger's words do appear on screen, and waiting for them makes sure the message
        // was handled before the record is found without it.
        _game.UntilText("Hello");
        Assert.DoesNotContain(GameLobby.Instance.tableChatDatas, line => line.id == "a stranger");
    }

    /// <summary>
    /// The login runs on a pool thread, so blocking here cannot hold up a continuation that needs
    /// the test's own context. GetResult rethrows a failure as it was, not wrapped in an
    /// AggregateException. The caller owns the player and disposes of it.
    /// </summary>
    private RawPlayer SeatAnotherPerson() => Task.Run(async () =>
    {
        var player = await RawPlayer.LogInAsync(_game.Server.Endpoints, "first");
        await player.EnterAsync(await player.MatchAsync(GameType.RedBlack));
        return player;
    }).GetAwaiter().GetResult();

    /// <summary>A show message of the given sizes, filled from one the table has had.</summary>
    private static BeginGameShow ShowLike(BeginGameShow kept, int richest = 3, int winners = 3, int chips = 5, int blueWinRate = 50)
    {
        // The remainder wraps around the kept lists, so a longer one repeats their entries: with
        // three winners kept, a fourth is the first again. A list asked to have entries needs at
        // least one kept, or the remainder divides by zero.
        var show = new BeginGameShow { bluewinRate = blueWinRate, waitBetTime = kept.waitBetTime, maxBetLimit = kept.maxBetLimit };
        show.richmanList.AddRange(Enumerable.Range(0, richest).Select(place => kept.richmanList[place % kept.richmanList.Count]));
        show.winmanList.AddRange(Enumerable.Range(0, winners).Select(place => kept.winmanList[place % kept.winmanList.Count]));
        show.jettonPos.AddRange(Enumerable.Range(0, chips).Select(chip => kept.jettonPos[chip % kept.jettonPos.Count]));
        return show;
    }

    private static string ChipText(int chip) => RedBlackFightDataUtil.mData!.mView!.GetChipText(chip).Text;

    [Fact]
    public void TheChipsOfARoundLeaveTheTableBeforeTheNextRoundsBets()
    {
        SitDown();
        var chipsAtEnd = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            UntilBetting();
            _game.Click("goldLevel0_tr");
            _game.Click("blueArea_tr");
            _game.Until(() => RedBlackFightDataUtil.mData!.mSettle is not null, within: 40);
            // Counted while the result is still there, before the chips are cleared. The bots'
            // bets vary, hence the allowance of twice the first round; chips left lying would
            // reach about three times as many by the third.
            chipsAtEnd.Add(ChipsOnTable());
            _game.Until(() => RedBlackFightDataUtil.mData?.mSettle is null, within: 30);
        }

        // Each round's chips are its own: the player's one and the bots', never the earlier rounds' as well.
        Assert.All(chipsAtEnd, chips => Assert.InRange(chips, 1, chipsAtEnd[0] * 2));
        UntilBetting();
        Assert.True(ChipsOnTable() < chipsAtEnd.Min(), $"{ChipsOnTable()} chips are still on the table.");
    }

    /// <summary>
    /// Counts the active children of the three betting areas, so chips that are hidden do not count
    /// as lying on the table.
    /// </summary>
    private static int ChipsOnTable()
    {
        var view = RedBlackFightDataUtil.mData!.mView!;
        return Enumerable.Range(0, 3).Sum(area => view.GetAreaRectById(area).Children.Count(chip => chip.Active));
    }

    /// <summary>
    /// A floating change is a label that its layout ignores, which sets it apart from the plate's
    /// standing texts.
    /// </summary>
    private static bool Floating(Node node) => node.Active && node.Get<LayoutItem>() is { Ignored: true } && node.Get<Label>() is not null;

    /// <summary>
    /// Reads what the server received over the whole game, not just this round, so a tap refused by
    /// the client leaves the count as it was.
    /// </summary>
    private List<onceRaise> Bets() => [.. _game.Server.Requests.Of<onceRaise>(CMD_C2S_GAME_BLACKRED_BET)];

    [Fact]
    public void SigningInFromTheTablesStoreLeavesForTheLoginScreenWithoutAFaultFromTheSeats()
    {
        SitDown();
        _game.Click("btnMenu_tr");
        _game.Click("BtnStore_tr");
        // The store slides in, and a tap before it rests at 0 could miss. As null does not equal
        // 0, the wait also covers the time before the store exists.
        _game.Until(() => innerStore_view.Instance.gameObject?.AnchoredPosition.Y == 0);
        _game.Click("btnTabGolds_tr");
        _game.Click("Item_1");
        _game.Click("top_view/boxBtnSure_tr");
        _game.Find("login_view/btnGuest_tr");
        // Gives whatever the seats had still running ten seconds to come due after their screen is
        // gone.
        _game.Run(10);
        Assert.False(_game.IsShown(Screen));
    }

    [Fact]
    public void LoggingOutAtTheTableClosesItsSocketAndEndsTheRound()
    {
        SitDown();
        // Asks the server, so the socket counts as closed only when the other end has seen it. It
        // is checked to be true before the logout, or the wait for its opposite could pass without
        // anything closing.
        var seated = () => _game.Server.Invoke(realm => realm.Accounts.Find(_game.RoleId)?.Seat is { IsConnected: true });
        Assert.True(seated());
        LoginMgr.Instance.Logout(null);
        _game.Until(() => !seated(), 5, "the socket to close");
        Assert.Null(RedBlackSession.Current);
        Assert.False(GameLobby.InGame());
        Assert.Null(RedBlackFightDataUtil.mData);
    }

    private void SitDown()
    {
        _game.Click("_RedBlack_tr");
        UntilSeated();
    }

    private void UntilSeated()
    {
        _game.Find($"{Screen}/chips_tr");
        // The show message is tested first because ChipText reads the round and its view without a
        // null check; the text then tells that the chips have been filled.
        _game.Until(() => RedBlackFightData.mShowData is not null && ChipText(0) != "", within: 30);
    }

    /// <summary>Sits down with three of the day's milestones reached.</summary>
    private void SitDownAfterSixRoundsToday()
    {
        // The count is changed on the server and pushed to the client, and the table is entered
        // only after the client has it, so the ring is built with the milestones already reached.
        _game.Server.Invoke(realm =>
        {
            var player = realm.Accounts.Find(_game.RoleId)!;
            player.Annex.todayBoard = 6;
            player.PushRecord();
        });
        _game.Until(() => GameLobby.Instance.Annex.todayBoard == 6);
        SitDown();
    }

    private void UntilBetting() => _game.Until(() => _game.IsShown($"{Screen}/Time_tr/Time_txt") && BettingOpen(), within: 60);

    /// <summary>
    /// Asks for three things at once: bets are accepted, the cover that blocks taps is off, and the
    /// clock has grown to full size. Without a round or a view it is false, so it can be polled at
    /// any time.
    /// </summary>
    private static bool BettingOpen() => RedBlackFightNetSystem.playRaise
        && RedBlackFightDataUtil.mData?.mView is { nonRaycast_tr.Active: false, Time_tr.LocalScale.X: > 0.99f };

    /// <summary>
    /// Gives 0 when the node or its group is not there, so it can be polled while the screen is
    /// still being built.
    /// </summary>
    private static float Opacity(string tip) =>
        RedBlackFightDataUtil.mData!.mView!.Node.Find($"desktop/{tip}")?.Get<Group>()?.Alpha ?? 0;

    /// <summary>
    /// NumberStyles.Number accepts the thousands separators, so 1,079.60 reads as 1079.60 whatever
    /// the machine's culture. The result is in rupees, while the server's balances are in
    /// thousandths.
    /// </summary>
    private static decimal ShownBalance() =>
        decimal.Parse(RedBlackFightDataUtil.mData!.mView!.OwnSeat.mGoldText.Text, NumberStyles.Number, CultureInfo.InvariantCulture);
}
