/*
 * Bets on listed matches through the lobby and checks the money against what the server holds. The
 * first test follows one bet into its pool and then meets the refusals one by one, changing the
 * server's state before each so that the expected reason applies. The second bets on every match,
 * moves the clock past the results and works out each payout again from the scores and pools in
 * the bet log. Stakes are taken when the bet is placed, so its sums start from the balance after
 * betting.
 */
using System.Globalization;
using Baithak.Practice.Sports;
using gin.game;

namespace Baithak.Practice.Tests.Sports;

public sealed class SportsBookTests : ServerTest
{
    private static readonly WinningGoalsLabel All = new() { label = "", roleId = "" };

    [Fact]
    public async Task ABetIsHeldFromTheBalanceCountedInItsPoolAndRefusedASecondTimeOnAForbiddenSideOrWithoutFunds()
    {
        var player = await LogInAsync();
        var matches = await ListAsync(player, "");
        Assert.True(matches.Count >= 10);
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.All(matches, match => Assert.True(long.Parse(match.matchSystemDate, CultureInfo.InvariantCulture) > now));
        var featured = await ListAsync(player, "FEATURE");
        Assert.All(featured, match => Assert.Equal(1, match.isFeature));
        // Every match whose id divides by four must be featured, in the same order as in the full
        // list. Other matches may be featured too, so they are left out of the comparison.
        Assert.Equal(matches.Where(match => match.raceId % 4 == 0).Select(match => match.raceId),
            featured.Where(match => match.raceId % 4 == 0).Select(match => match.raceId));
        Assert.All(await ListAsync(player, "SOCCER"), match => Assert.Equal("SOCCER", match.label));

        // Two matches are needed that are played for chips and open to bets on side 2: one takes
        // the bet, the other is kept for the refusals.
        var chipMatches = matches.Where(match => match.currencyCategory == 0 && match.bForbidBet == 0).ToArray();
        var (match, other) = (chipMatches[0], chipMatches[1]);
        var before = player.Login.playeinfo.gold;
        var after = await player.Lobby.AskAsync<WinningGoalsItem>(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, BetOn(match, side: 2));
        // Pools count chips in thousandths: a stake of 50 raises the amount by 50,000 and the
        // number of bets by one.
        Assert.Equal((match.bBetTotal + 1, match.bBetAmount + (match.singleBetGold * 1000)), (after.bBetTotal, after.bBetAmount));
        Assert.Equal(before - match.singleBetGold, Balances(player).Chips);

        // The side differs from the first bet, yet the match still refuses: one bet per match, not
        // per side.
        Assert.Equal(ServerError.CannotPlay, await ErrorOfBetAsync(player, match, side: 1));
        // Closes side 1 on the server's own item, since changing the copy that the client got
        // would have no effect there.
        Server.Invoke(realm => realm.Feature<SportsBookFeature>().Matches.Single(listed => listed.Id == other.raceId).Item.aForbidBet = 1);
        Assert.Equal(ServerError.CannotPlay, await ErrorOfBetAsync(player, other, side: 1));
        // One chip short of the stake, the closest balance that must still be refused.
        Server.SetBalance(player.RoleId, Currency.Chips, other.singleBetGold - 1);
        Assert.Equal(ServerError.NotEnoughMoney, await ErrorOfBetAsync(player, other, side: 2));
        // The balance is still too small, so this answer also shows that the side is checked
        // before the funds.
        Assert.Equal(ServerError.BadParameter, await ErrorOfBetAsync(player, other, side: 3));

        // Filled up again, so that a lack of funds cannot be the reason for the last refusal.
        Server.SetBalance(player.RoleId, Currency.Chips, 1_000_000);
        // The clock has not moved since now was read, so this lands exactly on the start, and
        // betting is already closed at that second.
        Advance(TimeSpan.FromSeconds(long.Parse(other.matchSystemDate, CultureInfo.InvariantCulture) - now), TimeSpan.FromSeconds(1));
        Assert.Equal(ServerError.GameAlreadyStarted, await ErrorOfBetAsync(player, other, side: 2));
    }

