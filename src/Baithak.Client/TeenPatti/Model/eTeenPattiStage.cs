namespace poke;

/// <summary>The stages of one Teen Patti hand, asked for with <see cref="eMsg.ePlayStage"/>.</summary>
public enum eTeenPattiStage
{
    eEnterGame = 0,
    eRoundBegin = 1,
    ePlay = 2,
    eSettlement = 3,
    eNextRoundReady = 4,
    eBack2Lobby = 5,
}
