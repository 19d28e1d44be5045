/*
 * Tests the points table from gathering to settlement: filling with bots, private tables run by a
 * host, leaving, switching, going broke, and chat and emoji. Each test seats one or more players
 * through RummyTest, moves the clock until the awaited frame arrives, and then compares frames
 * with balances read inside the server. Amounts are points times the ante, so a 20 point drop at
 * an ante of 10 costs 200 chips.
 */
using Baithak.Practice.Rummy;
using gin.game;

namespace Baithak.Practice.Tests.Rummy;

public sealed class TableTests : RummyTest
{
    /// <summary>
    /// Asks for a new private table; guests pass the host's game id in the same argument instead.
    /// </summary>
    private const long NewPrivateTable = 1;

    [Theory]
    [InlineData(GameType.Rummy, 2)]
    [InlineData(GameType.Duel, 1)]
    public async Task AHostLeftAloneIsKeptCompanyByAsManyBotsAsTheTableHasRoomFor(GameType game, int bots)
    {
        var host = await SitAsync("host", game, NewPrivateTable);

        // Waits one second beyond the time a host may sit alone, so the bots are due.
        await StepAsync(host, GatheringTable.HostAlone.TotalSeconds + 1);

        Assert.Equal(bots, host.Seen<RivalEnter>(eMsgId.CMD_S2C_GAME_RIVAL_ENTER).Count());
    }

    [Fact]
    public async Task BotsFillTheTableWithinSecondsAndLeaveAChairFree()
    {
        var me = await SitAsync();
        await StepAsync(me, 5);
        var players = me.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Single().players;
        Assert.Equal([0, 1, 2, 3, 4], players.Select(player => player.pos));
        // Five different names and five different icons show that no two players at the table look
        // alike.
        Assert.Equal(5, players.DistinctBy(player => player.info.headInfo!.name).Count());
        Assert.Equal(5, players.DistinctBy(player => player.info.headInfo!.icon).Count());
    }

