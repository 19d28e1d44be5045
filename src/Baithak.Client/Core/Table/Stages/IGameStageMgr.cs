namespace poke;

/// <summary>Runs a table's stages, one at a time, in whatever order it is asked to.</summary>
public interface IGameStageMgr
{
    /// <summary>Ends the running stage and begins this one. An unknown stage, or the running one, is refused with an error.</summary>
    void PlayStage(int stagePro);

    void EndStage();

    IGameStage? GetCurrentStage();
}
