namespace Valdrake.Game.Menus;

/// <summary>One day of the calendar.</summary>
public sealed class DailyReward
{
    public required DailyRewardType Type { get; init; }

    /// <summary>By the type: an amount, a vehicle's or a weapon's index, or a number of hours.</summary>
    public required int Value { get; init; }

    public Sprite? CustomSprite { get; init; }

    /// <summary>Counted from 1.</summary>
    public int Day { get; set; }

    public bool Collected { get; set; }

    public bool CurrentDay { get; set; }

    public string VehicleName => VehicleManager.Instance.Vehicles[Value].BikeName;

    public WeaponData Weapon => PlayerManager.Instance.Weapons.First(weapon => weapon.Index == Value);
}
