/*
 * Follows the daily reward calendar through days claimed, missed and doubled by moving the game's
 * clock. ComeBackAfter advances the clock and reopens the menu, which prompts the calendar to
 * check whether a day is due. ClaimAllAfter builds on it, claiming through the buttons until the
 * calendar stays closed, and returns the days it claimed. Dates and totals are read from the saved
 * analytics.
 */
using Valdrake.Content.Weapons;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class DailyRewardTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.AtMenu();

    /// <summary>
    /// The game is already at the menu by now, since field initialisers run first. Clearing the
    /// start date makes the calendar begin with the test's first check.
    /// </summary>
    public DailyRewardTests() => Progress.DailyRewardsStartDateTime = null;

    private static DailyRewardManager Calendar => DailyRewardManager.Instance;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static bool IsOpen => ScreenManager.Instance.IsScreenTopmost(ScreenType.DailyRewardsScreen);

    public void Dispose() => game.Dispose();

    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void The_first_day_is_offered_can_be_put_off_and_is_paid_once(Device device)
    {
        ComeBackAfter(hours: 0);
        game.Use(device, "Close calendar");
        game.Run(1f);
        Assert.False(IsOpen);

        ComeBackAfter(hours: 1);
        // Index 1 is the second day, which isn't due yet, so the click must not pay.
        Calendar.OnClickItem(1);
        foreach (var button in new[] { "Collect", "Not now", "Day 1", "Claim" })
            game.Use(device, button);
        // Asks for day 1 a second time, past the buttons; the cash must still be 1000.
        Calendar.CollectReward(0, doubleCollect: false);
        ComeBackAfter(hours: 1);

        Assert.Equal((false, 1000), (IsOpen, Progress.PlayerCash));
    }

    [Fact]
    public void Two_months_with_missed_days()
    {
        // A whole calendar, whose 29th day is the next one's first.
        Assert.Equal([1], ClaimAllAfter(hours: 0));
        for (var day = 2; day <= 28; day++)
            Assert.Equal([day], ClaimAllAfter(hours: 24));
        Assert.Equal((25_000, 48, 1f), (Progress.PlayerCash, Progress.BadgesCount, Progress.PlayerArmor));
        Assert.Equal([0, 2, 5], Enumerable.Range(0, 8).Where(VehicleManager.Instance.CanUseVehicle));
        Assert.Equal(15,
            PlayerManager.Instance.GetWeaponByRefId(WeaponCatalogue.FragGrenadeId).RemainingReloadsAvailable);
        Assert.True(PlayerManager.Instance.GetWeaponByRefId(8).IsOwned);
        Assert.Equal([1], ClaimAllAfter(hours: 24));

        // One day skipped can be made up; two can't.
        Assert.Empty(ClaimAllAfter(hours: 23));
        Assert.Equal([2], ClaimAllAfter(hours: 24));
        // Day 2 was claimed 47 hours after the start, so this is hour 94. Days 3 and 4 fell due at
        // 48 and 72, and day 5 waits until 96.
        Assert.Equal([3, 4], ClaimAllAfter(hours: 47));
        Assert.Equal([5], ClaimAllAfter(hours: 24));
        Assert.Equal(2, GameManager.Instance.GetXPMultiplier());
        // Just over two days since the last claim is too long, and the calendar goes back to day
        // 1.
        Assert.Equal([1], ClaimAllAfter(hours: 48.02));

        // Stepping over the 28th day starts it again too.
        for (var day = 2; day <= 27; day++)
            Assert.Equal([day], ClaimAllAfter(hours: 24));
        // Day 27 was claimed at hour 624, so this is hour 671: day 28 has been due since 648,
        // while the next calendar would start at 672.
        Assert.Equal([28], ClaimAllAfter(hours: 47));
        Assert.Equal([1], ClaimAllAfter(hours: 47));
    }

    [Fact]
    public void A_clock_set_back_or_an_unreadable_date_pays_nothing_twice_and_stops_nothing()
    {
        ClaimAllAfter(hours: 0);
        ClaimAllAfter(hours: 24);

        Assert.Empty(ClaimAllAfter(hours: -240));
        // This only brings the clock back to the moment of the last claim, so nothing new is due.
        Assert.Empty(ClaimAllAfter(hours: 240));

        Progress.DailyRewardsStartDateTime = Progress.DailyRewardsLastDateTime = "31/31/oops";
        Assert.Empty(ClaimAllAfter(hours: 1));
        // Day 3 and not day 1: the days already collected survive the loss of the dates.
        Assert.Equal([3], ClaimAllAfter(hours: 24));
    }

    [Fact]
    public void Doubling_doubles_cash_armour_and_ammunition()
    {
        Progress.CollectedDailyRewardsDays.Clear();
        // A start five days ago with nothing collected makes days 1 to 6 due, which covers the
        // indices 0, 2 and 5 below.
        Progress.DailyRewardsStartDateTime = Time.LocalNow.AddDays(-5).ToString();
        ComeBackAfter(hours: 0);

        foreach (var index in new[] { 0, 2, 5 })
            Calendar.CollectDoubleReward(index);

        var grenade = PlayerManager.Instance.GetWeaponByRefId(WeaponCatalogue.FragGrenadeId);
        Assert.Equal((1500, 2f, 10), (Progress.PlayerCash, Progress.PlayerArmor, grenade.RemainingReloadsAvailable));
    }

    private void ComeBackAfter(double hours)
    {
        game.Clock.Advance(TimeSpan.FromHours(hours));
        ScreenManager.Instance.SetScreen(ScreenType.Menu, closeOthers: true);
        WaitForCheck();
    }

    private void WaitForCheck()
    {
        // Both steps are set above the 0.55 seconds of the next frame, which is long enough for
        // the calendar's check after the menu opens.
        Time.MaxFrameStep = Time.PhysicsStep = 1f;
        game.Scene.RunFrame(0.55f);
        game.RunFrames(2);
    }

    private List<int> ClaimAllAfter(double hours)
    {
        List<int> days = [];
        // A claim closes the calendar, and the wait gives it the chance to open again for another
        // day due. If nothing is due, the loop never runs and the list stays empty.
        for (ComeBackAfter(hours); IsOpen; WaitForCheck())
        {
            days.Add(Calendar.Rewards.First(reward => !reward.Collected).Day);
            game.Click($"Day {days[^1]}");
            game.Click("Claim");
        }

        return days;
    }
}
