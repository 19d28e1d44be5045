namespace poke;

internal static class SignalBlink
{
    private const float FadeTime = 0.2f;

    /// <summary>Makes a signal icon blink while the link is lost, and stand steady otherwise.</summary>
    public static void Apply(Image icon, int grade)
    {
        icon.Node.KillTweens();
        icon.Color = Color.White;
        if (grade == (int)eNetQuality.eLost)
        {
            icon.TweenAlpha(0, FadeTime).Loop(kind: LoopKind.Yoyo).OwnedBy(icon.Node);
        }
    }
}
