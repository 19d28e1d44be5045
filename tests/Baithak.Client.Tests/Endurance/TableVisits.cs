/*
 * Takes the player from the lobby to a table and back, and holds the balances on screen against
 * the server's ledger. Visit refills both purses, hands over to the play method for the table, and
 * once that has left by the table's own buttons, waits for the lobby and compares its labels with
 * Booked. Table sizes and scripted deals are set on the server before the table is joined. The
 * round count, wins and switches carry over from one visit to the next. PlayTournament admits
 * nobody itself; OpenTheTournament does so beforehand.
 */
using System.Globalization;
using Baithak.Practice.Rummy;
using Baithak.Practice.Sports;
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;
using gin.game;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Endurance;

/// <summary>The tables of the game, each entered from the lobby, played round after round and left again, all by pointer.</summary>
internal enum TableKind
{
    Rummy,
    TeenPatti,
    Pool,
    RedBlack,
    OneAgainstOne,
    Tournament,
    RummyGems,
}

/// <summary>
/// Goes to a table, plays there and comes back to the lobby. After each round the balance on show must be the ledger's, and a
/// round that does not end within its patience fails the run as a stuck table.
/// </summary>
internal sealed class TableVisits(Game game, Random chance)
{
    private const int Bankroll = 50_000;
    private const int TournamentChips = 100_000_000;
    /// <summary>
    /// Seconds of game time that a wait at a table may take before it counts as stuck.
    /// </summary>
    private const float Settling = 90;
    private const string Stakes = nameof(PlayInfo_view);

    /// <summary>
    /// With a table of two, the one bot leaving ends the pool at once in the player's favour.
    /// </summary>
    private static readonly RoundScript PoolWon = new() { Bots = [new(Play: BotPlay.Leaves)], FirstPlayer = 1 };

    /// <summary>
    /// Shared by rummy and the tournament, so the winning deals fall by the running total and not
    /// by the visit: after two rummy rounds, the first tournament round is number 3 and scripts a
    /// win.
    /// </summary>
    private int _rounds;
    private int _sportsBets;

    /// <summary>Called after each round, at the table.</summary>
    public required Action<TableKind> RoundEnded { get; init; }

    public int Wins { get; private set; }

    public int Switches { get; private set; }

    private static Currency CurrencyOf(TableKind table) =>
        table is TableKind.RummyGems or TableKind.RedBlack ? Currency.Gems : Currency.Chips;

    /// <summary>Lets the tournament run for longer than any run, with the player signed up and rich in its chips.</summary>
    public void OpenTheTournament()
    {
        game.Server.Invoke(realm =>
        {
            var tournament = realm.Feature<TournamentFeature>();
            (tournament.SigningUp, tournament.Running, tournament.Prizes) =
                (TimeSpan.FromSeconds(2), TimeSpan.FromDays(60), TimeSpan.FromMinutes(5));
            tournament.Restart();
        });
        // Three seconds outlast the two of signing up, so the player is admitted after that phase
        // has passed.
        game.Run(3);
        game.Server.Invoke(realm =>
            realm.Feature<TournamentFeature>().Admit(realm.Accounts.Find(game.RoleId)!, TournamentChips, fee: 0));
    }

    /// <summary>Plays up to <paramref name="rounds"/> rounds at the table, and returns how many were played.</summary>
    public int Visit(TableKind table, int rounds)
    {
        // Setting both purses anew on each visit keeps losses from adding up until a stake can't
        // be paid.
        game.Server.SetBalance(game.RoleId, Currency.Chips, Bankroll);
        game.Server.SetBalance(game.RoleId, Currency.Gems, 10 * Bankroll);
        game.Run(1);
        var played = table switch
        {
            TableKind.Rummy or TableKind.RummyGems or TableKind.OneAgainstOne => PlayRummy(table, rounds),
            TableKind.Pool => PlayPool(),
            TableKind.Tournament => PlayTournament(rounds),
            TableKind.TeenPatti => PlayTeenPatti(rounds),
            _ => PlayRedBlack(rounds),
        };
        game.Find("_13card_tr");
        // The check below reads the labels just once, so late bookings and labels still counting
        // get their time here.
        game.Run(10);
        AssertLobbyShowsTheLedger();
        return played;
    }

