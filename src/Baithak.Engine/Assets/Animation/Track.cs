/*
 * Holds the keyframes of one property and writes the value for a given moment into a node. Apply
 * keeps no state between calls, but relies on ClipReader for at least one key and for their order
 * in time.
 */
namespace Baithak.Engine.Assets;

/// <summary>
/// ClipReader matches setting names against these members, so renaming one changes what templates
/// may write.
/// </summary>
internal enum Channel
{
    At,
    Offset,
    Scale,
    Rotation,
    Size,
    Opacity,
    Color,
    Fill,
    Src,
    Active,
}

/// <summary>A value at a time. <paramref name="Ease"/> shapes the way into it.</summary>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease, Picture? Picture = null);

/// <summary>One property of one node over time.</summary>
internal sealed record Track(string Target, Channel Channel, float Delay, Keyframe[] Keys)
{
    /// <param name="node">The target.</param>
    /// <param name="rest">Where the target stood when the clip began.</param>
    /// <param name="time">Seconds into the track.</param>
    public void Apply(Node node, Vector3 rest, float time)
    {
        // Finds the last key whose time has come. Before the first key the index stays 0, so the
        // first value holds.
        var reached = 0;
        while (reached + 1 < Keys.Length && Keys[reached + 1].Time <= time)
        {
            reached++;
        }

        // Past the last key both are the same, and the test below then avoids a division by zero.
        // Between 10 at 0 s and 20 at 2 s, a linear ease gives 12.5 at 0.5 s.
        var (from, to) = (Keys[reached], Keys[Math.Min(reached + 1, Keys.Length - 1)]);
        var value = to.Time > from.Time && time > from.Time
            ? Vector4.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)))
            : from.Value;
        switch (Channel)
        {
            case Channel.At:
                node.AnchoredPosition3D = value.AsVector3();
                break;
            case Channel.Offset:
                // Added to the resting place, not the current one, so repeated calls do not pile
                // up.
                node.AnchoredPosition3D = rest + value.AsVector3();
                break;
            case Channel.Scale:
                node.LocalScale = value.AsVector3();
                break;
            case Channel.Rotation:
                node.LocalAngles = value.AsVector3();
                break;
            case Channel.Size:
                node.Size = value.AsVector2();
                break;
            case Channel.Opacity:
                node.GetOrAdd<Group>().Alpha = Math.Clamp(value.X, 0, 1);
                break;
            case Channel.Color:
                node.Get<Graphic>()?.Color = new(value.X, value.Y, value.Z, value.W);
                break;
            case Channel.Fill:
                node.Get<Image>()?.FillAmount = value.X;
                break;
            case Channel.Src:
                // Pictures cannot be blended, so the reached key's holds until the next key's
                // time. Active below switches the same way.
                node.Get<Image>()?.Picture = from.Picture;
                break;
            case Channel.Active:
                node.Active = from.Value.X != 0;
                break;
        }
    }
}
