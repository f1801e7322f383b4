namespace Valdrake.Game.Ads;

/// <summary>Keeps a rewarded advert loaded or loading, so that the reward buttons find one ready.</summary>
public sealed class RewardAdsButtonHandler : Singleton<RewardAdsButtonHandler>
{
    /// <summary>Runs from a request until it succeeds or may be repeated.</summary>
    private SceneTask? rest;

    public void UpdateRewardAdButton()
    {
        var ads = AdMob_Manager.Instance;
        if (ads.rewardIsReady || ads.rewardIsLoading || rest is not null)
            return;

        ads.LoadRewardAd(false);
        if (ads.rewardIsLoading)
            rest = After(Wait.RealSeconds(ads.timeBetweenAdLoadRetry), EndRest);
    }

    protected override void OnStart()
    {
        AdMob_Manager.OnRewardAdReady += EndRest;
        AdMob_Manager.OnRewardAdRewarded += _ => UpdateRewardAdButton();
        AdMob_Manager.OnRewardAdClosed += UpdateRewardAdButton;
        AdMob_Manager.OnRewardAdFailedToLoad += _ => UpdateRewardAdButton();
        UpdateRewardAdButton();
    }

    private void EndRest()
    {
        rest?.Stop();
        rest = null;
        UpdateRewardAdButton();
    }
}
