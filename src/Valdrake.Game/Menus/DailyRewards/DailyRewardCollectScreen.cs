/*
 * Fills the labels and picture for a reward and passes the player's choice to one of two
 * callbacks. Initialize must come first, as it stores them. Claim calls the first at once, while
 * Claim2X asks for an advert and leaves the second to DoubleRewarded.
 */
namespace Valdrake.Game.Menus;

/// <summary>Shows one day's reward, to be claimed as it is or doubled for an advert.</summary>
public sealed class DailyRewardCollectScreen
{
    private Action? onCollect;
    private Action? onDoubleCollect;

    public required Label Day { get; init; }
    public required Label Value { get; init; }
    public required Image RewardImage { get; init; }

    public void Initialize(DailyReward reward, Action collect, Action doubleCollect)
    {
        (onCollect, onDoubleCollect) = (collect, doubleCollect);
        Day.Text = $"DAY {reward.Day}";
        Value.Text = reward.Type switch
        {
            DailyRewardType.Coin => $"{reward.Value} cash",
            DailyRewardType.Badge => $"{reward.Value} badges",
            DailyRewardType.Car => reward.VehicleName,
            DailyRewardType.Weapon => reward.Weapon.Name,
            DailyRewardType.Armor => "Body Armor",
            DailyRewardType.Ammo => $"Ammo for {reward.Weapon.Name}",
            _ => $"Double XP {reward.Value} hours",
        };

        // A reward without its own sprite hides the picture. The sprite is set before
        // SetNativeSize, which takes the size from it.
        RewardImage.Shown = reward.CustomSprite is not null;
        RewardImage.Sprite = reward.CustomSprite;
        RewardImage.SetNativeSize();
    }

    public void Claim() => onCollect?.Invoke();

    public void Claim2X()
    {
        // Subscribed before the advert is requested, so a reward raised during that call is heard
        // too.
        RewardAdsManager.OnRewarded += DoubleRewarded;
        RewardAdsManager.Instance.ShowRewardAd(RewardIds.DoubleDailyReward);
    }

    /// <summary>
    /// The advert's reward isn't read; what is doubled is up to the callback.
    /// </summary>
    public void DoubleRewarded(Reward reward) => onDoubleCollect?.Invoke();
}
