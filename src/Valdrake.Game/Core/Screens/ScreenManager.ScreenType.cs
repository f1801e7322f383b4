/*
 * Names the screens, with fixed numbers that skip 9, 10 and 13, so a value can't serve as a
 * position in a list.
 */
namespace Valdrake.Game.Core;

public sealed partial class ScreenManager
{
    public enum ScreenType
    {
        /// <summary>
        /// Being 0, this is also what ActiveScreen and LastScreen hold before the first request.
        /// </summary>
        Loading = 0,
        Menu = 1,
        Ingame = 2,
        Pause = 3,
        Backscreen = 4,
        OutOfFuel = 5,

        /// <summary>The vehicle selection.</summary>
        BikeSelect = 6,
        ControlSelectAdvanced = 7,
        OutOfHealth = 8,
        Options = 11,
        AdPersonalisation = 12,
        ControlLayout = 14,
        WeaponsScreen = 15,
        FPSControlLayout = 16,
        SuccessScreen = 17,
        FailScreen = 18,
        DailyRewardsScreen = 19,
        DailyRewardCollect = 20,
        /// <summary>
        /// GetTopmostScreen's answer when no screen is open.
        /// </summary>
        Unknown = 21,
    }
}