    [Fact]
    public async Task WithoutRivalsTheMatchTimesOut()
    {
        // A table size of one leaves no place for a bot to fill.
        Arrange(players: 1);
        var me = await SitAsync();
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_MATCH_TIMEOUT);
        var promised = me.Seen<MatchEndTime>(eMsgId.CMD_S2C_GAME_MATCH_END_SEC).Single().endSec;
        // The promise is in whole seconds and the clock moves in steps of 0.2, so the timeout may
        // be noticed up to a second after it, but not before.
        Assert.InRange(Clock.GetUtcNow().ToUnixTimeSeconds() - promised, 0, 1);
    }

    [Fact]
    public async Task TheLastPersonToLeavePaysAtOnceAndTheTableCloses()
    {
        var me = await PlayAsync(Quiet, players: 3);
        // Having picked raises the price of leaving from 20 points to 40, so the quit below costs
        // 40 × 10 = 400 chips and leaves 19,600.
        await me.PickAsync();
        await me.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);
        Assert.Equal((StartingChips - 40 * Ante, 0), (Balance(me.RoleId), Server.Invoke(realm => realm.Tables.All.Count)));
    }

    [Fact]
    public async Task SomeoneWhoLeavesWithTheOpenCardPutsItBackAndPlayGoesOn()
    {
        Arrange(players: 3, Quiet);
        var (asha, bala) = (await SitAsync("asha"), await SitAsync("bala"));
        await RunUntilAsync(asha, eMsgId.CMD_S2C_GAME_TURN);
        // Asha takes 2H from the open pile and quits with it in hand, so the card must return to
        // the pile for the next player to see it there.
        await asha.PickAsync(pile: 1);
        await asha.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);

        await RunUntilAsync(bala, () => bala.View.Turn?.id == bala.RoleId);
        Assert.Equal("2H", bala.View.OpenCard.ToString());
        await bala.DropAsync();
        await ResultAsync(bala);
        // Asha left after a pick and pays 40 points, while bala drops before picking and pays 20:
        // 19,600 and 19,800 chips.
        Assert.Equal((StartingChips - 40 * Ante, StartingChips - 20 * Ante), (Balance(asha.RoleId), Balance(bala.RoleId)));
    }

    [Theory]
    [InlineData(GameType.Rummy, Currency.Chips, 20 * Ante, false)]
    [InlineData(GameType.RummyGems, Currency.Gems, 20 * 100, false)]
    [InlineData(GameType.RummyGems, Currency.Gems, 20 * 100, true)]
    public async Task ALeaversLossCannotBeSpentAndIsPaidUnlessTheServerStops(GameType game, Currency currency, int loss, bool stops)
    {
        // The bot declares, so the round reaches a result after asha has gone.
        Arrange(players: 3, Quiet with { Bots = [new(Play: BotPlay.Declares)] });
        var (asha, bala) = (await SitAsync("asha", game), await SitAsync("bala", game));
        await RunUntilAsync(asha, eMsgId.CMD_S2C_GAME_TURN);
        // Read before the quit, because a stop must bring the purse back to exactly this state.
        var before = Purses();
        var left = Balance(asha.RoleId, currency) - loss;

        await asha.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);
        // The loss is withheld from the moment of leaving. With 20,000 chips and a loss of 200,
        // spending 19,801 fails while 19,800 still goes through further down.
        Assert.False(TrySpend(left + 1));
        if (stops)
        {
            await RestartAsync();
            Assert.Equal(before, Purses());
            return;
        }

        Assert.True(TrySpend(left));
        var over = await ResultAsync(bala);
        // Asha's row comes first and carries the full loss, and all rows together fall short of
        // zero by just the commission.
        Assert.Equal((-loss, -over.commistion), (over.settles[0].gold, over.settles.Sum(row => row.gold)));
        // Everything but the loss was spent above, so zero here means that the loss came out of
        // the withheld part and was not charged twice.
        Assert.Equal(0, Balance(asha.RoleId, currency));
        await RestartAsync();
        Assert.Equal(0, Balance(asha.RoleId, currency));

        Balances Purses() => Server.Invoke(realm => realm.Accounts.Find(asha.RoleId)!.Balances);

        bool TrySpend(int amount) =>
            Server.Invoke(realm => realm.Ledger.TrySettle("spree", new Posting(realm.Accounts.Find(asha.RoleId)!, currency, -amount)));
    }

    [Fact]
    public async Task SwitchingInMidRoundCostsADropAndNeedsTheMoneyForTheNextTable()
    {
        var me = await PlayAsync(Quiet);
        // One chip short of what a switch needs, so the request is refused and the round goes on.
        Server.SetBalance(me.RoleId, Currency.Chips, 999);
        Assert.Equal(ServerError.NotEnoughMoney, await me.Socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_SWITCH_TABLE));

        Server.SetBalance(me.RoleId, Currency.Chips, 1000);
        var moved = await me.Socket.AskAsync<SwitchTableRsp>(eMsgId.CMD_C2S_GAME_SWITCH_TABLE);

        Assert.NotEqual(me.Match.gameId, moved.gameId);
        // The 1000 chips less a drop of 20 × 10 leave 800 to bring to the new table.
        Assert.Equal(800, moved.game_data.players.Single().info.gold);
        // The history still holds the old table's deal, so the wait looks at the game id of the
        // latest one.
        await RunUntilAsync(me, () => me.Seen<Begin>(eMsgId.CMD_S2C_GAME_BEGIN).Last().gameId == moved.gameId);
    }

    [Fact]
    public async Task NobodyPaysMoreThanTheyHaveAndTheBrokeAreSentAway()
    {
        var me = await PlayAsync(Quiet);
        Server.SetBalance(me.RoleId, Currency.Chips, 150);
        await me.DropAsync();
        await RunUntilAsync(me, eMsgId.CMD_S2C_GAME_NO_ENOUGH_MONEY);
        // The drop would cost 200, but only 150 is there to take; the winner gets those 150 less a
        // commission of 15.
        Assert.Equal((0, 135), (Balance(me.RoleId), (await ResultAsync(me)).totalWin));
    }

    [Fact]
    public async Task OnlyTheHostStartsAndKicksAndTheTableEndsWithTheHostsLastRound()
    {
        Arrange(players: 5, Quiet);
        var host = await SitAsync("host", privateTable: NewPrivateTable);
        var (bala, chitra, dev) = (await JoinAsync("bala"), await JoinAsync("chitra"), await JoinAsync("dev"));

        await bala.TellAsync(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_KICK, new PrivateGameKick { role_id = chitra.RoleId });
        await bala.TellAsync(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_BEGIN);
        // Neither request from a guest may have effect, and 40 seconds of waiting show that no
        // round begins by itself either.
        await StepAsync(host, 40);
        Assert.False(host.Has(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN));

        await host.TellAsync(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_KICK, new PrivateGameKick { role_id = dev.RoleId });
        await host.TellAsync(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_BEGIN);
        // Sent after the start, when a kick no longer removes anyone: bala is still among the
        // players below.
        await host.TellAsync(eMsgId.CMD_C2S_GAME_PRIVATE_GAME_KICK, new PrivateGameKick { role_id = bala.RoleId });
        Assert.Equal(dev.RoleId, (await dev.Socket.NextAsync<LeaveTable>(eMsgId.CMD_S2C_GAME_RIVAL_KICK)).id);
        var players = host.Seen<NotifyBegin>(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN).Single().players;
        Assert.Equal([host.RoleId, bala.RoleId, chitra.RoleId], players.Select(player => player.info.roleId));

        // The host leaves a round that has begun, which the others still play to its end before
        // the table tells them that the host has left.
        await host.Socket.AskAsync(eMsgId.CMD_C2S_GAME_QUIT);
        await RunUntilAsync(bala, eMsgId.CMD_S2C_GAME_TURN);
        await bala.DropAsync();
        await RunUntilAsync(chitra, eMsgId.CMD_S2C_GAME_PRIVATE_GAME_HOST_LEAVE);
        // The host and bala each lose 20 × 10, and the 400 less 10 percent commission brings
        // chitra 360.
        Assert.Equal(StartingChips + 36 * Ante, Balance(chitra.RoleId));

        Task<Sitter> JoinAsync(string account) => SitAsync(account, privateTable: host.Match.gameId);
    }

    [Fact]
    public async Task ChatAndEmojiReachEveryoneUnderTheSendersOwnName()
    {
        var (asha, bala) = (await SitAsync("asha"), await SitAsync("bala"));
        // Asha puts bala's id in both messages and sends 500 characters; what arrives bears asha's
        // id and is cut to 80 characters.
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = bala.RoleId, messageContext = new string('x', 500) });
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { id = bala.RoleId, item = 3 });

        var chat = await bala.Socket.NextAsync<RoomChat>(eMsgId.CMD_S2C_GAME_CHAT);
        // Read from asha's own frames, since the sender gets the emoji back too.
        var emoji = asha.Seen<DynamicChat>(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT).Single();
        Assert.Equal((asha.RoleId, 80, asha.RoleId, 3), (chat.id, chat.messageContext.Length, emoji.id, emoji.item));
    }

    [Fact]
    public async Task ASeatSpeaksAndShowsEmojiOnlyAsOftenAsTheQuickChatAllows()
    {
        var (asha, bala) = (await SitAsync("asha"), await SitAsync("bala"));
        // The clock stands still throughout, so of 200 lines and 200 emoji one of each gets
        // through. That both do shows that chat and emoji are counted apart.
        for (var i = 0; i < 200; i++)
        {
            await asha.Socket.SendAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = asha.RoleId, messageContext = $"line {i}" });
            await asha.Socket.SendAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { id = asha.RoleId, item = 3 });
        }

        Assert.Equal(ServerError.BadParameter, await asha.Socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { enumMessage = 1 }));
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = asha.RoleId, messageContext = "later" });
        await asha.TellAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = asha.RoleId, messageContext = "too soon" });
        // Sent at the same moment as asha's refused line, yet heard, because the limit is kept for
        // each seat.
        await bala.TellAsync(eMsgId.CMD_C2S_GAME_CHAT, new RoomChat { id = bala.RoleId, messageContext = "another seat" });

        await bala.Socket.DrainAsync();
        var heard = bala.Seen<RoomChat>(eMsgId.CMD_S2C_GAME_CHAT).Select(line => line.messageContext);
        Assert.Equal(["line 0", "later", "another seat"], heard);
        Assert.Single(bala.Seen<DynamicChat>(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT));
    }

    [Fact]
    public async Task AnAnimatedEmojiIsFreeToItsOwnerAndCostsAnyoneElseItsPriceInGems()
    {
        var me = await SitAsync();
        // Makes the player the owner of animated emoji 2, which must then cost nothing.
        Server.Invoke(realm => realm.Accounts.Find(me.RoleId)!.State<OwnedEmoji>().Ids.Add(2));
        Server.SetBalance(me.RoleId, Currency.Gems, 1999);
        var chips = Server.Invoke(realm => realm.Accounts.Find(me.RoleId)!.Balances.Chips);

        // Neither refusal uses up the seat's turn to show an emoji: the next one is accepted
        // without any time passing.
        Assert.Equal(ServerError.NotEnoughItems, await SendAsync(999, animated: false));
        Assert.Equal(ServerError.NotEnoughItems, await SendAsync(3, animated: true));
        await me.TellAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { item = 2, isAnimation = true });
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        await me.TellAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { item = 1, isAnimation = true });
        Assert.Equal([2, 1], me.Seen<DynamicChat>(eMsgId.CMD_S2C_GAME_DYNAMIC_CHAT).Select(emoji => emoji.item));
        var after = Server.Invoke(realm => realm.Accounts.Find(me.RoleId)!.Balances);
        // Emoji 2 was free and emoji 1 cost 1000, so 1999 gems become 999 and the chips stay as
        // they were.
        Assert.Equal((999, chips), (after.Gems, after.Chips));

        Task<ServerError> SendAsync(int item, bool animated) =>
            me.Socket.ErrorOfAsync(eMsgId.CMD_C2S_GAME_DYNAMIC_CHAT, new DynamicChat { item = item, isAnimation = animated });
    }
}
