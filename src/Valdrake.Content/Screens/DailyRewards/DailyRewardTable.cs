using Valdrake.Game.Menus;
using Valdrake.Game.Player;
using static Valdrake.Game.Menus.DailyRewardType;

namespace Valdrake.Content.Screens;

/// <summary>Four weeks of rewards, each a little richer than the last and ending in a prize.</summary>
public static class DailyRewardTable
{
    private const float IconSize = 200f;

    /// <summary>A week to a line. Vehicles and weapons are named by their places in their catalogues.</summary>
    private static readonly (DailyRewardType Type, int Value)[] Days =
    [
        (Coin, 500), (Badge, 3), (Armor, 1), (Coin, 1_000), (DoubleXP, 2), (Ammo, 12), (Weapon, 4),
        (Coin, 1_500), (Badge, 5), (Ammo, 13), (Coin, 2_000), (Armor, 1), (DoubleXP, 4), (Car, 2),
        (Coin, 3_000), (Badge, 8), (Ammo, 12), (Coin, 4_000), (DoubleXP, 8), (Armor, 1), (Weapon, 8),
        (Coin, 5_000), (Badge, 12), (Ammo, 12), (Coin, 7_500), (DoubleXP, 24), (Badge, 20), (Car, 5),
    ];

    public static DailyReward[] Build() =>
        [.. Days.Select(day =>
            new DailyReward { Type = day.Type, Value = day.Value, CustomSprite = Picture(day.Type, day.Value) })];

    private static Sprite? Picture(DailyRewardType type, int value) => type switch
    {
        Coin => Icons.Coin.WithSize(IconSize),
        Badge => Icons.Badge.WithSize(IconSize),
        Armor => Icons.Armour.WithSize(1.15f * IconSize),
        DoubleXP => Icons.Experience.WithSize(IconSize),
        Car => VehicleManager.Instance.Vehicles[value].Image,
        _ => PlayerManager.Instance.GetWeaponByRefId(value).Image,
    };
}
