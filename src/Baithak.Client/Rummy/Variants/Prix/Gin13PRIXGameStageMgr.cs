/*
 * Plugs the tournament's end-effect and settlement stages into the 13-card stage manager.
 */
namespace poke;

public sealed class Gin13PRIXGameStageMgr : Gin13GameStageMgr
{
    protected override void InitStage() => UseStages(new Gin13PRIXEndEffectStage(), new Gin13PRIXJieSuanStage());
}
