/*
 * Names the reward that callers pass to RewardAdsManager.ShowRewardAd; the manager pays Coins and
 * Badges itself and leaves the others to handlers in OnRewarded.
 */
namespace Valdrake.Game.Ads;

/// <summary>What a rewarded advert can be shown for.</summary>
public static class RewardIds
{
    public const string Coins = "reward_coins";
    public const string Badges = "reward_badge";
    public const string DoubleDailyReward = "DoubleDailyReward";
    public const string DoubleFuel = "DoubleFuel";
    public const string DoubleHealth = "DoubleHealth";
    public const string DoubleJobReward = "Mission2xReward";
}
