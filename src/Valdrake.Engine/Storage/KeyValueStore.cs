using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Valdrake.Engine.Storage;

/// <summary>
/// Saves and settings by key. Entries live in memory; <see cref="Commit"/> writes what has changed in one
/// transaction, so the writes of a frame reach the file together or not at all.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>Commits that are let pass after a failed one, so that a full disk doesn't slow every frame.</summary>
    private const int RetryPause = 60;

    // SQLite's result code for a disk or a quota that is full.
    private const int Full = 13;

    private readonly Dictionary<string, string> entries = [];
    private readonly HashSet<string> changedKeys = [];
    private readonly StoreFile? file;
    private int commitsUntilRetry;

    /// <summary>A store without a file.</summary>
    public KeyValueStore()
    {
    }

    internal KeyValueStore(StoreFile file)
    {
        this.file = file;
        entries = file.Entries;
    }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>Why the last commit failed; <see cref="CommitFailure.None"/> once one succeeds.</summary>
    public CommitFailure Failure { get; private set; }

    /// <summary>Where the file that stood under the store's name was moved, because it could not be read.</summary>
    public string? SetAsideAs => file?.SetAsideAs;

    /// <exception cref="IOException">The file can be neither opened for writing nor made.</exception>
    public static KeyValueStore Open(string path) => new(StoreFile.Open(path));

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public void SetString(string key, string value)
    {
        if (entries.TryGetValue(key, out var old) && old == value)
            return;

        entries[key] = value;
        changedKeys.Add(key);
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
            changedKeys.Add(key);
    }

    public void DeleteAll()
    {
        changedKeys.UnionWith(entries.Keys);
        entries.Clear();
    }

    /// <summary>Writes the changes. When that fails the file keeps its last state and the changes wait.</summary>
    public void Commit()
    {
        if (changedKeys.Count == 0 || commitsUntilRetry-- > 0)
            return;

        try
        {
            file?.Write(changedKeys);
            changedKeys.Clear();
            commitsUntilRetry = 0;
            if (Failure != CommitFailure.None)
                Log.Info("The game is being saved again.");

            Failure = CommitFailure.None;
        }
        catch (SqliteException failure)
        {
            if (Failure == CommitFailure.None)
                Log.Warning($"The game could not be saved and will keep trying: {failure.Message}");

            commitsUntilRetry = RetryPause;
            Failure = failure.SqliteErrorCode == Full ? CommitFailure.DiskFull : CommitFailure.CannotWrite;
        }
    }

    public void Dispose()
    {
        commitsUntilRetry = 0;
        Commit();
        file?.Dispose();
    }
}
