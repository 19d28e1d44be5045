using System.Globalization;
using Baithak.Practice.Net;
using Baithak.Practice.RedBlack;
using Baithak.Practice.Rummy;
using Baithak.Practice.TeenPatti;
using Baithak.Practice.Tournament;
using Baithak.Practice.Wallet;
using static Baithak.Wire.eMsgId;
using static poke.Gin13GameStageMgr;

namespace Baithak.Client.Tests.Journeys;

/// <summary>
/// A round at every table with the table's socket cut after one message in a few; <c>CUT_SWEEP=full</c> (see scripts/cut-sweep) cuts
/// after every one. Each time the client comes back at once, and then the hand, the turn, the pot or the areas' chips and the own
/// balance that it shows must be the server's, and it must not have asked again for anything that it asked before the cut.
/// </summary>
public sealed class CutEveryMessageJourney
{
    /// <summary>In the short form, the messages from one rebuild to the next cut.</summary>
    private const int RummyStride = 7;
    private const int PattiStride = 5;
    private const int RedBlackStride = 3;

    private static readonly RoundScript BusyRound = Deals.ThreeMelds with
    {
        Bots = [new(Play: BotPlay.TakesOpenCard), new(Play: BotPlay.Drops), new(Play: BotPlay.Declares)],
    };

    /// <summary>A random deal, with a rival's pick from the open pile and a drop on the way, which a skilled bot ends.</summary>
    private static readonly RoundScript LongRound = RoundScript.None with
    {
        Bots = [new(Play: BotPlay.TakesOpenCard), new(Play: BotPlay.Drops)],
    };

    public enum Rummy
    {
        Points,
        Pool,
        OneAgainstOne,
        Tournament,
    }

    [Theory]
    [InlineData(Rummy.Points)]
    [InlineData(Rummy.Pool)]
    [InlineData(Rummy.OneAgainstOne)]
    [InlineData(Rummy.Tournament)]
    [LongTest(13)]
    public void ARummyRoundCutAfterItsMessagesComesBackToTheServersTableEachTime(Rummy table)
    {
        using var game = Game.InLobby();
        game.SkipHints();
        SitDown(game, table);
        var player = default(SteadyPlayer);
        using var sweep = new CutSweep(game, CutSweep.Stride(RummyStride), IsRummyRebuilt, () =>
        {
            if (table != Rummy.Tournament)
            {
                Assert.Equal(game.ServerBalance(), GameLobby.Instance.Player.gold);
            }

            return player!.CompareSides();
        });
        player = new SteadyPlayer(game) { BetweenMoves = sweep.Step };
        player.PlayRound();
        sweep.Finish();

        Report(table.ToString(), sweep);
    }

    [Fact]
    public void ATeenPattiHandCutAfterItsMessagesComesBackToTheServersHandEachTime()
    {
        using var game = Game.InLobby();
        game.DealPatti(["2C 5D 9S", "AH KH QH", "7C 7D 9H", "3S 8D JC"]);
        game.SitDownPatti(players: 4);
        using var sweep = new CutSweep(game, CutSweep.Stride(PattiStride), IsPattiRebuilt, () => ComparePatti(game));
        for (var waited = 0f; !TeenPattiDataUtil.mData!.mIsSettleStage; waited += 0.3f)
        {
            Assert.True(waited < 600, "The Teen Patti hand does not end.");
            game.Run(0.3f);
            sweep.Step();

            // The player sees the cards on the first turn, and then calls.
            var hand = TeenPattiDataUtil.mData!;
            if (hand is not { mIsPlayStage: true, mTurn.mIsMyTurn: true, mIsReBuild: false, mView: { } view } || hand.mPanel.mIsPack)
            {
                continue;
            }

            var see = view.cardsGroupParent_tr.Require("cardGroup_0/btnSee");
            var button = !hand.mPanel.mIsSee && game.IsShown(see) ? see : view.BtnBlind_tr;
            if (game.IsShown(button))
            {
                game.Click(button);
                game.Run(0.3f);
            }
        }

        sweep.Finish();
        Report("TeenPatti", sweep);
    }

