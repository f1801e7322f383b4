/*
 * Plays the game headless, with simulated time, and checks when full-screen adverts and the banner
 * may be on show. Each test starts its own HeadlessGame, waits until adverts are loaded, drives
 * the game by clicks, keys and managers, then lets frames pass before it asserts, since screens
 * and adverts react over later frames. The advert state is read through AdMob_Manager.Instance, so
 * a game must be running before the helpers here are used.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Ads;

public sealed class AdvertShowingTests
{
    private static AdMob_Manager Ads => AdMob_Manager.Instance;

    private static bool IsBannerShowing => Ads.Sdk.Banners.Frame.Shown;

    [Fact]
    public void Every_device_closes_an_interstitial_after_two_seconds_in_which_the_game_stands_still()
    {
        using var game = HeadlessGame.OnPatrol();
        // With the harness's own closing switched off, an advert stays up until one of the ways
        // below closes it.
        game.ClosesInterstitials = false;
        game.Press(Key.C);
        var button = Ads.Sdk.FullScreen.CloseButton;
        Action[] ways =
        [
            () => game.Click(button), () => game.Tap(button), () => game.Press(Key.Escape), () => game.Press(Key.Enter),
            () => game.Press(Key.PadBottom), () => game.Press(Key.PadRight),
        ];
        foreach (var close in ways)
        {
            game.WaitForAdverts();
            var hadMouse = game.Host.IsMouseCaptured;
            Ads.ShowInterstitialAd(useWaitScreen: true);
            Assert.InRange(game.RunUntil(() => game.FullScreenAd is not null), 1f, 1.1f);
            // Frame count and both clocks are kept as one tuple, so the later comparison fails if
            // even one frame of the game runs behind the advert.
            var before = (Time.FrameCount, Time.Now, Time.RealNow);

            game.Run(1.8f);
            // This close comes at 1.8 seconds and must be ignored: the advert is still up at about
            // 2 seconds. The same action repeated after that has to work.
            close();
            game.Run(0.2f);
            Assert.NotNull(game.FullScreenAd);
            Assert.False(game.Host.IsMouseCaptured);
            Assert.Equal(before, (Time.FrameCount, Time.Now, Time.RealNow));

            close();
            game.RunFrames(5);
            Assert.Null(game.FullScreenAd);
            Assert.True(ScreenManager.Instance.IsIngame() && IsBannerShowing && !Ads.isIntLoadingScreenActive);
            Assert.Equal(hadMouse, game.Host.IsMouseCaptured);
        }
    }

    [Fact]
    public void Interstitials_keep_two_minutes_apart()
    {
        using var game = HeadlessGame.AtMenu();
        // Reads the stored counter, so an interstitial that has already closed still counts.
        int Seen() => game.Scene.Store.GetInt("total_interstitials_viewed");
        game.WaitForAdverts();
        game.Click(ButtonType.PlayGame);
        game.PassLoadingScreen();
        Assert.Equal(1, Seen());

        GameManager.Instance.GoMainMenu();
        game.RunFrames(3);
        game.Click(ButtonType.PlayGame);
        game.PassLoadingScreen();
        game.Click(ButtonType.PauseGame);
        game.FrameSeconds = 0.5f;
        // The first try comes about 100 seconds into the pause and is refused. The second comes
        // after 100 + 4 + 20 = 124 seconds, past the two minutes, and is shown. A count of 1 at
        // the first try also proves that the second start from the menu showed none.
        foreach (var (seconds, seen) in new[] { (100f, 1), (20f, 2) })
        {
            game.Run(seconds);
            FuelManager.Instance.QuickRefuelWithAd();
            game.Run(4f);
            Assert.Equal(seen, Seen());
        }
    }

    [Fact]
    public void The_banner_comes_back_when_the_last_overlay_closes_and_only_if_it_was_there()
    {
        using var game = HeadlessGame.AtMenu();
        game.WaitForAdverts();
        bool After(Action action)
        {
            action();
            game.RunFrames(4);
            return IsBannerShowing;
        }

        Assert.True(IsBannerShowing);
        Assert.False(After(() => PolicyManager.Instance.Show(PolicyManager.Type.Terms)));
        Assert.False(After(() => MessagePopupManager.Instance.ShowMessage("One", "")));
        Assert.False(After(() => MessagePopupManager.Instance.ShowMessage("Two", "")));
        // One Ok is enough for both messages, but the policy is still open beneath, so the banner
        // waits for Hide.
        Assert.False(After(() => game.Click("Ok")));
        Assert.True(After(PolicyManager.Instance.Hide));

        Assert.False(After(() => game.Press(Key.Escape)));
        Assert.True(After(() => game.Click(ButtonType.BackscreenResume)));

        // The options screen has no banner, so closing a policy on top of it must not bring one
        // up.
        Assert.False(After(() => game.Click(ButtonType.OptionsMenu)));
        Assert.False(After(() => PolicyManager.Instance.Show(PolicyManager.Type.Terms)));
        Assert.False(After(PolicyManager.Instance.Hide));
    }

    [Theory]
    [InlineData(1280, 720, 96, 54)]
    [InlineData(1024, 768, 96, 54)]
    [InlineData(1920, 1080, 320, 100)]
    public void Nothing_lies_under_the_banner(int width, int height, int dpi, int bannerPixels)
    {
        using var game = HeadlessGame.AtMenu(new() { Host = new() { ScreenSize = new(width, height), Dpi = dpi } });
        game.WaitForAdverts();
        Check(bannerPixels);
        game.GoOnPatrol();
        Check(bannerPixels);
        game.Click(ButtonType.PauseGame);
        Check(bannerPixels);
        ScreenManager.Instance.SetScreen(ScreenType.OutOfFuel, closeOthers: true);
        // Without a pixel height only visibility and overlap are checked.
        Check();

        void Check(int? pixels = null)
        {
            game.Run(0.5f);
            var banner = Ads.Sdk.Banners.Frame;
            Assert.True(banner.Shown);
            var (low, high) = (banner.ToScreen(Anchor.BottomLeft), banner.ToScreen(Anchor.TopRight));
            if (pixels is not null)
                Assert.Equal(pixels.Value, high.Y - low.Y, 0.1f);

            var own = banner.SceneObject.FindAllInChildren<Widget>();
            // Two rectangles overlap when each one's low corner lies below the other's high corner
            // on both axes. The comparison is strict, so a label that starts exactly at the
            // banner's upper edge is not covered. The banner's own widgets are left out.
            var covered = game.Showing<Widget>().Where(widget => widget is Label or Button).Except(own).Where(widget =>
                Vector2.LessThanAll(widget.ToScreen(Anchor.BottomLeft), high)
                && Vector2.GreaterThanAll(widget.ToScreen(Anchor.TopRight), low));
            // Comparing texts or names, not a count, makes a failure say which widgets are
            // covered.
            Assert.Empty(covered.Select(widget => (widget as Label)?.Text ?? widget.SceneObject.Name));
        }
    }
}
