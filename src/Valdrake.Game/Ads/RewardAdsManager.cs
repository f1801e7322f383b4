namespace Valdrake.Game.Ads;

/// <summary>Shows a rewarded advert for a named reward. It pays cash and badges itself; callers pay the rest.</summary>
public sealed class RewardAdsManager : Singleton<RewardAdsManager>
{
    /// <summary>
    /// Add to it just before <see cref="ShowRewardAd"/>. The next reward pays every handler in it, whatever advert
    /// that was for; a close or a failure empties it unpaid.
    /// </summary>
    public static event Action<Reward>? OnRewarded;

    /// <summary>One of <see cref="RewardIds"/>, or empty while no advert is under way.</summary>
    public string activeRewardAd { get; private set; } = "";

    private bool IsPayingOwnReward => activeRewardAd is RewardIds.Coins or RewardIds.Badges;

    /// <summary>Tells the player that there is no advert to watch now.</summary>
    public static void ShowUnavailable() => MessagePopupManager.Instance.ShowMessage(
        "Reward Ads Unavailable!",
        "We couldn't load any reward ads! Make sure you have a working internet connection or try again later!");

    public void ShowRewardAd(string rewardId)
    {
        // A second press while one advert is on its way is paid with that one.
        var ads = AdMob_Manager.Instance;
        if (ads.rewardIsVisible || activeRewardAd.Length > 0)
            return;

        if (!ads.rewardIsReady)
        {
            ads.LoadRewardAd(false);
            ShowUnavailable();
            return;
        }

        activeRewardAd = rewardId;
        ads.ShowRewardAd();
    }

    protected override void OnCreate()
    {
        AdMob_Manager.OnRewardAdReady += KeepLoaded;
        AdMob_Manager.OnRewardAdRewarded += Pay;
        AdMob_Manager.OnRewardAdClosed += OnClosed;
        AdMob_Manager.OnRewardAdFailedToLoad += _ => OnFailed(keepLoaded: false);
        AdMob_Manager.OnRewardAdFailedToShow += _ => OnFailed(keepLoaded: true);
    }

    private static void KeepLoaded() => RewardAdsButtonHandler.Instance?.UpdateRewardAdButton();

    private void Pay(Reward reward)
    {
        var (rewardId, handlers) = (activeRewardAd, OnRewarded);
        Finish();
        if (rewardId.Length == 0)
            Log.Error("OnRewardAdRewarded had a blank activeRewardAd");
        else if (rewardId == RewardIds.Coins)
            MainManager.Instance.GiveCashRewardFromAd();
        else if (rewardId == RewardIds.Badges)
            MainManager.Instance.GiveBadgeRewardFromAd();

        handlers?.Invoke(reward);
    }

    /// <summary>A reward is reported before the close, so one that is still owed now was skipped.</summary>
    private void OnClosed()
    {
        if (IsPayingOwnReward)
            GameManager.Instance.RewardAdCancelled();
        Finish();
    }

    /// <param name="keepLoaded">A failed load is left to the advert manager's own retries.</param>
    private void OnFailed(bool keepLoaded)
    {
        if (IsPayingOwnReward)
        {
            MessagePopupManager.Instance.ShowMessage(
                "Failed to show advert!",
                "Sorry but something went wrong and we failed to display the advert, please try again later!");
        }

        Finish(keepLoaded);
    }

    private void Finish(bool keepLoaded = true)
    {
        (activeRewardAd, OnRewarded) = ("", null);
        if (keepLoaded)
            KeepLoaded();
    }
}
