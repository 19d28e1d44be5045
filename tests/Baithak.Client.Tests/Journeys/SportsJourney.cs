/*
 * Plays through sports betting: placing bets, odds and handicaps, settlement, the bet log with its
 * filter and pages, and team crests. Matches come either from Schedule, which puts them in the
 * real sports book, or from Listed with scripted replies, where a test needs exact figures or
 * timing. Bets are placed by clicks and results entered on the server, then rows, balances and
 * requests are compared. Open has to run before Row, which scrolls whichever list is present until
 * the match appears. Scores and handicaps are held in tenths of a goal, so 15 stands for 1.5.
 */
using System.Globalization;
using Baithak.Practice.Sports;
using Baithak.Practice.Wallet;
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Client.Tests.Journeys;

public sealed class SportsJourney : IDisposable
{
    /// <summary>
    /// Names the view that prefixes node paths; within this class it hides the Screen type of the
    /// same name.
    /// </summary>
    private const string Screen = "winning_goals_view";
    private readonly Game _game = Game.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABetOnAFeaturedMatchLeavesItsTabAndIsSettledInTheLogWithTheHandicapCounted()
    {
        // Stakes are in gems, 1,000 to the rupee, so each bet is ₹10. Side A holds five bets worth
        // 50,000 and side B three worth 30,000, and A gives a start of 1.5 goals.
        var match = Schedule("Alpha XI", "Beta XI", featured: true, shape: item =>
        {
            (item.currencyCategory, item.singleBetGem, item.singleBetGold, item.aToConcede) = (1, 10_000, 0, 15);
            (item.aBetTotal, item.aBetAmount, item.bBetTotal, item.bBetAmount) = (5, 50_000, 3, 30_000);
            item.aForbidBet = item.bForbidBet = 0;
        });
        var gems = _game.ServerBalance(Currency.Gems);
        Open();
        var (featured, esports) = (TabTexts(1), TabTexts(2));
        Assert.All([featured[0], esports[0]], label => Assert.Matches(@"\S\(\d+\)$", label));
        var row = Row("Alpha XI");
        // Each figure counts the player's own bet as one more. A: 10,000 + 0.9 × 30,000 / 6 =
        // 14,500, shown as 14. B: 10,000 + 0.9 × 50,000 / 4 = 21,250, shown as 21.
        Assert.Equal(("14", "21", "Gives 1.5"), (row.Require<Label>("unfinished/aCoinText").Text,
            row.Require<Label>("unfinished/bCoinText").Text, row.Require<Label>("left/sign_save2/concede").Text));

        _game.Click(row.Require("unfinished/btncollection/main_btn2_new_tr"));
        // The message keeps its words together with spaces that do not break.
        const string message = "You back Beta XI.\nBeta XI gets a start of 1.5 goals, so it wins unless it loses by more than 1.\n"
            + "If your side wins, you get about ₹21 back.";
        _game.Until(() => _game.Texts().Exists(text => text.Replace('\u00A0', ' ').Contains(message)));
        _game.Click("winningBetTip_view/btnSure_tr");
        // A match leaves its tab once it is bet on, so the row's going marks the bet as accepted
        // before the balance is read.
        _game.Until(() => !_game.FindAll("left/namename").Exists(name => _game.Text(name) == "Alpha XI"), what: "the row to go");
        Assert.Equal(gems - 10_000, _game.ServerBalance(Currency.Gems));

        _game.UntilText("My Bets(1)");

        // Asking for the current tab again writes its plain name; the counts of the others stay until they are picked.
        Assert.Equal(["Featured", "Featured", .. esports], [.. TabTexts(1), .. TabTexts(2)]);
        _game.Click("option5_tr/unselected");
        _game.UntilText("Your bet");
        Assert.Equal(["My Bets(1)", "My Bets(1)"], TabTexts(5));
        // A wins 2 to 1 on the field, but with its start B counts 1 + 1.5 = 2.5, so the bet on B
        // wins.
        _game.Server.Invoke(realm => realm.Feature<SportsBookFeature>().EnterResult(match.raceId, 20, 10));
        _game.UntilText("(+1.5)");
        // Looked up again, since the log is another list with rows of its own.
        row = Row("Alpha XI");
        Assert.True(_game.IsShown(row.Require("right/win")));
        // The player's own bet makes four on side B, which share nine tenths of side A's ₹50.
        Assert.Equal("21", row.Require<Label>("results/outcomeWin/bwin/cointxt").Text);
        // The label drops the fraction, but the balance receives the full 21,250.
        Assert.Equal(gems - 10_000 + 21_250, _game.ServerBalance(Currency.Gems));
    }

