namespace poke;

/// <summary>The bit mask that says what kind of meld a segment of the hand is.</summary>
public static class eNGroupType
{
    /// <summary>Loose cards.</summary>
    public const int eNone = 0;

    /// <summary>A run in which no joker stands in for a card.</summary>
    public const int ePureRun = 2;

    /// <summary>Printed jokers only.</summary>
    public const int ePureJoker = 4;

    /// <summary>Identical cards from different decks.</summary>
    public const int ePureSame = 8;

    /// <summary>A run in which jokers stand in for cards.</summary>
    public const int eRun = 16;

    public const int eSet = 32;

    /// <summary>Marks the pure group that a segmentation trial keeps fixed.</summary>
    public const int ePureStay = 64;

    public const int pureCheck = 15;

    public static bool isPure(int t) => (t & pureCheck) != 0;

    /// <summary>Every pure kind counts as a run.</summary>
    public static bool isRun(int t) => (t & (pureCheck | eRun)) != 0;

    public static bool isSet(int t) => (t & eSet) != 0;

    public static bool isSth(int t, int s) => (t & s) > 0;

    /// <summary>Adds a flag; a pure kind brings <see cref="eRun"/> with it.</summary>
    public static int setSth(int t, int s) => s < eRun ? t | s | eRun : t | s;

    public static int rmSth(int t, int s) => t & ~s;
}
