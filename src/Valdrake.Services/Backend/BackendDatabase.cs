using System.Net;
using Microsoft.Data.Sqlite;

namespace Valdrake.Services.Backend;

/// <summary>The back end's SQLite file, opened at its first use. Work is done one transaction at a time.</summary>
/// <param name="path">Null keeps everything in memory.</param>
public sealed class BackendDatabase(string? path) : IDisposable
{
    // SQLite's result codes for a damaged file and for one that is no database.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS devices (
            id INTEGER PRIMARY KEY, key_hash TEXT UNIQUE, install_id TEXT UNIQUE, token TEXT, last_message INTEGER);
        CREATE TABLE IF NOT EXISTS accounts (id INTEGER PRIMARY KEY, email TEXT UNIQUE, salt BLOB, hash BLOB);
        CREATE TABLE IF NOT EXISTS analytics (id INTEGER PRIMARY KEY, device, at, kind, name, label, value);
        CREATE TABLE IF NOT EXISTS crash_log (id INTEGER PRIMARY KEY, device, at, kind, name, label, value);
        CREATE TABLE IF NOT EXISTS config (key TEXT PRIMARY KEY, value TEXT);
        CREATE TABLE IF NOT EXISTS subscriptions (device INTEGER, topic TEXT, PRIMARY KEY (device, topic));
        CREATE TABLE IF NOT EXISTS messages (id INTEGER PRIMARY KEY, topic TEXT, device INTEGER, data BLOB);
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, game TEXT, install_id TEXT, tree TEXT, version INTEGER, UNIQUE (game, install_id));
        CREATE TABLE IF NOT EXISTS links (id INTEGER PRIMARY KEY, address TEXT UNIQUE, parameters BLOB);
        """;

    private readonly Lock gate = new();
    private SqliteConnection? connection;
    private bool isClosed;

    /// <summary>Starts afresh when the file can't be read, where nobody is at hand to mend it.</summary>
    public bool SetsDamagedFileAside { get; set; }

    /// <summary>Does the work whole or, when it throws, not at all.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = Connect().BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Runs one statement, whose parameters are $1, $2 and so on, and returns its rows.</summary>
    public List<object?[]> Query(string sql, params object?[] arguments)
    {
        lock (gate)
        {
            using var command = Connect().CreateCommand();
            command.CommandText = sql;
            for (var index = 0; index < arguments.Length; index++)
                command.Parameters.AddWithValue($"${index + 1}", arguments[index] ?? DBNull.Value);

            using var reader = command.ExecuteReader();
            var rows = new List<object?[]>();
            while (reader.Read())
                rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(Cell)]);

            object? Cell(int column) => reader.IsDBNull(column) ? null : reader[column];

            return rows;
        }
    }

    /// <summary>The first row of a statement, if it has one.</summary>
    public object?[]? Row(string sql, params object?[] arguments) => Query(sql, arguments).FirstOrDefault();

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            connection?.Dispose();
        }
    }

    /// <summary>Bounds a log by dropping its oldest rows.</summary>
    internal void KeepNewest(string table, int rows) =>
        Query($"DELETE FROM {table} WHERE id <= (SELECT max(id) FROM {table}) - $1", rows);

    /// <summary>Bounds a table whose rows must stay, by refusing the request that would add one more.</summary>
    internal void RequireRoom(string table, int rows) => Refusal.Unless(
        (long)Row($"SELECT coalesce(max(id), 0) FROM {table}")![0]! < rows, HttpStatusCode.InsufficientStorage);

    private SqliteConnection Connect()
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        try
        {
            return connection ??= Open();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            if (!TrySetAside())
                throw;

            return connection = Open();
        }
    }

    private bool TrySetAside()
    {
        if (!SetsDamagedFileAside || path is null)
            return false;

        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
            File.Delete(path + "-wal");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private SqliteConnection Open()
    {
        var address = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        var opened = new SqliteConnection(address.ToString());
        try
        {
            opened.Open();
            using var command = new SqliteCommand(Schema, opened);
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }
}
