namespace Baithak.Practice.Wallet;

/// <summary>
/// A player's three purses, and what <see cref="Ledger.SetAside"/> holds out of them: held money is still the player's in the
/// ledger, so it counts against the 32-bit top as if it were in the purse.
/// </summary>
public readonly record struct Balances(int Chips, int Deposits, int Winnings)
{
    /// <summary>One gem, in the thousandths in which gems are counted.</summary>
    public const int Gem = 1000;

    public int Gems => Deposits + Winnings;

    /// <summary>Chips held for stakes that are not yet settled.</summary>
    public int HeldChips { get; init; }

    /// <summary>Gems held for stakes that are not yet settled, in thousandths.</summary>
    public int HeldGems { get; init; }

    public int this[Purse purse] => purse switch
    {
        Purse.Chips => Chips,
        Purse.Deposits => Deposits,
        _ => Winnings,
    };

    public int Held(Currency currency) => currency == Currency.Chips ? HeldChips : HeldGems;

    /// <summary>
    /// How much more a currency's balance can take: the protocol has 32 bits for a balance, and the ledger holds the held stakes too,
    /// which come back to the balance when they are released.
    /// </summary>
    public int RoomFor(Currency currency) =>
        (int)Math.Max(0, int.MaxValue - (long)(currency == Currency.Chips ? Chips : Gems) - Held(currency));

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

    /// <summary>The balances with money moved out of a purse into what is held, or back when the amount is negative.</summary>
    internal Balances Holding(Purse purse, int amount)
    {
        var moved = purse switch
        {
            Purse.Chips => this with { Chips = Chips - amount, HeldChips = HeldChips + amount },
            Purse.Deposits => this with { Deposits = Deposits - amount, HeldGems = HeldGems + amount },
            _ => this with { Winnings = Winnings - amount, HeldGems = HeldGems + amount },
        };
        return moved[purse] < 0 || moved.HeldChips < 0 || moved.HeldGems < 0
            ? throw new InvalidOperationException($"More is released from the {purse} than was held.")
            : moved;
    }
}
