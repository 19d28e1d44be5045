namespace Baithak.Engine.Tweening;

/// <summary>Easing curves. Scripts pass them by number, so the order is fixed.</summary>
public enum Ease
{
    /// <summary>The default, <see cref="OutQuad"/>.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>To the end, back, and to the end again.</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}

public static class Easing
{
    /// <summary>The curve's value at <paramref name="t"/> from 0 to 1. Every curve runs from exactly 0 to exactly 1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
        {
            return Math.Clamp(t, 0, 1);
        }

        if (ease is >= Ease.Flash and <= Ease.InOutFlash)
        {
            var swing = 1 - MathF.Abs(((t * 3) % 2) - 1);
            return ease == Ease.Flash ? swing : (Ease.InQuad + (ease - Ease.InFlash)).At(swing);
        }

        // Each family is listed as in, out, in-out, and the last two are the first one mirrored.
        var (family, shape) = Math.DivRem((ease is < Ease.InSine or > Ease.InOutBounce ? Ease.OutQuad : ease) - Ease.InSine, 3);
        var easeIn = Ease.InSine + (family * 3);
        return shape switch
        {
            0 => In(easeIn, t),
            1 => 1 - In(easeIn, 1 - t),
            _ => t < 0.5f ? In(easeIn, 2 * t) / 2 : 1 - (In(easeIn, 2 - (2 * t)) / 2),
        };
    }

    private static float In(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * ((2.70158f * t) - 1.70158f),
        _ => 1 - Bounce((1 - t) * 2.75f),
    };

    /// <summary>A fall of one time unit and three rebounds, each half as long as the last.</summary>
    private static float Bounce(float time)
    {
        var (peak, halfSpan) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfSpan * halfSpan) + ((time - peak) * (time - peak));
    }
}
