/*
 * Brings the advertising up. OnCreate leaves one instance and picks the list for the platform;
 * OnStart then finds the installed games, reads the cached lists, starts the download of new ones
 * and moves the cached slots on. The order matters, because the download marks adverts as
 * installed from installedApps and must be told whether there was a cache.
 */
using Valdrake.Services.Client;

namespace Valdrake.Game.Ads.Promotion;

/// <summary>Advertises the maker's other games: fetches their lists and images, caches them and rotates them.</summary>
public sealed partial class Ovrin_Manager : Singleton<Ovrin_Manager>
{
    public const int SquareSlot = 1;
    public const int TallSlot = 2;

    private const int internalScriptVersion = 25;
    private const string GamesLoggedKey = "OvrinTotalGamesLogged";
    private const int ShortestPackageList = 3;

    public enum Platform
    {
        Standard,
        TV,
    }

    public required ServiceConnection Connection { get; init; }

    public Platform platform { get; init; }
    public bool advancedLogging { get; init; }
    public string bundleId { get; } = AppIdentity.PackageName;
    public string appVersion { get; } = AppIdentity.Version;
    public string[] jsonUrls { get; init; } = ["/ad/1.json"];

    /// <summary>Lower-case package names of the maker's games on this machine.</summary>
    public List<string> installedApps { get; } = [];

    /// <summary>One entry for each of <see cref="jsonUrls"/>, or none before there is a list.</summary>
    public List<AdJsonFileData> advertData { get; private set; } = [];

    public void UpdateInstalledPackages()
    {
        Trace("Ovrin Updating Installed Packages");
        var quorvel = JarLoader.GetPackageList("com.quorvel.");
        var halvane = JarLoader.GetPackageList("com.halvanegames.");
        // Length counts characters, not names: the first list is left out when its whole text is
        // shorter than 3.
        var joined = (quorvel.Length >= ShortestPackageList ? quorvel : "") + halvane;
        installedApps.Clear();
        installedApps.AddRange(Names(joined.ToLowerInvariant()));
        if (installedApps.Count == 0)
        {
            Trace(joined.Length == 0
                ? "Filtered package list was empty!"
                : "No other installed packages found matching filter!");
        }

        // The names are gathered at each call, but the two counts are reported only until this key
        // is in the store.
        if (Scene.Current.Store.HasKey(GamesLoggedKey))
            return;

        FirebaseAnalyticsManager.SetUserProperty("quorvel_games_installed", $"{Names(quorvel).Length}");
        FirebaseAnalyticsManager.SetUserProperty("halvane_games_installed", $"{Names(halvane).Length}");
        Scene.Current.Store.SetInt(GamesLoggedKey, 1);

        // Empty pieces must go: an empty name is contained in every package name, and AddEntry
        // would then take each advert's game for installed.
        static string[] Names(string list) =>
            list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    protected override void OnCreate()
    {
        // On TV only the first address is replaced, so jsonUrls must hold at least one.
        if (Instance != this)
            Destroy();
        else if (platform == Platform.TV)
            jsonUrls[0] = "/ad/6.json";
    }

    protected override void OnStart()
    {
        Log.Info(
            $"Ovrin Init [{internalScriptVersion}] {bundleId} ({appVersion}) - " +
            $"ImpLog[{(logAdImpressions ? "PASS" : "FAIL")}] ClkLog[{(logAdClicks ? "PASS" : "FAIL")}]");
        UpdateInstalledPackages();

        bool hasCache;
        try
        {
            hasCache = LoadOvrinData();
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            // The empty list replaces the bad entry at the next pause or quit.
            FirebaseAnalyticsManager.LogError(
                (failure is FormatException ? "Ovrin data corrupt - " : "Ovrin decode fail - ") + failure.Message);
            return;
        }

        StartTask(DownloadOvrinData(hasCache));
        // Gets cached adverts going without waiting for the download. Without a cache there are no
        // slots yet, and DownloadOvrinData refreshes them once its lists are in.
        RefreshActiveAdSlots();
    }

    /// <summary>Plain http is kept only for a server on this machine that the game was pointed at.</summary>
    private string Secured(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Authority == Connection.Address.Authority
            && Connection.Address.Scheme == Uri.UriSchemeHttp
            ? address
            : address.Replace("http://", "https://");

    /// <summary>
    /// Callers build the line even when logging is off, so nothing costly or with side effects
    /// belongs in it.
    /// </summary>
    private void Trace(string line)
    {
        if (advancedLogging)
            Log.Info(line);
    }
}
