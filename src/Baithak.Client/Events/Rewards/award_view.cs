namespace poke;

public enum eRewardType
{
    Gold,
    Gem,
}

public sealed class award_view
{
    // PENDING: the screen itself, as a UIBase.
    public static innerD mData { get; set; }

    public record struct innerD(eRewardType mType, string mDescribe, string mCoinTex);
}
