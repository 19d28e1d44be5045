namespace poke;

/// <summary>The makings of the table that was entered last.</summary>
public sealed class EnterGameConfigData : IGlobalData
{
    public IGameViewCreator? mGameCreator { get; set; }

    public IGameStageMgr? mGameStage { get; set; }

    public eGlobalData getGlobalDataKey() => eGlobalData.eEnterGameConfig;
}