    /// <summary>Bets on a match from the sports screen, has it settled, and closes the screen.</summary>
    public void BetOnSports()
    {
        // The number makes the name unique, since the row is later found by its text alone among
        // those of earlier bets.
        var team = $"Side {++_sportsBets}";
        var match = game.Server.Invoke(realm => realm.Feature<SportsBookFeature>().Schedule(TimeSpan.FromMinutes(30), item =>
        {
            (item.teamA, item.teamB, item.isFeature, item.currencyCategory, item.singleBetGold) = (team, "Rivals", 1, 0, 500);
            item.aForbidBet = item.bForbidBet = 0;
        }));
        Prefs.SetString("winningBetTip", "true");
        game.Click("btnWinninggoals_tr");
        game.Find("winning_goals_view/mainScrollView");
        game.Run(1);
        // The label lies at left/namename within its row, so the row is two parents up.
        var row = game.FindAll("left/namename").FirstOrDefault(name => name.Require<Label>().Text == team)?.Parent?.Parent
            ?? throw new RigException($"No row shows {team}.");
        var chips = Booked(Currency.Chips);
        game.Click(row.Require($"unfinished/btncollection/main_btn{chance.Next(1, 3)}_new_tr"));

        // The stake is held until the match is settled, and only then booked.
        game.Until(() => game.ServerBalance() < chips, what: "the stake to be held");
        // Each side scores 0 to 3, so the bet may win, lose or meet a draw; the check at the end
        // holds for any of these, as it only compares the screen with the ledger.
        game.Server.Invoke(realm => realm.Feature<SportsBookFeature>().EnterResult(match.raceId, chance.Next(4), chance.Next(4)));
        game.Click("winning_goals_view/btnClose_tr");
        game.UntilGone("winning_goals_view");
        game.Run(2);
        AssertLobbyShowsTheLedger();
    }

    /// <summary>The sum of the player's entries in the ledger, to as many places as the screen shows.</summary>
    public decimal Booked(Currency currency)
    {
        // The two comparisons must agree: for chips this keeps the chip entries, for gems every
        // entry of another purse. Gem entries are in thousandths, so a sum of 2500 comes out as
        // 2.5.
        var sum = game.Server.Invoke(realm => realm.Ledger.History(game.RoleId))
            .Where(entry => (entry.Purse == Purse.Chips) == (currency == Currency.Chips))
            .Sum(entry => entry.Amount);
        return currency == Currency.Gems ? sum / 1000m : sum;
    }

    public decimal Shown(string label) => Parse(game.Text(label));

    public void AssertLobbyShowsTheLedger() =>
        Assert.Equal((Booked(Currency.Chips), Booked(Currency.Gems)), (Shown("headCoinLabel_txt"), Shown("headGemLabel_txt")));

    /// <summary>
    /// Accepts group commas, so "50,000" gives 50000, and throws on letters or a currency sign.
    /// Decimals keep the comparisons with the ledger exact.
    /// </summary>
    private static decimal Parse(string text) => decimal.Parse(text, NumberStyles.Number, CultureInfo.InvariantCulture);

    private void ChooseStake(string tab, bool gems, int stake)
    {
        game.Click("_13card_tr");
        game.Click($"{Stakes}/{tab}");
        game.Click(gems ? "TabGem_tr" : "TabGold_tr");
        game.Click($"stake_{stake}");
    }

    /// <summary>
    /// Every round ends at the first turn of the next, so the player always leaves in the middle of
    /// a round. That is why the confirmation is clicked outright here and not through
    /// ConfirmIfAsked.
    /// </summary>
    private int PlayRummy(TableKind table, int rounds)
    {
        var gems = table == TableKind.RummyGems;
        game.Server.Invoke(realm => realm.Feature<RummyFeature>().TableSize = table == TableKind.OneAgainstOne ? 2 : chance.Next(2, 7));
        ChooseStake(table == TableKind.OneAgainstOne ? "point_1v1_tr" : "point_tr", gems, gems ? 4 : 0);
        game.UntilFirstTurn();
        // With three rounds this is 0, 1 or 2, and 1 means a switch after the second round. The -1
        // matches no round, which keeps the other tables out of SwitchTable, where only chips are
        // compared.
        var switchAfter = table == TableKind.Rummy ? chance.Next(rounds) : -1;
        for (var round = 0; round < rounds; round++)
        {
            PlayRummyRound(table);
            if (round == switchAfter)
            {
                SwitchTable();
            }
        }

        game.Click("BtnDown_tr");
        game.Click("btnBack_tr");
        game.Click("OkBtn_tr");
        return rounds;
    }

