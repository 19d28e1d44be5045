namespace poke;

/// <summary>The colours of a turn ring.</summary>
internal static class TurnRing
{
    /// <summary>The last part of a turn, for which the ring is red.</summary>
    public const float RedShare = 0.2f;

    public static readonly Color Green = Color.FromBytes(55, 205, 20).WithAlpha(0.7f);
    public static readonly Color Red = Color.FromBytes(174, 15, 15).WithAlpha(0.7f);

    /// <summary>
    /// How many places the tip of the ring can visibly take on the screen: a pixel apiece along its outer edge. Between them the
    /// ring looks the same, and redrawing it, and whatever lies under it, in every frame would cost a table a quarter of a core.
    /// </summary>
    /// <remarks>
    /// Taken from the ring's own size, as a ring that scales in counts from nothing, and in each frame, as the screen may change.
    /// </remarks>
    public static int Steps(Image ring)
    {
        var rect = ring.Node.Rect;
        return Math.Max(1, (int)(MathF.PI * MathF.Max(rect.Width, rect.Height) * Screen.Scale));
    }

    /// <summary>The share of the turn left, rounded up to the next of <paramref name="steps"/> places, so that it ends at none.</summary>
    public static float Shown(float left, int steps) => MathF.Ceiling(Math.Clamp(left, 0, 1) * steps) / steps;
}
