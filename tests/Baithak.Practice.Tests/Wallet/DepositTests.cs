using System.Net;
using Baithak.Practice.Agents;
using Baithak.Practice.Events;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Wallet;

/// <summary>What a deposit on the payment page brings, once, and to whom.</summary>
public sealed class DepositTests : ServerTest
{
    private static readonly HttpClient Web = new(new SocketsHttpHandler { UseProxy = false });

    private Player Find(RawPlayer client) => Server.Invoke(realm => realm.Accounts.Find(client.RoleId)!);

    private static async Task<string> AskAsync(RawPlayer client, int rupees, int tab)
    {
        var page = await client.Lobby.AskAsync<ResponseRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, new RequestRechargeAddress
        {
            role = client.RoleId,
            amount = rupees,
            rechargeType = tab,
        });
        Assert.Equal(DepositFeature.Accepted, page.errCode);
        return page.url;
    }

    private static async Task<HttpStatusCode> PayAsync(string url, string? header = null, string? value = null)
    {
        using var post = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent("") };
        if (header is not null)
        {
            post.Headers.TryAddWithoutValidation(header, value);
        }

        return (await Web.SendAsync(post)).StatusCode;
    }

    private (int Amount, int Bonus)? OrderOf(string url) => Server.Invoke(realm => realm.Feature<DepositFeature>().OrderOf(url));

    private IReadOnlyDictionary<string, long> Booked(RawPlayer client) => Server.Invoke(realm => realm.Ledger.History(client.RoleId)
        .GroupBy(entry => entry.Reason)
        .ToDictionary(entries => entries.Key, entries => entries.Sum(entry => entry.Amount)));

    /// <summary>
    /// A bonus that comes with a package's first purchase, or with the pushed offer, is decided when an order is paid: orders asked for
    /// together each show it, but only the first that is paid brings it, and the pages left show no bonus any more.
    /// </summary>
    [Fact]
    public async Task ABonusThatComesOnceIsPaidOnceHoweverManyOrdersCarriedIt()
    {
        var client = await LogInAsync("meera", LoginType.Google);
        Server.Invoke(realm => realm.Feature<OffersFeature>().OfferBestPackage(realm.Accounts.Find(client.RoleId)!, 100_000, 5_000));
        var discounts = new List<string>();
        var offers = new List<string>();
        for (var i = 0; i < DepositFeature.MaxOpenOrders / 2; i++)
        {
            discounts.Add(await AskAsync(client, 200, tab: 3));
            offers.Add(await AskAsync(client, 100, tab: 0));
        }

        Assert.All(discounts, url => Assert.Equal((200_000, 100_000), OrderOf(url)));
        Assert.All(offers, url => Assert.Equal((100_000, 5_000), OrderOf(url)));
        Assert.Equal(HttpStatusCode.OK, await PayAsync(discounts[0]));
        Assert.Equal(HttpStatusCode.OK, await PayAsync(offers[0]));
        Assert.Contains("\"bonus\":0", await Web.GetStringAsync(discounts[1]));
        foreach (var url in discounts.Skip(1).Concat(offers.Skip(1)))
        {
            Assert.Equal(HttpStatusCode.OK, await PayAsync(url));
        }

        Assert.Equal(100_000 + 5_000, Booked(client)["deposit bonus"]);
        Assert.Equal(discounts.Count * (200_000 + 100_000), Booked(client)["deposit"]);
    }

    /// <summary>
    /// Each player holds a few open orders at most; asking for more forgets the oldest, and orders expire in the order asked.
    /// </summary>
    [Fact]
    public async Task OpenOrdersAreCappedPerPlayerAndExpireOldestFirst()
    {
        var (asha, bala) = (await LogInAsync("asha"), await LogInAsync("bala"));
        var early = await AskAsync(bala, 100, tab: 0);
        Advance(TimeSpan.FromMinutes(20), Quietly);
        var pages = new List<string>();
        for (var i = 0; i < DepositFeature.MaxOpenOrders + 3; i++)
        {
            pages.Add(await AskAsync(asha, 100 + i, tab: 0));
        }

        Assert.All(pages.Take(3), url => Assert.Null(OrderOf(url)));
        Assert.All(pages.Skip(3), url => Assert.NotNull(OrderOf(url)));
        Assert.Equal(DepositFeature.MaxOpenOrders + 1, Server.Invoke(realm => realm.Feature<DepositFeature>().OpenOrders));

        Advance(TimeSpan.FromMinutes(15), Quietly);
        await AskAsync(asha, 500, tab: 2);
        Assert.Null(OrderOf(early));
        Assert.Equal(DepositFeature.MaxOpenOrders, Server.Invoke(realm => realm.Feature<DepositFeature>().OpenOrders));
        Assert.Equal(HttpStatusCode.NotFound, await PayAsync(pages[0]));
        Assert.Equal(HttpStatusCode.OK, await PayAsync(pages[^1]));
    }

    /// <summary>Only the game may open or pay the page: a web page's post names its origin, and a name pointed here its host.</summary>
    [Theory]
    [InlineData("Origin", "http://attacker.example", HttpStatusCode.Forbidden)]
    [InlineData("Origin", "null", HttpStatusCode.Forbidden)]
    [InlineData("Host", "attacker.example", HttpStatusCode.Forbidden)]
    [InlineData(null, null, HttpStatusCode.OK)]
    public async Task ThePaymentPageRefusesWebPages(string? header, string? value, HttpStatusCode status)
    {
        var client = await LogInAsync();
        var url = await AskAsync(client, 500, tab: 2);
        var gems = Find(client).Balances.Gems;

        using var look = new HttpRequestMessage(HttpMethod.Get, url);
        if (header is not null)
        {
            look.Headers.TryAddWithoutValidation(header, value);
        }

        Assert.Equal(status, (await Web.SendAsync(look)).StatusCode);
        Assert.Equal(status, await PayAsync(url, header, value));
        Assert.Equal(status == HttpStatusCode.OK, Find(client).Balances.Gems > gems);
        Assert.Equal(status == HttpStatusCode.OK, OrderOf(url) is null);
    }

    /// <summary>A player who has deposited is told so in the record, and red/black lifts the limit of those who never did.</summary>
    [Fact]
    public async Task ADepositLiftsTheFirstTimersLimitAtRedBlack()
    {
        var player = await LogInAsync();
        Assert.Equal(0, player.Login.playeinfo.rechargeData);
        var match = await player.MatchAsync(GameType.RedBlack);
        var table = await player.EnterAsync(match);
        Advance(TimeSpan.FromSeconds(0.2));
        await table.NextAsync<Statenotify>(eMsgId.CMD_S2C_GAME_BLACKRED_TURN);
        await table.NextAsync<Statenotify>(eMsgId.CMD_S2C_GAME_BLACKRED_TURN);
        await table.DrainAsync();

        await BetAsync();
        await BetAsync();
        await BetAsync();
        Assert.Equal("TIPS_BET_REDANDBLUE_5", (await table.NextAsync<BlackRedBetLimit>(eMsgId.CMD_S2C_GAME_BLACKRED_BET_LIMIT)).key);
        var gems = Find(player).Balances.Gems;
        await player.Lobby.DrainAsync();

        Assert.Equal(HttpStatusCode.OK, await PayAsync(await AskAsync(player, 500, tab: 2)));
        Assert.Equal(1, (await player.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO)).rechargeData);
        var deposited = Find(player).Balances.Gems;
        Assert.True(deposited > gems);
        await table.DrainAsync();
        await BetAsync();
        await BetAsync(onceRaise.RaiseType.Black);
        Assert.Equal("TIPS_BET_REDANDBLUE_1", (await table.NextAsync<BlackRedBetLimit>(eMsgId.CMD_S2C_GAME_BLACKRED_BET_LIMIT)).key);
        Assert.Equal(deposited - 100_000, Find(player).Balances.Gems);
        Assert.Equal(1, (await LogInAsync()).Login.playeinfo.rechargeData);

        Task BetAsync(onceRaise.RaiseType side = onceRaise.RaiseType.Red) => table.SendAsync(
            eMsgId.CMD_C2S_GAME_BLACKRED_BET, new onceRaise { type = side, index = onceRaise.BetIndex.Bet_4 });
    }

    /// <summary>
    /// The inviter earns on what a deposit booked: a deposit that meets its payer's 32-bit top books only what fits, and the rest,
    /// never paid, earns nothing; nor does a page that was never paid.
    /// </summary>
    [Fact]
    public async Task CommissionIsPaidOnlyOnWhatADepositBooked()
    {
        var (top, member) = (await LogInAsync("top"), await LogInAsync("member"));
        Server.Invoke(realm => realm.Feature<AgentFeature>().Link(realm.Accounts.Find(member.RoleId)!, realm.Accounts.Find(top.RoleId)!));
        var winnings = Find(top).Balances.Winnings;
        var unpaid = await AskAsync(member, 1_000, tab: 2);
        Advance(TimeSpan.FromHours(1), Quietly);
        Assert.Equal(HttpStatusCode.NotFound, await PayAsync(unpaid));
        Assert.Equal(winnings, Find(top).Balances.Winnings);

        Server.SetBalance(member.RoleId, Currency.Gems, int.MaxValue - 20_000);
        Assert.Equal(HttpStatusCode.OK, await PayAsync(await AskAsync(member, 1_000, tab: 2)));

        Assert.Equal(int.MaxValue, Find(member).Balances.Gems);
        Assert.Equal(20_000, Booked(member)["deposit"]);
        Assert.Equal(winnings + (20_000 * AgentFeature.FirstLevelRate / 10_000), Find(top).Balances.Winnings);
    }

    /// <summary>
    /// The sign-in week promises a bonus on a deposit made on a day on which it was offered: the day's <c>deposit</c>, once a day,
    /// whether today's bonus has been collected or not. On a day without the offer nothing is promised.
    /// </summary>
    [Fact]
    public async Task TheSignInWeeksDepositBonusIsPaidOnTheFirstDepositOfADayOnWhichTheWeekWasOffered()
    {
        var client = await LogInAsync();
        Assert.Equal(10_000, Server.Invoke(realm => realm.Config["sevendays_reward"].Row(1)!.Int("deposit")));
        Assert.Equal(HttpStatusCode.OK, await PayAsync(await AskAsync(client, 100, tab: 0)));
        Assert.Equal(HttpStatusCode.OK, await PayAsync(await AskAsync(client, 100, tab: 0)));
        Assert.Equal(10_000, Booked(client)["sign-in deposit bonus"]);

        Advance(TimeSpan.FromDays(1), Quietly);
        client = await LogInAsync();
        Assert.Equal(1, (await client.Lobby.AskAsync<retSignIn>(eMsgId.CMD_C2S_ROLE_GET_SIGN_IN)).Success);
        Assert.Equal(HttpStatusCode.OK, await PayAsync(await AskAsync(client, 100, tab: 0)));
        Assert.Equal(10_000 + 10_000, Booked(client)["sign-in deposit bonus"]);

        Advance(TimeSpan.FromDays(1), Quietly);
        Server.Invoke(realm => realm.Feature<SignInFeature>().Offers = false);
        client = await LogInAsync();
        Assert.Equal(HttpStatusCode.OK, await PayAsync(await AskAsync(client, 100, tab: 0)));
        Assert.Equal(10_000 + 10_000, Booked(client)["sign-in deposit bonus"]);
    }
}
