/*
 * Loads, shows, hides and replaces a single AdMob banner, keeping what the game wants apart from
 * what the SDK reports. Load requests meet in LoadBanner, which reuses the current view, reloads
 * after a short wait if the size differs, or creates a view through ReplaceBanner. The view's
 * reports return on the main thread, where the handlers bring the banner into line with
 * bannerWantedVisible. Each HideBannerAd for an overlay needs a matching unforced ShowBannerAd,
 * unless a forced show or an immediate load resets the count.
 */
namespace Valdrake.Game.Ads;

// The banner: reused while its size suits, moved when only its place changes, and hidden under overlays that nest.
public sealed partial class AdMob_Manager
{
    private const int BannerReloadFrames = 10;

    /// <summary>
    /// Also tells whose reports count: those of any other view are ignored. Null until a view is
    /// created, and again after a forced destroy.
    /// </summary>
    private BannerView? adMobBanner;
    /// <summary>
    /// The reload that is waiting out its frames. A new request or a hide stops it.
    /// </summary>
    private SceneTask? bannerReloadCoroutine;

    public static event Action? OnBannerAdReady;
    public static event Action? OnBannerAdShown;
    public static event Action? OnBannerAdClosed;
    public static event Action<AdError>? OnBannerAdFailedToLoad;

    public enum BannerSizeType
    {
        NONE,
        SMARTBANNER,
        BANNER,
        LEADERBOARD,
        MEDIUMRECTANGLE,
    }

    /// <summary>The banner to load as soon as the SDK is ready.</summary>
    public BannerSizeType preloadBannerType { get; set; }

    public AdPosition preloadBannerPosition { get; set; } = AdPosition.Bottom;
    public bool displayPreloadBannerImmediately { get; init; }
    public bool useCustomSmartBannerSize { get; init; }

    /// <summary>
    /// Stays true while a loaded banner is hidden, so that it can be shown again without a load.
    /// </summary>
    public bool bannerIsReady { get; private set; }
    public bool bannerIsLoading { get; private set; }
    /// <summary>
    /// Becomes true when the view reports that it opened, not when Show is queued, but turns false
    /// as soon as a hide is asked for.
    /// </summary>
    public bool bannerIsVisible { get; private set; }
    public bool bannerWantedVisible { get; private set; }
    /// <summary>
    /// Goes up as each retry runs, and back to 0 when a banner loads.
    /// </summary>
    public int bannerAttemptedRetries { get; private set; }

    /// <summary>How many overlays are hiding the banner.</summary>
    public int bannerOverlayDepth { get; private set; }

    /// <summary>Whether the banner was wanted when the first of them opened.</summary>
    public bool bannerPrevState { get; private set; }

    /// <summary>What was last asked for; null while nothing is remembered.</summary>
    public AdSize? bannerInMemorySize { get; private set; }

    public AdPosition bannerInMemoryPosition { get; private set; }

    public void LoadBannerAd(AdSize adSize, AdPosition adPosition, bool displayImmediately) =>
        LoadBanner(adSize, new BannerPlace(adPosition), displayImmediately);

    public void LoadBannerAd(AdSize adSize, int xPos, int yPos, bool displayImmediately) =>
        LoadBanner(adSize, new BannerPlace(xPos, yPos), displayImmediately);

    public void LoadBannerAd(int width, int height, AdPosition adPosition, bool displayImmediately) =>
        LoadBannerAd(new AdSize(width, height), adPosition, displayImmediately);

    public void LoadBannerAd(int width, int height, int xPos, int yPos, bool displayImmediately) =>
        LoadBannerAd(new AdSize(width, height), xPos, yPos, displayImmediately);

    /// <summary>Asks again for the remembered banner.</summary>
    public void LoadBannerAd(bool displayImmediately, bool forcedInternalCall)
    {
        if (!AreAdsOn || bannerInMemorySize is not { } size)
            return;

        // ReplaceBanner sets the view along with the remembered size and DestroyBannerAd clears
        // both, hence no null check. A forced call passes false, so that LoadBanner doesn't reset
        // the overlay depth; the real wish then overwrites the false stored there.
        LoadBanner(size, adMobBanner!.Place, displayImmediately && !forcedInternalCall);
        bannerWantedVisible = displayImmediately;
    }

