namespace Valdrake.Services.Backend;

/// <summary>The remote configuration. Anyone may read it; no route changes it.</summary>
public sealed class ConfigService(BackendDatabase database)
{
    public void Set(string key, string value) =>
        database.Query("INSERT OR REPLACE INTO config (key, value) VALUES ($1, $2)", key, value);

    public Dictionary<string, string> Values() =>
        database.Query("SELECT key, value FROM config").ToDictionary(row => (string)row[0]!, row => (string)row[1]!);
}
