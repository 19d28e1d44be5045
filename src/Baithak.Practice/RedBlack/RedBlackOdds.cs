namespace Baithak.Practice.RedBlack;

/// <summary>What the red/black table pays. The help page of the client states the same figures.</summary>
public static class RedBlackOdds
{
    public const int Black = 0;
    public const int Red = 1;
    public const int Lucky = 2;

    /// <summary>The house keeps this many hundredths of what a winning colour wins.</summary>
    public const int CommissionPercent = 5;

    /// <summary>The least pair that wins the lucky area, the ace counted as 14.</summary>
    public const int LuckyPair = 9;

    /// <summary>What a winning colour returns for a stake: the stake and what it wins, less the commission.</summary>
    public static long ColourReturn(long stake) => stake + (stake * (100 - CommissionPercent) / 100);

    /// <summary>How many times its stake a lucky bet returns with the better of the two hands, or 0 when lucky loses.</summary>
    public static int LuckyTimes(ThreeCardHand best) => best.Type switch
    {
        ThreeCardHand.Set => 11,
        ThreeCardHand.PureSequence => 6,
        ThreeCardHand.Sequence => 4,
        ThreeCardHand.Color => 3,
        ThreeCardHand.Pair when best.PairValue >= LuckyPair => 2,
        _ => 0,
    };
}
