namespace poke;

/// <summary>A stretch of neighbouring cards in the hand.</summary>
public sealed class NGroupData
{
    /// <summary>The fewest cards that make a meld.</summary>
    public const int MinMeld = 3;

    /// <summary>An <see cref="eNGroupType"/> mask; 0 for loose cards.</summary>
    public int mSeqType { get; set; }

    /// <summary>The first position, inclusive.</summary>
    public int lIdx { get; set; }

    /// <summary>The last position, inclusive.</summary>
    public int rIdx { get; set; }

    public int Count => rIdx - lIdx + 1;
}
