namespace Baithak.Practice.Rummy;

/// <summary>
/// How long a rummy table waits; the gathering between rounds keeps its own times, and the bots' settings theirs. Most of these leave
/// one of the client's animations its time.
/// </summary>
public static class Pace
{
    public static readonly TimeSpan Countdown = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan Dealing = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan Turn = TimeSpan.FromSeconds(25);

    /// <summary>Added to a time that the client shows, so that a move made at its last moment still counts.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan CardFlight = TimeSpan.FromSeconds(0.6);
    public static readonly TimeSpan DeclaringThrow = TimeSpan.FromSeconds(2.8);
    public static readonly TimeSpan Showing = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan NoCardsNotice = TimeSpan.FromSeconds(3.5);
    public static readonly TimeSpan CoinsLanded = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan Payout = TimeSpan.FromSeconds(7);
}
