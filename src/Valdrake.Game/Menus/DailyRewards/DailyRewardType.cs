/*
 * Decides how a reward is worded in its cell and what claiming it grants.
 */
namespace Valdrake.Game.Menus;

public enum DailyRewardType
{
    Coin,
    Badge,
    Car,
    Weapon,
    Armor,
    Ammo,
    DoubleXP,
}
