/*
 * Draws one reward of the calendar into its cell's widgets. DailyRewardManager calls SetupByReward
 * for each reward whenever it shows the calendar, once Day, Collected and CurrentDay are filled
 * in, and then sets the listener through which a click leads to the claim.
 */
namespace Valdrake.Game.Menus;

/// <summary>One cell of the calendar.</summary>
public sealed class DailyRewardItem
{
    public required Button Button { get; init; }
    public required Widget CollectedImage { get; init; }
    public required Widget CurrentDayImage { get; init; }
    public required Image Image { get; init; }
    public required Label DayText { get; init; }
    public required Label Value { get; init; }

    public void SetupByReward(DailyReward reward, bool hasCome)
    {
        CollectedImage.Shown = reward.Collected;
        CurrentDayImage.Shown = reward.CurrentDay;
        Button.Interactable = hasCome && !reward.Collected;
        DayText.Text = $"DAY {reward.Day}";
        (Value.Text, var shrink) = reward.Type switch
        {
            DailyRewardType.Coin => ($"{reward.Value} cash", 2.7f),
            DailyRewardType.Badge => ($"{reward.Value} badges", 2.7f),
            DailyRewardType.Car => (reward.VehicleName, 2.5f),
            DailyRewardType.Weapon => (reward.Weapon.Name, 2.7f),
            DailyRewardType.Armor => ("Armor", 3f),
            DailyRewardType.Ammo => ("5 Ammo", 2.7f),
            _ => ($"x2 {reward.Value} hours", 2.6f),
        };

        Image.Sprite = reward.CustomSprite ?? Image.Sprite;
        // Going back to the native size first keeps the division below from compounding when the
        // same cell is set up again, as after a claim: a sprite 270 wide comes out at 100 each
        // time with 2.7.
        Image.SetNativeSize();
        Image.SizeDelta /= shrink;
    }

    public void SetClickListener(Action action) => Button.Clicked = action;
}
