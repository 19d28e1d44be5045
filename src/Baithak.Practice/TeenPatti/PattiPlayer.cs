using gin.game;

namespace Baithak.Practice.TeenPatti;

/// <summary>One player dealt into a hand.</summary>
public sealed class PattiPlayer(string roleId, int pos, long balance)
{
    public string RoleId { get; } = roleId;

    /// <summary>The chair, 0 to 4; play goes round in rising order.</summary>
    public int Pos { get; } = pos;

    /// <summary>What the player has left to bet. The table sets it from his account before each move.</summary>
    public long Balance { get; set; } = balance;

    /// <summary>All that the player has put into the pot this hand.</summary>
    public long Contributed { get; set; }

    public bool Seen { get; set; }

    /// <summary>Has packed or lost a compare.</summary>
    public bool Packed { get; set; }

    public int BlindBets { get; set; }

    public PattiHand Hand { get; set; } = null!;

    public RolePocker Reveal() => new RolePocker { role = RoleId, mingBrand = Seen, cardType = (int)Hand.Category }.With(Hand.Cards);
}

internal static class RolePockerCards
{
    public static RolePocker With(this RolePocker pocker, IEnumerable<int> cards)
    {
        pocker.cards.AddRange(cards);
        return pocker;
    }
}
