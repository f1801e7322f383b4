/*
 * Gives the panel actions without parameters, their arguments already fixed. Those for AdMob go
 * through MainThreadQueue, while the slot refreshes and the share prompt are called directly.
 */
namespace Valdrake.Game.Ads;

/// <summary>The actions of the developers' advert test panel.</summary>
public static class AdButtons
{
    private static AdMob_Manager Ads => AdMob_Manager.Instance;

    public static void DoShowSmartBanner() =>
        MainThreadQueue.Enqueue(() => Ads.LoadBannerAd(AdSize.SmartBanner, AdPosition.Top, true));

    /// <summary>
    /// False makes it a plain hide, which leaves the overlay count alone.
    /// </summary>
    public static void DoHideBanner() => MainThreadQueue.Enqueue(() => Ads.HideBannerAd(false));

    /// <summary>
    /// Without force, a banner that exists is only hidden and kept for reuse.
    /// </summary>
    public static void DoDestroyBanner() => MainThreadQueue.Enqueue(() => Ads.DestroyBannerAd(false));

    public static void DoShowInterstitial() => MainThreadQueue.Enqueue(() => Ads.LoadInterstitialAd(true, true));

    public static void DoShowReward() => MainThreadQueue.Enqueue(() => Ads.LoadRewardAd(true));

    /// <summary>
    /// The method group takes its instance at this call; the lambdas above look it up when they
    /// run.
    /// </summary>
    public static void DoShowMediationTestSuite() => MainThreadQueue.Enqueue(Ads.ShowMediationTestSuite);

    public static void DoRefreshSquareOvrin() => Ovrin_Manager.RefreshBanners(0, Ovrin_Manager.SquareSlot, true);

    public static void DoRefreshTallOvrin() => Ovrin_Manager.RefreshBanners(0, Ovrin_Manager.TallSlot, true);

    public static void DoShareTest() => ShareManager.Instance.SharePrompt(
        "Title of the share message!", "This is the subject of the share message!", true, true);
}
