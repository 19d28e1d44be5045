namespace poke;

/// <summary>What the dealing animation shows.</summary>
public sealed class DealingInfo
{
    /// <summary>The server's seat number of the player who opens the round.</summary>
    public int BankerPosId { get; set; }

    /// <summary>The card that starts the open pile.</summary>
    public int FirstCardId { get; set; }

    /// <summary>The wild rank.</summary>
    public int Joker { get; set; }

    /// <summary>The player's hand; empty for a watcher.</summary>
    public List<GinPokeData> mCards { get; set; } = [];
}
