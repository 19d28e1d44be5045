namespace poke;

/// <summary>The ranks of a run as bits: bit 1 is the ace played low, bit 14 the ace played high.</summary>
internal readonly record struct RankMask(uint Bits)
{
    // Counted bit by bit over the fifteen ranks rather than by the processor's bit instructions, whose code the runtime compiles
    // anew on a machine that has them: a first result screen compiled the run's judging so, in its frame.

    /// <summary>The lowest rank, 32 when there is none.</summary>
    public int Lowest
    {
        get
        {
            var rank = 0;
            while (rank < 32 && !Has(rank))
            {
                rank++;
            }

            return rank;
        }
    }

    /// <summary>The highest rank, 0 when there is none.</summary>
    public int Highest
    {
        get
        {
            var rank = 31;
            while (rank > 0 && !Has(rank))
            {
                rank--;
            }

            return rank;
        }
    }

    private int Count
    {
        get
        {
            var count = 0;
            for (var bits = Bits; bits != 0; bits &= bits - 1)
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>The ranks missing between the lowest and the highest.</summary>
    public int Gaps => Highest - Lowest + 1 - Count;

    public bool Has(int rank) => (Bits & (1u << rank)) != 0;

    public RankMask With(int rank) => new(Bits | (1u << rank));

    /// <summary>Adds an ace at the end where it leaves fewer gaps.</summary>
    public RankMask WithAce(bool highOnTie)
    {
        var (low, high) = (With(GinPokeUtil.Ace), With(GinPokeUtil.HighAce));
        return high.Gaps < low.Gaps || (highOnTie && high.Gaps == low.Gaps) ? high : low;
    }
}
