/*
 * Plays the game headless and checks when adverts are asked for and what each request carries.
 * Watched builds an installation whose Intercept sees the requests to the backend and logs each
 * advert order with its time in asked; setting isFailing makes the answers unreadable. The tests
 * start a game from that installation, let frames or seconds pass, then compare the log with the
 * state of the advert manager.
 */
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Game.Ads;

public sealed class AdvertLoadingTests
{
    private readonly List<(float Time, AdOrder Order)> asked = [];
    private bool isFailing;

    private static AdMob_Manager Ads => AdMob_Manager.Instance;

    /// <summary>
    /// A grant of 1 gives npa "0" and a grant of 2 gives "1". A user who is not mature gets no
    /// rating entry at all, rather than an empty one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "0", "MA")]
    [InlineData(2, 0, "1", null)]
    public void Every_request_carries_the_stored_consent(int granted, int mature, string npa, string? rating)
    {
        var installation = Watched();
        // The answers are stored before the game starts, so even the first requests must carry
        // them.
        installation.Store.SetInt("personalisation_granted", granted);
        installation.Store.SetInt("mature_user", mature);
        using var game = HeadlessGame.AtMenu(installation);
        game.WaitForAdverts();

        // Comparing with the whole enum shows that each format is asked for exactly once.
        Assert.Equal(Enum.GetValues<AdFormat>(), asked.Select(ask => ask.Order.Format).Order());
        Assert.All(asked.Select(ask => ask.Order), order =>
        {
            Assert.Equal(npa, order.Request.Extras["npa"]);
            Assert.Equal(rating, order.Request.Extras.GetValueOrDefault("max_ad_content_rating"));
            Assert.Equal(granted == 1, order.Sources[AdSources.Quayside].IsGranted);
            Assert.Equal(FirebaseManager.Instance.persistantUserId, order.Sources[AdSources.Exchange].UserId);
        });
    }

    [Fact]
    public void A_failed_load_is_retried_five_times_ten_seconds_apart()
    {
        isFailing = true;
        using var game = HeadlessGame.AtMenu(Watched());
        game.FrameSeconds = 0.1f;
        game.Run(80f);

        foreach (var times in new[] { AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded }.Select(TimesOf))
        {
            // Six is the first attempt and five retries. They are over after at most 53 seconds,
            // so the rest of the 80 shows that no further one follows.
            Assert.Equal(6, times.Count);
            Assert.All(times.Zip(times.Skip(1), (first, next) => next - first), gap => Assert.InRange(gap, 10f, 10.6f));
        }

        isFailing = false;
        // With the retries used up, only a new call starts loading again; a success then puts the
        // count back to 0.
        Ads.LoadInterstitialAd(false, false);
        Ads.LoadRewardAd(false);
        game.WaitForAdverts();
        Assert.Equal((true, 0), (Ads.intIsReady, Ads.intAttemptedRetries));
        Assert.Equal((true, 0), (Ads.rewardIsReady, Ads.rewardAttemptedRetries));
    }

    [Fact]
    public void Without_a_network_a_rewarded_advert_is_asked_for_again_only_when_the_game_wants_one()
    {
        using var game = HeadlessGame.AtMenu(new Installation { IsOnline = false });
        var failures = 0;
        AdMob_Manager.OnRewardAdFailedToLoad += _ => failures++;
        game.FrameSeconds = 0.1f;
        game.Run(30f);
        game.Errors.Take("Could not resolve all firebase dependencies");
        // Thirty seconds would leave time for retries ten seconds apart, so one failure shows that
        // none were made.
        Assert.Equal(1, failures);
        game.Click(ButtonType.WatchRewardAdvert);
        Assert.True(game.Shows("Reward Ads Unavailable!"));
        game.Click("Ok");

        game.Services.IsReachable = true;
        game.GoOnPatrol();
        // The limit leaves room for one delay of ten seconds.
        game.RunUntil(() => Ads.rewardIsReady, limitSeconds: 11f);
    }

