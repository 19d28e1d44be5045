namespace poke;

/// <summary>What a table does between two points of a round. One object serves every round of a visit.</summary>
public interface IGameStage
{
    /// <summary>The number by which the stage is asked for.</summary>
    int stageName();

    void begin();

    /// <summary>Stops whatever <see cref="begin"/> started. It may come at any moment, even from within that call.</summary>
    void end();
}
