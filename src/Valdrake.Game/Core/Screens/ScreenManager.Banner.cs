/*
 * Loads or hides the banner ad to suit the screen in front. AfterChange calls PlaceBanner once a
 * screen has changed; BeforeChange has by then asked for the banner to be hidden on all but the
 * menu, so PlaceBanner only has to bring it back.
 */
namespace Valdrake.Game.Core;

// Which screens carry the banner, and where.
public sealed partial class ScreenManager
{
    public static void SetShowSmartBanner(bool doShow, bool isOverlay = false, AdPosition position = AdPosition.Top)
    {
        var ads = AdMob_Manager.Instance;
        // A banner already visible with this size and position isn't loaded again.
        if (!doShow)
            ads.HideBannerAd(isOverlay);
        else if (!ads.bannerIsVisible || ads.bannerInMemoryPosition != position
            || ads.bannerInMemorySize != AdSize.SmartBanner)
            ads.LoadBannerAd(AdSize.SmartBanner, position, displayImmediately: true);
    }

    private void PlaceBanner(ScreenType type)
    {
        if (type is ScreenType.Menu or ScreenType.Pause)
            SetShowSmartBanner(true, position: AdPosition.Bottom);
        if (type != ScreenType.Ingame)
            return;

        if (!IsWeaponSelectionActive)
            SetShowSmartBanner(true);
        RewardAdsButtonHandler.Instance?.UpdateRewardAdButton();
    }
}
