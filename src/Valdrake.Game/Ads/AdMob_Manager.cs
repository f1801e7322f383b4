/*
 * Starts the advertising SDK, holds the player's consent and gives the advert formats their shared
 * tools. OnCreate reads the saved choices and initialises the SDK, whose report starts
 * CompleteStart; that waits for the adapters, sets isAdMobInitialized and asks for the first
 * adverts. Loads go through QueueLoad, which builds each request with GenerateAdRequest, and SDK
 * callbacks are wrapped by OnMainThread. Failures are reported by ReportFailure and may be tried
 * again by RetryLater.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads;

/// <summary>
/// The game's one controller over the advertising SDK, with at most one advert of each format at a time. Whatever the
/// SDK reports is handled, and every event raised, on the main thread.
/// </summary>
public sealed partial class AdMob_Manager : Singleton<AdMob_Manager>
{
    private const string PersonalisationKey = "personalisation_granted";
    private const string MatureKey = "mature_user";
    private const int StartFrames = 15;
    /// <summary>
    /// The limit for each adapter, not for all together. Three adapters that never get ready hold
    /// the start up for 15 + 3 * 10 = 45 frames.
    /// </summary>
    private const int AdapterFrames = 10;
    private const string Rule = "=======================================";

    /// <summary>The waiting retry of each kind of advert, by the kind's name.</summary>
    private readonly Dictionary<string, SceneTask> retries = [];

    public static event Action<IReadOnlyList<AdAdapter>>? OnInitializationComplete;
    public static event Action? OnAdMobReady;

    public required AdSdk Sdk { get; init; }
    public required PlatformAdData platformAdData { get; init; }

    public bool enableAdMob { get; init; } = true;
    public bool rewardAdsEnabled { get; init; } = true;
    public bool debugLogging { get; set; }
    public bool enableTestMode { get; set; }

    /// <summary>Real seconds.</summary>
    public float timeBetweenAdLoadRetry { get; init; } = 10f;

    /// <summary>
    /// With 5, failures that find 0 to 4 retries counted start another, so a run of failures ends
    /// after six loads.
    /// </summary>
    public int maxAutomaticAdLoadRetries { get; init; } = 5;

    public bool isAdMobInitialized { get; private set; }
    public bool isGrantedPersonalisation { get; private set; }
    public bool isMatureUser { get; private set; }

    /// <summary>No banners and no interstitials. Rewarded adverts stay.</summary>
    public bool adsDisabled { get; private set; }

    /// <summary>
    /// Starts at one pixel to a dp, so PxToDp has a usable divisor even before OnCreate has read
    /// the real density.
    /// </summary>
    public float scrDPI { get; private set; } = AdSize.DpPerInch;

    private bool AreAdsOn => enableAdMob && !adsDisabled;

    /// <summary>The screen's density in dots per inch or, when the device can't tell, one pixel to a dp.</summary>
    public static float ReadDensity()
    {
        // Zero and negative readings are turned down too, since PxToDp divides by the result.
        if (JarLoader.GetDensity() is > 0 and var density)
            return density;

        Log.Error("DPI checks failed! Falling back to default!");
        return AdSize.DpPerInch;
    }

    /// <summary>
    /// On a screen with twice DpPerInch, 100 pixels come to 50 dp.
    /// </summary>
    public float PxToDp(float pixels) => pixels * AdSize.DpPerInch / scrDPI;

    public bool IsPersonalisationGranted() => isGrantedPersonalisation;

    public bool IsMatureUser() => isMatureUser;

    /// <summary>
    /// The choice is saved as 1 or 0 and takes effect with the next request that GenerateAdRequest
    /// builds.
    /// </summary>
    public void SetPersonalisationGranted(bool isGranted) =>
        Scene.Current.Store.SetInt(PersonalisationKey, (isGrantedPersonalisation = isGranted) ? 1 : 0);

    public void SetMatureUser(bool isMature) =>
        Scene.Current.Store.SetInt(MatureKey, (isMatureUser = isMature) ? 1 : 0);

    /// <summary>
    /// Closes the gate in AreAdsOn for later interstitial loads, shows and retries. It is not
    /// written to the store, and an interstitial already on screen is left alone.
    /// </summary>
    public void SetAdsDisabled(bool disabled) => adsDisabled = disabled;

    public void ShowMediationTestSuite()
    {
        // Set before the request is built, because GenerateAdRequest reads enableTestMode. Both
        // stay on afterwards.
        debugLogging = enableTestMode = true;
        Log.Info("The mediation test suite needs a development build or a listed test device.");
        MainThreadQueue.Enqueue(() => Sdk.TestSuite.Show(Sdk, GenerateAdRequest()));
    }

    public void OnLowMemory()
    {
        Log.Error("Low memory! AdMob ads have been unloaded to prevent an app crash!");
        rewardIsReady = rewardIsLoading = rewardIsVisible = rewardWantedVisible = false;
        DestroyBannerAd(forceDestroy: true);
        intIsReady = intIsLoading = intIsVisible = intWantedVisible = false;
        // The local keeps hold of this advert, so the queued call destroys it even if the field
        // has been given a new one by then. With the flags cleared, the next load counts nothing
        // as pending and builds afresh.
        if (adMobInterstitial is { } interstitial)
            MainThreadQueue.Enqueue(interstitial.Destroy);
    }

    /// <summary>Also tells each source of adverts what the player has agreed to.</summary>
    public AdRequest GenerateAdRequest()
    {
        // Each "with" makes a copy, so the extra settings for one source don't reach the others.
        // As this runs for every load, a changed choice reaches the sources with the next one.
        var consent = new SourceConsent(isGrantedPersonalisation);
        Sdk.Noticeboard.Consent = consent with { IsAgeRestricted = platformAdData.tagForChildDirectedTreatment };
        Sdk.Exchange.Consent = consent with
        {
            IsRequired = true,
            IsTest = enableTestMode,
            UserId = FirebaseManager.Instance.persistantUserId,
        };
        Sdk.Quayside.Consent = Sdk.Billboards.Consent = consent;

        // The key says "not personalised", so the value is turned round: a granted consent gives
        // "0", a refused one "1".
        var request = new AdRequest
        {
            Extras = { [AdRequest.NotPersonalised] = isGrantedPersonalisation ? "0" : "1" },
            TestDevices = enableTestMode ? ["SIMULATOR", .. platformAdData.testDeviceIds] : [],
            IsChildDirected = platformAdData.tagForChildDirectedTreatment,
        };
        if (isMatureUser)
            request.Extras[AdRequest.HighestRating] = AdRequest.Mature;
        return request;
    }

    protected override void OnCreate()
    {
        // The density and the saved choices are read before the test of enableAdMob, so PxToDp and
        // the consent getters also work with adverts switched off.
        scrDPI = ReadDensity();
        isGrantedPersonalisation = Scene.Current.Store.GetInt(PersonalisationKey) == 1;
        isMatureUser = Scene.Current.Store.GetInt(MatureKey) == 1;
        if (!enableAdMob)
        {
            Log.Info("AdMob is not enabled, not adverts will be triggered!");
            return;
        }

        Debug($"App ID: {platformAdData.appId}");
        Debug($"Mediation Ad Unit ID: {platformAdData.mediationMoPubAdUnitId}");
        Debug($"Child Directed Treatment: {platformAdData.tagForChildDirectedTreatment}");

        // Subscribed before Initialize is called, so the SDK's report can't come before there is a
        // listener.
        OnInitializationComplete += adapters => StartTask(CompleteStart(adapters));
        Sdk.Initialize(OnMainThread<IReadOnlyList<AdAdapter>>(adapters => OnInitializationComplete?.Invoke(adapters)));
        Sdk.HighStreet.Start(platformAdData.mediationMoPubAdUnitId);
        Sdk.Noticeboard.Start();
        Sdk.TestSuite.Dismissed = () => Log.Info("Mediation test suite closed.");
    }

    private static Action OnMainThread(Action handler) => () => MainThreadQueue.Enqueue(handler);

    private static Action<T> OnMainThread<T>(Action<T> handler) =>
        argument => MainThreadQueue.Enqueue(() => handler(argument));

    private IEnumerable<Wait> CompleteStart(IReadOnlyList<AdAdapter> adapters)
    {
        yield return Wait.Frames(StartFrames);
        Debug("AdMob Initialization Complete!");
        // SelectMany is lazy, so the adapters are waited for one after another, and the frames add
        // up.
        foreach (var wait in adapters.SelectMany(WaitForAdapter))
            yield return wait;

        // Must be set before the event and the loads below, because the interstitial and rewarded
        // methods return at once without it.
        isAdMobInitialized = true;
        OnAdMobReady?.Invoke();
        LoadRewardAd(false);
        if (!bannerIsLoading)
            PreloadBanner();
        LoadInterstitialAd(false, true);
    }

    private IEnumerable<Wait> WaitForAdapter(AdAdapter adapter)
    {
        Debug(Rule);
        Debug($"AdMob Adapter: {adapter.Name}");
        Debug(adapter.Description);
        var frames = 0;
        // An adapter that gets ready during the third frame ends the loop with frames at 3. One
        // that never does is logged after 10, and the start goes on without it.
        for (; !adapter.IsReady && frames < AdapterFrames; frames++)
            yield return Wait.Frame;

        if (adapter.IsReady)
            Debug($"Waited {frames} frames until {adapter.Name} was ready!");
        else
            Log.Error($"Waited {frames} frames but {adapter.Name} never became ready..");
        Debug(Rule);
    }

    /// <summary>
    /// The request is built inside the queued action, so it carries the consent as it stands when
    /// the load starts.
    /// </summary>
    private void QueueLoad(Advert advert) => MainThreadQueue.Enqueue(() => advert.LoadAd(GenerateAdRequest()));

    /// <param name="verb">What could not be done: "load" or "show".</param>
    private void ReportFailure(string kind, string verb, AdError error, Action<AdError>? listeners)
    {
        if (debugLogging)
            Log.Error($"AdMob Debug - Failed to {verb} {kind} ad: {error.Message}");
        listeners?.Invoke(error);
        // Sent whether or not debugLogging is on. A failed interstitial load is logged as
        // "interstitial_ad_load_failed".
        FirebaseAnalyticsManager.LogEvent($"{kind}_ad_{verb}_failed", "error", error.Message);
    }

    // One retry of a kind waits at a time: failures that come while it waits are answered by it.
    private void RetryLater(string kind, int attempts, Action retry)
    {
        // No retry is set up while offline or once the limit is reached. Finished tasks stay in
        // the dictionary, so IsRunning decides whether one is still waiting.
        if (!Sdk.Connection.IsReachable || attempts >= maxAutomaticAdLoadRetries
            || retries.GetValueOrDefault(kind) is { IsRunning: true })
        {
            return;
        }

        Debug($"Waiting {timeBetweenAdLoadRetry} seconds to retry {kind} ad loading..");
        retries[kind] = After(Wait.RealSeconds(timeBetweenAdLoadRetry), retry);
    }

    private void Debug(string line)
    {
        if (debugLogging)
            Log.Info("AdMob Debug - " + line);
    }
}
