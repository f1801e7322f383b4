/*
 * Photographs the touch controls and menus in one continuous game, so each picture depends on the
 * taps and mode changes made before it.
 */
namespace Valdrake.Harness.Tour;

public sealed class TouchTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation(new GameSettings { Touch = true }));
        game.Run(1f);
        photographer.Shoot("touch-buttons");

        game.Tap(game.Button(ButtonType.PauseGame));
        game.Run(0.3f);
        photographer.Shoot("menu-pause");

        foreach (var button in new[] { "Options", "Change Controls", "Wheel" })
            game.Use(Device.Touch, button);
        GameManager.Instance.ToggleHandedMode();
        game.Run(1f);
        photographer.Shoot("touch-wheel-left-handed");

        game.Tap(game.Button(ButtonType.ExitVehicle));
        game.Run(1f);
        photographer.Shoot("touch-on-foot");

        // Only half a second passes before the picture, to catch the loading screen while it is
        // still up.
        GameManager.Instance.EnterGame();
        game.Run(0.5f);
        photographer.Shoot("menu-loading");
    }
}