    /// <summary>
    /// Must begin at a first turn and ends at the next one. The ledger is checked against the
    /// round's own result, and then the label against the ledger.
    /// </summary>
    private void PlayRummyRound(TableKind table)
    {
        var currency = CurrencyOf(table);

        // The steady player hardly ever beats the bots, so now and then the next deal is a winning one.
        if (++_rounds % 4 == 0)
        {
            game.Script(RoundScript.None with { Hands = [RoundScript.WinningHand] });
        }

        var before = Booked(currency);
        new SteadyPlayer(game) { UsesPointer = true, Drops = chance.Next(10) == 0 }.PlayRound();

        var result = game.Session.mGameOverData!;
        var won = result.winerId == game.RoleId;
        // Single also fails the run if the player is missing from the settlement or listed twice.
        var points = result.settles.Single(settle => settle.id == game.RoleId).misc;
        // A winner gains the whole pot, a loser pays for their points. Both are in ledger units,
        // so a gem change of 1500 moves the booked sum by 1.5.
        var change = won ? result.totalWin : -game.Session.GetGoldFromPoint(points);
        Assert.Equal(before + (currency == Currency.Gems ? change / 1000m : change), Booked(currency));
        Wins += won ? 1 : 0;

        game.UntilFirstTurn();
        Assert.Equal(Booked(currency), Shown("Coin_txt"));
        RoundEnded(table);
    }

    /// <summary>Moves to another table at the first turn of a round, for what leaving then costs.</summary>
    private void SwitchTable()
    {
        var before = game.Session;
        game.Click("BtnDown_tr");
        game.Click("BtnSwitchTable_tr");
        ConfirmIfAsked();

        // The move shows either as a new session object or as the same one back at round 1. While
        // no session exists, the wait goes on.
        game.Until(() => Gin13Rummy.Existing is { } now && (now != before || now.mRound == 1), Settling, "the other table");
        game.UntilFirstTurn();
        Assert.Equal(Booked(Currency.Chips), Shown("Coin_txt"));
        Switches++;
    }

    /// <summary>A pool game to its end, which here comes soon: the rival leaves.</summary>
    private int PlayPool()
    {
        game.Server.Invoke(realm =>
        {
            var rummy = realm.Feature<RummyFeature>();
            rummy.TableSize = 2;
            // Scripts left in the queue by earlier rounds would be dealt first, and the rival
            // would stay.
            rummy.Scripts.Clear();
            rummy.Scripts.Enqueue(PoolWon);
        });
        var before = Booked(Currency.Chips);
        ChooseStake("pool_tr", gems: false, stake: 0);
        game.UntilText("You Won the Pool!", Settling);
        // The sum was taken before joining, so the prize must also make up for whatever entering
        // cost.
        game.Until(() => Booked(Currency.Chips) > before, what: "the prize to be booked");
        RoundEnded(TableKind.Pool);
        Wins++;
        game.Click("btnLeaveNormalWin_tr");
        return 1;
    }

    private int PlayTournament(int rounds)
    {
        var chips = Booked(Currency.Chips);
        game.Click("lobby_shortcuts/tournament");
        game.UntilText("Play");
        game.Click("btn_policy_tr");
        for (var round = 0; round < rounds; round++)
        {
            // The policy button started the first round; each later one is started from the result
            // of the round before.
            if (round > 0)
            {
                game.Click("opPlanBtn2_tr");
            }

            game.UntilFirstTurn();
            if (++_rounds % 3 == 0)
            {
                game.Script(RoundScript.None with { Hands = [RoundScript.WinningHand] });
            }

            new SteadyPlayer(game) { UsesPointer = true }.PlayRound();
            game.UntilText("Your place:", Settling);
            // A missing result counts as no win.
            Wins += game.Session.mGameOverData?.winerId == game.RoleId ? 1 : 0;

            // The tournament plays for its own chips: the purse stays as it was.
            Assert.Equal(chips, Booked(Currency.Chips));
            RoundEnded(TableKind.Tournament);
        }

        game.Click("levelBtn_tr");
        return rounds;
    }

    /// <summary>
    /// Each hand has its own data object, so a different one with a view marks the next hand.
    /// </summary>
    private int PlayTeenPatti(int rounds)
    {
        game.Server.Invoke(realm => realm.Feature<TeenPattiFeature>().TableSize = chance.Next(2, 6));
        ChooseStake("patti_tr", gems: false, stake: 0);
        game.Until(() => TeenPattiDataUtil.mData is { mIsInGame: true, mEntered: true }, Settling, "the Teen Patti table to open");
        for (var round = 0; round < rounds; round++)
        {
            var hand = game.Patti;
            PlayPattiHand(hand);
            game.Until(
                () => TeenPattiDataUtil.mData is { mEntered: true, mView: not null } next && next != hand, Settling, "the next hand");
            game.Until(() => ShownPattiBalance() == Booked(Currency.Chips), 10, "the balance on show to be the ledger's");
            RoundEnded(TableKind.TeenPatti);
        }

        game.Click(game.Patti.mView!.btnMenu_tr);
        game.Click(game.Patti.mView.btnBack_tr);
        ConfirmIfAsked();
        return rounds;
    }

