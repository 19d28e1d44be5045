namespace poke;

/// <summary>The card code, stack × 128 + suit × 16 + rank, that every game and every message uses.</summary>
public static class GinPokeUtil
{
    public const int MASKRANK = 15;
    public const int MASKSUIT = 112;
    public const int MASKSTACK = 384;
    public const int REMOVESTACK = 127;

    /// <summary>Stands where a card code is expected and there is no card.</summary>
    public const int NoCard = -1;

    public const int Ace = 1;
    public const int Queen = 12;
    public const int King = 13;

    /// <summary>The place above the king that an ace can take in a run.</summary>
    public const int HighAce = 14;

    public static int GetRank(int code) => code & MASKRANK;

    public static int GetSuit(int code) => (code & MASKSUIT) >> 4;

    public static int GetStack(int code) => (code & MASKSTACK) >> 7;

    public static int RemoveStack(int code) => code & REMOVESTACK;

    public static int SuitRank2Value(int suit, int rank) => suit * 16 + rank;

    public static int StackSuitRank2Value(int stack, int suit, int rank) => stack * 128 + SuitRank2Value(suit, rank);

    /// <summary>The card whose suit is given by its name in <see cref="GinPokeData.eSuitType"/>.</summary>
    /// <exception cref="ArgumentException">No suit has that name.</exception>
    public static GinPokeData GetPokeData(string suit, int rank, int stack)
    {
        if (!Enum.IsDefined(typeof(GinPokeData.eSuitType), suit))
        {
            throw new ArgumentException($"'{suit}' is not a suit.", nameof(suit));
        }

        return new GinPokeData(StackSuitRank2Value(stack, (int)Enum.Parse<GinPokeData.eSuitType>(suit), rank));
    }
}
