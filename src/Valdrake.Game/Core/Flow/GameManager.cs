/*
 * Brings the game from launch to a city with traffic, and holds the state and helpers that the
 * whole class leans on. OnCreate reads the graphics tier and screen size, and OnEnable connects
 * the events of the online services. OnStart shows the first screen, applies the stored settings
 * and starts SetUpWorld, which spreads the map, the templates and the traffic over several frames.
 * The tier has to be known before OnStart, because the graphics notice and the amount of traffic
 * depend on it together with the player's fast graphics choice.
 */
namespace Valdrake.Game.Core;

/// <summary>The centre of the game: starts it, enters and leaves levels, pauses, and keeps the timers.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public static readonly DateTime EpochStart = DateTime.UnixEpoch;

    /// <summary>
    /// Twelve hours, counted from the first advert watched and not from midnight.
    /// </summary>
    private const int RewardAdWindowSeconds = 43_200;

    public bool IsAndroidTVBuild { get; init; }
    public bool IsPremiumBuild { get; init; }
    public string AndroidMoreGamesURL { get; init; } = "";
    public string Credits { get; init; } = "";

    /// <summary>One root object for each map; one of them is active.</summary>
    public List<SceneObject> MapObjects { get; } = [];

    /// <summary>Made once the first map is set, one a frame, so that no single frame is slow.</summary>
    public List<Template> StartTemplates { get; } = [];

    public List<SceneObject> DebugButtons { get; init; } = [];
    public required SceneObject mainMenuOptions_WithAds { get; init; }
    public required SceneObject mainMenuOptions_NoAds { get; init; }

    /// <summary>0 is a weak machine.</summary>
    public int ActiveGraphicsTier { get; private set; }

    public int ActiveMapID { get; private set; }
    public bool isAdsDisabled { get; private set; }
    public int AnalyticsTotalRefuels { get; set; }
    public int AnalyticsTotalHealthRefills { get; set; }

    /// <summary>Whole seconds since <see cref="EpochStart"/>, by the machine's clock.</summary>
    public static long UnixNow => (long)(Time.UtcNow - EpochStart).TotalSeconds;

    /// <summary>Neither a weak machine nor the player's choice asks for less.</summary>
    public bool HasFullGraphics => ActiveGraphicsTier > 0 && !Progress.FastGraphicsMode;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    public void SetMap(int mapID)
    {
        ActiveMapID = mapID;
        // An ID that matches no index switches all the maps off.
        for (int i = 0; i < MapObjects.Count; i++)
            MapObjects[i].SetActive(i == mapID);

        // The map can be set without a traffic manager, and the test keeps this from asking for
        // one that isn't there.
        if (TrafficLaneManager.HasInstance)
            TrafficLaneManager.Instance.SetActiveMap(mapID);
    }

    /// <summary>Fills the city with as much traffic as the machine can bear, over several frames.</summary>
    public void SpawnAITraffic() => TrafficLaneManager.Instance.SpawnTrafficUpTo(
        (ActiveGraphicsTier > 0, Progress.FastGraphicsMode) switch
        {
            (true, false) => 170,
            (true, true) => 60,
            (false, false) => 30,
            (false, true) => 10,
        });

    /// <summary>
    /// Reads the stored flag, so Progress.DebugMode has to be changed before this is called.
    /// </summary>
    public void OnDebugModeChanged() => Switch(DebugButtons, Progress.DebugMode);

    public void DisableAds()
    {
        // Lets callers ask again without taking the adverts down a second time.
        if (isAdsDisabled)
            return;

        isAdsDisabled = true;
        AdMob_Manager.Instance.HideBannerAd(isOverlay: false);
        AdMob_Manager.Instance.DestroyBannerAd(forceDestroy: false);
        AdMob_Manager.Instance.CancelInterstitialAd();
        AdMob_Manager.Instance.SetAdsDisabled(true);
        FuelManager.Instance.FuelContainer.SetActive(false);
        mainMenuOptions_WithAds.SetActive(false);
        mainMenuOptions_NoAds.SetActive(true);
    }

    public void OpenMoreGamesLink() => ShareManager.Instance.OpenLink(AndroidMoreGamesURL);

    protected override void OnCreate()
    {
        IHost host = Scene.Current.Host;
        host.KeepsScreenAwake = true;
        ActiveGraphicsTier = host.GraphicsTier;
        // The weak tier aims for 30 frames a second, half of what the others get.
        Time.TargetFrameRate = ActiveGraphicsTier > 0 ? 60 : 30;
        // Starts the timer with the full wait already served, so that the wait between
        // interstitials doesn't hold back the first one.
        TimeSinceLastInterstitial = MinTimeBetweenInterstitials;
        (cachedWidth, cachedHeight) = (host.ScreenSize.X, host.ScreenSize.Y);
    }

    protected override void OnEnable()
    {
        AdMob_Manager.OnInterstitialAdShown += OnInterstitialVisible;
        ListenToOnlineServices();
    }

    /// <summary>
    /// Mirrors OnEnable. A handler left connected would be added again on the next enable and run
    /// twice for one event.
    /// </summary>
    protected override void OnDisable()
    {
        AdMob_Manager.OnInterstitialAdShown -= OnInterstitialVisible;
        StopListeningToOnlineServices();
    }

    protected override void OnStart()
    {
        // The stored flag can turn debug mode on here, but a mode that is already on stays on when
        // the flag is false.
        FirebaseManager.Instance.debugMode |= Progress.DebugMode;
        // Without granted personalisation the player meets that screen first instead of the menu.
        Show(AdMob_Manager.Instance.IsPersonalisationGranted() ? ScreenType.Menu : ScreenType.AdPersonalisation);
        ApplyStoredSettings();
        if (IsAndroidTVBuild || IsPremiumBuild)
            DisableAds();

        // SetUpWorld waits a frame before it does anything, so the map isn't set and no traffic is
        // there while the rest of this method runs.
        StartTask(SetUpWorld());
        AnnounceReducedGraphics();
        OnDebugModeChanged();
        // Both windows are checked before SaveProgress below, so a count that is reset here is
        // saved along with the launch.
        EndRewardAdWindow(ref Progress.CashRewardAdsWatchedToday, ref Progress.FirstCashRewardAdWatchedTodayTimestamp);
        EndRewardAdWindow(
            ref Progress.BadgeRewardAdsWatchedToday, ref Progress.FirstBadgeRewardAdWatchedTodayTimestamp);

        Progress.TotalLaunches++;
        SaveDataManager.SaveProgress();
    }

    private static void Show(ScreenType screen) => ScreenManager.Instance.SetScreen(screen, closeOthers: true);

    private static void Switch(List<SceneObject> objects, bool active)
    {
        foreach (SceneObject sceneObject in objects)
            sceneObject.SetActive(active);
    }

    /// <summary>
    /// Works on the stored fields by reference. Once the window has passed, the count returns to 0
    /// and the timestamp to -1; with nothing watched, both stay as they are.
    /// </summary>
    private static void EndRewardAdWindow(ref int watched, ref int firstWatchedAt)
    {
        // A first advert at second 1,000 keeps the count until second 44,199, and 44,200 clears
        // it. The sum is made in long so that a late timestamp can't overflow an int.
        if (watched > 0 && UnixNow >= (long)firstWatchedAt + RewardAdWindowSeconds)
            (watched, firstWatchedAt) = (0, -1);
    }

    private void AnnounceReducedGraphics()
    {
        if (HasFullGraphics)
            return;

        // The tier is tested first, so a tier 0 machine gets the first message even if fast
        // graphics is chosen too.
        JarLoader.DisplayToastMessage(ActiveGraphicsTier == 0
            ? "Playing on a low spec device! Graphics have been reduced to improve performance!"
            : "Fast graphics mode enabled! Reducing quality to improve performance, it can be disabled from the " +
              "options!");
    }

    private IEnumerable<Wait> SetUpWorld()
    {
        yield return Wait.Frame;
        SetMap(0);
        yield return Wait.Frame;
        // With an empty list only the waits around the loop remain.
        foreach (Template template in StartTemplates)
        {
            template.Create();
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        // Comes last because SetMap has by then told an existing TrafficLaneManager which map is
        // active.
        SpawnAITraffic();
    }
}
