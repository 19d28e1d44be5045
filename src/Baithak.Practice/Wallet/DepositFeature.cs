using System.Security.Cryptography;
using System.Text.Json;
using Baithak.Practice.Lobby;
using gin.role;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Baithak.Practice.Wallet;

/// <summary>
/// Deposits of play money. A request gets the address of the server's own payment page, which stands in for a gateway: paying
/// there credits the deposit and its bonus, and tells the player's lobby as a gateway's callback would. No real payment is made.
/// </summary>
public sealed class DepositFeature(Realm realm) : Feature(realm)
{
    /// <summary>The payment page. Its order token alone shows whose deposit it is, so tokens are long, random and used once.</summary>
    public const string PayPath = "/pay";

    /// <summary>The success of <see cref="ResponseRechargeAddress.errCode"/>.</summary>
    public const string Accepted = "0000";

    /// <summary>The amount is outside <see cref="MinRupees"/> to <see cref="MaxRupees"/>.</summary>
    public const string BadAmount = "1001";

    /// <summary>No package of that tab has that price.</summary>
    public const string NoSuchPackage = "1002";

    public const int MinRupees = 1;
    public const int MaxRupees = 100_000;

    /// <summary>How many unpaid orders a player may hold; asking for one more forgets the oldest.</summary>
    public const int MaxOpenOrders = 8;

    private const string DepositReason = "deposit";
    private const string BonusReason = "deposit bonus";
    private static readonly TimeSpan OrderLife = TimeSpan.FromMinutes(30);

    private readonly OpenTokens<string, Order> _orders = new(MaxOpenOrders, order => order.RoleId);

    /// <summary>Every order's token, oldest first, so that expired orders are pruned from the front; paid ones are skipped there.</summary>
    private readonly Queue<string> _byAge = [];

    private OffersFeature Offers => Realm.Feature<OffersFeature>();

