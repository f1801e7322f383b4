/*
 * Puts a job's reward on the labels and hands the two buttons their actions; the paying itself is
 * left to those actions.
 */
namespace Valdrake.Game.Missions.Screens;

/// <summary>Shows a job's reward beside the doubled one that an advert pays.</summary>
public sealed class SuccessScreen : ResultScreen
{
    public required Label RewardCoins { get; init; }
    public required Label RewardBadges { get; init; }
    public required Label DoubleRewardCoins { get; init; }
    public required Label DoubleRewardBadges { get; init; }
    public required Button RewardButton { get; init; }
    public required Button DoubleRewardButton { get; init; }

    /// <summary>
    /// Only the labels are doubled here: 150 coins show as 150 and 300.
    /// </summary>
    public void Initialize(int coins, int badges)
    {
        (RewardCoins.Text, RewardBadges.Text) = ($"{coins}", $"{badges}");
        (DoubleRewardCoins.Text, DoubleRewardBadges.Text) = ($"{2 * coins}", $"{2 * badges}");
    }

    /// <summary>
    /// Assigning replaces the action of an earlier showing instead of adding to it.
    /// </summary>
    public void SetActionForRewardButton(Action action) => RewardButton.Clicked = action;

    public void SetActionForDoubleRewardButton(Action action) => DoubleRewardButton.Clicked = action;
}
