/*
 * Reserves a strip for the banner by moving the container's anchors and setting this widget's own
 * height. OnEnable fits the layout and then asks AdMob_Manager for the banner, while OnFrame fits
 * again whenever the screen size differs from fittedScreen.
 */
namespace Valdrake.Game.Ads;

/// <summary>Asks for the smart banner along one edge of its screen, and makes the content give way to it.</summary>
public sealed class DisplayGoogleSmartBannerSelfPos : Component
{
    private Vector2 fittedScreen;

    public AdPosition AdPosition { get; set; } = AdPosition.Top;

    public Widget? Container { get; init; }

    public bool ShowImmediately { get; init; } = true;

    /// <summary>
    /// False as well while there is no GameManager instance, since a null doesn't match the
    /// pattern.
    /// </summary>
    private static bool HasBanners => GameManager.Instance is { IsAndroidTVBuild: false, IsPremiumBuild: false };

    protected override void OnCreate()
    {
        if (AdPosition is AdPosition.Top or AdPosition.Bottom)
            return;

        Log.Error("Invalid smart banner ad position for Canvas Rect size match! Must be either top or bottom");
        AdPosition = AdPosition.Top;
    }

    protected override void OnEnable()
    {
        Fit();
        if (HasBanners)
            AdMob_Manager.Instance.LoadBannerAd(AdSize.SmartBanner, AdPosition, ShowImmediately);
    }

    protected override void OnFrame()
    {
        if (fittedScreen != Scene.Current.Host.ScreenSize)
            Fit();
    }

    private void Fit()
    {
        fittedScreen = Scene.Current.Host.ScreenSize;
        if (Container is null)
            return;

        var screenDp = AdMob_Manager.Instance.PxToDp(fittedScreen.Y);
        // A 50 dp banner on an 800 dp screen gives 0.0625, so at the top the container ends at
        // 0.9375. Without banners the fraction is 0 and the container gets the full height.
        var fraction = HasBanners ? AdSize.SmartHeight(screenDp) / screenDp : 0f;
        Container.AnchorMin = new Vector2(0f, AdPosition == AdPosition.Bottom ? fraction : 0f);
        Container.AnchorMax = new Vector2(1f, AdPosition == AdPosition.Top ? 1f - fraction : 1f);

        var self = SceneObject.Get<Widget>();
        self.SizeDelta = self.SizeDelta with { Y = fraction * fittedScreen.Y / Scene.Current.Ui.PixelsPerUnit };
    }
}