    public override void Register(Routes routes)
    {
        routes.On<RequestRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, Ask);
        routes.On<PaymentUrlInfo>(eMsgId.CMD_C2S_PAYMENT_URL_INFO, (_, _, _) => { });
        routes.Page(PayPath, ServeAsync);
    }

    /// <summary>
    /// The order of a payment page's address, for tests, with the bonus that paying it now would bring; null once it is paid or gone.
    /// </summary>
    public (int Amount, int Bonus)? OrderOf(string url) =>
        _orders.Find(TokenOf(url)) is { } order ? (order.Amount, BonusOf(order)) : null;

    /// <summary>How many orders wait to be paid, for tests.</summary>
    public int OpenOrders => _orders.Count;

    /// <summary>Pays an order as its page's Pay button does.</summary>
    public bool Pay(string url) => Complete(TokenOf(url));

    private static string TokenOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address)
        ? QueryHelpers.ParseQuery(address.Query).GetValueOrDefault("order").ToString()
        : "";

    private void Ask(Player player, Request request, RequestRechargeAddress ask)
    {
        var reply = new ResponseRechargeAddress { url = "", errCode = Accepted };
        if (ask.amount is < MinRupees or > MaxRupees)
        {
            reply.errCode = BadAmount;
        }
        else if (Price(player, ask) is { } order)
        {
            var now = Realm.Now;
            Prune(now);
            var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            _orders.Add(token, order with { Expires = now + OrderLife });
            _byAge.Enqueue(token);
            reply.url = $"http://127.0.0.1:{Realm.Port}{PayPath}?order={token}";
        }
        else
        {
            reply.errCode = NoSuchPackage;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, reply);
    }

    /// <summary>
    /// Drops the orders that have expired. Every order lives as long, so they expire in the order in which they were asked for.
    /// </summary>
    private void Prune(DateTimeOffset now)
    {
        while (_byAge.TryPeek(out var token) && (_orders.Find(token) is not { } order || order.Expires < now))
        {
            _byAge.Dequeue();
            _orders.Take(token);
        }
    }

    /// <summary>
    /// What the deposit is, by the server's own prices: the bonus that the client sends is never trusted. The bonus itself is decided
    /// when the order is paid, as a bonus that comes once may be on several orders.
    /// </summary>
    private Order? Price(Player player, RequestRechargeAddress ask)
    {
        var amount = ask.amount * Balances.Gem;
        if (ask.rechargeType == 0)
        {
            return new Order(player.RoleId, amount, 0, null, default);
        }

        var package = Offers.Packages.records
            .Find(found => found.rechargeType == ask.rechargeType && found.rechargeMoney == amount);
        if (package is null)
        {
            return null;
        }

        var cashBackRuns = Realm.Now.ToUnixTimeSeconds() < Realm.Feature<ConfigurationFeature>().Limits.cash_back_end_time;
        return new Order(player.RoleId, amount, cashBackRuns ? package.rechargeBack : 0, package.id, default);
    }

    /// <summary>
    /// The bonus that paying the order brings now: a package's while the player's purchases of it still earn one, or, for an amount
    /// of no tab, the pushed offer's while it is the offer's amount and the offer has not been taken.
    /// </summary>
    private int BonusOf(Order order)
    {
        if (Realm.Accounts.Find(order.RoleId) is not { } player)
        {
            return 0;
        }

        if (order.Package is not { } id)
        {
            var state = player.State<WalletState>();
            return state.OfferAmount == order.Amount ? state.OfferBonus : 0;
        }

        var package = Offers.PackagesFor(player).records.Find(found => found.id == id);
        return package is not null && OffersFeature.BonusApplies(package) ? package.bonusMoney : 0;
    }

    /// <summary>The page answers only the game itself, as the login and the sockets do: a web page that posts here is refused.</summary>
    private async Task ServeAsync(HttpContext http)
    {
        if (!Net.GameCaller.IsGame(http.Request))
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        var token = http.Request.Query["order"].ToString();
        var paying = HttpMethods.IsPost(http.Request.Method);
        var page = await Realm.Queue.InvokeAsync(() =>
        {
            var open = _orders.Find(token);
            var shown = open is null ? null : new { amount = open.Amount, bonus = BonusOf(open), playMoney = true };
            return paying && !Complete(token) ? null : shown;
        });
        http.Response.StatusCode = page is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync(JsonSerializer.Serialize(page ?? new { amount = 0, bonus = 0, playMoney = true }));
    }

    private bool Complete(string token)
    {
        if (_orders.Take(token) is not { } order || order.Expires < Realm.Now || Realm.Accounts.Find(order.RoleId) is not { } player)
        {
            return false;
        }

        // Gems already at their 32-bit top can take nothing more: the page is refused rather than paid for nothing.
        if (player.Balances.RoomFor(Currency.Gems) == 0)
        {
            return false;
        }

        var state = player.State<WalletState>();
        var bonus = BonusOf(order);
        var before = player.Balances.Gems;

        // The deposit, its bonus, its points and the commissions that it earns stand or fall together, also when the server is killed.
        // What the deposit earns goes with the part of it that was booked, which a balance near its top may cut short.
        Realm.Database.InTransaction(() =>
        {
            Realm.Ledger.TrySettleQuietly(DepositReason, new Posting(player, Purse.Deposits, order.Amount));
            var paid = player.Balances.Gems - before;
            if (order.Package is { } package)
            {
                state.Bought[package] = state.Bought.GetValueOrDefault(package) + 1;
            }
            else if (bonus > 0)
            {
                (state.OfferAmount, state.OfferBonus) = (0, 0);
            }

            if (bonus > 0)
            {
                Realm.Ledger.TrySettleQuietly(BonusReason, new Posting(player, Purse.Deposits, bonus));
            }

            Realm.Feature<Events.SignInFeature>().PayDepositBonus(player);
            Realm.Feature<VipFeature>().Deposited(player, paid);
            Realm.Feature<CashBackFeature>().Earn(player, (int)((long)order.Back * paid / order.Amount));
            player.Record.rechargeData = Math.Max(player.Record.rechargeData, player.Record.rechargeData + 1);
            Realm.Accounts.Save(player);
            Realm.Feature<Agents.AgentFeature>().PayCommissions(player, paid);
        });

        // The client adds the amount to its balance as it hears of the charge; the record that follows puts it right.
        player.Push(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, new ResultRecharge
        {
            result = 0,
            orderID = token,
            product_id = $"diamond_{order.Package ?? 0}",
            product_type = "diamond",
            amount = player.Balances.Gems - before,
            bonus = bonus,
        });
        player.PushRecord();
        player.Push(eMsgId.CMD_S2C_ADD_CASH_UPDATE, Offers.PackagesFor(player));
        return true;
    }

    /// <param name="Back">The cash-back that the whole deposit earns.</param>
    private sealed record Order(string RoleId, int Amount, int Back, int? Package, DateTimeOffset Expires);
}
