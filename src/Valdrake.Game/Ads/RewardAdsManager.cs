namespace Valdrake.Game.Ads;

/// <summary>Shows a rewarded advert for a named reward. It pays cash and badges itself; callers pay the rest.</summary>
public sealed class RewardAdsManager : Singleton<RewardAdsManager>
{
    /// <summary>The handlers that the advert now showing was asked for with.</summary>
    private Action<Reward>? promised;

    /// <summary>Add to it just before <see cref="ShowRewardAd"/>. It is emptied however the advert ends.</summary>
    public static event Action<Reward>? OnRewarded;

    /// <summary>One of <see cref="RewardIds"/>, or empty while no advert is under way.</summary>
    public string activeRewardAd { get; private set; } = "";

    private bool IsPayingOwnReward => activeRewardAd is RewardIds.Coins or RewardIds.Badges;

    public void ShowRewardAd(string rewardId)
    {
        var ads = AdMob_Manager.Instance;
        if (!ads.rewardIsReady || ads.rewardIsVisible || activeRewardAd.Length > 0)
        {
            // Otherwise this press's handler would be paid by an advert that was shown for something else.
            OnRewarded = promised;
            ads.LoadRewardAd(false);
            return;
        }

        (activeRewardAd, promised) = (rewardId, OnRewarded);
        ads.ShowRewardAd();
    }

    protected override void OnCreate()
    {
        AdMob_Manager.OnRewardAdReady += KeepLoaded;
        AdMob_Manager.OnRewardAdRewarded += Pay;
        AdMob_Manager.OnRewardAdClosed += OnClosed;
        AdMob_Manager.OnRewardAdFailedToLoad += OnFailed;
        AdMob_Manager.OnRewardAdFailedToShow += OnFailed;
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

    private void OnFailed(AdError error)
    {
        if (IsPayingOwnReward)
        {
            MessagePopupManager.Instance.ShowMessage(
                "Failed to show advert!",
                "Sorry but something went wrong and we failed to display the advert, please try again later!");
        }

        Finish();
    }

    private void Finish()
    {
        (activeRewardAd, promised, OnRewarded) = ("", null, null);
        KeepLoaded();
    }
}
