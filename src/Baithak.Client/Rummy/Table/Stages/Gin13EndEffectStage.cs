/*
 * Plays the chip animation as the round's end effect and passes the base's Finish as its callback.
 * Outside the tutorial Finish calls Settle, which moves on and may then open the rank screen.
 */
namespace poke;

/// <summary>Shows the losers' chips going to the winner.</summary>
public class Gin13EndEffectStage : Gin13RoundEndStage
{
    private const float RankPopUpDelay = 3;

    private GameEndEffect? mEffect_;

    public override void end()
    {
        base.end();
        game_view.mIns?.HideHandCard(true);
        Discard(mEffect_);
    }

    protected override void ClearCentre(game_view view) => view.ShowGameCenter(false);

    protected override void PlayEffect()
    {
        mEffect_ = AddAnimation<GameEndEffect>();
        mEffect_.Play(Finish);
    }

    protected override void Settle()
    {
        // Moves on first, so the rank screen's delay runs during the settlement. In the tutorial
        // the base's HandleMsg moves on by itself and skips this method.
        base.Settle();
        if (rankUpdate_view.IsOpenRankUpdateView() && UIManager.HasView(nameof(rankUpdate_view)))
        {
            Tween.After(RankPopUpDelay, () => UIManager.Instance.OpenView(nameof(rankUpdate_view)));
        }
    }
}
