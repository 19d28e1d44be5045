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

    /// <summary>Whether the table's balance changes count in gems at a gem table; rummy's count in chips at every table.</summary>
    bool BalanceInGems => false;

    /// <summary>
    /// The game's own server messages, each of which the visit makes the only handler of its id. A game that answers one of the
    /// visit's messages its own way lists it here too, and must list every one that its pieces take over: the visit then does its
    /// part of the message first (the roster, the own balance, the season, a removal of the player) and hands it on.
    /// </summary>
    (eMsgId Id, Action<S2CMsgData> Handler)[] GameHandlers();

    /// <summary>
    /// The screen that the table's first stage opens, which the visit makes hidden a frame after the match's reply, while the table
    /// answers the entry, so that the entry's frame has only to show and draw it; null, the default, for a table that makes its own.
    /// </summary>
    string? ScreenAhead => null;

    /// <summary>The server has let the player in, and the roster holds everyone at the table. Start the table at its first stage.</summary>
    void OnEntered();

    /// <summary>The roster holds the players of a new round or a new table. Clear the last round away.</summary>
    void OnNewRound(bool isNewTable);

    /// <summary>What a replay after a reconnect feeds besides the handlers; null for nothing.</summary>
    List<IRebuildFunction>? RebuildFunctions();

    /// <summary>The game's own part of going back to the lobby. An exception here is logged and ends the rest of the clearing up.</summary>
    void OnQuit();

    /// <summary>
    /// How the table comes back when its socket is gone, or could not be made in time. Null, the default, has the visit connect the
    /// same socket again; a way back has it leave for the lobby and enter the table of the match anew (see <see cref="TableReentry"/>).
    /// </summary>
    TableReentry? Reentry => null;

    /// <summary>
    /// Forgets the session, so that the next visit makes a new one, and lets the visit go with <see cref="TableVisit.Release"/>.
    /// </summary>
    void Release();
}

/// <summary>
/// A game's way back to its table after a lost socket. The visit lets the socket go first, so that the way out sends no quit, which
/// would give up the seat that the new entry comes back to; then it leaves for the lobby, and enters the table of the match through
/// <see cref="NewEntry"/>: at most twice in a row, counted under <see cref="Budget"/>, which the game starts again with
/// <see cref="NetReconnectControl.ConnectSuc"/> once its table has answered.
/// </summary>
/// <param name="Budget">The name under which <see cref="NetReconnectControl"/> counts the re-entries in a row.</param>
/// <param name="NewEntry">Makes the entry that builds the table again; asked for before the session is let go.</param>
/// <param name="Leave">The game's own way to the lobby, where it has one; the visit quits for any game that has not.</param>
public sealed record TableReentry(string Budget, Func<GameEntryBase> NewEntry, Action? Leave = null);
