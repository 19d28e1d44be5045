using Baithak.Practice.Wallet;
using Microsoft.Data.Sqlite;

namespace Baithak.Practice.Tests.Support;

/// <summary>
/// Reads a server's database file from outside, as an auditor would, and lists what is wrong with its books. Opening the file after a
/// crash recovers its journal, as the server's next start would.
/// </summary>
public static class LedgerAudit
{
    /// <summary>
    /// The file's own check, then the books: each settlement adds up to zero, no purse but the house's is overdrawn, and no player has
    /// more than a 32-bit balance holds.
    /// </summary>
    public static IReadOnlyList<string> Faults(string databaseFile)
    {
        using var connection = Open(databaseFile);
        var faults = Rows(connection, "PRAGMA integrity_check", row => row.GetString(0)).Where(line => line != "ok").ToList();
        faults.AddRange(Rows(
            connection,
            "SELECT settlement, purse, sum(amount) FROM ledger GROUP BY settlement, purse HAVING sum(amount) != 0",
            row => $"Settlement {row.GetInt64(0)} leaves {row.GetInt64(2)} in purse {(Purse)row.GetInt32(1)}."));
        faults.AddRange(Rows(
            connection,
            "SELECT role_id, purse, sum(amount) FROM ledger WHERE role_id != $1 GROUP BY role_id, purse HAVING sum(amount) < 0",
            row => $"Player {row.GetString(0)} owes {-row.GetInt64(2)} in purse {(Purse)row.GetInt32(1)}.",
            Ledger.House));
        faults.AddRange(Rows(
            connection,
            """
            SELECT role_id, sum(CASE WHEN purse = $2 THEN amount ELSE 0 END), sum(CASE WHEN purse != $2 THEN amount ELSE 0 END)
            FROM ledger WHERE role_id != $1 GROUP BY role_id
            HAVING max(sum(CASE WHEN purse = $2 THEN amount ELSE 0 END), sum(CASE WHEN purse != $2 THEN amount ELSE 0 END)) > $3
            """,
            row => $"Player {row.GetString(0)} has {row.GetInt64(1)} chips and {row.GetInt64(2)} gems, more than a balance holds.",
            Ledger.House,
            (int)Purse.Chips,
            int.MaxValue));
        faults.AddRange(Rows(
            connection,
            "SELECT count(*) FROM ledger WHERE settlement NOT IN (SELECT id FROM settlements)",
            row => row.GetInt64(0) == 0 ? null : $"{row.GetInt64(0)} ledger lines belong to no settlement.").OfType<string>());
        return faults;
    }

    /// <summary>
    /// Settlements of a pool game or of the tournament that take players' stakes and pay nobody a prize. Entries and fees are held
    /// until the game or the day is decided and booked with its prizes, so a stake booked alone was taken from a game that a stop
    /// cut short. Only a pool game whose people all walked out books its entries alone.
    /// </summary>
    public static IReadOnlyList<string> LoneStakes(string databaseFile)
    {
        using var connection = Open(databaseFile);
        return Rows(
            connection,
            """
            SELECT id, reason FROM settlements JOIN ledger ON settlement = id
            WHERE (reason LIKE 'pool%' OR reason LIKE 'tournament%') AND role_id != $1
            GROUP BY id HAVING max(amount) <= 0 AND min(amount) < 0
            """,
            row => $"Settlement {row.GetInt64(0)}, \"{row.GetString(1)}\", takes stakes and pays no prize.",
            Ledger.House);
    }

    /// <summary>
    /// What the ledger says each player holds. The house is no player: its side is what every player holds, bots included, and goes
    /// past what a balance holds.
    /// </summary>
    public static Dictionary<string, Balances> Balances(string databaseFile)
    {
        using var connection = Open(databaseFile);
        var sums = Rows(
            connection,
            "SELECT role_id, purse, sum(amount) FROM ledger WHERE role_id != $1 GROUP BY role_id, purse",
            row => (Role: row.GetString(0), Purse: (Purse)row.GetInt32(1), Sum: checked((int)row.GetInt64(2))),
            Ledger.House);
        return sums.GroupBy(sum => sum.Role).ToDictionary(
            role => role.Key,
            role => new Balances(Of(role, Purse.Chips), Of(role, Purse.Deposits), Of(role, Purse.Winnings)));

        static int Of(IEnumerable<(string Role, Purse Purse, int Sum)> role, Purse purse) =>
            role.Where(sum => sum.Purse == purse).Sum(sum => sum.Sum);
    }

    /// <summary>The settlements after the given one, each with its reason and what it moved for the player.</summary>
    public static IReadOnlyList<(long Id, string Reason, Purse Purse, long Amount)> EntriesOf(
        string databaseFile, string roleId, long after = 0)
    {
        using var connection = Open(databaseFile);
        return Rows(
            connection,
            "SELECT id, reason, purse, amount FROM ledger JOIN settlements ON id = settlement WHERE role_id = $1 AND id > $2 ORDER BY id",
            row => (row.GetInt64(0), row.GetString(1), (Purse)row.GetInt32(2), row.GetInt64(3)),
            roleId,
            after);
    }

    /// <summary>How many settlements there are of each reason, the numbers in it left out.</summary>
    public static IReadOnlyDictionary<string, int> Reasons(string databaseFile)
    {
        using var connection = Open(databaseFile);
        return Rows(connection, "SELECT reason FROM settlements", row => row.GetString(0))
            .GroupBy(reason => string.Concat(reason.Where(letter => !char.IsDigit(letter))).Trim())
            .ToDictionary(reasons => reasons.Key, reasons => reasons.Count());
    }

    /// <summary>Each account that holds a token, with the salt from which the server signs it.</summary>
    public static IReadOnlyList<(string RoleId, string Salt)> TokenSalts(string databaseFile)
    {
        using var connection = Open(databaseFile);
        return Rows(
            connection,
            "SELECT role_id, token_salt FROM players WHERE token_salt IS NOT NULL",
            row => (row.GetString(0), row.GetString(1)));
    }

    public static long LastSettlement(string databaseFile)
    {
        using var connection = Open(databaseFile);
        return Rows(connection, "SELECT coalesce(max(id), 0) FROM settlements", row => row.GetInt64(0)).Single();
    }

    private static SqliteConnection Open(string databaseFile)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = databaseFile, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static List<T> Rows<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> read, params object[] arguments)
    {
        using var command = new SqliteCommand(sql, connection);
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        }

        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }
}
