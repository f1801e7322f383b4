/*
 * Checks what a launch does with stored data, and how pausing behaves, in a headless game brought
 * to the menu. The launch tests write to the save, restart the game, reach the menu again and read
 * the singletons afresh.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

public class StartupTests
{
    private static SaveDataManager Saves => SaveDataManager.Instance;

    [Fact]
    public void Each_launch_is_counted_and_a_stored_sensitivity_out_of_range_is_not_applied()
    {
        using var game = HeadlessGame.AtMenu();
        Saves.PlayerSettings.RotationSensitivity = 35f;
        Saves.SaveData();

        game.Restart();
        game.ReachMenu();

        Assert.Equal(2, Saves.PlayerAnalytics.TotalLaunches);
        // The stored 35 stays in the save, while the game manager runs on 17.
        Assert.Equal((17f, 35f), (GameManager.Instance.RotationSensitivity, Saves.PlayerSettings.RotationSensitivity));
    }

    /// <summary>
    /// Twelve hours are 43,200 seconds: 100 seconds short of that keeps the count of 3, and the
    /// exact moment already clears it.
    /// </summary>
    [Theory]
    [InlineData(43_100, 3)]
    [InlineData(43_200, 0)]
    public void The_count_of_rewarded_adverts_starts_again_after_twelve_hours(int secondsLater, int watched)
    {
        using var game = HeadlessGame.AtMenu();
        Saves.PlayerAnalytics.CashRewardAdsWatchedToday = 3;
        Saves.PlayerAnalytics.FirstCashRewardAdWatchedTodayTimestamp = (int)game.Clock.Now.ToUnixTimeSeconds();
        Saves.SaveData();

        game.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        game.Restart();
        game.ReachMenu();

        Assert.Equal(watched, Saves.PlayerAnalytics.CashRewardAdsWatchedToday);
    }

    [Fact]
    public void Pauses_do_not_nest()
    {
        using var game = HeadlessGame.AtMenu();
        GameManager.Instance.SetPausedState(true);
        GameManager.Instance.SetPausedState(true);
        Assert.Equal((0f, true), (Time.Scale, GameManager.Instance.IsMuted));

        // One release undoes two pauses, so the pause is a flag and not a counter.
        GameManager.Instance.SetPausedState(false);

        Assert.Equal((1f, false), (Time.Scale, GameManager.Instance.IsMuted));
    }
}
