using System.Net;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// Credits for referrals, one for each installation that credits a referrer. A creditor of null stands for
    /// one of the counts that were kept in the players' own records before credits were.
    /// </summary>
    private const string Credits = """
        CREATE TABLE referral_credits (
            id INTEGER PRIMARY KEY, game TEXT, referrer TEXT, source TEXT, creditor INTEGER,
            UNIQUE (game, referrer, creditor));
        CREATE INDEX referral_credits_by_source ON referral_credits (game, referrer, source);
        CREATE INDEX referral_credits_by_creditor ON referral_credits (creditor);
        """;

    private const string Indexes = """
        CREATE INDEX IF NOT EXISTS analytics_by_device ON analytics (device, id);
        CREATE INDEX IF NOT EXISTS crash_log_by_device ON crash_log (device, id);
        CREATE INDEX IF NOT EXISTS messages_by_topic ON messages (topic, id);
        CREATE INDEX IF NOT EXISTS messages_by_device ON messages (device, id);
        CREATE INDEX IF NOT EXISTS links_by_device ON links (device);
        """;

    /// <summary>
    /// The file holds key hashes and password hashes, so only its owner may read it. SQLite gives its journal
    /// files the same mode.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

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

    /// <summary>Bounds what one owner has in a table by dropping the owner's oldest rows.</summary>
    internal void KeepNewestOf(string table, string owner, object? value, int rows) => Query(
        $"DELETE FROM {table} WHERE {owner} = $1 AND id <= "
            + $"(SELECT id FROM {table} WHERE {owner} = $1 ORDER BY id DESC LIMIT 1 OFFSET $2)",
        value, rows);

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
        if (path is not null && !OperatingSystem.IsWindows() && !File.Exists(path))
        {
            // Made here rather than by SQLite, which would let everyone read it.
            FileStreamOptions made = new() { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write };
            made.UnixCreateMode = OwnerOnly;
            File.Open(path, made).Dispose();
        }

        var address = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        var opened = new SqliteConnection(address.ToString());
        try
        {
            opened.Open();
            Run(opened, Schema);
            Run(opened, "BEGIN IMMEDIATE");
            Upgrade(opened);
            Run(opened, "COMMIT");

            Run(opened, Indexes);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static List<object?[]> Rows(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => reader[column])]);

        return rows;
    }

    /// <summary>Brings a file of an earlier shape up to this one.</summary>
    private static void Upgrade(SqliteConnection connection)
    {
        if (!Rows(connection, "PRAGMA table_info(links)").Exists(column => (string)column[1]! == "device"))
            Run(connection, "ALTER TABLE links ADD COLUMN device INTEGER");

        if (Rows(connection, "SELECT 1 FROM sqlite_schema WHERE name = 'referral_credits'").Count > 0)
            return;

        Run(connection, Credits);
        foreach (var row in Rows(connection, "SELECT id, game, install_id, tree FROM players"))
            CarryCountsOver(connection, row);
    }

    /// <summary>Turns each whole count in a record into as many credits, and any other count into none.</summary>
    private static void CarryCountsOver(SqliteConnection connection, object?[] player)
    {
        var tree = player[3] is string text ? JsonNode.Parse(text) : null;
        if (tree?["referral_sources"] is not JsonObject sources)
            return;

        foreach (var (source, record) in sources)
        {
            if (record is not JsonObject fields || !fields.ContainsKey(PlayerTreeService.ReferralCount))
                continue;

            var stored = PlayerTreeService.WholeNumber(fields[PlayerTreeService.ReferralCount]) ?? 0;
            var count = Math.Clamp(stored, 0, PlayerTreeService.MostCarriedOver);
            fields[PlayerTreeService.ReferralCount] = count;
            for (var credit = 0; credit < count; credit++)
            {
                using var insert = new SqliteCommand(
                    "INSERT INTO referral_credits (game, referrer, source) VALUES ($1, $2, $3)", connection);
                insert.Parameters.AddWithValue("$1", player[1]);
                insert.Parameters.AddWithValue("$2", player[2]);
                insert.Parameters.AddWithValue("$3", source);
                insert.ExecuteNonQuery();
            }
        }

        using var update = new SqliteCommand("UPDATE players SET tree = $1 WHERE id = $2", connection);
        update.Parameters.AddWithValue("$1", tree.ToJsonString());
        update.Parameters.AddWithValue("$2", player[0]);
        update.ExecuteNonQuery();
    }
}
