/*
 * Checks prices, advert rewards and the limits of the two currencies at the menu. The tests set or
 * change the saved progress, then compare it with what the managers compute, store or show.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class MoneyTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.AtMenu();

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10, 12, 1000, 50)]
    [InlineData(3, 0, 1331, 67)]
    [InlineData(10, 2, 2144, 107)]
    [InlineData(int.MaxValue, 0, int.MaxValue, int.MaxValue)]
    public void Armour_costs_a_tenth_more_for_each_net_job(int completed, int failed, int cash, int badges)
    {
        (Progress.TotalJobsCompleted, Progress.TotalJobsFailed) = (completed, failed);

        // The base prices of 1000 and 50 grow by 1.1 for each job completed beyond those failed.
        // Three give 1331 and 66.55, rounded to 67; a negative balance counts as none, and a huge
        // one stops at the largest int.
        Assert.Equal(
            (cash, badges), (GameManager.Instance.GetArmorPrice(), GameManager.Instance.GetArmorPriceBadges()));
    }

    [Fact]
    public void Each_advert_of_a_day_pays_less_even_across_a_restart()
    {
        // Each reward is three quarters of the last, with halves rounded to even: 750 leads to
        // 562.5 and so 562, 10 to 7.5 and so 8.
        foreach (var (cash, badges) in new[] { (1000, 10), (750, 8), (562, 6), (422, 4), (316, 3) })
        {
            var before = (Progress.PlayerCash, Progress.BadgesCount);
            MainManager.Instance.GiveCashRewardFromAd();
            MainManager.Instance.GiveBadgeRewardFromAd();
            game.Restart();
            game.RunFrames();

            Assert.Equal(
                (before.PlayerCash + cash, before.BadgesCount + badges), (Progress.PlayerCash, Progress.BadgesCount));
        }
    }

    [Fact]
    public void The_counters_follow_the_money_which_stops_at_the_top_rather_than_wrapping_round()
    {
        PlayerManager.Instance.AdjustPlayerCash(int.MaxValue);
        PlayerManager.Instance.AdjustPlayerBadges(int.MaxValue);
        // One more on a full purse would wrap to a negative number if the sum weren't capped.
        PlayerManager.Instance.AdjustPlayerBadges(1);

        Assert.Equal(2, game.Texts.Count(text => text == int.MaxValue.ToString("N0")));
    }
}
