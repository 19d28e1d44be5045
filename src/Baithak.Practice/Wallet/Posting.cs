namespace Baithak.Practice.Wallet;

/// <summary>
/// Money for a player, or from them when the amount is negative. Unless a purse is named, gems are credited to the winnings and taken
/// from the deposits first.
/// </summary>
public readonly record struct Posting(Player Player, Currency Currency, long Amount)
{
    public Posting(Player player, Purse purse, long amount)
        : this(player, purse == Wallet.Purse.Chips ? Currency.Chips : Currency.Gems, amount) => Purse = purse;

    public Purse? Purse { get; }
}
