using Valdrake.Content.Ads;
using Valdrake.Content.City;
using Valdrake.Content.Core;
using Valdrake.Content.Jobs;
using Valdrake.Content.Online;
using Valdrake.Content.Player;
using Valdrake.Content.Sounds;
using Valdrake.Content.Traffic;
using Valdrake.Content.Vehicles;
using Valdrake.Content.Weapons;
using Valdrake.Game.Core;
using Valdrake.Services.Client;

namespace Valdrake.Content;

/// <summary>Assembles the game. Each feature's builder adds its objects and widgets and makes its manager.</summary>
public static class GameScene
{
    /// <param name="betweenParts">Called between the parts of the game as each is built, to keep the window answering.
    /// </param>
    public static void Build(
        Scene scene, GameSettings settings, ServiceConnection services, Action? betweenParts = null)
    {
        SceneStatics.Track(typeof(GameSettings).Assembly);

        // Nothing under the root comes alive until the last lines, so every creation event finds the whole game there.
        SceneObject root = new("Valdrake");
        GameScreens screens = ScreensSetup.Add(root);
        foreach (var part in (ReadOnlySpan<Action>)[
            () => SoundSetup.Add(root),
            () => FlowSetup.Add(root, screens, settings),
            () => OnlineSetup.Add(root, screens, settings, services),
            () => AdsSetup.Add(root, screens, settings, services),
            () => CitySetup.Add(root, screens),
            () => TrafficSetup.Add(root),
            () => VehicleSetup.Add(root, screens),
            () => WeaponSetup.Add(root, screens),
            () => OfficerSetup.Add(root, screens),
            () => PickupSetup.Add(root),
            () => DailyRewardsSetup.Add(root, screens, DailyRewardTable.Build()),
            () => JobsSetup.Add(root, screens)])
        {
            betweenParts?.Invoke();
            part();
        }

        scene.Add(root);
        scene.Ui.Root.Add(screens.Root);
    }
}
