/*
 * Replaces the chip effect with the pool's pause before settlement.
 */
namespace poke;

public sealed class Gin13PoolGameStageMgr : Gin13GameStageMgr
{
    protected override void InitStage() => UseStages(new Gin13PoolEndEffectStage(), new Gin13JieSuanStage());
}
