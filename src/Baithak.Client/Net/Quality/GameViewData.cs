namespace poke;

/// <summary>What all the table screens share.</summary>
public static class GameViewData
{
    private static netQuality? mNetQuality_;

    public static netQuality mNetQuality => mNetQuality_ ??= new netQuality();
}
