namespace poke;

// For callers that keep a run's ranks in a plain integer, with bit r standing for rank r.
public sealed partial class GinJokerInfinite
{
    public static int BitValue(int v, int bit) => v & (1 << bit);

    public static void SetBit(ref int v, int bit) => v |= 1 << bit;

    /// <summary>Sets the bit; false if it was set already.</summary>
    public static bool safeSetBit(ref int v, int bit)
    {
        var wasClear = BitValue(v, bit) == 0;
        SetBit(ref v, bit);
        return wasClear;
    }

    /// <summary>The number of clear bits from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int BitZeroCount(int v, int min, int max) =>
        Enumerable.Range(min, Math.Max(0, max - min + 1)).Count(bit => BitValue(v, bit) == 0);

    /// <summary>Places an ace at each end and widens the span to them; false, with nothing changed, if either end is taken.</summary>
    public static bool SetAA(ref int v, ref int min, ref int max)
    {
        var both = v;
        if (!safeSetBit(ref both, GinPokeUtil.Ace) || !safeSetBit(ref both, GinPokeUtil.HighAce))
        {
            return false;
        }

        (v, min, max) = (both, GinPokeUtil.Ace, GinPokeUtil.HighAce);
        return true;
    }
}
