namespace poke;

/// <summary>A decoded card, with the wild rank that it is judged against.</summary>
public struct GinPokeData : IEquatable<GinPokeData>
{
    public enum eSuitType
    {
        Joker,
        Club,
        Diamond,
        Spade,
        Heart,
    }

    private const int MaxPoints = 10;

    private static readonly string[] mSymbolStrs = ["Jokers", "♣", "♦", "♠", "♥"];
    internal static readonly string[] mRankStrs = ["0", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    private static readonly Dictionary<int, GinPokeData> mGinPokeDatas = [];

    /// <param name="code">The card code.</param>
    /// <param name="joker">The wild rank; a negative one stands for <see cref="mDefalutJokerV"/> as it is now.</param>
    public GinPokeData(int code, int joker = -1)
    {
        mJoker = joker < 0 ? mDefalutJokerV : joker;
        mValue = code;
    }

    /// <summary>The wild rank of the running round; 0 and -1 mean that no rank is wild.</summary>
    public static int mDefalutJokerV { get; set; }

    public int mJoker { readonly get; set; }

    public int mValue { get; }

    public readonly int mSuit => GinPokeUtil.GetSuit(mValue);

    public readonly int mRank => GinPokeUtil.GetRank(mValue);

    public readonly int mStack => GinPokeUtil.GetStack(mValue);

    public readonly int mValueNoStack => GinPokeUtil.RemoveStack(mValue);

    /// <summary>A printed joker, or a card of the wild rank.</summary>
    public readonly bool mIsJoker => mIsPureJoker || mRank == mJoker;

    /// <summary>A printed joker.</summary>
    public readonly bool mIsPureJoker => mSuit == (int)eSuitType.Joker;

    /// <summary>The record of a code, as it was first asked for: it keeps the wild rank of that moment.</summary>
    public static GinPokeData GetUniqueGinPokeData(int code)
    {
        if (!mGinPokeDatas.TryGetValue(code, out var card))
        {
            mGinPokeDatas[code] = card = new GinPokeData(code);
        }

        return card;
    }

    /// <summary>The asset path of a card's face. For a card that has none, logs an error and returns null.</summary>
    public static string? GetPokerPath(int suit, int rank)
    {
        var key = suit == (int)eSuitType.Joker ? 0 : GinPokeUtil.SuitRank2Value(suit, rank);
        if (pokeSpritePath.mSpritePaths.TryGetValue(key, out var path))
        {
            return path;
        }

        CustomDebug.LogErrorFormat("{0}:{1}没有对应的图片", suit, rank);
        return null;
    }

    /// <summary>A card's face, or null when there is no such picture.</summary>
    public static Picture? GetPokerSprite(int suit, int rank) =>
        GetPokerPath(suit, rank) is { } path ? AssetManager.Load<Picture>(path) : null;

    /// <summary>What the card costs as deadwood.</summary>
    public readonly int GetPoint() => mIsJoker ? 0 : mRank == GinPokeUtil.Ace ? MaxPoints : Math.Min(MaxPoints, mRank);

    /// <summary>The same physical card, whatever the wild rank.</summary>
    public readonly bool Equals(GinPokeData other) => mValue == other.mValue;

    public override readonly bool Equals(object? obj) => obj is GinPokeData other && Equals(other);

    public override readonly int GetHashCode() => mValue;

    public override readonly string ToString() => $"{mSymbolStrs[mSuit]}:{mRankStrs[mRank]}";
}
