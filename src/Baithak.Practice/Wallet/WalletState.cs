namespace Baithak.Practice.Wallet;

/// <summary>What the wallet keeps about a player besides the annex: it is saved with the player's record.</summary>
public sealed class WalletState
{
    /// <summary>How many times the player has bought each deposit package, by its id.</summary>
    public Dictionary<int, int> Bought { get; set; } = [];

    /// <summary>Cash-back earned and collected, oldest first.</summary>
    public List<CashBackEntry> CashBackLog { get; set; } = [];

    /// <summary>The day of <see cref="WithdrawnToday"/>.</summary>
    public DateOnly WithdrawDay { get; set; }

    /// <summary>Thousandths withdrawn on <see cref="WithdrawDay"/>.</summary>
    public long WithdrawnToday { get; set; }

    /// <summary>The day on which the VIP bonus was last collected.</summary>
    public DateOnly VipCollectedDay { get; set; }

    /// <summary>The deposit offer that was last pushed and not yet taken, in thousandths; 0 for none.</summary>
    public int OfferAmount { get; set; }

    public int OfferBonus { get; set; }
}

/// <summary>One line of the cash-back log. The amount is in thousandths: earned is positive, collected negative.</summary>
public sealed class CashBackEntry
{
    /// <summary>Earned with a deposit.</summary>
    public const int Earned = 1;

    /// <summary>Collected into the deposits.</summary>
    public const int Collected = 2;

    public long Time { get; set; }

    public int Amount { get; set; }

    public int Reason { get; set; }
}
