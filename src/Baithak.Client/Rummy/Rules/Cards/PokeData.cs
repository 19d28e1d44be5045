/*
 * Recycles mutable card objects through a static pool and packs rank and suit into one integer.
 * Create reuses a pooled card or allocates one, GetPokeDataFromGinPokeData fills such a card, and
 * Release hands it back. Rank and suit are decoded from mValue at each read, so setting mValue
 * changes both.
 */
namespace poke;

/// <summary>A pooled card in the one-deck layout: rank in bits 0-3, suit in bits 4-5.</summary>
public sealed class PokeData
{
    private static readonly string[] SuitTexts = ["", "♣", "♦", "♠", "♥"];
    private static readonly List<PokeData> Pool = new(100);

    public GinPokeData mGinPokeData { get; set; }

    public int mValue { get; set; }

    public int mTag { get; set; }

    public int mTag1 { get; set; }

    public int mRank => value2Rank(mValue);

    public int mSuit => value2Suit(mValue);

    public static PokeData Create()
    {
        if (Pool.Count == 0)
        {
            return new PokeData();
        }

        var data = Pool[^1];
        Pool.RemoveAt(Pool.Count - 1);
        data.mValue = data.mTag = data.mTag1 = 0;
        return data;
    }

    /// <summary>
    /// The caller must drop its reference afterwards, since a later Create can return the same
    /// object. Null is ignored.
    /// </summary>
    public static void Release(PokeData? data)
    {
        if (data != null)
        {
            Pool.Add(data);
        }
    }

    public static PokeData GetPokeDataFromGinPokeData(GinPokeData data)
    {
        var card = Create();
        card.mGinPokeData = data;
        card.mValue = data.mValueNoStack;
        return card;
    }

    public static int value2Rank(int code) => code & 15;

    public static int value2Suit(int code) => (code >> 4) & 3;

    /// <summary>
    /// Suit 2 and rank 5 give 5 | 32 = 37, which decodes back to rank 5 and suit 2.
    /// </summary>
    public static int suitRank2Value(int suit, int rank) => Math.Clamp(rank, GinPokeUtil.Ace, GinPokeUtil.King) | (suit << 4);

    /// <summary>Equal to another card, or to an integer, of the same value.</summary>
    public override bool Equals(object? obj) => obj is PokeData other ? other.mValue == mValue : obj is int value && value == mValue;

    public override int GetHashCode() => mValue;

    public override string ToString() => $"{SuitTexts[mSuit]}:{mRank}";
}