    [Theory]
    [InlineData(Edition.Premium)]
    [InlineData(Edition.Tv)]
    public void The_other_editions_load_only_rewarded_adverts(Edition edition)
    {
        using var game = HeadlessGame.AtMenu(Watched(edition));
        game.WaitForAdverts();
        // Going on into play passes the places where the standard edition could ask for its other
        // formats.
        game.Click(ButtonType.PlayGame);
        game.PassLoadingScreen();

        Assert.Equal([AdFormat.Rewarded], asked.Select(ask => ask.Order.Format));
        // An upper anchor of one lets the content reach the edge of its parent, with no strip kept
        // for a banner.
        Assert.All(game.Showing<Widget>().Where(widget => widget.SceneObject.Name == "Content"),
            content => Assert.Equal(Vector2.One, content.AnchorMax));
        Assert.Equal(edition == Edition.Tv ? 4 : 5, Ovrin_Manager.Instance.advertData[0].Slot(1)!.advert.Count);
    }

    [Fact]
    public void The_banner_moves_between_screens_and_is_loaded_again_only_for_another_size()
    {
        using var game = HeadlessGame.AtMenu(Watched());
        game.WaitForAdverts();
        game.GoOnPatrol();
        game.RunFrames(3);
        Assert.Equal(new BannerPlace(AdPosition.Top), Ads.Sdk.Banners.Showing!.Place);
        Assert.Single(TimesOf(AdFormat.Banner));

        Ads.LoadBannerAd(AdSize.MediumRectangle, AdPosition.Center, true);
        game.RunFrames(5);
        // The other size is hidden five frames after it was asked for, and no request goes out in
        // the next twenty. A reload is therefore put off at first, and hiding calls it off.
        Ads.HideBannerAd(isOverlay: false);
        game.RunFrames(20);
        Assert.Single(TimesOf(AdFormat.Banner));

        Ads.LoadBannerAd(200, 100, 50, 100, true);
        game.RunFrames(5);
        var banner = Ads.Sdk.Banners.Frame;
        // A unit is 0.6 of a pixel here: the offset of 50 and 100 becomes 30 and 60, and the size
        // of 200 by 100 becomes 120 by 60. Heights are taken from 720 because the offset counts
        // down from the top.
        Assert.True(Vector2.Distance(new(30f, 720f - 60f), banner.ToScreen(Anchor.TopLeft)) < 0.1f);
        Assert.True(Vector2.Distance(new(150f, 720f - 120f), banner.ToScreen(Anchor.BottomRight)) < 0.1f);
    }

    [Fact]
    public void A_banner_that_waits_to_be_reloaded_gives_way_to_a_later_request()
    {
        using var game = HeadlessGame.AtMenu();
        game.WaitForAdverts();

        Ads.LoadBannerAd(AdSize.MediumRectangle, AdPosition.Center, true);
        // Three frames are too few for the put-off reload, so the next request arrives while it
        // waits and must replace it.
        game.RunFrames(3);
        Ads.LoadBannerAd(AdSize.SmartBanner, AdPosition.Top, true);
        game.RunFrames(40);

        Assert.Equal(AdSize.SmartBanner, Ads.Sdk.Banners.Showing!.Size);
    }

    private List<float> TimesOf(AdFormat format) =>
        [.. asked.Where(ask => ask.Order.Format == format).Select(ask => ask.Time)];

    /// <summary>
    /// Returning null from Intercept lets a request go on to its usual answer. The flag is read at
    /// each request, so a test can change it while the game runs.
    /// </summary>
    private Installation Watched(Edition edition = Edition.Standard) => new()
    {
        Settings = new GameSettings { Edition = edition },
        Intercept = request =>
        {
            if (request.Address.AbsolutePath != "/v1/adverts")
                return null;

            // Logged before the answer is chosen, so failed attempts are counted as well.
            asked.Add((Time.RealNow, request.Read<AdOrder>()));
            return isFailing ? Answer.Text("rubbish") : null;
        },
    };
}
