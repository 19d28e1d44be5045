namespace Baithak.Practice.TeenPatti;

/// <summary>A message that the round wants sent: to one player, or with no addressee to everyone at the table, watchers too.</summary>
public sealed record PattiNotice(string? To, eMsgId Id, WireMessage Body);
