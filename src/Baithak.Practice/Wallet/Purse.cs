namespace Baithak.Practice.Wallet;

/// <summary>Where money is kept. A player's gems are the sum of the last two, and only winnings can be withdrawn.</summary>
public enum Purse
{
    Chips,
    Deposits,
    Winnings,
}
