namespace poke;

/// <summary>Starts one kind of table. An entry holds no state and is used once.</summary>
public abstract class GameEntryBase
{
    /// <summary>What builds the table's screen; null for a table that builds itself.</summary>
    public abstract IGameViewCreator? GetCreator();

    /// <summary>What runs the table's stages; null for a table that brings its own.</summary>
    public abstract IGameStageMgr? GetState();

    /// <summary>Starts the table's session.</summary>
    /// <returns>0.</returns>
    public abstract int Enter();

    public int EnterGame()
    {
        ConfigEntry();
        return Enter();
    }

    /// <summary>Leaves the stage manager and the view creator where the session and its screen will fetch them.</summary>
    public void ConfigEntry()
    {
        var config = GlobalData.Instance.GetSingleData<EnterGameConfigData>(eGlobalData.eEnterGameConfig);
        config.mGameStage = GetState();
        config.mGameCreator = GetCreator();
    }
}
