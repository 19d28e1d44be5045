namespace poke;

/// <summary>The category of a Teen Patti hand, as the server ranks it; <see cref="Null"/> while the cards are unknown.</summary>
public enum eCardsGroupType
{
    HighCard = 0,
    Pair = 1,
    Color = 2,
    Sequence = 3,
    PureSequence = 4,
    Set = 5,
    Null = 6,
}
