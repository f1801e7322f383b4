using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Valdrake.Engine.Storage;

/// <summary>The SQLite file behind a <see cref="KeyValueStore"/>.</summary>
internal sealed class StoreFile : IDisposable
{
    /// <summary>The longest value that is read, in bytes: far more than any record needs.</summary>
    public const int MostValueBytes = 4 << 20;

    // SQLite's result codes for a table of another shape, a damaged file and a file that is no database.
    private const int WrongShape = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private StoreFile(string path)
    {
        CreateOwnerOnly(path);
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        Connection = new SqliteConnection(address.ToString());
        try
        {
            Connection.Open();
            Load();
        }
        catch
        {
            Connection.Dispose();
            throw;
        }
    }

    /// <summary>What the file held when it was opened. The store keeps it up to date from then on.</summary>
    public Dictionary<string, string> Entries { get; } = [];

    public SqliteConnection Connection { get; }

    /// <summary>Where the file that stood under the name was moved, because it could not be read.</summary>
    public string? SetAsideAs { get; private init; }

    /// <exception cref="IOException">The file can be neither opened for writing nor made.</exception>
    public static StoreFile Open(string path)
    {
        try
        {
            var aside = DatabaseFiles.Prepare(path);
            try
            {
                return new StoreFile(path) { SetAsideAs = Told(aside) };
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode is WrongShape or Corrupt or NotADatabase)
            {
                aside = DatabaseFiles.SetAside(path);
                return new StoreFile(path) { SetAsideAs = Told(aside) };
            }
        }
        catch (SqliteException failure)
        {
            throw new IOException(failure.Message, failure);
        }
    }

    /// <summary>Brings the given keys in line with <see cref="Entries"/>, all of them or none.</summary>
    public void Write(HashSet<string> keys)
    {
        using var transaction = Connection.BeginTransaction();
        foreach (var key in keys)
        {
            using var command = Connection.CreateCommand();
            command.CommandText = Entries.TryGetValue(key, out var value)
                ? "INSERT OR REPLACE INTO entries (key, value) VALUES ($key, $value)"
                : "DELETE FROM entries WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value ?? "");
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose() => Connection.Dispose();

    /// <summary>
    /// The file holds the device key, so only its owner may read it. SQLite gives its journal files the same mode,
    /// and reports any trouble with the file itself.
    /// </summary>
    private static void CreateOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path))
            return;

        try
        {
            FileStreamOptions options = new() { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            File.Open(path, options).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static string? Told(string? aside)
    {
        if (aside is not null)
            Log.Warning($"The saved game could not be read and was set aside as {aside}.");

        return aside;
    }

    /// <summary>Reads every entry but those too long to be anything the game wrote; they stay until replaced.</summary>
    /// <exception cref="IOException">The file can only be read.</exception>
    private void Load()
    {
        using var command = Connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();
        if (raw.sqlite3_db_readonly(Connection.Handle, "main") != 0)
            throw new IOException($"{Connection.DataSource} can only be read.");

        // SQLite knows a value's length without reading it, and reads it only when it is short enough.
        command.CommandText = """
            SELECT key, octet_length(value), iif(octet_length(value) <= $most, value, NULL) FROM entries
            WHERE key IS NOT NULL AND octet_length(value) IS NOT NULL
            """;
        command.Parameters.AddWithValue("$most", MostValueBytes);
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            var key = rows.GetString(0);
            if (!rows.IsDBNull(2))
                Entries[key] = rows.GetString(2);
            else
                Log.Warning($"The saved entry {key} is {rows.GetInt64(1):N0} bytes long, and is passed over.");
        }
    }
}
