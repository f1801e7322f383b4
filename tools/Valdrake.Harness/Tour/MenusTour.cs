/*
 * Walks through the menus in one game, where the order of the Shoot calls is the path taken. Shoot
 * touches the named buttons in turn, waits 0.3 s and takes the picture; with no names it takes
 * what is already up.
 */
namespace Valdrake.Harness.Tour;

public sealed class MenusTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.AtMenu(photographer.NewInstallation());
        void Shoot(string name, params string[] clicks)
        {
            foreach (var button in clicks)
                game.Use(Device.Touch, button);
            game.Run(0.3f);
            photographer.Shoot(name);
        }

        Shoot("menu");
        Shoot("menu-controls", "Options", "Change Controls");
        Shoot("menu-driving-layout", "Driving Layout");
        Shoot("menu-on-foot-layout", "Right-Handed", "On Foot Layout");
        Shoot("menu-popup", "Right-Handed", "Buttons", "Fast Graphics");

        game.Click("No");
        game.Press(Key.Down);
        Shoot("menu-options");

        ClickLockManager.Instance.ShowClickLock("Hold on!");
        Shoot("menu-click-lock");
        // The lock has to be lifted before Back can be clicked.
        ClickLockManager.Instance.HideClickLock();

        game.Click("Back");
        game.Press(Key.Escape);
        Shoot("menu-back-screen");
    }
}
