namespace poke;

public enum ActivityType
{
    LuckSpin = 1,
}

public enum eRedPointEnum
{
    eSeasonRewards,
    eMailCollect,
}

/// <summary>The lobby's entries that stay masked until the server opens them.</summary>
public enum eSkipDetail
{
    SpecialSale,
    Prix,
    Patti3,
}
