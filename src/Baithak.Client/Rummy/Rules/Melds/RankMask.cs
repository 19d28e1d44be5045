namespace poke;

/// <summary>The ranks of a run as bits: bit 1 is the ace played low, bit 14 the ace played high.</summary>
internal readonly record struct RankMask(uint Bits)
{
    public int Lowest => BitOperations.TrailingZeroCount(Bits);

    public int Highest => BitOperations.Log2(Bits);

    /// <summary>The ranks missing between the lowest and the highest.</summary>
    public int Gaps => Highest - Lowest + 1 - BitOperations.PopCount(Bits);

    public bool Has(int rank) => (Bits & (1u << rank)) != 0;

    public RankMask With(int rank) => new(Bits | (1u << rank));

    /// <summary>Adds an ace at the end where it leaves fewer gaps.</summary>
    public RankMask WithAce(bool highOnTie)
    {
        var (low, high) = (With(GinPokeUtil.Ace), With(GinPokeUtil.HighAce));
        return high.Gaps < low.Gaps || (highOnTie && high.Gaps == low.Gaps) ? high : low;
    }
}