    [Fact]
    public void ADrawGivesTheStakeBackAndAPlayerShortOfChipsIsSentToTheStoreWithoutABet()
    {
        var chipMatch = Schedule("Gamma FC", "Delta FC", featured: true, shape: item =>
            (item.currencyCategory, item.singleBetGold, item.aForbidBet, item.bForbidBet) = (0, 25_000, 0, 0));
        // A gives one goal, so the result of 2 to 1 entered later counts as 2 to 2, a draw.
        var drawn = Schedule("Epsilon", "Zeta", featured: true, shape: item =>
            (item.currencyCategory, item.singleBetGold, item.aToConcede, item.aForbidBet) = (0, 500, 10, 0));
        Open();
        _game.Click(Row("Epsilon").Require("unfinished/btncollection/main_btn1_new_tr"));
        // Ticked before confirming, so the choice is stored and later bets skip this question.
        _game.Click("winningBetTip_view/toggle_img");
        _game.Click("winningBetTip_view/btnSure_tr");
        // The tab is asked for once on opening and again after the bet, so a second request means
        // that the bet has gone through.
        _game.Until(() => _game.Server.Requests.Of(CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL).Count >= 2);
        Assert.Equal("true", Prefs.GetString("winningBetTip"));

        // One chip below the 25,000 stake. The single bet request found below is the earlier one
        // on Epsilon.
        _game.Server.SetBalance(_game.RoleId, Currency.Chips, 24_999);
        _game.Until(() => GameLobby.Instance.Player.gold == 24_999);
        _game.Click(Row("Gamma FC").Require("unfinished/btncollection/main_btn1_new_tr"));
        _game.UntilText("You don't have enough chips to play here.");
        Assert.Single(_game.Server.Requests.Of(CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID));
        _game.Click("comPopWindow_view/btnSure_tr");
        _game.UntilGone(Screen);
        // Being sent to the store also counts as leaving the screen, so the time of the visit is
        // noted here too.
        Assert.True(Prefs.HasKey(winning_goals_view.SportsSeenKey));
        _game.Click("store_view/btnClose_tr");
        _game.UntilGone(nameof(store_view));

        // A round balance makes the refund plain: exactly the 500 staked comes back, with nothing
        // taken off.
        _game.Server.SetBalance(_game.RoleId, Currency.Chips, 10_000);
        _game.Server.Invoke(realm => realm.Feature<SportsBookFeature>().EnterResult(drawn.raceId, 20, 10));
        _game.Until(() => _game.ServerBalance() == 10_000 + 500);
        Open();
        _game.Click("option5_tr/unselected");
        _game.UntilText("Refunded");
        var row = Row("Epsilon");
        Assert.Equal(("Counted:2", "Counted:2"), (row.Require<Label>("results/atip").Text, row.Require<Label>("results/btip").Text));
        _ = chipMatch;
    }

    /// <summary>A tab whose every match is bet on says where they went; a win reads to the chip; the box names the side backed.</summary>
    [Fact]
    public void ATabOfMatchesAllBetOnPointsToTheLogAndAChipWinReadsInFull()
    {
        // The match's bet totals are in thousandths of a chip while its stake is in whole chips,
        // so the 166,666,000 set below is 166,666 chips.
        var match = Listed(77, "Iota", "Kappa", startsIn: 3_600, stake: 1_000);
        (match.aBetTotal, match.bBetAmount) = (1, 166_666_000);
        // Names the only listed match as already bet on, which leaves the tab with nothing to show
        // but its message.
        var bets = new WinningGoalsBetData();
        bets.data.Add(new WinningGoalsBetItem { roleId = _game.RoleId, raceId = 77, label = "SOCCER", betTarget = 1 });
        var listed = new WinningGoalsData();
        listed.data.Add(match);
        // Scripted replies must be in place before Open, which makes the client ask for both
        // lists.
        _game.Server.Faults.Answer(CMD_C2S_GET_BET_WINNINGGOALS_DATA_BY_ROLE, CMD_S2C_RET_BET_WINNINGGOALS_DATA_BY_ROLE, bets);
        _game.Server.Faults.Answer(CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, listed);
        Open();
        _game.UntilText("You have bet on every match here. Follow your bets under My Bets.");

        // Encoding and decoding gives a separate copy, so settling it does not alter the match
        // that the tab's scripted reply still holds.
        var settled = WireCodec.Decode<WinningGoalsItem>(WireCodec.Encode(match));
        (settled.dataState, settled.aScore, settled.bScore) = (3, 20, 10);
        var log = new WinningGoalsBetLogData { pageNum = 1 };
        // Target 1 is side A, which wins 2 to 1 here as no handicap is set.
        log.data.Add(new WinningGoalsBetLogItem { race = settled, betTarget = 1, created = "" });
        _game.Server.Faults.Answer(CMD_C2S_GET_BET_LOG_WINNINGGOALS, CMD_S2C_RET_BET_LOG_WINNINGGOALS, log);
        _game.Click("option5_tr/unselected");
        _game.Until(() => _game.IsShown("outcomeWin/awin/cointxt"));

        // Nine tenths of side B's 166,666 chips to the one bet on side A, and its stake back: 150,999, not 150.9K.
        Assert.Equal("150,999", Row("Iota").Require<Label>("results/outcomeWin/awin/cointxt").Text);
    }

