using System.Security.Cryptography;
using gin.role;

namespace Baithak.Practice.Tables;

/// <summary>The open tables, and who sits where. A player has one seat at most.</summary>
public sealed class TableDirectory(Realm realm)
{
    private readonly Dictionary<long, Table> _tables = [];

    // Ids 0 and 1 mean "none" and "create a private table" to the client.
    private long _lastId = 1000;

    public IReadOnlyCollection<Table> All => _tables.Values;

    public Table? Find(long id) => _tables.GetValueOrDefault(id);

    public bool Offers(GameType game) => realm.Routes.Tables.ContainsKey(game);

    /// <summary>Opens an empty table: a private one if it has a host.</summary>
    public Table Open(Stake stake, Player? host = null)
    {
        var table = realm.Routes.Tables[stake.Game](new TableSetup(realm, ++_lastId, stake, host));
        _tables.Add(table.Id, table);
        return table;
    }

    /// <summary>A public table with room at this stake, opened if there is none.</summary>
    public Table PublicTable(Stake stake, Table? except = null) =>
        _tables.Values.FirstOrDefault(table => table != except && table.Stake == stake && table is { IsPrivate: false, IsJoinable: true })
        ?? Open(stake);

    /// <summary>Keeps a seat for a player who has none, until they enter it or its time is up.</summary>
    public Seat Reserve(Table table, Player player) =>
        player.Seat is null
            ? table.Reserve(player, RandomNumberGenerator.GetHexString(32))
            : throw new InvalidOperationException($"Player {player.RoleId} already has a seat.");

    /// <summary>What the client needs in order to enter the seat.</summary>
    public MatchRsp Directions(Seat seat) => new()
    {
        ip = PracticeEndpoints.Host,
        port = realm.Port,
        gameId = seat.Table.Id,
        gameInfo = seat.Ticket,
        game_detail = seat.Table.Describe(),
    };

    /// <summary>Moves a player to another public table of the same stake, on the same socket, in answer to a switch request.</summary>
    public void Switch(Seat seat, Request request)
    {
        var from = seat.Table;
        from.Leave(seat);

        // The client keeps its ticket and learns only the new table's id.
        var to = PublicTable(from.Stake, except: from);
        to.Enter(to.Reserve(seat.Player, seat.Ticket), request);
    }

    internal void Forget(Table table) => _tables.Remove(table.Id);
}
