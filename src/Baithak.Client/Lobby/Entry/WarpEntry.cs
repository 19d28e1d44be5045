namespace poke;

/// <summary>Pairs an entry with the owner of its table's socket.</summary>
public static class WarpEntry
{
    /// <summary>The socket connects last, so that the table is ready for its first message.</summary>
    public static void EnterGame(GameEntryBase entry, IWebEntryConnect web)
    {
        entry.EnterGame();
        web.EntryConnect();
    }
}