    [Fact]
    public void AMatchThatKicksOffWhileTheRulesAreReadLeavesTheRulesOnScreen()
    {
        var listed = new WinningGoalsData();
        listed.data.Add(Listed(78, "Lambda", "Mu", startsIn: 6, stake: 100));
        _game.Server.Faults.Answer(CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, CMD_S2C_RET_WINNINGGOALS_DATA_BY_LABEL, listed);
        Open();
        _game.UntilText("Lambda");
        _game.Click("option6_tr/unselected");
        // The match starts six seconds after it is listed, so it kicks off during this run and
        // leaves its list empty. That change must not bring the list or the empty message up over
        // the rules.
        _game.Run(7);
        Assert.True(_game.IsShown($"{Screen}/main/help"));
        Assert.False(_game.IsShown($"{Screen}/main/empty"));
        Assert.False(_game.IsShown($"{Screen}/main/mainScrollView"));
    }

    [Fact]
    public void LeavingByTheBackKeyNotesTheTimeAsTheCloseButtonDoes()
    {
        Open();
        // Opening alone must not write the time, or the check after Back would prove nothing.
        Assert.False(Prefs.HasKey(winning_goals_view.SportsSeenKey));
        _game.Back();
        _game.UntilGone(Screen);
        Assert.InRange(Prefs.GetInt(winning_goals_view.SportsSeenKey), GameLobby.Instance.ServerTime - 2, GameLobby.Instance.ServerTime);
    }

    [Fact]
    public void EveryPageOfTheLogCarriesTheFilterAndAReplyToAnOldFilterIsDropped()
    {
        // Twelve matches of one label are enough to spread over two pages of the log; the soccer
        // match is there to be filtered out.
        for (var i = 0; i < 12; i++)
        {
            Schedule($"Club {i:00}", $"Rival {i:00}", featured: true, shape: item =>
                (item.label, item.currencyCategory, item.singleBetGold, item.aForbidBet) = ("E-SPORTS", 0, 100, 0));
        }

        Schedule("Soccer One", "Soccer Two", featured: true, shape: item =>
            (item.label, item.currencyCategory, item.singleBetGold, item.aForbidBet) = ("SOCCER", 0, 100, 0));
        // Set beforehand, so that each bet goes out on a single click without the confirming box.
        Prefs.SetString("winningBetTip", "true");
        Open();
        for (var bets = 0; bets < 13; bets++)
        {
            var before = _game.Server.Requests.Of(CMD_C2S_GET_BET_WINNINGGOALS_DATA_BY_ROLE).Count;
            // Picks the first match whose button is not marked disabled, so each round bets on
            // another one.
            _game.Click(_game.FindAll("mainScrollView/main_btn1_new_tr").First(button =>
                !button.Parent!.Require("main_btn1_disabled_tr").Active));
            _game.Until(() => _game.Server.Requests.Of(CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL).Count > before + 1);
            _game.Run(0.5f);
        }

        // Holds back the unfiltered first page for a second, so that the filter is picked while
        // that reply is still on its way.
        _game.Server.Faults.Delay(CMD_C2S_GET_BET_LOG_WINNINGGOALS, TimeSpan.FromSeconds(1), times: 1);
        _game.Click("option5_tr/unselected");
        _game.Click("chType_tr/soccer_tr");
        _game.Until(() => Pages().Count == 2);
        _game.UntilText("Club 00");
        Assert.False(_game.Shows("Soccer One"));
        // The first request went out without a filter. The button named soccer_tr asks for
        // MORE,E-SPORTS, so Soccer One could only come from the unfiltered reply.
        Assert.Equal(["", "MORE,E-SPORTS"], Pages().Select(page => page.label));

        _game.Scroll("myScrollView", 60);
        _game.Until(() => Pages().Count == 3);
        // The next page has to repeat the filter, or it would bring in rows of other labels.
        Assert.Equal((2, "MORE,E-SPORTS"), (Pages()[2].pageNum, Pages()[2].label));
        _game.Scroll("myScrollView", 60);
        _game.UntilText("Club 11");

        // The page after the last brings nothing, and the end of the log asks no more.
        _game.Until(() => Pages().Count == 4);
        // Scrolling up and down again would ask for a further page if the end had not been
        // remembered. The four requests are the unfiltered one, two filtered pages with rows and
        // the empty one after them.
        _game.Scroll("myScrollView", -10);
        _game.Scroll("myScrollView", 60);
        _game.Run(2);
        Assert.Equal(4, Pages().Count);
    }