    /// <summary>Without force, closes one overlay, and only the last of them brings the banner back.</summary>
    public void ShowBannerAd(bool forceShow)
    {
        if (!AreAdsOn)
            return;

        Debug($"ShowBannerAd({forceShow})");
        if (bannerOverlayDepth < 1 || forceShow)
            (bannerOverlayDepth, bannerWantedVisible) = (0, true);
        else if (!CloseOverlay())
            return;

        if (bannerIsVisible)
            return;

        // While a load is under way nothing is done here, as OnBannerLoaded shows a banner that is
        // still wanted.
        if (bannerIsReady)
            MainThreadQueue.Enqueue(adMobBanner!.Show);
        else if (!bannerIsLoading)
            LoadBannerAd(displayImmediately: true, forcedInternalCall: true);
    }

    public void HideBannerAd(bool isOverlay)
    {
        Debug($"HideBannerAd({isOverlay})");
        if (isOverlay)
        {
            // Only the first overlay records the wish, which is already false when a second one
            // opens. Over a wanted banner two hides give a depth of 2; the first unforced show
            // lowers it to 1 and stops, and the second reaches 0 and brings the banner back.
            if (bannerOverlayDepth++ == 0)
                bannerPrevState = bannerWantedVisible;
            Debug($"bannerOverlayDepth is now {bannerOverlayDepth}");
        }

        // Must follow the lines above, which save the wish before it is cleared here.
        bannerIsVisible = bannerWantedVisible = false;
        // A waiting reload carries its own wish to display, and could otherwise put a banner up
        // after this hide.
        bannerReloadCoroutine?.Stop();
        if (adMobBanner is not null)
            MainThreadQueue.Enqueue(adMobBanner.Hide);
    }

    /// <summary>Without force, a banner is only hidden, and serves the next request for its size.</summary>
    public void DestroyBannerAd(bool forceDestroy)
    {
        Debug($"DestroyBannerAd({forceDestroy})");
        if (adMobBanner is not null && !forceDestroy)
        {
            HideBannerAd(isOverlay: false);
            return;
        }

        (bannerInMemorySize, bannerInMemoryPosition) = (null, AdPosition.Top);
        // With these cleared, LoadBanner finds nothing to reuse. The overlay depth is left as it
        // is, since the overlays are still open.
        bannerIsReady = bannerIsLoading = bannerIsVisible = bannerWantedVisible = false;
        // The queued action is already bound to this view, so the field can be cleared before the
        // queue runs.
        if (adMobBanner is not null)
            MainThreadQueue.Enqueue(adMobBanner.Destroy);
        adMobBanner = null;
    }

    /// <summary>Returns whether the banner is wanted again.</summary>
    private bool CloseOverlay()
    {
        Debug($"bannerOverlayDepth was {bannerOverlayDepth}");
        // Expects a depth of at least 1, which ShowBannerAd has checked.
        if (--bannerOverlayDepth > 0)
            return false;

        Debug($"bannerOverlayDepth is now {bannerOverlayDepth} setting wanted visible state to {bannerPrevState}");
        Debug($"Banner wanted set to prev state: {bannerPrevState}");
        return bannerWantedVisible = bannerPrevState;
    }

    private void PreloadBanner()
    {
        AdSize? size = preloadBannerType switch
        {
            BannerSizeType.SMARTBANNER => AdSize.SmartBanner,
            BannerSizeType.BANNER => AdSize.Banner,
            BannerSizeType.LEADERBOARD => AdSize.Leaderboard,
            BannerSizeType.MEDIUMRECTANGLE => AdSize.MediumRectangle,
            _ => null,
        };
        // A wish to see the banner that was stored before the SDK was ready counts as much as the
        // preload setting.
        if (size is not null)
            LoadBannerAd(size.Value, preloadBannerPosition, displayPreloadBannerImmediately || bannerWantedVisible);
    }

    private void LoadBanner(AdSize size, BannerPlace place, bool displayImmediately)
    {
        if (!AreAdsOn)
            return;

        Debug($"LoadBannerAd({size}, {place}, {displayImmediately})");

        // An older request that is still waiting to reload must not come after this one.
        bannerReloadCoroutine?.Stop();
        bannerWantedVisible = displayImmediately;
        // A request to display at once overrides every open overlay.
        if (displayImmediately)
            bannerOverlayDepth = 0;

        if (bannerIsLoading || bannerIsReady || bannerIsVisible)
        {
            if (bannerInMemorySize == size)
                ReuseBanner(place, displayImmediately);
            else
                bannerReloadCoroutine = StartTask(ReloadBanner(size, place, displayImmediately));
        }
        else if (isAdMobInitialized)
        {
            ReplaceBanner(size, place);
        }
        else if (size != AdSize.SmartBanner)
        {
            preloadBannerType = BannerSizeType.NONE;
        }
        else
        {
            // The preload holds only an AdPosition, so a place given by coordinates falls back to
            // the top.
            preloadBannerPosition = place.Corner is null ? place.Position : AdPosition.Top;
        }
    }

