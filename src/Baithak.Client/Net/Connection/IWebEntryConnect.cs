namespace poke;

/// <summary>An owner that connects as a step of entering a table.</summary>
public interface IWebEntryConnect
{
    void EntryConnect();
}