    /// <summary>Sees, bets, packs or asks for the show on each turn, until the hand is settled.</summary>
    private void PlayPattiHand(TeenPattiData hand)
    {
        var view = hand.mView!;
        var see = view.cardsGroupParent_tr.Require("cardGroup_0/btnSee");
        // The limit is 270 seconds counted in steps of 0.3, about 900 passes; the half second
        // after a click is not counted.
        for (var waited = 0f; !hand.mIsSettleStage; waited += 0.3f)
        {
            Assert.True(waited < 3 * Settling, "The Teen Patti hand does not end.");
            game.Run(0.3f);
            if (hand is not { mIsPlayStage: true, mTurn.mIsMyTurn: true } || hand.mPanel.mIsPack)
            {
                continue;
            }

            // One turn in ten packs. A roll whose condition fails drops to the next arm: a 2 with
            // the cards already seen tries the show, and without a show button it bets.
            var button = chance.Next(10) switch
            {
                0 => view.BtnPack_tr,
                < 3 when !hand.mPanel.mIsSee && game.IsShown(see) => see,
                < 6 when game.IsShown(view.btnShow_tr) && view.btnShow_txt.PlainText == "Show" => view.btnShow_tr,
                _ => view.BtnBlind_tr,
            };
            if (game.IsShown(button))
            {
                game.Click(button);
                game.Run(0.5f);
            }
        }
    }

    /// <summary>
    /// The -1 stands for no seat on show yet; it equals no balance of zero or more, so the caller
    /// keeps waiting.
    /// </summary>
    private decimal ShownPattiBalance() => TeenPattiDataUtil.mData?.GetHeadUiByPos(0) is TeenPattiHeadUi own
        ? Parse(own.mCoinNum.PlainText)
        : -1;

    private int PlayRedBlack(int rounds)
    {
        game.Click("_RedBlack_tr");
        game.Find("red_black_view/chips_tr");
        for (var round = 0; round < rounds; round++)
        {
            game.Until(BettingOpen, Settling, "the betting");
            game.Click($"goldLevel{chance.Next(3)}_tr");
            game.Click(chance.Next(3) switch { 0 => "redArea_tr", 1 => "blueArea_tr", _ => "specalArea_tr" });
            game.Until(() => RedBlackFightDataUtil.mData!.mSelfTotalBetCoin > 0, what: "the bet");
            game.Until(() => RedBlackFightDataUtil.mData?.mSettle is not null, Settling, "the settlement");
            // The settlement has to come and go again, or the next pass could take the old one for
            // its own.
            game.Until(() => RedBlackFightDataUtil.mData?.mSettle is null, Settling, "the next round");
            game.Until(() => ShownRedBlackBalance() == Booked(Currency.Gems), 10, "the balance on show to be the ledger's");
            RoundEnded(TableKind.RedBlack);
        }

        game.Click("btnMenu_tr");
        game.Click("BtnClose_tr");
        ConfirmIfAsked();
        return rounds;

        // Betting counts as open once the flag is set, the blocking layer is gone and the clock
        // has grown to nearly full size; without a view it is closed.
        static bool BettingOpen() => RedBlackFightNetSystem.playRaise
            && RedBlackFightDataUtil.mData?.mView is { nonRaycast_tr.Active: false, Time_tr.LocalScale.X: > 0.99f };
    }

    /// <summary>Says yes to the question that leaving asks when something is still at stake.</summary>
    private void ConfirmIfAsked()
    {
        // The question needs a moment to appear. If neither box is up by then, leaving cost
        // nothing and no click is made.
        game.Run(1);
        foreach (var yes in (string[])["messagebox_model/OkBtn_tr", "comPopWindow_view/btnSure_tr"])
        {
            if (game.IsShown(yes))
            {
                game.Click(yes);
            }
        }
    }

    private static decimal ShownRedBlackBalance() => RedBlackFightDataUtil.mData?.mView is { } view
        ? Parse(view.OwnSeat.mGoldText.Text)
        : -1;
}