    /// <summary>The way back from a lost socket leads through the lobby to a new hand, whose handlers listen at once.</summary>
    [Fact]
    public void AMessageOfTheLostSocketStillQueuedIsNotHandedToTheNextHand()
    {
        using var game = Game.InLobby();
        game.SitDownPatti(players: 3);
        game.UntilPattiTurn();
        var before = game.Patti;
        var pot = before.mTableBets;
        var stop = NetMgr.Instance.StopHandleMsg("a bet's chips in flight");
        game.Server.Push(CMD_S2C_GAME_RAISE, new gin.game.RetRaise { role = game.RoleId, prizePool = pot + 1 }, Channel.Game);
        game.Frames(3);

        game.Server.Cut(Channel.Game);
        game.Until(() => NetTraffic.Now.Sockets == 1, 5, "the socket to close");
        TableVisit.Current!.AsynCloseWeb();
        TableVisit.Current!.OnReConnect();
        NetMgr.Instance.ResumeHandleMsg(stop);
        game.Until(() => game.Patti != before && game.Patti is { mEntered: true, mIsReBuild: false }, 30, "the hand to return");

        Assert.Equal(pot, game.Patti.mTableBets);
    }

    [Fact]
    public void ARedBlackRoundCutAfterItsMessagesComesBackToTheServersAreasEachTime()
    {
        using var game = Game.InLobby();
        game.Click("_RedBlack_tr");
        game.Find("red_black_view/chips_tr");
        using var sweep = new CutSweep(game, CutSweep.Stride(RedBlackStride), IsRedBlackRebuilt, () => CompareRedBlack(game));
        var rounds = 0;
        var settled = false;
        for (var waited = 0f; rounds < 2; waited += 0.3f)
        {
            Assert.True(waited < 600, "The red/black rounds do not end.");
            game.Run(0.3f);
            sweep.Step();
            if (RedBlackFightDataUtil.mData is not { mIsReBuild: false } data)
            {
                continue;
            }

            if (BettingOpen() && data.mSelfTotalBetCoin == 0 && game.IsShown("redArea_tr"))
            {
                game.Click("goldLevel0_tr");
                game.Click("redArea_tr");
            }

            rounds += settled && data.mSettle is null ? 1 : 0;
            settled = data.mSettle is not null;
        }

        sweep.Finish();
        Report("RedBlack", sweep);

        static bool BettingOpen() => RedBlackFightNetSystem.playRaise
            && RedBlackFightDataUtil.mData?.mView is { nonRaycast_tr.Active: false, Time_tr.LocalScale.X: > 0.99f };
    }

    private static void SitDown(Game game, Rummy table)
    {
        switch (table)
        {
            case Rummy.Points:
                game.SitDown(LongRound, players: 4);
                break;
            case Rummy.Pool:
                game.SitDownAt(PlayMethodType.Play_Pool, LongRound, players: 4);
                break;
            case Rummy.OneAgainstOne:
                game.SitDownAt(PlayMethodType.Play_Card131V1, Deals.ThreeMelds with { Bots = [new(Play: BotPlay.TakesOpenCard)] });
                break;
            default:
                game.Server.Invoke(realm =>
                {
                    var tournament = realm.Feature<TournamentFeature>();
                    (tournament.SigningUp, tournament.Running, tournament.Prizes) =
                        (TimeSpan.FromSeconds(2), TimeSpan.FromHours(1), TimeSpan.FromMinutes(10));
                    tournament.Restart();
                    tournament.Admit(realm.Accounts.Find(game.RoleId)!, 10_000, fee: 0);
                });
                game.Run(3);
                game.Script(BusyRound);
                UIManager.Instance.OpenView(ViewNames.Tournament);
                game.UntilText("Play");
                game.Click("btn_policy_tr");
                game.Until(() => game.Stage is not null, what: "the tournament's table to open");
                break;
        }
    }

    private static bool IsRummyRebuilt() => Gin13Rummy.Existing is { mVisit.IsRebuild: false } table
        && table.mStage?.GetCurrentStage() is not null;

    private static bool IsPattiRebuilt() => TeenPattiDataUtil.mData is { mEntered: true, mIsReBuild: false, mView: not null };

