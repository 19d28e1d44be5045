/*
 * Checks buying, exchanging and special offers by sending lobby requests as a logged-in player,
 * then comparing the replies, the pushed messages and the balances held by the server. A purchase
 * takes two requests: TokenAsync obtains a token for a product and ReceiptAsync spends it, which
 * is when the credit is made; BuyAsync does both in turn. Tests that care about what happens
 * between the two call the halves themselves. Starting balances are set straight on the server,
 * and Balance reads them back from there, so a wrong credit shows even where the reply looks
 * right. Refusals come in two forms, an error code read by ErrorOfAsync or an ordinary reply whose
 * result, amount or flag says no.
 */
using Baithak.Practice.Store;
using gin.common;
using gin.role;

namespace Baithak.Practice.Tests.Store;

public sealed class StoreTests : ServerTest
{
    [Fact]
    public async Task AChipPurchaseIsCreditedOnceThroughItsTokenAndTheFirstOneAtItsOfferPrice()
    {
        // A login with a name and a login type makes a signed-in player, which buying requires;
        // LogInAsync without arguments gives a guest.
        var player = await LogInAsync("meera", LoginType.Google);
        // Taken before any purchase, since the later sums are checked as differences from the
        // balance at login.
        var chips = player.Login.playeinfo.gold;

        var first = await BuyAsync(player, "gold_1");
        Assert.Equal((0, "gold", "gold_1", 100_000L), (first.result, first.product_type, first.product_id, first.amount));
        // The refresh is pushed by the server without being asked for, so it is awaited separately
        // from the receipt's reply.
        var record = await player.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO);
        Assert.Equal((chips + 100_000, true), (record.gold, record.annexs!.shoping));
        // The same product now gives 50,000 instead of 100,000: the offer price holds for the
        // first purchase only.
        Assert.Equal(50_000L, (await BuyAsync(player, "gold_1")).amount);

