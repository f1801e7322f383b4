/*
 * Holds a list of settings whose values are replaced in stages. OnCreate lays the cached values
 * over the scene's defaults, FirebaseInitialised passes the result on as the service's defaults
 * and starts a fetch, and TakeFetched overwrites both the entries and the cache. GetConfigValue
 * can therefore be called before a fetch ends and gives the latest value so far.
 */
namespace Valdrake.Game.Online;

/// <summary>
/// Named settings: the scene's default, then the value cached at an earlier launch, then the fetched one.
/// </summary>
public sealed class FirebaseRemoteConfigManager : ServiceManager
{
    private const string CachePrefix = "firebase_remote_config";

    private static readonly ServiceOperation Fetch = new("Fetch remote config", "Fetch remote - ");

    public static event Action? OnRemoteConfigUpdated;
    public static event Action? OnFetchRemoteConfigComplete;
    public static event Action<string>? OnFetchRemoteConfigFailed;

    /// <summary>The keys must be unique.</summary>
    public List<CustomRemoteConfig> config { get; init; } = [];

    public static void FetchRemoteConfig()
    {
        // The readiness test comes first, so an early call is handed over to be repeated. With the
        // manager switched off, nothing is fetched and no event is raised.
        if (IsFirebaseInitialised(FetchRemoteConfig) && FirebaseManager.Instance.remoteConfigManager is { } manager)
            Fetch.Follow(App.RemoteConfig.Fetch(), manager.TakeFetched, why => OnFetchRemoteConfigFailed?.Invoke(why));
    }

    public string GetConfigValue(string key)
    {
        if (config.Find(entry => entry.key == key) is { } found)
            return found.value;

        Log.Error("Unknown config key " + key);
        return "";
    }

    protected override void OnCreate()
    {
        // The entry's present value is the fallback, so a key that was never cached keeps the
        // scene's default.
        foreach (var entry in config)
            entry.value = Scene.Current.Store.GetString(CachePrefix + entry.key, entry.value);

        base.OnCreate();
    }

    protected override void FirebaseInitialised()
    {
        // ToDictionary throws on a duplicate key, which would also stop the fetch below.
        App.RemoteConfig.SetDefaults(config.ToDictionary(entry => entry.key, entry => entry.value));
        FetchRemoteConfig();
    }

    private void TakeFetched()
    {
        // Activation precedes the reads, so that GetValue answers from the values just fetched.
        App.RemoteConfig.ActivateFetched();
        foreach (var entry in config)
        {
            entry.value = App.RemoteConfig.GetValue(entry.key);
            Scene.Current.Store.SetString(CachePrefix + entry.key, entry.value);
            OnlineLog.Debug($"Loaded config key {entry.key} as {entry.value}");
        }

        // Raised after the loop, so listeners find the whole list updated and cached.
        OnRemoteConfigUpdated?.Invoke();
        OnFetchRemoteConfigComplete?.Invoke();
    }

    public sealed class CustomRemoteConfig
    {
        public required string key { get; init; }
        public required string value { get; set; }
    }
}
