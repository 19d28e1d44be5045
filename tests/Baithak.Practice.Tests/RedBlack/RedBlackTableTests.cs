/*
 * Plays red/black rounds over a raw client socket against a practice server whose clock the tests
 * move by hand, and checks what the table sends, what a bet returns and where the gems go.
 * SitDownAsync logs a player in, matches and seats them and starts the first round; BetAsync then
 * sends chips, Advance lets the round run, and the table's frames are read back in order. Gems and
 * Everything look past the wire at the server's own balances. Frames left over from an earlier
 * step are drained first, so that a later read sees what the new step caused.
 */
using Baithak.Practice.RedBlack;
using gin.game;
using static Baithak.Wire.eMsgId;

namespace Baithak.Practice.Tests.RedBlack;

public sealed class RedBlackTableTests : ServerTest
{
    /// <summary>
    /// The fixed seed repeats the server's random draws from run to run, so checks on ranges of
    /// random results do not pass once and fail the next time.
    /// </summary>
    protected override PracticeOptions Configure(PracticeOptions options) => options with { Seed = 7 };

    [Fact]
    public async Task ARoundShowsTheTableOpensBettingReportsTheChipsAndPaysTheGrossReturn()
    {
        var (player, table) = await SitDownAsync();
        var show = await table.NextAsync<BeginGameShow>(CMD_S2C_GAME_BLACKRED_SHOW);
        Assert.Equal((3, 3, 5), (show.richmanList.Count, show.winmanList.Count, show.jettonPos.Count));
        Assert.True(show.maxBetLimit > 0);
        Assert.Empty(show.richmanList.Select(rich => rich.roleid).Intersect(show.winmanList.Select(winner => winner.roleid)));
        var betting = await table.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN);
        Assert.Equal(Statenotify.GameStatus.GamePlayerBet, betting.status);
        // Betting ends 19 seconds ahead in Unix milliseconds. The second of tolerance absorbs the
        // time the clock moved between the server's reckoning and this one.
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds() + 19_000, betting.BetEndTime, tolerance: 1_000);
        Assert.Equal(Statenotify.GameStatus.GameRunning, (await table.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN)).status);

        await table.DrainAsync();
        var gems = Gems(player);
        await BetAsync(table, onceRaise.RaiseType.Red, onceRaise.BetIndex.Bet_2);
        await BetAsync(table, onceRaise.RaiseType.Luck, onceRaise.BetIndex.Bet_0);
        await BetAsync(table, onceRaise.RaiseType.Black, onceRaise.BetIndex.Bet_0);
        // Black is refused because the player already has a chip on red. As the answer to the last
        // of the three bets, the refusal also shows that the first two were handled, so the
        // balance can be checked at once: 10,000 for red and 1,000 for luck are gone.
        var refusal = await table.NextAsync<BlackRedBetLimit>(CMD_S2C_GAME_BLACKRED_BET_LIMIT);
        Assert.Equal("TIPS_BET_REDANDBLUE_1", refusal.key);
        Assert.Equal(gems - 11_000, Gems(player));

        Advance(TimeSpan.FromSeconds(1.1));
        var snapshot = await table.NextAsync<TotalInfoPerSecond>(CMD_S2C_GAME_BLACKRED_RAISE);
        Assert.Equal(7, snapshot.richmanList.Count);
        var own = snapshot.richmanList[6];
        Assert.Equal((player.RoleId, 1), (own.roleId, own.betflag));
        // These are counts of chips, not amounts: slot 2 is the Bet_2 chip on red and slot 5 the
        // Bet_0 chip on luck. The refused chip on black appears nowhere.
        Assert.Equal([0, 0, 1, 0, 0, 1, 0, 0, 0, 0], own.goldList);
        Assert.All(snapshot.richmanList, row => Assert.Equal(10, row.goldList.Count));

        // Each second's snapshot is whole, however the one before it was made.
        Advance(TimeSpan.FromSeconds(1));
        var second = await table.NextAsync<TotalInfoPerSecond>(CMD_S2C_GAME_BLACKRED_RAISE);
        Assert.Equal((7, player.RoleId), (second.richmanList.Count, second.richmanList[6].roleId));
        Assert.Equal([0, 0, 1, 0, 0, 1, 0, 0, 0, 0], second.richmanList[6].goldList);
        Assert.All(second.richmanList, row => Assert.Equal(10, row.goldList.Count));
        Assert.Equal((5, 5, 5), (second.blackAreadGoldlist.Count, second.redAreadGoldlist.Count, second.luckyAreadGoldlist.Count));

        Advance(TimeSpan.FromSeconds(19), TimeSpan.FromSeconds(1));
        var settle = await table.NextAsync<BlackRedSettle>(CMD_S2C_GAME_BLACKRED_SETTLE);
        Assert.Equal((3, 3, 8), (settle.blueCard.cards.Count, settle.redCard.cards.Count, settle.goldChange.Count));
        var red = new ThreeCardHand(settle.redCard.cards);
        // The luck bet is paid on the winning side's hand, whichever colour that is, so it can
        // return something even when red loses.
        var best = settle.winState ? red : new ThreeCardHand(settle.blueCard.cards);
        // The return is gross, with the stake inside it: 10,000 on red comes back as 19,500. If
        // red won and LuckyTimes gave 2, the sum would be 19,500 + 2,000 = 21,500; if black won
        // with 0, it would be 0.
        var expected = (settle.winState ? 19_500 : 0) + (1_000 * RedBlackOdds.LuckyTimes(best));
        Assert.Equal(expected, settle.goldChange[6]);
        // The stakes left the balance when the bets were made, so the gross return is added to the
        // lowered balance and nothing more is taken.
        Assert.Equal(gems - 11_000 + expected, Gems(player));

        Advance(TimeSpan.FromSeconds(14), TimeSpan.FromSeconds(1));
        var next = await table.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN);
        Assert.Equal(Statenotify.GameStatus.GameNextRound, next.status);
        await table.NextAsync<BeginGameShow>(CMD_S2C_GAME_BLACKRED_SHOW);
    }

    /// <summary>A win that meets the gems' 32-bit top books what fits, and the result tells the player that, not the whole.</summary>
    [Theory]
    [InlineData(1_000_000, 19_500)]
    [InlineData(int.MaxValue - 5_000, 15_000)]
    [InlineData(int.MaxValue, 10_000)]
    public async Task TheResultReportsTheReturnThatWasBooked(int balance, int booked)
    {
        var (player, table) = await SitDownAsync();
        // The deal is queued before the round is settled. These six cards make red win, so the
        // cases differ only in how much room the balance has left.
        Server.Invoke(realm => realm.Feature<RedBlackFeature>().Deals.Enqueue([18, 35, 69, 29, 45, 61]));
        await table.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN);
        await table.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN);
        await table.DrainAsync();
        // The balance is set before the bet, because the stake of 10,000 is what makes room under
        // the top.
        Server.SetBalance(player.RoleId, Currency.Gems, balance);
        await BetAsync(table, onceRaise.RaiseType.Red, onceRaise.BetIndex.Bet_2);
        Advance(TimeSpan.FromSeconds(1.1));
        await table.NextAsync<TotalInfoPerSecond>(CMD_S2C_GAME_BLACKRED_RAISE);

        Advance(TimeSpan.FromSeconds(19), TimeSpan.FromSeconds(1));
        var settle = await table.NextAsync<BlackRedSettle>(CMD_S2C_GAME_BLACKRED_SETTLE);

        Assert.True(settle.winState);
        // With int.MaxValue - 5,000 the stake lowers the balance to int.MaxValue - 15,000, so
        // 15,000 of the 19,500 fits and the balance ends exactly at int.MaxValue. Starting at
        // int.MaxValue, only the stake's own 10,000 fits.
        Assert.Equal((booked, balance - 10_000 + booked), (settle.goldChange[6], Gems(player)));
    }

    [Fact]
    public async Task TwoHundredRoundsOfBotsAndAPlayerKeepEveryGemAndTheHistoryHasTwentyResultsAndTheHandsOfTwelve()
    {
        var (player, table) = await SitDownAsync();
        Server.SetBalance(player.RoleId, Currency.Gems, 5_000_000);
        // The total is taken after the balance is set, since setting it changes the sum that the
        // rounds must preserve.
        var before = Everything(player);
        for (var round = 0; round < 200; round++)
        {
            await BetAsync(table, (onceRaise.RaiseType)(round % 3), onceRaise.BetIndex.Bet_1);
            Advance(TimeSpan.FromSeconds(34), TimeSpan.FromSeconds(1));
            // Bets and payments may only move gems between accounts, house and table. Checking
            // after every round shows the first one that makes or loses a gem.
            Assert.Equal(before, Everything(player));
            await table.DrainAsync();
        }

        var record = await table.AskAsync<BlackRedRecord>(CMD_C2S_GAME_BLACKRED_RECORD);
        // There are twenty results but two hand types for each of just twelve rounds, so the first
        // eight results have no hands and are skipped when the two lists are paired below.
        Assert.Equal((20, 24), (record.blackWin.Count, record.cardType.Count));
        // The range is wide on purpose: it catches a table where one colour nearly always wins,
        // not a slight imbalance.
        Assert.InRange(record.blackWin.Count(won => won), 3, 17);

        // The hands of the last twelve rounds, black's then red's: where their types differ, the better type won.
        var hands = record.cardType.Chunk(2).Zip(record.blackWin.Skip(8)).Where(round => round.First[0] != round.First[1]).ToList();
        // Assert.All passes on an empty list, so without this line the next check could hold
        // without comparing a single round.
        Assert.NotEmpty(hands);
        // A higher type number is the better hand. Rounds with equal types were filtered out, as
        // the types alone do not tell who won them.
        Assert.All(hands, round => Assert.Equal(round.First[0] > round.First[1], round.Second));

        // The next round's table shows black's share of those twenty.
        Advance(TimeSpan.FromSeconds(34), TimeSpan.FromSeconds(1));
        var shows = (await table.DrainAsync()).Where(frame => frame.Command == CMD_S2C_GAME_BLACKRED_SHOW).ToList();
        var latest = await table.AskAsync<BlackRedRecord>(CMD_C2S_GAME_BLACKRED_RECORD);
        var show = WireCodec.Decode<BeginGameShow>(shows[^1].Body);
        // Multiplying before the integer division keeps the percentage: 9 wins of 20 give 900 / 20
        // = 45, whereas 9 / 20 would already be 0.
        Assert.Equal(latest.blackWin.Count(won => won) * 100 / latest.blackWin.Count, show.bluewinRate);

        // The list of players marks the top winner and the richest once, and ranks everyone else below them.
        var players = await table.AskAsync<BlackRedOtherPlayerList>(CMD_C2S_GAME_BLACKRED_REQPLAYERLIST);
        string[] marked = [players.TopWinPlayer!.PlayerName, players.TopRichPlayer!.PlayerName];
        // An empty list would satisfy the next check too, so it must hold somebody first.
        Assert.NotEmpty(players.PlayerBetList);
        Assert.DoesNotContain(players.PlayerBetList, player => marked.Contains(player.PlayerName));
    }

    /// <summary>Nobody's chips land while the client still plays its opening, in which a player cannot bet yet.</summary>
    [Fact]
    public async Task TheBotsBetOnlyOnceTheOpeningIsOver()
    {
        var (_, table) = await SitDownAsync();
        var onTable = new List<int>();
        for (var second = 0; second < 12; second++)
        {
            Advance(TimeSpan.FromSeconds(1));
            var snapshots = (await table.DrainAsync()).Where(frame => frame.Command == CMD_S2C_GAME_BLACKRED_RAISE);
            // Keeps the largest number of chips seen in any snapshot of this second. A second
            // without a snapshot counts as 0, because Max throws on an empty sequence of numbers.
            onTable.Add(snapshots.Select(frame => WireCodec.Decode<TotalInfoPerSecond>(frame.Body))
                .Select(snapshot => snapshot.blackAreadGoldlist.Sum() + snapshot.redAreadGoldlist.Sum() + snapshot.luckyAreadGoldlist.Sum())
                .DefaultIfEmpty(0).Max());
        }

        // Samples are taken a whole second apart, after the fraction of a second that SitDownAsync
        // lets pass. The sample numbered like the opening's length therefore falls just after its
        // end, which is why one fewer is checked for being empty.
        var opening = (int)RedBlackTable.Opening.TotalSeconds;
        Assert.All(onTable.Take(opening - 1), chips => Assert.Equal(0, chips));
        // Without this the test would also pass if the bots never bet at all.
        Assert.True(onTable[^1] > 0, $"No chips after {onTable.Count} seconds.");
    }

    [Fact]
    public async Task AReturningPlayerIsShownTheTableTheBettingAndTheLatestSnapshot()
    {
        var (player, table) = await SitDownAsync();
        await table.NextAsync(CMD_S2C_GAME_BLACKRED_SHOW);
        Advance(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(1));
        table.Dispose();
        // The server notices a closed socket in its own time. Coming back before the seat is
        // marked as disconnected would test something other than a return.
        await UntilAsync(() => Server.Invoke(realm => realm.Accounts.Find(player.RoleId)!.Seat is { IsConnected: false }));

        // The way back is made from the seat the player still holds, not from a new match, which
        // could lead to another table.
        var match = Server.Invoke(realm => realm.Tables.Directions(realm.Accounts.Find(player.RoleId)!.Seat!));
        var again = await player.EnterAsync(match);
        await again.NextAsync(CMD_S2C_GAME_BLACKRED_SHOW);
        Assert.Equal(Statenotify.GameStatus.GamePlayerBet, (await again.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN)).status);
        Assert.Equal(Statenotify.GameStatus.GameRunning, (await again.NextAsync<Statenotify>(CMD_S2C_GAME_BLACKRED_TURN)).status);
        await again.NextAsync(CMD_S2C_GAME_BLACKRED_RAISE);
    }

    /// <summary>
    /// Only sends the bet and waits for no answer. Whether it was taken shows in a later frame or
    /// in the balance.
    /// </summary>
    private static Task BetAsync(RawSocket table, onceRaise.RaiseType area, onceRaise.BetIndex chip) =>
        table.SendAsync(CMD_C2S_GAME_BLACKRED_BET, new onceRaise { type = area, index = chip });

    private async Task<(RawPlayer Player, RawSocket Table)> SitDownAsync()
    {
        var player = await LogInAsync();
        var match = await player.MatchAsync(GameType.RedBlack);
        // Pins the number by which the client knows this game on the wire.
        Assert.Equal(7, match.game_detail!.game_type);
        var table = await player.EnterAsync(match);

        // The client waits ten seconds for the table, so the first round starts as soon as the player enters.
        Advance(TimeSpan.FromSeconds(0.2));
        return (player, table);
    }

    /// <summary>
    /// Read inside Server.Invoke, from the realm's own state, and widened to long so that adding a
    /// return to a balance near the 32-bit top cannot overflow in the test.
    /// </summary>
    private long Gems(RawPlayer player) => Server.Invoke(realm => (long)realm.Accounts.Find(player.RoleId)!.Balances.Gems);

    /// <summary>The gems of every account, of the house and on the table together.</summary>
    private long Everything(RawPlayer player) => Server.Invoke(realm =>
        realm.Accounts.All.Sum(account => (long)account.Balances.Gems) + realm.Ledger.BalancesOf(Ledger.House).Gems
        + ((RedBlackTable)realm.Accounts.Find(player.RoleId)!.Seat!.Table).Held);
}
