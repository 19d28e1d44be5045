namespace poke;

/// <summary>Told when a table's replay begins and ends.</summary>
public interface IRebuildFunction
{
    void BeginRebuild();

    void EndRebuild();
}
