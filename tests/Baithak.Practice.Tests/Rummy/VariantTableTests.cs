/*
 * Tests the pool game, where players pay one entry and collect points over several deals until
 * they pass a limit, and the duel, which seats two. The pool tests follow the chips from entry to
 * prize, through leaving, a cut connection and a server stop. A pool update marked big_settle
 * tells a player that the game is over for them, and several tests wait for that mark or check
 * that it is missing.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

/// <summary>The pool and one-against-one tables: what they change on the points table.</summary>
public sealed class VariantTableTests : RummyTest
{
    /// <summary>
    /// Chips that each player pays once for the whole game, however many deals it takes.
    /// </summary>
    private const int PoolEntry = 1000;

    [Fact]
    public async Task APlayerWhoDropsEveryDealIsOutAtTheLimitAndTheBotTakesThePot()
    {
        Arrange(players: 2, Quiet);
        var me = await SitAsync(game: GameType.Pool);
        // Both entries less commission, multiplied before dividing so that whole numbers lose
        // nothing early: at 10 percent, 2000 × 90 / 100 = 1800.
        var prize = PoolEntry * 2 * (100 - PointsTable.CommissionPercent) / 100;
        Assert.Equal(PoolEntry, me.Match.game_detail!.point2glod);
        Assert.True(me.Has(eMsgId.CMD_S2C_GAME_ALL_POOL_POINT));

        var total = 0;
        for (var deal = 1; !IsOver(); deal++)
        {
            // Marks where this deal's frames start, so that the waits below aren't met by frames
            // of earlier deals.
            var seen = me.Socket.Seen.Count;
            // The bot may end the deal before the player's turn comes, so either event stops the
            // wait and a drop follows only in the second case.
            await RunUntilAsync(me, () => Since(seen).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_OVER || IsMyTurn(frame)));
            if (!Since(seen).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_OVER))
            {
                await me.DropAsync();
            }

            await RunUntilAsync(me, () => Since(seen).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_OVER));
            var over = me.Seen<Over>(eMsgId.CMD_S2C_GAME_OVER).Last();
            // Gives the pool update, which follows the result, time to arrive before the order is
            // checked.
            await StepAsync(me, 2);
            var mine = over.settles.Single(row => row.id == me.RoleId);
            // In a pool the gold of a row holds the points of the deal, and their running sum must
            // match the table's own count.
            total += mine.gold;
            var order = Since(seen).Select(frame => frame.Command).Where(Watched.Contains).ToList();

            // The deal number rises by one each time, and the full prize is announced from the
            // first deal on.
            Assert.Equal((deal, prize), (me.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Last().round,
                me.Seen<Begin>(eMsgId.CMD_S2C_GAME_BEGIN).Last().jackpot));
            Assert.Equal((true, total), (mine.gold is 20 or 40 or > 0, mine.poolPoint));
            Assert.Equal([eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, eMsgId.CMD_S2C_GAME_OVER, eMsgId.CMD_S2C_GAME_POOL_UPDATE], order[..3]);
            if (!IsOver())
            {
                await RunUntilAsync(me, () => Since(seen).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
            }
        }

        var final = me.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE).Last();
        Assert.Equal((total, prize, false), (final.point, final.winMoney, final.winer_id == me.RoleId));
        // Before the last deal the player was at most one point below the limit, and a deal adds
        // at most 80, hence limit + 79.
        Assert.InRange(total, PoolTable.Limit, PoolTable.Limit + 79);
        // The dropped deals cost points but no chips, so the entry is all that is gone.
        Assert.Equal(StartingChips - PoolEntry, Balance(me.RoleId));

        bool IsOver() => me.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE).Any(update => update.big_settle);
        IEnumerable<Frame> Since(int count) => me.Socket.Seen.Skip(count);
        bool IsMyTurn(Frame frame) => frame.Command == eMsgId.CMD_S2C_GAME_TURN && WireCodec.Decode<Turn>(frame.Body).id == me.RoleId;
    }

    /// <summary>One whom the table was playing for, having missed turns, stays to see the result: the game has no next deal.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheLastPlayerInWinsThePotLessCommissionAndTheTableCloses(bool onAutoPlay)
    {
        // The bot has the first turn and leaves on it, so the player wins without making a move.
        Arrange(players: 2, Quiet with { Bots = [new(Play: BotPlay.Leaves)], FirstPlayer = 1 });
        var me = await SitAsync(game: GameType.Pool);
        if (onAutoPlay)
        {
            await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_BEGIN);
            await me.TellAsync(eMsgId.CMD_C2S_GAME_CHANGE_TRUSTEESHIP, new C2SChangeTrusteeShip { state = true });
        }

        await ResultAsync(me);
        await StepAsync(me);

        var final = me.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE).Single();
        var prize = PoolEntry * 2 * (100 - PointsTable.CommissionPercent) / 100;
        Assert.Equal((true, me.RoleId, prize), (final.big_settle, final.winer_id, final.winMoney));
        // The entry was already taken from the balance, and the prize is added to what remained.
        Assert.Equal(StartingChips - PoolEntry + prize, Balance(me.RoleId));

        // Ten more seconds give a wrongly planned next deal, or a removal for playing on
        // automatic, the time to show itself.
        await StepAsync(me, 10);
        Assert.Equal(onAutoPlay, me.Seen<S2CChangeTrusteeShip>(eMsgId.CMD_S2C_GAME_CHANGE_TRUSTEESHIP).Any(change => change.state));
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND));
        Assert.False(me.Has(eMsgId.CMD_S2C_GAME_TRUSTEESHIP_QUIT));
        Assert.Null(Server.Invoke(realm => realm.Tables.Find(me.Match.gameId)));
    }

    [Fact]
    public async Task OneWhoseSocketIsDownAsADealStartsSitsItOutAndPlaysOnWithTheScoreKept()
    {
        var declares = new PlayerScript(Play: BotPlay.Declares);
        // Two scripts for two deals, in both of which the bot starts and declares. It is third in
        // the first deal and second in the next, where ravi is missing.
        Arrange(players: 3, Quiet with { Bots = [declares], FirstPlayer = 2 }, Quiet with { Bots = [declares], FirstPlayer = 1 });
        var asha = await SitAsync("asha", GameType.Pool);
        var ravi = await SitAsync("ravi", GameType.Pool);
        Assert.Equal(asha.Match.gameId, ravi.Match.gameId);
        await ResultAsync(asha);
        await RunUntilAsync(asha, eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND);

        // Cut between the deals, so that ravi is away when the table picks the players for the
        // second one.
        Server.Cut(Channel.Game, ravi.RoleId);
        await RunUntilAsync(asha, () => asha.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Count() == 2);
        var second = asha.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Last();
        Assert.Equal(2, second.players.Count);
        Assert.DoesNotContain(second.players, player => player.info.roleId == ravi.RoleId);
        // Asha loses the second deal as well and is out, which leaves ravi's place in the game to
        // be decided against the bot.
        await RunUntilAsync(asha, () => asha.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE).Any(update => update.big_settle));

        // Enters with the match from before the cut, so ravi returns to the same table and not to
        // a new one.
        var back = new Sitter(ravi.Player, ravi.Match, await ravi.Player.EnterAsync(ravi.Match));
        await RunUntilAsync(back, eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN);
        var scores = back.Seen<AllPoolPoint>(eMsgId.CMD_S2C_GAME_ALL_POOL_POINT).Last().list;
        // The 80 points come from the first deal; the deal that ravi sat out added nothing.
        Assert.Equal(80, scores.Single(score => score.role_id == ravi.RoleId).pool_point);
        Assert.Contains(back.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Last().players, seat => seat.info.roleId == ravi.RoleId);
        Assert.DoesNotContain(back.Seen<PoolUpdate>(eMsgId.CMD_S2C_GAME_POOL_UPDATE), update => update.big_settle);
    }

    /// <summary>The entry is held while the game runs: it cannot be spent, and a stop, which voids the game, gives it back.</summary>
    [Fact]
    public async Task AStopInTheMiddleOfAPoolGameGivesTheEntryBack()
    {
        Arrange(players: 2, Quiet);
        var me = await SitAsync(game: GameType.Pool);
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_BEGIN);
        Assert.Equal(StartingChips - PoolEntry, Balance(me.RoleId));
        // One chip more than the balance without the entry, 19,001, so it could succeed only if
        // the entry were still there to spend.
        var spree = -(StartingChips - PoolEntry + 1);
        Assert.False(Server.Invoke(realm =>
            realm.Ledger.TrySettle("spree", new Posting(realm.Accounts.Find(me.RoleId)!, Currency.Chips, spree))));

        await RestartAsync();
        Assert.Equal(StartingChips, Balance(me.RoleId));
        // A voided game leaves no pool entry in the ledger, neither a charge nor a refund.
        Assert.DoesNotContain(Server.Invoke(realm => realm.Ledger.History(me.RoleId)), entry => entry.Reason.StartsWith("pool"));
    }

    /// <summary>One who leaves gives the entry up: the table, left to bots, closes and books it, and a restart keeps it booked.</summary>
    [Fact]
    public async Task AnEntryGivenUpByLeavingIsBookedWhenTheTableCloses()
    {
        Arrange(players: 2, Quiet);
        var me = await SitAsync(game: GameType.Pool);
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_BEGIN);
        await me.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);
        await UntilAsync(() => Server.Invoke(realm => realm.Tables.Find(me.Match.gameId)) is null);

        await RestartAsync();
        Assert.Equal(StartingChips - PoolEntry, Balance(me.RoleId));
        // Single also proves that the restart didn't book the entry a second time.
        var booked = Server.Invoke(realm => realm.Ledger.History(me.RoleId)).Single(entry => entry.Reason == "pool game");
        Assert.Equal(-PoolEntry, booked.Amount);
    }

    [Fact]
    public async Task OneAgainstOneSeatsTwoAndNoMore()
    {
        // Asks for five seats, which a duel must hold down to two.
        Arrange(players: 5);
        var me = await SitAsync(game: GameType.Duel);
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN);
        var begin = me.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Single();
        Assert.Equal(2, begin.players.Count);
        Assert.Equal(2, Server.Invoke(realm => realm.Tables.Find(me.Match.gameId)!.Capacity));
    }

    /// <summary>
    /// Narrows a deal's frames to the milestones whose order matters. The call for the next round
    /// is among them so that it would spoil the first three places if it came too early.
    /// </summary>
    private static readonly eMsgId[] Watched =
    [
        eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, eMsgId.CMD_S2C_GAME_OVER, eMsgId.CMD_S2C_GAME_POOL_UPDATE,
        eMsgId.CMD_S2C_GAME_PREPARE_NEXT_ROUND,
    ];
}
