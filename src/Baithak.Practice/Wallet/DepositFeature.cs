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

    private const string DepositReason = "deposit";
    private const string BonusReason = "deposit bonus";
    private static readonly TimeSpan OrderLife = TimeSpan.FromMinutes(30);

    private readonly Dictionary<string, Order> _orders = [];

    private OffersFeature Offers => Realm.Feature<OffersFeature>();

    public override void Register(Routes routes)
    {
        routes.On<RequestRechargeAddress>(eMsgId.CMD_C2S_ROLE_GET_RARCHARGE_URL, Ask);
        routes.On<PaymentUrlInfo>(eMsgId.CMD_C2S_PAYMENT_URL_INFO, (_, _, _) => { });
        routes.Page(PayPath, ServeAsync);
    }

    /// <summary>The order of a payment page's address, for tests; null once it is paid or gone.</summary>
    public (int Amount, int Bonus)? OrderOf(string url) =>
        _orders.TryGetValue(TokenOf(url), out var order) ? (order.Amount, order.Bonus) : null;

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
            foreach (var (stale, _) in _orders.Where(entry => entry.Value.Expires < now).ToList())
            {
                _orders.Remove(stale);
            }

            var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            _orders[token] = order with { Expires = now + OrderLife };
            reply.url = $"http://127.0.0.1:{Realm.Port}{PayPath}?order={token}";
        }
        else
        {
            reply.errCode = NoSuchPackage;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_GET_RARCHARGE_URL, reply);
    }

    /// <summary>What the deposit pays, by the server's own prices: the bonus that the client sends is never trusted.</summary>
    private Order? Price(Player player, RequestRechargeAddress ask)
    {
        var amount = ask.amount * Balances.Gem;
        var state = player.State<WalletState>();
        if (ask.rechargeType == 0)
        {
            var offered = state.OfferAmount == amount ? state.OfferBonus : 0;
            return new Order(player.RoleId, amount, offered, 0, null, default);
        }

        var package = Offers.PackagesFor(player).records
            .Find(found => found.rechargeType == ask.rechargeType && found.rechargeMoney == amount);
        if (package is null)
        {
            return null;
        }

        var bonus = OffersFeature.BonusApplies(package) ? package.bonusMoney : 0;
        var cashBackRuns = Realm.Now.ToUnixTimeSeconds() < Realm.Feature<ConfigurationFeature>().Limits.cash_back_end_time;
        return new Order(player.RoleId, amount, bonus, cashBackRuns ? package.rechargeBack : 0, package.id, default);
    }

    private async Task ServeAsync(HttpContext http)
    {
        var token = http.Request.Query["order"].ToString();
        var paying = HttpMethods.IsPost(http.Request.Method);
        var order = await Realm.Queue.InvokeAsync(() =>
        {
            var open = _orders.GetValueOrDefault(token);
            return paying && !Complete(token) ? null : open;
        });
        http.Response.StatusCode = order is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        http.Response.ContentType = "application/json";
        var page = new { amount = order?.Amount ?? 0, bonus = order?.Bonus ?? 0, playMoney = true };
        await http.Response.WriteAsync(JsonSerializer.Serialize(page));
    }

    private bool Complete(string token)
    {
        if (!_orders.Remove(token, out var order) || order.Expires < Realm.Now || Realm.Accounts.Find(order.RoleId) is not { } player)
        {
            return false;
        }

        // Gems already at their 32-bit top can take nothing more: the page is refused rather than paid for nothing.
        if (player.Balances.Gems == int.MaxValue)
        {
            return false;
        }

        var state = player.State<WalletState>();
        if (order.Package is { } package)
        {
            state.Bought[package] = state.Bought.GetValueOrDefault(package) + 1;
        }
        else if (order.Bonus > 0)
        {
            (state.OfferAmount, state.OfferBonus) = (0, 0);
        }

        // The deposit, its bonus, its points and the commissions that it earns stand or fall together, also when the server is killed.
        Realm.Database.InTransaction(() =>
        {
            Realm.Feature<VipFeature>().Deposited(player, order.Amount);
            Realm.Feature<CashBackFeature>().Earn(player, order.Back);
            Realm.Ledger.TrySettleQuietly(DepositReason, new Posting(player, Purse.Deposits, order.Amount));
            if (order.Bonus > 0)
            {
                Realm.Ledger.TrySettleQuietly(BonusReason, new Posting(player, Purse.Deposits, order.Bonus));
            }

            Realm.Feature<Agents.AgentFeature>().PayCommissions(player, order.Amount);
        });

        // The client adds the amount to its balance as it hears of the charge; the record that follows puts it right.
        player.Push(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, new ResultRecharge
        {
            result = 0,
            orderID = token,
            product_id = $"diamond_{order.Package ?? 0}",
            product_type = "diamond",
            amount = (long)order.Amount + order.Bonus,
            bonus = order.Bonus,
        });
        player.PushRecord();
        player.Push(eMsgId.CMD_S2C_ADD_CASH_UPDATE, Offers.PackagesFor(player));
        return true;
    }

    private sealed record Order(string RoleId, int Amount, int Bonus, int Back, int? Package, DateTimeOffset Expires);
}
