/*
 * Loads, shows and replaces one full-screen advert at a time, steered by the flags intIsLoading,
 * intIsReady and intIsVisible. LoadInterstitialAd builds an advert when none of them is set, and
 * the SDK's answers then come back through the handlers at the end, which move the flags on. A
 * show asked for too early is kept in intWantedVisible and carried out by OnInterstitialLoaded.
 * Closing starts the next load, and a failed load goes to RetryLater. Load and show calls do
 * nothing until isAdMobInitialized is set.
 */
namespace Valdrake.Game.Ads;

public sealed partial class AdMob_Manager
{
    private const float WaitScreenLimitSeconds = 3f;

    private FullScreenAd? adMobInterstitial;
    /// <summary>
    /// True from the start of ShowAfterWaitScreen until HideWaitScreen, so a second show request in
    /// that time can't start a second announcement.
    /// </summary>
    private bool isAnnouncingInterstitial;

    public static event Action? OnInterstitialAdReady;
    public static event Action? OnInterstitialAdShown;
    public static event Action? OnInterstitialAdClosed;
    public static event Action<AdError>? OnInterstitialAdFailedToLoad;

    public bool useInterstitialWaitScreen { get; init; } = true;

    /// <summary>Warns the player, for <see cref="interstitialWaitTime"/> real seconds, of an interstitial.</summary>
    public SceneObject? interstitialWaitScreen { get; init; }

    public float interstitialWaitTime { get; init; } = 1f;

    public bool intIsReady { get; private set; }
    public bool intIsLoading { get; private set; }
    public bool intIsVisible { get; private set; }
    public bool intWantedVisible { get; private set; }
    public int intAttemptedRetries { get; private set; }
    public bool isIntLoadingScreenActive { get; private set; }

    private bool AreInterstitialsOn => AreAdsOn && isAdMobInitialized;

    /// <param name="forcedInternalCall">A show is only noted as wanted, and not started now.</param>
    public void LoadInterstitialAd(bool displayImmediately, bool useWaitScreen, bool forcedInternalCall = false)
    {
        if (!AreInterstitialsOn)
            return;

        Debug($"LoadInterstitialAd({displayImmediately}, {useWaitScreen})");
        var isPending = intIsLoading || intIsReady || intIsVisible;
        if (!isPending)
            ReplaceInterstitial();

        // A new or forced load overwrites the wish to show. An unforced call with false, while an
        // advert is pending, leaves an earlier wish standing.
        if (!isPending || forcedInternalCall)
            intWantedVisible = displayImmediately;
        else if (displayImmediately)
            ShowInterstitialAd(useWaitScreen);
    }

    public void ShowInterstitialAd(bool useWaitScreen)
    {
        if (!AreInterstitialsOn)
            return;

        Debug($"ShowInterstitialAd({useWaitScreen})");
        intWantedVisible = true;
        if (intIsVisible || isAnnouncingInterstitial)
            return;

        if (!intIsReady)
        {
            // The forced call only notes the wish. Unforced, a load already under way would send
            // LoadInterstitialAd back here, and the two would call each other without end.
            LoadInterstitialAd(true, useWaitScreen, forcedInternalCall: true);
            return;
        }

        if (useWaitScreen && useInterstitialWaitScreen)
        {
            if (interstitialWaitScreen is not null)
            {
                StartTask(ShowAfterWaitScreen(interstitialWaitScreen));
                return;
            }

            Log.Error("The interstitial wait screen is enabled but has no object! The advert will not be delayed.");
        }

        MainThreadQueue.Enqueue(adMobInterstitial!.Show);
    }

    /// <summary>A show that is already under way is not withdrawn.</summary>
    public void CancelInterstitialAd()
    {
        intWantedVisible = false;
        Debug("Got request to cancel interstitial..");
    }

    private IEnumerable<Wait> ShowAfterWaitScreen(SceneObject waitScreen)
    {
        isAnnouncingInterstitial = true;
        HideBannerAd(isOverlay: true);
        yield return Wait.Frame;

        waitScreen.SetActive(isIntLoadingScreenActive = true);
        yield return Wait.RealSeconds(interstitialWaitTime);

        // The close of the advert takes the screen down. HideWaitScreen removes itself again, so
        // handlers don't pile up on the static event.
        OnInterstitialAdClosed += HideWaitScreen;
        MainThreadQueue.Enqueue(adMobInterstitial!.Show);
        // Ends when HideWaitScreen clears the flag or when the limit is reached: with frames of
        // 0.5 seconds, after six of them.
        for (var waited = 0f; isIntLoadingScreenActive && waited < WaitScreenLimitSeconds; waited += Time.RealDelta)
            yield return Wait.Frame;

        if (isIntLoadingScreenActive)
        {
            CancelInterstitialAd();
            HideWaitScreen();
        }
    }

    private void HideWaitScreen()
    {
        OnInterstitialAdClosed -= HideWaitScreen;
        // One assignment clears both flags and switches the screen off, which ends the loop in
        // ShowAfterWaitScreen and lets the next show begin.
        interstitialWaitScreen!.SetActive(isIntLoadingScreenActive = isAnnouncingInterstitial = false);
        ShowBannerAd(forceShow: false);
    }

    private void ReplaceInterstitial()
    {
        adMobInterstitial?.Destroy();
        adMobInterstitial = new FullScreenAd(Sdk, platformAdData.interstitialId, isRewarded: false)
        {
            Loaded = OnMainThread(OnInterstitialLoaded),
            Opened = OnMainThread(OnInterstitialOpened),
            Closed = OnMainThread(OnInterstitialClosed),
            LeftApplication = OnMainThread(() => Debug("Interstitial ad click")),
            FailedToLoad = OnMainThread<AdError>(OnInterstitialFailed),
        };
        intIsLoading = true;
        QueueLoad(adMobInterstitial);
    }

    private void OnInterstitialLoaded()
    {
        Debug("Interstitial ad loaded");
        (intAttemptedRetries, intIsReady, intIsLoading) = (0, true, false);
        OnInterstitialAdReady?.Invoke();
        if (intWantedVisible)
            ShowInterstitialAd(useWaitScreen: true);
    }

    private void OnInterstitialOpened()
    {
        Debug("Interstitial ad visible");
        intIsVisible = true;
        OnInterstitialAdShown?.Invoke();
    }

    private void OnInterstitialClosed()
    {
        Debug("Interstitial ad closed");
        // Must come before the load below, which would otherwise take the closed advert for a
        // pending one and build no new one. That load also resets intWantedVisible.
        intIsVisible = intIsReady = false;
        OnInterstitialAdClosed?.Invoke();
        LoadInterstitialAd(false, true);
    }

    private void OnInterstitialFailed(AdError error)
    {
        intIsReady = intIsLoading = false;
        ReportFailure("interstitial", "load", error, OnInterstitialAdFailedToLoad);
        if (!AreAdsOn)
            return;

        // The wish is read when the retry runs, so a show or cancel request made during the wait
        // still counts.
        RetryLater("interstitial", intAttemptedRetries, () =>
        {
            intAttemptedRetries++;
            MainThreadQueue.Enqueue(() => LoadInterstitialAd(intWantedVisible, true));
        });
    }
}
