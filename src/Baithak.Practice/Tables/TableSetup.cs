namespace Baithak.Practice.Tables;

/// <summary>What the directory decides about a new table.</summary>
/// <param name="Host">The creator of a private table; null for a public one.</param>
public sealed record TableSetup(Realm Realm, long Id, Stake Stake, Player? Host);
