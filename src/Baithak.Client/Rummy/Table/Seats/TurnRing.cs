namespace poke;

/// <summary>The colours of a turn ring.</summary>
internal static class TurnRing
{
    /// <summary>The last part of a turn, for which the ring is red.</summary>
    public const float RedShare = 0.2f;

    public static readonly Color Green = Color.FromBytes(55, 205, 20).WithAlpha(0.7f);
    public static readonly Color Red = Color.FromBytes(174, 15, 15).WithAlpha(0.7f);
}
