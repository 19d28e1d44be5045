/*
 * Overrides the view creator and the stage manager to give a pool table.
 */
namespace poke;

/// <summary>Opens a pool table.</summary>
public sealed class Gin13PoolEntry : Gin13Entry
{
    public override IGameViewCreator GetCreator() => new GinPool13GameViewCreator();

    public override IGameStageMgr GetState() => new Gin13PoolGameStageMgr();
}
