using System.Globalization;
using gin.role;

namespace Baithak.Practice.Store;

/// <summary>
/// The chip and gem store. A purchase takes three steps, as with a platform's purchase service: the client asks for a token
/// (<c>QuestBuy</c>), its purchase service hands the token back as a receipt (<c>GameRecharge</c>), and the server credits the
/// package. The money is play money: nobody is charged, but guests, who could lose the account, are turned away.
/// </summary>
public sealed class StoreFeature(Realm realm) : Feature(realm)
{
    public const int Succeeded = 0;
    public const int Refused = 1;

    /// <summary>How many unspent tokens a player may hold; asking for one more forgets the oldest.</summary>
    public const int MaxOpenTokens = 8;

    private readonly OpenTokens<Player, Order> _orders = new(MaxOpenTokens, order => order.Player);
    private int _lastOrder;

    /// <summary>Raised after a credited purchase, with what it credited.</summary>
    public event Action<Player, Product, long>? Purchased;

    public override void Register(Routes routes)
    {
        routes.On<QuestBuy>(eMsgId.CMD_C2S_ROLE_QUEST_BUY, Quote);
        routes.On<GameRecharge>(eMsgId.CMD_C2S_ROLE_RECHARGE_TOKEN, Complete);
        routes.On<Exchange>(eMsgId.CMD_C2S_ROLE_GEM_TO_GOLD, ExchangeGems);
        Realm.LoggedOut += _orders.Forget;
    }

    /// <summary>Issues the token of one purchase of <paramref name="product"/>, which only this player can complete.</summary>
    /// <returns>Null for a guest.</returns>
    public string? Issue(Player player, Product product)
    {
        if (player.LoginType == LoginType.Guest)
        {
            return null;
        }

        var bytes = new byte[16];
        Realm.Random.NextBytes(bytes);
        var token = Convert.ToHexStringLower(bytes);
        _orders.Add(token, new Order(player, product, (++_lastOrder).ToString("D6", CultureInfo.InvariantCulture)));
        return token;
    }

    private void Quote(Player player, Request request, QuestBuy quote)
    {
        if (Product.Find(Realm.Config, quote.produceId) is not { } product)
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, ServerError.BadParameter);
        }
        else if (Issue(player, product) is { } token)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, new ResultBuyToken { produceId = product.Id, token = token });
        }
        else
        {
            request.Refuse(eMsgId.CMD_S2C_ROLE_RESULT_BUY_TOKEN, ServerError.SignInFirst);
        }
    }

    /// <summary>Credits a purchase once: the token is spent, whatever the outcome.</summary>
    private void Complete(Player player, Request request, GameRecharge receipt)
    {
        if (receipt.token is null || _orders.Take(receipt.token) is not { } order || order.Player != player)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, new ResultRecharge { result = Refused, token = receipt.token ?? "" });
            return;
        }

        // A purse already at its 32-bit top can take nothing more, and a purchase that credits nothing is no success.
        var product = order.Product;
        if (player.Balances.RoomFor(product.Currency) == 0)
        {
            request.Reply(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, new ResultRecharge { result = Refused, token = receipt.token });
            return;
        }

        var isFirst = product.FirstAmount is not null && !player.Annex.shoping;
        var amount = isFirst ? product.FirstAmount!.Value : product.Amount;
        if (product.Currency == Currency.Chips)
        {
            player.Annex.shoping = true;
        }
        else
        {
            // Gems bought are a deposit, which lifts the limits of players who never deposited.
            player.Record.rechargeData = Math.Max(player.Record.rechargeData, player.Record.rechargeData + 1);
        }

        // A balance stops at 32 bits, so the credit may be less than the package.
        var before = player.Balance(product.Currency);
        var purse = product.Currency == Currency.Chips ? Purse.Chips : Purse.Deposits;
        var credited = 0;

        // What the purchase earns others, such as an inviter's commission, is booked with it, also when the server is killed.
        Realm.Database.InTransaction(() =>
        {
            Realm.Ledger.TrySettleQuietly($"store {product.Id}", new Posting(player, purse, amount));
            credited = player.Balance(product.Currency) - before;
            Purchased?.Invoke(player, product, credited);
        });
        request.Reply(eMsgId.CMD_S2C_ROLE_RECHARGE_RESULT, new ResultRecharge
        {
            result = Succeeded,
            orderID = order.Number,
            token = receipt.token,
            product_id = product.Id,
            product_type = product.Type,
            amount = credited,
        });
        player.PushRecord();
    }

    /// <summary>
    /// A refusal is a reply of no chips, which the client takes for a lack of gems. Chips that would not all fit under their 32-bit top
    /// are refused too, so that no gems are spent on chips that are not credited.
    /// </summary>
    private void ExchangeGems(Player player, Request request, Exchange exchange)
    {
        var offer = Realm.Config["exchange_gold"].Row(exchange.index);
        var chips = 0;
        if (offer?.Int("expend_gem") is int gems and > 0 && offer.Int("show_gold") is int bought and > 0
            && bought <= player.Balances.RoomFor(Currency.Chips)
            && Realm.Ledger.TrySettleQuietly(
                "gems for chips", new Posting(player, Currency.Gems, -gems), new Posting(player, Currency.Chips, bought)))
        {
            chips = bought;
        }

        request.Reply(eMsgId.CMD_S2C_ROLE_GEM_TO_GOLD, new ExchangeRet { gold = chips });
        if (chips > 0)
        {
            player.PushRecord();
        }
    }

    private sealed record Order(Player Player, Product Product, string Number);
}
