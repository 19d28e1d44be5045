namespace Baithak.Practice.Store;

/// <summary>
/// A package of the store's catalogue, sold for money that never leaves the practice server. Gems are counted in thousandths.
/// </summary>
/// <param name="Id">The product id of the catalogue, such as "gold_1".</param>
/// <param name="Amount">What a purchase credits.</param>
/// <param name="FirstAmount">What a player's first chip purchase credits instead, if this package carries that offer.</param>
public sealed record Product(string Id, Currency Currency, int Amount, int? FirstAmount = null)
{
    /// <summary>What the recharge result calls the currency.</summary>
    public string Type => Currency == Currency.Chips ? "gold" : "diamond";

    /// <summary>
    /// A package of the catalogue or, with <paramref name="offers"/>, also a special offer, which is sold only through its own
    /// request while it is open.
    /// </summary>
    public static Product? Find(ConfigTables config, string? id, bool offers = false)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        return From("buy_gold", Currency.Chips) ?? From("buying_diamonds", Currency.Gems) ?? (offers ? Offer() : null);

        Product? From(string table, Currency currency)
        {
            var catalogue = config[table];
            foreach (var key in catalogue.Keys)
            {
                var row = catalogue.Row(key)!;
                if (row.Text("purchase_tiers") == id && row.Int("actual_acquisition") is { } amount)
                {
                    int? first = row.Int("recovery") == 1 && row.Int("discount") is int discount
                        ? (int)((long)(row.Int("original_price_obtained") ?? 0) * discount / 10_000)
                        : null;
                    return new Product(id, currency, amount, first);
                }
            }

            return null;
        }

        Product? Offer()
        {
            var offers = config["special_offer"];
            foreach (var key in offers.Keys)
            {
                var row = offers.Row(key)!;
                if (row.Text("purchase_tiers") == id && row.Int("actual_acquisition") is { } amount)
                {
                    return new Product(id, Currency.Chips, amount);
                }
            }

            return null;
        }
    }
}