    /// <summary>
    /// Addresses come with the match data, so other schemes, local files and plain text must be
    /// turned down before anything is fetched.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/crest.png")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void OnlyWebAddressesAreFetchedForCrests(string address) => Assert.False(TeamEmblems.IsFetchable(address));

    [Fact]
    public void ACrestThatIsNoPictureLeavesTheDefaultAndAGoodOneIsCachedUnderItsHash()
    {
        var good = Schedule("Crest A", "Crest B", featured: true, shape: _ => { });
        // A web address on the test server, so it passes the address check and fails only because
        // no picture comes back.
        var broken = $"http://127.0.0.1:{_game.Server.Endpoints.Port}/sports/emblem?club=oops";
        Schedule("Broken A", "Broken B", featured: true, shape: item => item.aTeamEmblemUrl = broken);
        Open();
        _game.Until(() => PictureOf(Row("Crest A").Require("left/bg/border_team")) is not "goal_default");
        // Leaves time for the broken crest's fetch to end; the default picture would otherwise
        // prove only that it was still loading.
        _game.Run(2);
        Assert.Equal("goal_default", PictureOf(Row("Broken A").Require("left/bg/border_team")));
        // The file is named by the hash of its address, so no part of the address reaches the
        // path.
        var cached = Path.Combine(_game.DataFolder, "footballTeamIcon", HashStrCreator.Hash(good.aTeamEmblemUrl));
        Assert.True(File.Exists(cached));
    }

    /// <summary>
    /// Read afresh on each call and in the order sent, so an index picks out one request.
    /// </summary>
    private List<WinningGoalsBetLogReq> Pages() => [.. _game.Server.Requests.Of<WinningGoalsBetLogReq>(CMD_C2S_GET_BET_LOG_WINNINGGOALS)];

    /// <summary>A tab's name as it reads when not picked, and when picked.</summary>
    private string[] TabTexts(int tab)
    {
        var node = _game.Find($"{Screen}/main/right_cho").Require($"option{tab}_tr");
        return [node.Require<Label>("unselected/europe").Text, node.Require<Label>("selected/feature").Text];
    }

    private string? PictureOf(Node node) => node.Require<Image>().Picture?.Name;

    /// <summary>
    /// Runs on the server and returns the scheduled match with its raceId. Half an hour ahead is
    /// long enough that none kicks off during a test.
    /// </summary>
    private WinningGoalsItem Schedule(string a, string b, bool featured, Action<WinningGoalsItem> shape) =>
        _game.Server.Invoke(realm => realm.Feature<SportsBookFeature>().Schedule(TimeSpan.FromMinutes(30), item =>
        {
            (item.teamA, item.teamB, item.isFeature) = (a, b, featured ? 1 : 0);
            // Runs after the names and the featured flag are set, so a test can override them.
            shape(item);
        }));

    /// <summary>A featured soccer match of the cup that starts so many seconds from now, as the server lists it to the client.</summary>
    private static WinningGoalsItem Listed(int raceId, string a, string b, int startsIn, int stake) => new()
    {
        raceId = raceId,
        label = "SOCCER",
        matchSystemDate = (GameLobby.Instance.ServerTime + startsIn).ToString(CultureInfo.InvariantCulture),
        matchLocalDate = "Soon",
        raceCategory = "Cup",
        teamA = a,
        teamB = b,
        aTeamEmblemUrl = "",
        bTeamEmblemUrl = "",
        singleBetGold = stake,
        isFeature = 1,
        updated = "0",
    };

    private void Open()
    {
        _game.Click("btnWinninggoals_tr");
        _game.Find($"{Screen}/mainScrollView");
        // Gives the replies to the opening requests a second to fill the list.
        _game.Run(1);
    }

    /// <summary>The row that shows the match of side A <paramref name="team"/>, scrolled into view.</summary>
    private Node Row(string team)
    {
        // The name label sits in left, which sits in the row, hence two parents up.
        Node? Find() => _game.FindAll("left/namename").FirstOrDefault(name => name.Require<Label>().Text == team)?.Parent?.Parent;

        // The log's list is used whenever it is present, and the tab's list otherwise.
        var list = _game.TryFind("myScrollView") is not null ? "myScrollView" : "mainScrollView";
        // Starts from the top, so that searching downwards alone reaches a match above the current
        // place.
        _game.Scroll(list, -100);
        for (var notches = 0; Find() is null; notches++)
        {
            // Gives up after 41 scrolls of two notches, and lists the texts on screen to show what
            // was there instead.
            if (notches > 40)
            {
                throw new RigException($"No row shows {team}: {string.Join(", ", _game.Texts())}");
            }

            _game.Scroll(list, 2);
        }

        return Find()!;
    }
}
