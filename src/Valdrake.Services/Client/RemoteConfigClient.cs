namespace Valdrake.Services.Client;

/// <summary>Named values from the back end. Fetched ones take effect only when they are activated.</summary>
public sealed class RemoteConfigClient(ServiceConnection connection)
{
    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string?> active = [];
    private volatile Dictionary<string, string?> fetched = [];

    public void SetDefaults(Dictionary<string, string> values) => defaults = values;

    public Task Fetch() => connection.Run(() => fetched = connection.Get<Dictionary<string, string?>>("/v1/config"));

    public void ActivateFetched() => active = fetched;

    public string GetValue(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");
}
