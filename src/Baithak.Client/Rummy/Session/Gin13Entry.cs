/*
 * Supplies the game's view creator and stage manager, and on Enter starts the shared Gin13Rummy
 * session and returns 0.
 */
namespace poke;

/// <summary>Opens a points table.</summary>
public class Gin13Entry : GameEntryBase
{
    public override IGameViewCreator GetCreator() => new Gin13GameViewCreator();

    public override IGameStageMgr GetState() => new Gin13GameStageMgr();

    public override int Enter()
    {
        Gin13Rummy.Instance.EnterGame();
        return 0;
    }
}
