/*
 * Plays a tournament day against the test server and checks the chips that change hands in it. A
 * test sets the length of the phases with Pace, or keeps those of Configure, then signs players up
 * and moves the clock past a phase's end before looking at the outcome. Phases show as state 1
 * while signing up, 2 during play and 3 for prizes. Two purses are in play: the lobby balance,
 * which pays the fee and receives prizes or refunds, and the entrant's own tournament chips, which
 * games win and lose.
 */
using Baithak.Practice.Rummy;
using Baithak.Practice.Tests.Rummy;
using Baithak.Practice.Tournament;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Tournament;

/// <summary>A day of the tournament at a short pace: sign-up, two-seat games for tournament chips, and the prizes.</summary>
public sealed class TournamentTests : RummyTest
{
    /// <summary>
    /// Has to equal the fee that the server charges, since the expected pools, prizes and refunds
    /// are worked out from it: three entrants make a pool of 6,000.
    /// </summary>
    private const int Fee = 2000;
    private static readonly PrixSignUpC2S SignUp = new() { gameType = 100 };
    private static readonly Match PrixMatch = new() { gameType = 100, point2Glod = 0 };

    [Fact]
    public async Task SigningUpTakesTheFeeOnceAndOnlyDuringSignUp()
    {
        var asha = await LogInAsync();
        var state = LastState(asha);
        Assert.Equal((1, Clock.GetUtcNow().AddSeconds(60).ToUnixTimeSeconds(), false), (state.state, state.endSec, state.isSigned));

        // Leaves exactly one fee in the purse; the amount is negative when the starting chips
        // exceed the fee. The balance of 0 below then shows that the whole fee was taken.
        Give(asha.RoleId, Fee - StartingChips);
        Assert.Equal(0, await SignUpAsync(asha));
        Assert.NotEqual(0, await SignUpAsync(asha));
        var ask = new PrixSignUpInfoC2S { gameType = 100 };
        var figures = await asha.Lobby.AskAsync<PrixSignUpInfoS2C>(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP_INFO, ask);
        // One person's sign-up makes three entrants, because two bots join, so the pool holds
        // 6,000. The refused second request has added neither an entrant nor a fee.
        Assert.Equal((3, 3 * Fee, true, 0), (figures.signUpNum, figures.poolGold, figures.isSigned, Balance(asha.RoleId)));

        // Bela logs in while sign-up is still open and holds her starting chips, so what changes
        // before her request is the phase: 61 seconds is one past the 60 of sign-up.
        var late = await LogInAsync("bela");
        Advance(TimeSpan.FromSeconds(61));
        await late.Lobby.DrainAsync();
        Assert.Equal(2, LastState(late).state);
        Assert.NotEqual(0, await SignUpAsync(late));
        Assert.Equal(StartingChips, Balance(late.RoleId));
    }

    [Fact]
    public async Task AGameIsRefusedUnlessSignedUpWithEnoughChipsAndTimeLeft()
    {
        Pace(signUp: 60, running: 600, prizes: 60);
        var asha = await LogInAsync();
        var bela = await LogInAsync("bela");
        await SignUpAsync(asha);
        Advance(TimeSpan.FromSeconds(61));

        // Bela never signed up, so she is refused although play has begun; Asha's request at the
        // same moment is accepted.
        Assert.Equal(ServerError.GameNotOpen, await bela.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, PrixMatch));
        var match = await asha.Lobby.AskAsync<MatchRsp>(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, PrixMatch);
        Assert.Equal(100, match.game_detail!.game_type);

