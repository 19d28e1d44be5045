namespace poke;

/// <summary>Where a card is picked from.</summary>
public static class pickCardType
{
    public const int mNoUse = -1;
    public const int mPile = 0;
    public const int mDiscardPile = 1;
}
