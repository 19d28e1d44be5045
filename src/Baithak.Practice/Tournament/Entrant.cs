namespace Baithak.Practice.Tournament;

/// <summary>Someone who plays in one day's tournament, for chips that count only there.</summary>
/// <param name="fee">The fee paid, held out of the player's chips until the day is settled; a stop before that gives it back.</param>
public sealed class Entrant(Player player, int chips, Hold fee)
{
    public Player Player => player;

    public Hold Fee => fee;

    /// <summary>What the fee takes when the day is settled.</summary>
    public long Paid => fee.Refunds.Sum(refund => refund.Amount);

    public int Chips { get; set; } = chips;

    public int Wins { get; set; }

    public int Games { get; set; }

    /// <summary>What the day paid this entrant when play ended: the place's prize and a part of what no place took; 0 for none.</summary>
    public int Prize { get; set; }

    /// <summary>Whether the player has been shown the prize; it is in the balance from the moment play ends.</summary>
    public bool HasCollected { get; set; }
}
