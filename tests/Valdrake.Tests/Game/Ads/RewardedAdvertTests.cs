/*
 * Checks that watching a rewarded advert to its end pays what was offered, and that leaving early
 * pays nothing. Most tests follow one pattern: wait for adverts, press an offer, watch for
 * TooShort seconds and find nothing changed, then press again, watch the whole advert and compare.
 * Cash and badges are read from the running game's saved progress, where a new player starts with
 * 500 cash and no badges.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Ads;

public sealed class RewardedAdvertTests
{
    /// <summary>
    /// Seconds after which an advert is left without having earned its reward; WatchAdvert without
    /// an argument watches the whole of it.
    /// </summary>
    private const float TooShort = 4.8f;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static (int Cash, int Badges) Purse => (Progress.PlayerCash, Progress.BadgesCount);

    /// <summary>
    /// Each payment is three quarters of the one before, computed from the first and rounded, with
    /// halves going to the even number: 1000, 750, 562.5 to 562, 421.875 to 422, 316.4 to 316.
    /// Badges go 10, 7.5 to 8, 5.6 to 6, 4.2 to 4, 3.2 to 3.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.WatchRewardAdvert, 1000 + 750 + 562 + 422 + 316, 0, "today for cash!")]
    [InlineData(ButtonType.BadgeBoost, 0, 10 + 8 + 6 + 4 + 3, "today for badges!")]
    public void The_menu_pays_for_five_whole_adverts_a_day(ButtonType offer, int cash, int badges, string limit)
    {
        using var game = HeadlessGame.AtMenu();
        game.WaitForAdverts();
        game.Click(offer);
        game.WatchAdvert(TooShort);
        Assert.True(game.Shows("Reward Advert Cancelled!"));
        Assert.Equal((500, 0), Purse);

        // Five full payments still follow the cancelled advert, so a cancelled one does not use up
        // the daily limit.
        for (var watched = 0; watched < 5; watched++)
        {
            game.Click("Ok");
            game.Click(offer);
            game.WatchAdvert();
            Assert.True(game.Shows("Rewarded!"));
        }

        game.Click("Ok");
        game.Click(offer);
        Assert.True(game.Shows(limit));
        Assert.Null(game.FullScreenAd);
        Assert.Equal((500 + cash, badges), Purse);
    }

    [Theory]
    [InlineData(ScreenType.OutOfFuel, "Double Fuel", true, false)]
    [InlineData(ScreenType.OutOfHealth, "Double Health", false, true)]
    public void A_refill_is_doubled_only_by_a_whole_advert(ScreenType screen, string button, bool fuel, bool health)
    {
        using var game = HeadlessGame.OnPatrol();
        game.WaitForAdverts();
        GameManager.Instance.SetPausedState(true);
        ScreenManager.Instance.SetScreen(screen, closeOthers: true);
        game.RunFrames(3);

        game.Click(button);
        game.WatchAdvert(TooShort);
        Assert.Equal((false, false), (FuelManager.Instance.fuelDoubled, FuelManager.Instance.healthDoubled));
        Assert.True(ScreenManager.Instance.IsScreenTopmost(screen));

        game.Click(button);
        game.WatchAdvert();
        // Only the health refill goes through a loading screen before play resumes.
        if (health)
            game.PassLoadingScreen();
        Assert.Equal((fuel, health), (FuelManager.Instance.fuelDoubled, FuelManager.Instance.healthDoubled));
        Assert.True(ScreenManager.Instance.IsIngame());
    }

    [Fact]
    public void A_job_is_paid_once_more_however_often_the_button_was_pressed()
    {
        using var game = HeadlessGame.OnPatrol();
        game.WaitForAdverts();
        game.TakeJob(0);
        PoliceMissionManager.Instance.MissionComplete();
        game.Run(0.5f);
        var (button, paid) = (PoliceMissionManager.Instance.SuccessScreen.DoubleRewardButton, Purse);

        game.Click(button);
        game.WatchAdvert(TooShort);
        Assert.Equal(paid, Purse);

        // Both presses come before the advert is watched, so two requests wait for one reward.
        button.Click();
        button.Click();
        game.WatchAdvert();
        // The job's own pay is paid.Cash less the 500 at the start, and the second payment must
        // equal it or be 1 less. With 1500 in the purse, 999 or 1000 is added; paying twice would
        // overshoot.
        Assert.InRange(Purse.Cash - paid.Cash, paid.Cash - 501, paid.Cash - 500);
        Assert.Equal(4, Purse.Badges);
        Assert.False(PoliceMissionManager.Instance.IsInMission);
    }

    [Fact]
    public void The_daily_reward_is_doubled_only_by_a_whole_advert()
    {
        using var game = HeadlessGame.AtMenu();
        game.WaitForAdverts();
        game.OpenTodaysReward();

        game.Click("Claim x2");
        game.WatchAdvert(TooShort);
        Assert.Equal((500, 0), Purse);

        game.Click("Claim x2");
        game.WatchAdvert();
        Assert.Equal((500 + (2 * 500), 0), Purse);
    }

    [Fact]
    public void A_press_that_found_no_advert_is_told_so_and_paid_by_the_next_reward_but_not_after_a_failed_show()
    {
        using var game = HeadlessGame.AtMenu();
        List<string> paid = [];
        // Subscribes before it asks, so the handler is waiting whatever the request leads to. The
        // handlers are never removed here, so the expected lists also show that the manager drops
        // them after a reward and after a failed show.
        void Ask(string name)
        {
            RewardAdsManager.OnRewarded += _ => paid.Add(name);
            RewardAdsManager.Instance.ShowRewardAd(name);
        }

        // Adverts have not been waited for yet, so this request finds none, but its handler stays
        // for the next reward.
        Ask("none was ready");
        Assert.True(game.Shows("Reward Ads Unavailable!"));
        game.Click("Ok");
        game.WaitForAdverts();
        Ask("watched");
        Ask("second press");
        game.WatchAdvert();
        Assert.Equal(["none was ready", "watched", "second press"], paid);

        // The interstitial takes the window first, so this show fails.
        game.WaitForAdverts();
        AdMob_Manager.Instance.ShowInterstitialAd(useWaitScreen: false);
        Ask("failed to show");
        game.Run(1f);
        Assert.Contains(game.Analytics(), line => line.StartsWith("reward_ad_show_failed"));
        Assert.Null(game.FullScreenAd);

        game.WaitForAdverts();
        Ask("watched later");
        game.WatchAdvert();
        Assert.Equal(["none was ready", "watched", "second press", "watched later"], paid);
    }

    [Fact]
    public void A_double_claim_with_no_advert_says_so_and_is_paid_once_the_advert_is_watched()
    {
        using var game = HeadlessGame.AtMenu();
        // Holding back the answers keeps adverts from loading until the flag is cleared.
        game.Answers.IsHeld = true;
        game.OpenTodaysReward();

        game.Click("Claim x2");
        Assert.True(game.Shows("Reward Ads Unavailable!"));
        game.Click("Ok");
        game.Answers.IsHeld = false;
        game.WaitForAdverts();
        game.Click("Claim x2");
        game.WatchAdvert();

        // Two claims were pressed, but the doubled reward of 1000 is added only once.
        Assert.Equal((500 + (2 * 500), 0), Purse);
    }
}
