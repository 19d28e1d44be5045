namespace Baithak.Practice.Wallet;

/// <summary>Money that <see cref="Ledger.SetAside"/> keeps out of a balance until it is released, which must happen once only.</summary>
public sealed record Hold(IReadOnlyList<Posting> Refunds);