    [Fact]
    public async Task ResultsPayTheWinnersAndGiveDrawsBackWhileTheHouseAndThePlayerTogetherKeepWhatTheyHad()
    {
        var player = await LogInAsync();
        Server.SetBalance(player.RoleId, Currency.Chips, 1_000_000);
        Server.SetBalance(player.RoleId, Currency.Gems, 1_000_000);
        var total = Worth(player);
        var bets = new Dictionary<long, int>();
        foreach (var match in await ListAsync(player, ""))
        {
            // Side 1 where it is allowed, otherwise side 2, so that no bet is refused.
            var side = match.aForbidBet == 0 ? 1 : 2;
            await player.Lobby.AskAsync<WinningGoalsItem>(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, BetOn(match, side));
            bets[match.raceId] = side;
        }

        var held = Balances(player);
        var log = await LogAsync(player, 1, "");
        // The log comes in pages of ten. The second page holds the rest and the third is empty, so
        // the two pages read after the results cover every bet.
        Assert.Equal(10, log.data.Count);
        Assert.Equal(bets.Count - 10, (await LogAsync(player, 2, "")).data.Count);
        Assert.Empty((await LogAsync(player, 3, "")).data);
        Assert.All((await LogAsync(player, 1, "MORE,E-SPORTS")).data, entry => Assert.NotEqual("SOCCER", entry.race.label));
        var records = await player.Lobby.AskAsync<WinningGoalsBetData>(
            eMsgId.CMD_C2S_GET_BET_WINNINGGOALS_DATA_BY_ROLE, new WinningGoalsBetRole());
        // No result is out yet, so all bets count as unpublished.
        Assert.Equal((bets.Count, bets.Count), (records.data.Count, records.unpublishedResultsNum));

        Advance(TimeSpan.FromMinutes(16), TimeSpan.FromSeconds(5));
        Server.Invoke(realm => realm.Feature<SportsBookFeature>().Advance());
        await player.Lobby.NextAsync(eMsgId.CMD_S2C_WINNINGGOALS_ENTER_RESULT);

        var settled = (await LogAsync(player, 1, "")).data.Concat((await LogAsync(player, 2, "")).data).ToArray();
        Assert.All(settled, entry => Assert.Equal(3, entry.race.dataState));
        var (chips, gems) = ((long)held.Chips, (long)held.Gems);
        foreach (var entry in settled)
        {
            var race = entry.race;
            var stake = race.currencyCategory == 0 ? race.singleBetGold : race.singleBetGem;
            // The points that side A concedes are added to B's score. With 2 to 1 and one point
            // conceded it is 2 against 2, a draw, and the stake goes back.
            var b = race.bScore + race.aToConcede;
            var winner = race.aScore > b ? 1 : race.aScore < b ? 2 : 0;
            var (otherPool, ownBets) = entry.betTarget == 1 ? (race.bBetAmount, race.aBetTotal) : (race.aBetAmount, race.bBetTotal);
            // Nine tenths of the losing pool are split evenly among the winning bets and rounded
            // down once, at the end. A pool of 1,000,000 thousandths and 7 winning bets give
            // 9,000,000 / 70,000, so 128 chips. Gem pools are in plain units and divide by 1. The
            // cast comes before the multiplication to keep it in 64 bits.
            var share = (long)otherPool * 9 / (10L * ownBets * (race.currencyCategory == 0 ? 1000 : 1));
            // A winner gets the stake back on top of the share; a loser gets nothing, as the stake
            // is already gone from the held balance.
            var back = winner == 0 ? stake : winner == entry.betTarget ? share + stake : 0;
            (chips, gems) = race.currencyCategory == 0 ? (chips + back, gems) : (chips, gems + back);
        }

        Assert.Equal((chips, gems), ((long)Balances(player).Chips, (long)Balances(player).Gems));
        // Whatever the player won or lost has to be found with the house, so no rounding may
        // create or destroy money.
        Assert.Equal(total, Worth(player));
    }

    /// <summary>
    /// Names another role on purpose: the stake is still taken from the player who is logged in on
    /// the connection.
    /// </summary>
    private static WinningGoalsBetItem BetOn(WinningGoalsItem match, int side) =>
        new() { roleId = "someone else", raceId = match.raceId, label = match.label, betTarget = side };

    /// <summary>
    /// An empty label asks for all matches, any other for its own category.
    /// </summary>
    private static async Task<List<WinningGoalsItem>> ListAsync(RawPlayer player, string label) =>
        (await player.Lobby.AskAsync<WinningGoalsData>(
            eMsgId.CMD_C2S_GET_WINNINGGOALS_DATA_BY_LABEL, new WinningGoalsLabel { label = label, roleId = "" })).data;

    private static Task<WinningGoalsBetLogData> LogAsync(RawPlayer player, int page, string label) =>
        player.Lobby.AskAsync<WinningGoalsBetLogData>(
            eMsgId.CMD_C2S_GET_BET_LOG_WINNINGGOALS, new WinningGoalsBetLogReq { roleId = "", pageNum = page, label = label });

    private static Task<ServerError> ErrorOfBetAsync(RawPlayer player, WinningGoalsItem match, int side) =>
        player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_BET_WINNINGGOALS_BY_RACE_ID, BetOn(match, side));

    private Balances Balances(RawPlayer player) => Server.Invoke(realm => realm.Accounts.Find(player.RoleId)!.Balances);

    /// <summary>What the player and the house own together, in chips and in gems.</summary>
    private (long, long) Worth(RawPlayer player) => Server.Invoke(realm =>
    {
        // Both balances are read in one call to the server, so the sum describes a single moment.
        var (mine, house) = (realm.Accounts.Find(player.RoleId)!.Balances, realm.Ledger.BalancesOf(Ledger.House));
        return ((long)mine.Chips + house.Chips, (long)mine.Gems + house.Gems);
    });
}