    private void ReuseBanner(BannerPlace place, bool displayImmediately)
    {
        // A view exists here, because DestroyBannerAd clears the three flags that lead here
        // together with it.
        var banner = adMobBanner!;
        if (place.Corner is null)
            (bannerInMemoryPosition, banner.Place) = (place.Position, place);
        else
            MainThreadQueue.Enqueue(() => banner.Place = place);

        if (displayImmediately && !bannerIsVisible)
            ShowBannerAd(forceShow: true);
    }

    private IEnumerable<Wait> ReloadBanner(AdSize size, BannerPlace place, bool displayImmediately)
    {
        Debug($"Loaded banner size: {bannerInMemorySize} does not match wanted: {size}");
        Debug("Reloading banner ad..");
        // Without force the old view would only be hidden and keep its size, and the request below
        // would end up here again.
        DestroyBannerAd(forceDestroy: true);
        yield return Wait.Frames(BannerReloadFrames);
        LoadBanner(size, place, displayImmediately);
    }

    private void ReplaceBanner(AdSize size, BannerPlace place)
    {
        // The view may get a computed size, but the size asked for is what is remembered, so a
        // later request for SmartBanner still matches.
        var createdSize = useCustomSmartBannerSize && size == AdSize.SmartBanner
            ? new AdSize(AdSize.FullWidth, AdSize.SmartHeight(PxToDp(Scene.Current.Host.ScreenSize.Y)))
            : size;

        adMobBanner?.Destroy();
        // Declared ahead of its assignment because the handlers capture it while the view is still
        // being built.
        BannerView? banner = null;
        adMobBanner = banner = new BannerView(Sdk, platformAdData.bannerId, createdSize)
        {
            Place = place,
            Loaded = WhileCurrent(OnBannerLoaded),
            Opened = WhileCurrent(OnBannerOpened),
            Closed = WhileCurrent(OnBannerClosed),
            LeftApplication = WhileCurrent(() => Debug("Banner ad click")),
            FailedToLoad = error => WhileCurrent(() => OnBannerFailed(error))(),
        };
        (bannerIsVisible, bannerIsReady, bannerIsLoading) = (false, false, true);
        (bannerInMemorySize, bannerInMemoryPosition) = (size, place.Position);
        // Comes last, so that even a quick report finds the flags and the remembered size in
        // place.
        QueueLoad(banner);

        // A report may already be on its way when its banner is given up.
        Action WhileCurrent(Action handler) => OnMainThread(() =>
        {
            // Compared when the handler runs, so a view replaced in the meantime is caught too.
            if (adMobBanner == banner)
                handler();
        });
    }

    private void OnBannerLoaded()
    {
        (bannerAttemptedRetries, bannerIsReady, bannerIsLoading) = (0, true, false);
        Debug("Banner ad loaded");
        OnBannerAdReady?.Invoke();
        // An overlay that opened during the load has cleared the wish, so the new banner is then
        // hidden instead.
        if (bannerWantedVisible)
            ShowBannerAd(forceShow: false);
        else
            HideBannerAd(isOverlay: false);
    }

    private void OnBannerOpened()
    {
        Debug("Banner ad visible");
        bannerIsVisible = true;
        OnBannerAdShown?.Invoke();
        // The wish may have changed between queuing Show and this report.
        if (!bannerWantedVisible)
            HideBannerAd(isOverlay: false);
    }

    private void OnBannerClosed()
    {
        bannerIsVisible = false;
        OnBannerAdClosed?.Invoke();
        // HideBannerAd clears the wish first, so only a close that the game didn't ask for is
        // answered with a new show.
        if (bannerWantedVisible)
            ShowBannerAd(forceShow: false);
    }

    private void OnBannerFailed(AdError error)
    {
        bannerIsReady = bannerIsLoading = false;
        ReportFailure("banner", "load", error, OnBannerAdFailedToLoad);
        // Checked after the report, so that no retry is planned once adverts are off.
        if (!AreAdsOn)
            return;

        // The wish is read when the queued load runs, not now, so a hide during the wait is
        // respected.
        RetryLater("banner", bannerAttemptedRetries, () =>
        {
            bannerAttemptedRetries++;
            MainThreadQueue.Enqueue(() => LoadBannerAd(bannerWantedVisible, forcedInternalCall: false));
        });
    }
}
