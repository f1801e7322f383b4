namespace Valdrake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>While set, every interstitial is sat out and closed between two frames of the game.</summary>
    public bool ClosesInterstitials { get; set; } = true;

    /// <summary>The interstitial or rewarded advert that has the window.</summary>
    public FullScreenAd? FullScreenAd => AdMob_Manager.Instance.Sdk.FullScreen.Showing;

    /// <summary>Runs until the adverts that load at the start have come.</summary>
    public void WaitForAdverts()
    {
        RunUntil(() => AdMob_Manager.Instance is { rewardIsReady: true, intIsLoading: false, bannerIsLoading: false });
        RunFrames(3);
    }

    /// <summary>Watches the advert that was just asked for, for so long, and closes it.</summary>
    public void WatchAdvert(float seconds = FullScreenStage.RewardSeconds + 0.1f)
    {
        RunUntil(() => FullScreenAd is not null, limitSeconds: 5f);
        Run(seconds);
        Click("Close advert");
        RunFrames(3);
    }

    private void CloseAnyInterstitial()
    {
        if (!ClosesInterstitials || Scene.Interruption is null || FullScreenAd is not { IsRewarded: false })
            return;

        Clock.Advance(TimeSpan.FromSeconds(FullScreenStage.InterstitialSeconds));
        Scene.RunFrame(FullScreenStage.InterstitialSeconds);
        Input.Press(Key.Escape);
        Input.Release(Key.Escape);
        while (FullScreenAd is not null)
            Scene.RunFrame(0f);
    }
}
