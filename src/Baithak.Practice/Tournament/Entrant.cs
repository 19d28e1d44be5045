namespace Baithak.Practice.Tournament;

/// <summary>Someone who plays in one day's tournament, for chips that count only there.</summary>
public sealed class Entrant(Player player, int chips)
{
    public Player Player => player;

    public int Chips { get; set; } = chips;

    public int Wins { get; set; }

    public int Games { get; set; }

    /// <summary>What the final ranking gave, once the prizes are out; 0 for none.</summary>
    public int Prize { get; set; }

    public bool HasCollected { get; set; }
}
