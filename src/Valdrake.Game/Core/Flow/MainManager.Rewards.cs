/*
 * Pays cash or badges for a reward advert, each further one paying less. Both public methods work
 * alike: CountAdvert raises a counter in the progress record and works out the amount,
 * PlayerManager adds it, and a popup reports it. Cash and badges keep separate counters, so one
 * doesn't lower the other.
 */
namespace Valdrake.Game.Core;

public sealed partial class MainManager
{
    /// <summary>Each advert of a day's window pays this much of what the one before it did.</summary>
    private const float Falloff = 0.75f;

    public float CashRewardAmount { get; init; } = 1000f;

    public float BadgeRewardAmount { get; init; } = 10f;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    public void GiveCashRewardFromAd()
    {
        var amount = CountAdvert(
            CashRewardAmount,
            ref Progress.CashRewardAdsWatchedToday, ref Progress.FirstCashRewardAdWatchedTodayTimestamp);
        PlayerManager.Instance.AdjustPlayerCash(amount);
        Announce("Cash Rewarded!", amount, "Coin");
    }

    public void GiveBadgeRewardFromAd()
    {
        var amount = CountAdvert(
            BadgeRewardAmount, ref Progress.BadgeRewardAdsWatchedToday,
            ref Progress.FirstBadgeRewardAdWatchedTodayTimestamp);
        PlayerManager.Instance.AdjustPlayerBadges(amount);
        Announce("Badge Rewarded!", amount, "Badge");
    }

    /// <summary>Returns what the advert pays. Paying it saves the count with the money.</summary>
    private static int CountAdvert(float amount, ref int watched, ref int firstWatchedAt)
    {
        // A count of zero means a new window, so only its first advert stamps the start.
        if (watched == 0)
            firstWatchedAt = (int)GameManager.UnixNow;
        // The power takes the count from before the increment: from 1000, the first advert pays
        // 1000 and the second 750.
        return Scalar.RoundToInt(amount * MathF.Pow(Falloff, watched++));
    }

    private static void Announce(string title, int amount, string sprite) => MessagePopupManager.Instance.ShowMessage(
        title, $"You've just been rewarded +{amount:N0} <sprite name={sprite}> for watching a reward advert!");
}
