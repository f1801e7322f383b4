namespace Valdrake.Harness.Tour;

public sealed class DrivingTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        game.Press(Key.Q);
        game.Hold(Key.W, 3f);
        photographer.Shoot("driving-chase-view-with-siren");

        game.Press(Key.V);
        game.Run(0.5f);
        photographer.Shoot("driving-cab-view");
    }
}