    private static bool IsRedBlackRebuilt() => RedBlackFightDataUtil.mData is { mIsReBuild: false, mView: not null }
        && RedBlackFightData.mShowData is not null;

    /// <summary>
    /// The own cards once seen or shown at the end, the turn and the pot, while the server's hand stands still for some frames.
    /// </summary>
    private static bool ComparePatti(Game game)
    {
        var held = PattiHeld(game);
        game.Frames(3);
        if (held is null || held != PattiHeld(game))
        {
            return false;
        }

        var data = TeenPattiDataUtil.mData!;
        var own = data.mPlayers.GetPlayerById(game.RoleId);
        var shown = $"hand {string.Join(' ', (own?.mCards ?? []).Order())}; "
            + $"turn {data.mTurn.TurnRoleId}; pot {data.mTableBets}";
        Assert.Equal(held, shown);
        return true;
    }

    private static string? PattiHeld(Game game) => game.Server.Invoke(realm =>
    {
        if (realm.Accounts.Find(game.RoleId)?.Seat is not { Table: TeenPattiTable { Round: { } round } })
        {
            return null;
        }

        var own = round.Find(game.RoleId) is { } player && (player.Seen || round.IsOver) ? player.Hand.Cards : [];
        return $"hand {string.Join(' ', own.Order())}; turn {round.Turn?.RoleId ?? ""}; pot {round.Pot}";
    });

    /// <summary>The chips on each area, the own ones and the own balance, while betting is open and still for a few frames.</summary>
    private static bool CompareRedBlack(Game game)
    {
        var held = RedBlackHeld(game);
        game.Frames(3);
        if (held is null || held != RedBlackHeld(game))
        {
            return false;
        }

        var view = RedBlackFightDataUtil.mData!.mView!;
        Label[] areas = [view.totalBlueCoin_txt, view.totalRedCoin_txt, view.totalSpecalCoin_txt];
        Label[] owns = [view.selfBlueCoin_txt, view.selfRedCoin_txt, view.selfSpecalCoin_txt];
        var shown = $"areas {string.Join(' ', areas.Select(Amount))}; mine {string.Join(' ', owns.Select(Amount))}; "
            + $"balance {Amount(view.OwnSeat.mGoldText)}";
        Assert.Equal(held, shown);
        return true;

        static long Amount(Label label) =>
            (long)(decimal.Parse(label.PlainText, NumberStyles.Number, CultureInfo.InvariantCulture) * 1000);
    }

    /// <summary>Null but while a round takes bets: between rounds the areas show the last round's chips as they fly off.</summary>
    private static string? RedBlackHeld(Game game) => game.Server.Invoke(realm =>
    {
        if (realm.Accounts.Find(game.RoleId) is not { Seat.Table: RedBlackTable table } player
            || table.Betting(player) is not (_, false, var totals, var own))
        {
            return null;
        }

        long Sum(IEnumerable<int> counts) => counts.Select((count, chip) => (long)count * RedBlackTable.ChipValues[chip]).Sum();
        var chips = RedBlackTable.ChipValues.Length;
        int[] order = [RedBlackOdds.Black, RedBlackOdds.Red, RedBlackOdds.Lucky];
        var areas = order.Select(area => Sum(totals.Skip(area * chips).Take(chips)));

        // The own row holds the backed colour's chips and then the lucky area's.
        var mine = order.Select(area => area == RedBlackOdds.Lucky ? Sum(own.goldList.Skip(chips))
            : area == own.betflag ? Sum(own.goldList.Take(chips))
            : 0);
        return $"areas {string.Join(' ', areas)}; mine {string.Join(' ', mine)}; balance {player.Balance(Currency.Gems)}";
    });

    private static void Report(string table, CutSweep sweep)
    {
        Console.WriteLine($"cut sweep {table}: {sweep.Cuts.Count} cuts, {sweep.Compared} compared, {sweep.Faults.Count} faults");
        Assert.True(sweep.Cuts.Count >= 3 && sweep.Compared > 0, $"{sweep.Cuts.Count} cuts, {sweep.Compared} compared at {table}.");
        Assert.True(sweep.Faults.Count == 0, string.Join(Environment.NewLine, sweep.Faults));
    }
}