        // A token is spent by its first receipt, and is no other player's to spend.
        var token = await TokenAsync(player, "gold_2");
        Assert.Equal(110_000L, (await ReceiptAsync(player, token)).amount);
        Assert.Equal(1, (await ReceiptAsync(player, token)).result);
        var other = await LogInAsync("ravi", LoginType.Facebook);
        // The token is a fresh, unspent one, so the refusal can only come from its belonging to
        // another player.
        Assert.Equal(1, (await ReceiptAsync(other, await TokenAsync(player, "gold_2"))).result);
        // 100,000 and 50,000 for the two gold_1 purchases and 110,000 for gold_2 make 260,000; the
        // two refused receipts added nothing.
        Assert.Equal(chips + 260_000, Balance(player, Currency.Chips));
    }

    /// <summary>A player holds a few unspent tokens at most: asking for more forgets the oldest, so no client fills the server.</summary>
    [Fact]
    public async Task UnspentTokensAreCappedPerPlayerAndTheOldestGoFirst()
    {
        var (player, other) = (await LogInAsync("meera", LoginType.Google), await LogInAsync("ravi", LoginType.Google));
        // Asked for before the other player's flood of tokens, so it is the oldest of them all and
        // would be the first to go if the cap were shared between players.
        var kept = await TokenAsync(other, "gold_2");
        var tokens = new List<string>();
        // Every token is asked for before one is spent, as spending in between would keep the
        // count of open tokens under the cap. Two over the cap means that exactly the first two
        // must be forgotten.
        for (var i = 0; i < StoreFeature.MaxOpenTokens + 2; i++)
        {
            tokens.Add(await TokenAsync(player, "gold_2"));
        }

        var results = new List<int>();
        foreach (var token in tokens)
        {
            results.Add((await ReceiptAsync(player, token)).result);
        }

        var spent = Enumerable.Repeat(StoreFeature.Succeeded, StoreFeature.MaxOpenTokens);
        // The results stand in the order in which the tokens were issued, so this also checks that
        // the oldest were dropped and not the newest.
        Assert.Equal([StoreFeature.Refused, StoreFeature.Refused, .. spent], results);
        Assert.Equal(StoreFeature.Succeeded, (await ReceiptAsync(other, kept)).result);
    }

    [Fact]
    public async Task GemsAreBoughtAsDepositsAndGuestsAndUnknownProductsAreRefused()
    {
        var player = await LogInAsync("meera", LoginType.Google);
        var gems = player.Login.playeinfo.gem;
        Assert.Equal(262_500L, (await BuyAsync(player, "diamond_3")).amount);
        Assert.Equal(gems + 262_500, Balance(player, Currency.Gems));
        Assert.Equal(ServerError.BadParameter, await player.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = "gold_99" }));

        var guest = await LogInAsync();
        Assert.Equal(ServerError.SignInFirst, await guest.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = "gold_1" }));

        // A special offer is sold only through its own request, while it is open.
        Assert.Equal(ServerError.BadParameter, await player.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = "gold_101" }));
    }

    [Fact]
    public async Task GemsAtTheirTopAreNeitherBoughtNorDepositedForNothing()
    {
        var player = await LogInAsync("meera", LoginType.Google);
        // Fills the deposits purse to the top of a long, where a further credit has no room.
        Server.Invoke(realm =>
            realm.Ledger.Settle("windfall", new Posting(realm.Accounts.Find(player.RoleId)!, Purse.Deposits, long.MaxValue)));
        // Counted after the windfall, so that its own entry is included and any later growth comes
        // from the purchases tried below.
        var booked = Server.Invoke(realm => realm.Ledger.History(player.RoleId).Count);

        Assert.NotEqual(0, (await BuyAsync(player, "diamond_3")).result);
        var page = await player.Lobby.AskAsync<ResponseRechargeAddress>(
            eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, new RequestRechargeAddress { role = player.RoleId, amount = 100 });
        // The payment page is reached directly, past any proxy that the machine has set.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Posting to the page is what would complete the deposit, so the refusal has to show in
        // the HTTP status.
        Assert.False((await web.PostAsync(page.url, new StringContent(""))).IsSuccessStatusCode);

        // The account holds more than an int can, and the balance is reported as int.MaxValue
        // instead of wrapping round.
        Assert.Equal(int.MaxValue, Balance(player, Currency.Gems));
        Assert.Equal(booked, Server.Invoke(realm => realm.Ledger.History(player.RoleId).Count));
    }

    [Fact]
    public async Task AnExchangeTakesGemsForChipsAndOneThatIsNotCoveredGivesNoChips()
    {
        var player = await LogInAsync();
        Server.SetBalance(player.RoleId, Currency.Gems, 60_000);
        Server.SetBalance(player.RoleId, Currency.Chips, 0);

        // Index 3 takes 50,000 gems for 52,500 chips, which leaves 10,000 of the 60,000 gems: too
        // few for the same exchange again.
        Assert.Equal(52_500, (await ExchangeAsync(3)).gold);
        Assert.Equal(10_000, Balance(player, Currency.Gems));
        Assert.Equal(0, (await ExchangeAsync(3)).gold);
        // An unknown index is answered like an uncovered one, with an ordinary reply of no chips,
        // so AskAsync serves for all three.
        Assert.Equal(0, (await ExchangeAsync(99)).gold);
        Assert.Equal((10_000, 52_500), (Balance(player, Currency.Gems), Balance(player, Currency.Chips)));

        Task<ExchangeRet> ExchangeAsync(int index) =>
            player.Lobby.AskAsync<ExchangeRet>(eMsgId.CMD_C2S_ROLE_GEM_TO_GOLD, new Exchange { index = index });
    }

    [Fact]
    public async Task AnimatedEmojiAreBoughtOnceForGemsAndTheListFollows()
    {
        var player = await LogInAsync();
        Server.SetBalance(player.RoleId, Currency.Gems, 15_000);

        Assert.True((await BuyEmojiAsync(new BuyOneEmoji { num = 3 })).success);
        Assert.Equal([3], (await player.Lobby.NextAsync<RetRoleEmojiInfo>(eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO)).data);
        // One emoji cost 2,000 of the 15,000 gems.
        Assert.Equal(13_000, Balance(player, Currency.Gems));
        Assert.False((await BuyEmojiAsync(new BuyOneEmoji { num = 77 })).success);

        // All the rest cost 12,000.
        Assert.True((await player.Lobby.AskAsync<RetBoolMsg>(eMsgId.CMD_C2S_ROLE_BUY_ALL_EMOJI)).success);
        Assert.Equal(1_000, Balance(player, Currency.Gems));
        // Logging in again without a name comes back to the same guest, and the emoji list sent
        // during that login shows that the purchases were kept. Single also requires that it is
        // sent just once.
        player = await LogInAsync();
        Assert.Equal([1, 2, 3, 4, 5, 6], player.Lobby.Seen.Where(frame => frame.Command == eMsgId.CMD_S2C_ROLE_RET_ROLE_EMOJI_INFO)
            .Select(frame => WireCodec.Decode<RetRoleEmojiInfo>(frame.Body).data.Order()).Single());

        Task<RetBoolMsg> BuyEmojiAsync(BuyOneEmoji order) =>
            player.Lobby.AskAsync<RetBoolMsg>(eMsgId.CMD_C2S_ROLE_BUY_ONE_EMOJI, order);
    }

    [Fact]
    public async Task TheSpecialOfferComesOnceADayToAShortPlayerAndIsBoughtThroughTheStore()
    {
        var player = await LogInAsync("meera", LoginType.Google);
        Server.SetBalance(player.RoleId, Currency.Chips, 10);
        // The keepalive is what makes the server look at the balance and push the offer.
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        var offer = await player.Lobby.NextAsync<NotifySpecialOffer>(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER);
        Assert.Equal(1, offer.opened);
        Assert.InRange(offer.endTime, 1, 86_400);
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        Assert.DoesNotContain(await player.Lobby.DrainAsync(), frame => frame.Command == eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER);

        // Picks an index from 1 to 6 that is not the one on offer: 2 gives 3, and 6 wraps round to
        // 1.
        Assert.Equal(ServerError.BadParameter, await player.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = offer.index % 6 + 1 }));
        var grant = await player.Lobby.AskAsync<BuySpecialOfferRet>(
            eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = offer.index });
        var credited = await ReceiptAsync(player, grant.token);
        // The offer's index ends the product's name, so index 3 is credited as gold_103.
        Assert.Equal($"gold_10{offer.index}", credited.product_id);
        // Spending the token makes the server push the offer once more, now as closed.
        Assert.Equal(0, (await player.Lobby.NextAsync<NotifySpecialOffer>(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER)).opened);
        Assert.Equal(ServerError.BadParameter, await player.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = offer.index }));
    }

    /// <summary>
    /// The day's offer is sold only to a player to whom it was made, and once: it counts as bought when its token is asked for, so two
    /// tokens asked together cannot both be spent.
    /// </summary>
    [Fact]
    public async Task TheSpecialOfferIsSoldOnlyWhereItWasOfferedAndOnceHoweverManyTokensAreAsked()
    {
        var stranger = await LogInAsync("ravi", LoginType.Google);
        // Read from the server, because this player is never sent the offer and so could not learn
        // its index from a message. The right index makes sure that the refusal is for want of an
        // offer.
        var index = Server.Invoke(realm => realm.Feature<SpecialOfferFeature>().TodaysIndex());
        Assert.Equal(ServerError.BadParameter, await stranger.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = index }));

        var player = await LogInAsync("meera", LoginType.Google);
        Server.SetBalance(player.RoleId, Currency.Chips, 10);
        await player.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        await player.Lobby.NextAsync<NotifySpecialOffer>(eMsgId.CMD_S2C_ROLE_SPECIAL_OFFER);
        var first = await player.Lobby.AskAsync<BuySpecialOfferRet>(
            eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = index });
        // The first token is still unspent here, so the refusal comes from the asking alone.
        Assert.Equal(ServerError.BadParameter, await player.Lobby.ErrorOfAsync(
            eMsgId.CMD_C2S_ROLE_BUY_SPECIAL_OFFER, new BuySpecialOffer { index = index }));
        Assert.Equal(StoreFeature.Succeeded, (await ReceiptAsync(player, first.token)).result);
        // The prefix matches the ledger's entry whichever index the day has.
        var bought = Server.Invoke(realm => realm.Ledger.History(player.RoleId).Count(entry => entry.Reason.StartsWith("store gold_10")));
        Assert.Equal(1, bought);
    }

    [Fact]
    public async Task TheBestPackageIsSuggestedOnceADayToASignedInPlayerShortOfGems()
    {
        var guest = await LogInAsync();
        var player = await LogInAsync("meera", LoginType.Google);
        // Both get the same balance and the same two keepalives, so being signed in is all that
        // sets them apart.
        foreach (var who in new[] { guest, player })
        {
            Server.SetBalance(who.RoleId, Currency.Gems, 7_999);
            await who.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
            await who.Lobby.SendAsync(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        }

        Assert.DoesNotContain(await guest.Lobby.DrainAsync(), frame => frame.Command == eMsgId.CMD_S2C_BEST_PKG_INFO);
        var suggested = (await player.Lobby.DrainAsync()).Where(frame => frame.Command == eMsgId.CMD_S2C_BEST_PKG_INFO).ToList();
        // Two keepalives must yield one suggestion; Single fails on none as well as on two.
        var package = WireCodec.Decode<BestPkgInfo>(Assert.Single(suggested).Body);
        Assert.Equal((player.RoleId, 100_000, 5_000), (package.roleId, package.amount, package.bonus));
    }

    /// <summary>
    /// Expects the token to be granted; where a refusal is expected, the tests send the request
    /// through ErrorOfAsync instead.
    /// </summary>
    private static async Task<string> TokenAsync(RawPlayer player, string product)
    {
        var grant = await player.Lobby.AskAsync<ResultBuyToken>(eMsgId.CMD_C2S_ROLE_QUEST_BUY, new QuestBuy { produceId = product });
        Assert.Equal(product, grant.produceId);
        return grant.token;
    }

    /// <summary>
    /// Leaves the result unchecked, since a refused token is answered with the same message and a
    /// result other than zero.
    /// </summary>
    private static Task<ResultRecharge> ReceiptAsync(RawPlayer player, string token) =>
        player.Lobby.AskAsync<ResultRecharge>(eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN, new GameRecharge { token = token });

    private static async Task<ResultRecharge> BuyAsync(RawPlayer player, string product) =>
        await ReceiptAsync(player, await TokenAsync(player, product));

    /// <summary>
    /// Reads the server's account rather than anything the client was told. The player must have an
    /// account there, or the lookup fails the test.
    /// </summary>
    private int Balance(RawPlayer player, Currency currency) =>
        Server.Invoke(realm => realm.Accounts.Find(player.RoleId)!.Balance(currency));
}
