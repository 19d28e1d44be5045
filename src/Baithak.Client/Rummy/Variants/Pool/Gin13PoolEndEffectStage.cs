namespace poke;

/// <summary>No chips move between the deals of a pool game; the seats just show their points for a moment.</summary>
public sealed class Gin13PoolEndEffectStage : Gin13RoundEndStage
{
    private const float PauseSeconds = 2;

    private Tween? mEffect;

    public override void end()
    {
        base.end();
        foreach (var player in Session.Players)
        {
            player.mLostPoint = 0;
        }

        mEffect?.Kill();
    }

    protected override void PlayEffect() => mEffect = Tween.After(PauseSeconds, Finish);
}
