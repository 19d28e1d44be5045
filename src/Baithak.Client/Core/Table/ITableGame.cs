namespace poke;

/// <summary>
/// What only the game knows of a visit to one of its tables. The game's table session implements this and holds a
/// <see cref="TableVisit"/>, which does everything that all tables do the same way and calls these at their moments.
/// </summary>
public interface ITableGame
{
    /// <summary>Names the game in the log, in the lobby's deferred actions, and as the tutorial's scripted server.</summary>
    string Name { get; }

    /// <summary>Whether a visit to any table of this game is running; the visit keeps it, the game's code reads it.</summary>
    bool IsInGame { get; set; }

    /// <summary>Whether the table is played for gems, which decides the offer made to a player whom the table has sent away.</summary>
    bool PlaysForGems { get; }

    /// <summary>
    /// The game's own server messages. The visit registers them after its own, each as the only handler of its id, so a game that
    /// answers one of the visit's messages its own way lists it here.
    /// </summary>
    (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers();

    /// <summary>The server has let the player in, and the roster holds everyone at the table. Start the table at its first stage.</summary>
    void OnEntered();

    /// <summary>The roster holds the players of a new round or a new table. Clear the last round away.</summary>
    void OnNewRound(bool isNewTable);

    /// <summary>What a replay after a reconnect feeds besides the handlers; null for nothing.</summary>
    List<IRebuildFunction>? RebuildFunctions();

    /// <summary>The game's own part of going back to the lobby. An exception here is logged and ends the rest of the clearing up.</summary>
    void OnQuit();

    /// <summary>
    /// The table's socket is gone, or could not be made in time. A game that goes back to the lobby and enters the table again its
    /// own way does so here and returns true; false, the default, has the visit connect the same socket again.
    /// </summary>
    bool OnSocketLost() => false;

    /// <summary>
    /// Forgets the session, so that the next visit makes a new one, and lets the visit go with <see cref="TableVisit.Release"/>.
    /// </summary>
    void Release();
}
