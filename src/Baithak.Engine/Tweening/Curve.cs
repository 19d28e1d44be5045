namespace Baithak.Engine.Tweening;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>An authored curve through one or more keys in order of time. It is level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public float Duration => keys[^1].Time;

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return float.Lerp(a.Value, b.Value, t * t * (3 - (2 * t))) + (span * t * (1 - t) * ((a.OutSlope * (1 - t)) - (b.InSlope * t)));
    }
}
