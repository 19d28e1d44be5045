/*
 * Decodes rank and suit once, at construction, while static helpers pack codes and edit the tag in
 * the caller's own integer.
 */
namespace poke;

/// <summary>A card in the tagged layout: rank from 0 in bits 0-3, suit in bits 4-5, a tag in bits 6-7.</summary>
public readonly struct PokeUtil(int code)
{
    public const int GETTAG = 192;
    public const int REMOVETAG = ~GETTAG;

    private const int TagShift = 6;

    private static readonly string[] SuitTexts = ["Clubs", "Spades", "Hearts", "Diamonds"];

    public int mRank { get; } = (code & 15) + 1;

    public int mSuit { get; } = (code >> 4) & 3;

    public static int suitRank2Value(int suit, int rank) => (Math.Clamp(rank, GinPokeUtil.Ace, GinPokeUtil.King) - 1) | (suit << 4);

    /// <summary>
    /// Clears the old tag first, so tags replace each other instead of merging; only the low two
    /// bits of the new one are kept.
    /// </summary>
    public static void EncodeTag(ref int code, int tag) => code = (code & REMOVETAG) | ((tag << TagShift) & GETTAG);

    /// <summary>
    /// Code 133 (128 + 5) yields tag 2, and with removeTag the caller's variable becomes 5.
    /// </summary>
    public static int DecodeTag(ref int code, bool removeTag)
    {
        var tag = (code & GETTAG) >> TagShift;
        if (removeTag)
        {
            code &= REMOVETAG;
        }

        return tag;
    }

    public override string ToString() => $"{SuitTexts[mSuit]}:{mRank}";
}
