namespace Baithak.Practice.Wallet;

/// <summary>The two kinds of play money. Gems are counted in thousandths.</summary>
public enum Currency
{
    Chips,
    Gems,
}
