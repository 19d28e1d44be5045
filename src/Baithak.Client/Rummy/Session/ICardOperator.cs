namespace poke;

/// <summary>What the hand on screen may do with the player's cards.</summary>
public interface ICardOperator
{
    /// <summary>The codes of the hand in the server's order, in a list that the next read refills.</summary>
    List<int> OriCards { get; }

    /// <summary>The hand in display order.</summary>
    List<GinPokeData> mCards { get; }

    /// <summary>Whether the hand shows group bars.</summary>
    bool mIsNeedGroup { get; }

    /// <summary>The size of a hand from which a card may be discarded.</summary>
    int mCanDiscardCardsNums { get; }

    bool isCanDiscardCard(int card);

    void DiscardCard(int handValue);

    /// <summary>Moves the card at one index to another.</summary>
    void ChangeCard(int ori, int to);

    /// <summary>Replaces the hand by a copy of the list, unless a declaration has locked it.</summary>
    void SetCards(List<GinPokeData>? cards);
}
