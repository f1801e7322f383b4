using Microsoft.Data.Sqlite;

namespace Valdrake.Engine.Storage;

/// <summary>The SQLite file behind a <see cref="KeyValueStore"/>.</summary>
internal sealed class StoreFile : IDisposable
{
    // SQLite's result codes for a table of another shape, a damaged file and a file that is no database.
    private const int WrongShape = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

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

    public static StoreFile Open(string path)
    {
        try
        {
            try
            {
                return new StoreFile(path);
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode is WrongShape or Corrupt or NotADatabase)
            {
                Log.Warning($"The saved game could not be read and was set aside as {SetAside(path)}.");
                return new StoreFile(path);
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

    private static string SetAside(string path)
    {
        var number = 1;
        while (File.Exists($"{path}.unreadable-{number}"))
            number++;

        var aside = $"{path}.unreadable-{number}";
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);

        return aside;
    }

    private void Load()
    {
        using var command = Connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM entries WHERE key IS NOT NULL AND value IS NOT NULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            Entries[rows.GetString(0)] = rows.GetString(1);
    }
}
