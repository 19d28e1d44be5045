using Baithak.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Baithak.Practice.Storage;

/// <summary>
/// The server's SQLite file. Each feature creates its own tables. Statements name their arguments <c>$1</c>, <c>$2</c> and so on.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly List<Action> _undo = [];
    private SqliteTransaction? _transaction;

    internal Database(string path)
    {
        // The file holds password hashes, salts and the ledger; SQLite gives its journals the file's own permissions.
        OwnerOnly.Claim(path);
        foreach (var journal in new[] { path + "-wal", path + "-shm" }.Where(File.Exists))
        {
            OwnerOnly.Claim(journal);
        }

        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row; 0 when there is none, or it is null.</summary>
    public long Number(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteScalar() is long number ? number : 0;
    }

    /// <summary>Stores all of the work's changes, or none if it throws. Inside another transaction it becomes part of that one.</summary>
    public void InTransaction(Action work)
    {
        if (_transaction is not null)
        {
            work();
            return;
        }

        using var transaction = _connection.BeginTransaction();
        _transaction = transaction;
        try
        {
            work();
            transaction.Commit();
        }
        catch
        {
            _undo.Reverse();
            _undo.ForEach(undo => undo());
            throw;
        }
        finally
        {
            _transaction = null;
            _undo.Clear();
        }
    }

    /// <summary>
    /// Puts back what the running transaction has changed in memory, should it fail: a work that nests in it has already returned.
    /// Outside a transaction, nothing is kept.
    /// </summary>
    public void OnRollback(Action undo)
    {
        if (_transaction is not null)
        {
            _undo.Add(undo);
        }
    }

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = new SqliteCommand(sql, _connection, _transaction);
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command;
    }
}
