namespace Baithak.Practice.Wallet;

/// <summary>The change that one settlement made to one purse.</summary>
public sealed record LedgerEntry(long Settlement, DateTimeOffset Time, string Reason, Purse Purse, long Amount);
