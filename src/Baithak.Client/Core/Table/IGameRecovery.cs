namespace poke;

/// <summary>Something that can go back to how it is at the start of a round.</summary>
public interface IGameRecovery
{
    void Recovery();
}
