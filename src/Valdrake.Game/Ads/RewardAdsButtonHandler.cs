namespace Valdrake.Game.Ads;

/// <summary>
/// Keeps a rewarded advert loaded or loading, so that the reward buttons find one ready. A load that fails is the
/// advert manager's to retry, within its limit; asking again at once would only fail again, for as long as it fails.
/// </summary>
public sealed class RewardAdsButtonHandler : Singleton<RewardAdsButtonHandler>
{
    public void UpdateRewardAdButton()
    {
        var ads = AdMob_Manager.Instance;
        if (!ads.rewardIsReady && !ads.rewardIsLoading)
            ads.LoadRewardAd(false);
    }

    protected override void OnStart()
    {
        AdMob_Manager.OnRewardAdReady += UpdateRewardAdButton;
        AdMob_Manager.OnRewardAdRewarded += _ => UpdateRewardAdButton();
        AdMob_Manager.OnRewardAdClosed += UpdateRewardAdButton;
        UpdateRewardAdButton();
    }
}
