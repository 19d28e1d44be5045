namespace Baithak.Practice.Tables;

/// <summary>A player's place at a table, from the match until they leave. It outlives a dropped socket.</summary>
public sealed class Seat
{
    internal Seat(Table table, Player player, int position, string ticket)
    {
        Table = table;
        Player = player;
        Position = position;
        Ticket = ticket;
        HasEntered = player.IsBot;
    }

    public Table Table { get; }

    public Player Player { get; }

    /// <summary>The chair, from 0 to the table's capacity less one.</summary>
    public int Position { get; }

    public string RoleId => Player.RoleId;

    public bool IsBot => Player.IsBot;

    /// <summary>False while the seat is only reserved. A bot has entered from the start.</summary>
    public bool HasEntered { get; internal set; }

    public bool IsConnected => Connection is not null;

    /// <summary>The secret of the match reply, which the enter request must repeat.</summary>
    internal string Ticket { get; }

    internal Connection? Connection { get; set; }

    /// <summary>Frees the seat if its player does not turn up or come back.</summary>
    internal IDisposable? Expiry { get; set; }

    /// <summary>Pushes a message on the player's game socket; nothing happens without one.</summary>
    public void Send(eMsgId id, object message, ServerError error = ServerError.None) => Connection?.Push(id, message, error);
}
