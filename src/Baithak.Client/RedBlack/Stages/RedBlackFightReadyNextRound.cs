namespace poke;

/// <summary>Never played: the next round starts from the server's notice.</summary>
public sealed class RedBlackFightReadyNextRound : IGameStage
{
    public int stageName() => (int)eRedBlackFightStage.eNextRoundReady;

    public void begin()
    {
    }

    public void end()
    {
    }
}
