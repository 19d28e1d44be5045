namespace Baithak.Practice.Wallet;

/// <summary>A player's three purses.</summary>
public readonly record struct Balances(int Chips, int Deposits, int Winnings)
{
    /// <summary>One gem, in the thousandths in which gems are counted.</summary>
    public const int Gem = 1000;

    public int Gems => Deposits + Winnings;

    public int this[Purse purse] => purse switch
    {
        Purse.Chips => Chips,
        Purse.Deposits => Deposits,
        _ => Winnings,
    };

    /// <summary>How much more a currency's balance can take: the protocol has 32 bits for a balance.</summary>
    public int RoomFor(Currency currency) => int.MaxValue - (currency == Currency.Chips ? Chips : Gems);

    /// <summary>The balances after a posting, or null if they do not cover it. A credit stops at the <see cref="RoomFor"/> left.</summary>
    internal Balances? After(Posting posting)
    {
        var amount = Math.Min(posting.Amount, RoomFor(posting.Currency));
        if (-amount > (posting.Purse is { } named ? this[named] : posting.Currency == Currency.Chips ? Chips : Gems))
        {
            return null;
        }

        var change = (int)amount;
        if (posting.Currency == Currency.Chips)
        {
            return this with { Chips = Chips + change };
        }

        var deposits = posting.Purse switch
        {
            Purse.Deposits => change,
            Purse.Winnings => 0,
            _ => Math.Clamp(change, -Deposits, 0),
        };
        return this with { Deposits = Deposits + deposits, Winnings = Winnings + (change - deposits) };
    }
}