        // Writes the entrant's tournament chips directly, one below the 800 that the next step
        // restores, to meet the lower limit without playing a game.
        Server.Invoke(realm => realm.Feature<TournamentFeature>().Day.Find(realm.Accounts.Find(asha.RoleId)!)!.Chips = 799);
        Assert.Equal(ServerError.NotEnoughMoney, await asha.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, PrixMatch));

        Server.Invoke(realm => realm.Feature<TournamentFeature>().Day.Find(realm.Accounts.Find(asha.RoleId)!)!.Chips = 800);
        // With the chips back at 800, time is what runs short. The clock stands at 61 + 420 = 481
        // seconds and play ends at 660, which leaves 179 seconds, just under three minutes.
        Advance(TimeSpan.FromSeconds(600 - 180));
        Assert.Equal(ServerError.GameNotOpen, await asha.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, PrixMatch));
    }

    [Fact]
    public async Task AGameIsOneDealOppositeABotForTournamentChips()
    {
        Pace(signUp: 60, running: 3600, prizes: 60);
        // The hand is arranged before the match is asked for, so that the one deal can be won at
        // the first turn.
        Arrange(players: 2, Quiet with { Hands = [RoundScript.WinningHand] });
        var player = await LogInAsync();
        await SignUpAsync(player);
        Advance(TimeSpan.FromSeconds(61));
        var me = await EnterAsync(player, await player.Lobby.AskAsync<MatchRsp>(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, PrixMatch));
        await RunUntilAsync(me, () => me.View.Turn?.id == me.RoleId && me.View.IsTurnOpen);

        var seats = me.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Single().players;
        // The two seats are opposite each other at positions 0 and 3, not 0 and 1. Both begin with
        // 10,000 tournament chips, whatever the lobby balance is.
        Assert.Equal([0, 3], seats.Select(seat => seat.pos).Order());
        Assert.All(seats, seat => Assert.Equal(10_000, seat.info.gold));

        await me.PickAsync();
        // The card is chosen after the pick has finished, so the index counts from the end of the
        // hand as it stands with the drawn card.
        await me.DeclareAsync(me.View.Hand[^1]);
        var over = await ResultAsync(me);
        await StepAsync(me, 10);

        var mine = over.settles.Single(row => row.id == me.RoleId);
        Assert.Equal((800, 10_800), (mine.gold, mine.totalMoney));
        // One deal ends the game: no next round is announced, no lobby coin change is sent, and
        // the table is gone from the realm.
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_GOLD_COIN_CHANGE));
        Assert.Null(Server.Invoke(realm => realm.Tables.Find(me.Match.gameId)));

        var ranking = await player.Lobby.AskAsync<PrixRankS2C>(eMsgId.CMD_C2S_ROLE_PRIX_RANK, new PrixRankC2S { gameType = 100 });
        var own = ranking.myRank!;
        Assert.Equal((1, 10_800, 1, 1), (own.rankNo, own.scores, own.winTimes, own.totalTimes));

        // The rival is one of the two bots that signed up beside the player, and pays what it lost from its own tournament chips.
        var rival = over.settles.Single(row => row.id != me.RoleId);
        Assert.Equal(3, ranking.topRank.Count);
        Assert.Contains(ranking.topRank, row => row.role == rival.id && (row.scores, row.totalTimes) == (9_200, 1));
    }

    [Fact]
    public async Task EveryFeeIsPaidOutAsPrizesTheBotsTooAndShownOnce()
    {
        Pace(signUp: 60, running: 600, prizes: 600);
        var asha = await LogInAsync();
        var outsider = await LogInAsync("bela");
        await SignUpAsync(asha);
        // Taken after sign-up, when the bots have paid their fees, so the later difference in
        // balance is the prize alone. The list is built inside the call, which fixes the amounts
        // before the clock moves.
        var bots = Server.Invoke(realm => realm.Feature<TournamentFeature>().Day.Entrants.Select(one => one.Player).Where(one => one.IsBot)
            .Select(bot => (bot.RoleId, Chips: bot.Balances.Chips)).ToList());
        Advance(TimeSpan.FromSeconds(661));

        // Three take 30%, 20% and 10% of three fees; the 40% of the places that nobody took goes back to them in equal parts.
        await asha.Lobby.DrainAsync();
        var state = LastState(asha);
        // From a pool of 6,000 the places bring 1,800, 1,200 and 600, and the 2,400 left over
        // gives each entrant 800. The totals of 2,600, 2,000 and 1,400 add up to 6,000 again.
        Assert.Equal((3, 1_800 + 800), (state.state, state.reward!.rewardNum));
        Assert.Equal(StartingChips - Fee + 2_600, Balance(asha.RoleId));
        Assert.Equal([1_200 + 800, 600 + 800], bots.Select(bot => Balance(bot.RoleId) - bot.Chips));

        var collect = new PrixGetRewardC2S { gameType = 100 };
        // The prize is already in the balance before this request, which reports it once and pays
        // nothing. A second request, or one from somebody who never entered, gets a result other
        // than 0.
        var paid = await asha.Lobby.AskAsync<PrixGetRewardS2C>(eMsgId.CMD_C2S_ROLE_PRIX_GET_REWARD, collect);
        var again = await asha.Lobby.AskAsync<PrixGetRewardS2C>(eMsgId.CMD_C2S_ROLE_PRIX_GET_REWARD, collect);
        var stranger = await outsider.Lobby.AskAsync<PrixGetRewardS2C>(eMsgId.CMD_C2S_ROLE_PRIX_GET_REWARD, collect);
        Assert.Equal((0, 2_600), (paid.result, paid.gold));
        Assert.Equal((true, true), (again.result != 0, stranger.result != 0));
        Assert.Equal(StartingChips - Fee + 2_600, Balance(asha.RoleId));
        // The house takes in the fees and pays out the prizes under one reason, so its entries
        // cancel out when nothing of the pool is kept or lost.
        Assert.Equal(0, Server.Invoke(realm => realm.Ledger.History(Ledger.House).Where(entry => entry.Reason == "tournament")
            .Sum(entry => entry.Amount)));
    }

    [Fact]
    public async Task TooFewEntrantsCallTheDayOffAndHaveTheirFeesBack()
    {
        Pace(signUp: 60, running: 600, prizes: 60);
        // Set before the sign-up that brings the bots in. One person with one bot makes two
        // entrants, too few for the day to go ahead.
        Server.Invoke(realm => realm.Feature<TournamentFeature>().BotsPerPerson = 1);
        var asha = await LogInAsync();
        Assert.Equal(0, await SignUpAsync(asha));
        Assert.Equal(StartingChips - Fee, Balance(asha.RoleId));

        Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(ServerError.GameNotOpen, await asha.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_PRIX_MATCH, PrixMatch));
        Assert.Equal(StartingChips, Balance(asha.RoleId));
        // Runs on past the planned end of play to show that the refund is not paid a second time
        // and no prize follows it.
        Advance(TimeSpan.FromSeconds(600));
        Assert.Equal(StartingChips, Balance(asha.RoleId));
    }

    [Fact]
    public async Task AStopBeforePlayEndsGivesEveryFeeBackAndSigningUpAgainChargesOnce()
    {
        Pace(signUp: 60, running: 600, prizes: 60);
        var asha = await LogInAsync();
        await SignUpAsync(asha);
        var entrants = Server.Invoke(realm => realm.Feature<TournamentFeature>().Day.Entrants.Select(one => one.Player.RoleId).ToList());
        // Must be a list: a lazy query would read the balances after the restart and add the fee
        // to purses already refunded. Role ids are kept because they still find the accounts
        // afterwards.
        var before = entrants.Select(id => Balance(id) + Fee).ToList();

        await RestartAsync();
        Assert.Equal(before, entrants.Select(id => Balance(id)));
        asha = await LogInAsync();
        Assert.Equal(0, await SignUpAsync(asha));
        Assert.Equal(StartingChips - Fee, Balance(asha.RoleId));
    }

    /// <summary>A day as the server's options set it, unless a test paces its own.</summary>
    protected override PracticeOptions Configure(PracticeOptions options) => options with
    {
        Tournament = new() { SigningUp = TimeSpan.FromSeconds(60), Running = TimeSpan.FromSeconds(600), Prizes = TimeSpan.FromSeconds(60) },
    };

    /// <summary>
    /// Changes the phase lengths and restarts the tournament so that they apply from now. Call it
    /// before anyone signs up, as the tests count their seconds from here.
    /// </summary>
    private void Pace(int signUp, int running, int prizes) => Server.Invoke(realm =>
    {
        var tournament = realm.Feature<TournamentFeature>();
        (tournament.SigningUp, tournament.Running, tournament.Prizes) =
            (TimeSpan.FromSeconds(signUp), TimeSpan.FromSeconds(running), TimeSpan.FromSeconds(prizes));
        tournament.Restart();
    });

    /// <summary>
    /// Reads the newest state among the frames the lobby has already received, so drain the lobby
    /// first if the clock has moved. Throws when no state has arrived.
    /// </summary>
    private static PrixState LastState(RawPlayer player) =>
        WireCodec.Decode<PrixState>(player.Lobby.Seen.Last(frame => frame.Command == eMsgId.CMD_S2C_ROLE_PRIX_STATE).Body);

    /// <summary>
    /// Books under the reason "test", which keeps these chips out of sums over the "tournament"
    /// entries. A negative amount takes chips away.
    /// </summary>
    private void Give(string roleId, int chips) =>
        Server.Invoke(realm => realm.Ledger.Settle("test", new Posting(realm.Accounts.Find(roleId)!, Currency.Chips, chips)));

    /// <summary>
    /// Gives 0 when the sign-up is accepted and another number when it is refused.
    /// </summary>
    private static async Task<int> SignUpAsync(RawPlayer player) =>
        (await player.Lobby.AskAsync<PrixSignUpS2C>(eMsgId.CMD_C2S_ROLE_PRIX_SIGNUP, SignUp)).result;
}
