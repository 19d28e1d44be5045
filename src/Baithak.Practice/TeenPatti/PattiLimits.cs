namespace Baithak.Practice.TeenPatti;

/// <summary>The limits of a Teen Patti table, in boots where they are amounts.</summary>
/// <param name="Boot">What everyone puts in to be dealt, and the first blind stake.</param>
/// <param name="MaxChaal">No doubling once a seen chaal would reach this many boots.</param>
/// <param name="MaxPot">A pot of this many boots ends the hand, and every hand still in is shown.</param>
/// <param name="Blinds">After this many blind bets a player is made to see.</param>
/// <param name="CommissionPercent">The house's share of what the winner takes from the others.</param>
public sealed record PattiLimits(int Boot, int MaxChaal, int MaxPot, int Blinds, int CommissionPercent = 5)
{
    /// <summary>The blind stake at which doubling stops.</summary>
    public long StakeCap => (long)(MaxChaal / 2) * Boot;

    public long PotLimit => (long)MaxPot * Boot;
}
