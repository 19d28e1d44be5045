/*
 * Pairs the tournament's view creator with its stage manager, both new on every call.
 */
namespace poke;

/// <summary>Opens a tournament table.</summary>
public sealed class Gin13PRIXEntry : Gin13Entry
{
    public override IGameViewCreator GetCreator() => new GinPRIX13GameViewCreator();

    public override IGameStageMgr GetState() => new Gin13PRIXGameStageMgr();
}
