/*
 * Runs the rewarded advert through load, show, reward and close, with one FullScreenAd held at a
 * time. LoadRewardAd builds an advert only if none is loading, ready or visible, and ShowRewardAd
 * either queues the show or leaves a wish in rewardWantedVisible for OnRewardLoaded. The SDK's
 * reports arrive in the private handlers, which update the flags before they raise the public
 * events. A close leads to a delayed reload, and a failure to load or to show leads to a retry.
 */
namespace Valdrake.Game.Ads;

public sealed partial class AdMob_Manager
{
    private const int RewardReloadFrames = 100;

    private FullScreenAd? adMobRewardedAd;

    public static event Action? OnRewardAdReady;
    public static event Action? OnRewardAdShown;
    public static event Action<Reward>? OnRewardAdRewarded;
    public static event Action? OnRewardAdClosed;
    public static event Action<AdError>? OnRewardAdFailedToShow;
    public static event Action<AdError>? OnRewardAdFailedToLoad;

    public bool rewardIsReady { get; private set; }
    public bool rewardIsLoading { get; private set; }
    public bool rewardIsVisible { get; private set; }
    public bool rewardWantedVisible { get; private set; }
    public int rewardAttemptedRetries { get; private set; }

    /// <summary>
    /// Tests enableAdMob and not AreAdsOn, because adsDisabled must not stop rewarded adverts.
    /// </summary>
    private bool AreRewardsOn => enableAdMob && isAdMobInitialized && rewardAdsEnabled;

    /// <param name="forcedInternalCall">A show is only noted as wanted, and not started now.</param>
    public void LoadRewardAd(bool displayImmediately, bool forcedInternalCall = false)
    {
        if (!AreRewardsOn || (forcedInternalCall && platformAdData.rewardId.Length == 0))
            return;

        Debug($"LoadRewardAd({displayImmediately})");
        var isPending = rewardIsLoading || rewardIsReady || rewardIsVisible;
        Debug(isPending ? "Reward ad already pending/ready!" : "Reward ad loading!");
        if (!isPending)
            ReplaceRewardAd();

        if (!isPending || forcedInternalCall)
        {
            rewardWantedVisible = displayImmediately;
        }
        else if (displayImmediately)
        {
            Debug("Reward ad load wanted force show, so showing reward ad now!");
            ShowRewardAd();
        }
    }

    public void ShowRewardAd()
    {
        if (!AreRewardsOn)
            return;

        Debug("ShowRewardAd()");
        rewardWantedVisible = true;
        if (rewardIsVisible)
            return;

        // When nothing is ready, the forced load records the wish without calling back into this
        // method, which would loop for as long as a load is under way.
        if (rewardIsReady)
            MainThreadQueue.Enqueue(adMobRewardedAd!.Show);
        else
            LoadRewardAd(true, forcedInternalCall: true);
    }

    private void ReplaceRewardAd()
    {
        adMobRewardedAd?.Destroy();
        adMobRewardedAd = new FullScreenAd(Sdk, platformAdData.rewardId, isRewarded: true)
        {
            Loaded = OnMainThread(OnRewardLoaded),
            Opened = OnMainThread(OnRewardOpened),
            EarnedReward = OnMainThread<Reward>(OnRewardEarned),
            Closed = OnMainThread(OnRewardClosed),
            FailedToLoad = OnMainThread<AdError>(error => OnRewardFailed("load", error, OnRewardAdFailedToLoad)),
            FailedToShow = OnMainThread<AdError>(error => OnRewardFailed("show", error, OnRewardAdFailedToShow)),
        };
        // Set here and not when the queued load runs, so that another LoadRewardAd in between sees
        // a pending advert and doesn't replace this one.
        rewardIsLoading = true;
        QueueLoad(adMobRewardedAd);
    }

    private void OnRewardLoaded()
    {
        Debug("Reward ad loaded");
        (rewardAttemptedRetries, rewardIsReady, rewardIsLoading) = (0, true, false);
        // The flags are already up to date, so a listener that calls ShowRewardAd from this event
        // finds the advert ready.
        OnRewardAdReady?.Invoke();
        if (rewardWantedVisible)
            ShowRewardAd();
    }

    private void OnRewardOpened()
    {
        Debug("Reward ad visible");
        rewardIsVisible = true;
        OnRewardAdShown?.Invoke();
    }

    private void OnRewardEarned(Reward reward)
    {
        Debug("Reward ad rewarded");
        OnRewardAdRewarded?.Invoke(reward);
    }

    private void OnRewardClosed()
    {
        Debug("Reward ad closed");
        rewardIsVisible = rewardIsReady = rewardIsLoading = false;
        OnRewardAdClosed?.Invoke();
        // The wish that led to the finished show stays set until this load writes false over it.
        After(Wait.Frames(RewardReloadFrames), () => LoadRewardAd(false, forcedInternalCall: true));
    }

    private void OnRewardFailed(string verb, AdError error, Action<AdError>? listeners)
    {
        // After a failed show the advert was still marked ready. Clearing that lets the retry
        // build a new one, and as rewardWantedVisible is still true, the new one is shown once it
        // has loaded.
        rewardIsReady = rewardIsLoading = false;
        ReportFailure("reward", verb, error, listeners);
        RetryLater("reward", rewardAttemptedRetries, () =>
        {
            // Counted when the retry starts, not when the failure comes. Only a successful load
            // sets it back to 0.
            rewardAttemptedRetries++;
            MainThreadQueue.Enqueue(() => LoadRewardAd(rewardWantedVisible));
        });
    }
}
