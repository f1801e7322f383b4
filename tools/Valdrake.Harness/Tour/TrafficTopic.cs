/*
 * Photographs the traffic from two parked spots in a single game, letting it run for 14 seconds
 * after each move so that cars can come into view.
 */
using Valdrake.Content.City;

namespace Valdrake.Harness.Tour;

public sealed class TrafficTopic : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        Sight("traffic-old-town", -650f, -130f, Vector3.Forward);
        Sight("traffic-avenue", -50f, 40f, Vector3.Right);

        void Sight(string name, float east, float north, Vector3 heading)
        {
            game.ParkAt(CityMap.LaneNear(east, north, heading));
            game.Run(14f);
            photographer.Shoot(name);
        }
    }
}
