/*
 * Leads one game through the advert formats and photographs them as they come up. Visit starts at
 * the menu, then hands the same game to Patrol and after that to ShowTestPanels. A step starts
 * from the screen that the one before it left open, so moving a picture means checking the clicks
 * on both sides of it.
 */
namespace Valdrake.Harness.Tour;

/// <summary>Each format of advert, and every screen that carries one.</summary>
public sealed class AdvertsTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.AtMenu(photographer.NewInstallation());
        game.WaitForAdverts();
        game.Run(0.5f);
        photographer.Shoot("adverts-menu");

        game.Press(Key.Escape);
        game.Run(0.5f);
        photographer.Shoot("adverts-back-screen");
        // The back screen has to go before the reward button underneath can be clicked.
        game.Click(ButtonType.BackscreenResume);

        game.Click(ButtonType.WatchRewardAdvert);
        game.Run(2.5f);
        photographer.Shoot("adverts-rewarded");
        game.WatchAdvert();
        game.Click("Ok");

        AdMob_Manager.Instance.LoadBannerAd(AdSize.Leaderboard, AdPosition.Top, true);
        game.Run(0.5f);
        photographer.Shoot("adverts-leaderboard");

        Patrol(game, photographer);
        ShowTestPanels(game, photographer);
    }

    private static void Patrol(HeadlessGame game, Photographer photographer)
    {
        game.GoOnPatrol();
        game.Run(0.5f);
        photographer.Shoot("adverts-driving");

        // With this off the interstitial stays up until WatchAdvert, so the wait screen can be
        // shot after 0.5 s and the advert itself 3 s later.
        game.ClosesInterstitials = false;
        GameManager.Instance.ShowInterstitialIfDue();
        game.Run(0.5f);
        photographer.Shoot("adverts-wait-screen");
        game.Run(3f);
        photographer.Shoot("adverts-interstitial");
        game.WatchAdvert(0f);

        ScreenManager.Instance.SetScreen(ScreenType.OutOfFuel, closeOthers: true);
        game.Run(0.5f);
        photographer.Shoot("adverts-square-banner");

        // The pause button belongs to the in-game screen, which needs a few frames to come up
        // before the click.
        ScreenManager.Instance.SetScreen(ScreenType.Ingame, closeOthers: true);
        game.RunFrames(3);
        game.Click(ButtonType.PauseGame);
        game.Run(0.5f);
        photographer.Shoot("adverts-pause");
    }

    private static void ShowTestPanels(HeadlessGame game, Photographer photographer)
    {
        SaveDataManager.Instance.PlayerAnalytics.DebugMode = true;
        // The flag was written straight into the save data, so the game manager has to be told of
        // it before the options open.
        GameManager.Instance.OnDebugModeChanged();
        game.Click(ButtonType.OptionsMenu);
        game.Click("Adverts");
        game.Run(0.5f);
        photographer.Shoot("adverts-test-panel");

        game.Click("Test suite");
        game.Run(0.5f);
        game.Click("Rewarded");
        game.Run(0.1f);
        photographer.Shoot("adverts-test-suite");
    }
}
