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
        IngameMessageManager.Instance.ShowMessage("Driver door blocked! Cannot get out of vehicle here.");
        game.Run(1f);
        photographer.Shoot("touch-wheel-left-handed");

        GameManager.Instance.EnterGame();
        game.Run(0.5f);
        photographer.Shoot("menu-loading");
    }
}
