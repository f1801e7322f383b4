using Valdrake.Content.City.Layout;
using Valdrake.Content.City;
using Valdrake.Game.Player;
using Valdrake.Game.Traffic;
using Valdrake.Game.Traffic.Cars;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Tour;

public sealed class TrafficTour : ITourTopic
{
    private const float RammingSpeed = 24f;

    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        game.Press(Key.Q);
        game.ParkAt(CityMap.LaneNear(-60f, 40f, Vector3.Right));
        game.WaitForTraffic();
        game.Run(8f);
        photographer.Shoot("traffic-on-the-avenue");

        var player = VehicleManager.Instance.GetActiveVehicle().Container.Transform;
        game.RunUntil(() => CarAhead(player) is not null, limitSeconds: 120f);
        var car = CarAhead(player)!;
        DrivingPilot pilot = new();
        game.RunUntil(() =>
        {
            pilot.SteerAt(car.Transform.Position + car.SelfRigidbody.Velocity * 0.3f, RammingSpeed);
            return !car.SelfVehicleData.IsOnRoad;
        });
        game.Run(0.25f);
        photographer.Shoot("traffic-rammed");

        // It comes to rest on the ground, and the cars behind it wait for it or pass.
        game.RunUntil(pilot.Stop);
        game.RunUntil(() => car.SelfRigidbody.Velocity.Length() < 0.3f, limitSeconds: 10f);
        var (resting, ahead) = (car.Transform.Position, player.Forward.Flat.Normalized);
        var behind = resting - ahead * 16f;
        game.ParkAt(new Spot(behind with { Y = CityMap.GroundHeight(behind.X, behind.Z) }, ahead.Yaw));
        photographer.Shoot("traffic-knocked-at-rest");
        game.Run(1.5f);
        photographer.Shoot("traffic-behind-the-knocked-car");

        car.OnWeaponAttack(30f);
        game.Run(0.7f);
        photographer.Shoot("traffic-blown-up");
    }

    private static AICarHandler? CarAhead(Transform player) => TrafficLaneManager.Instance.CarObjects
        .Select(car => car.CarHandler)
        .FirstOrDefault(car => car.IsRunning && Vector3.Dot(car.Transform.Forward, player.Forward) < -0.9f
            && player.InverseTransformPoint(car.Transform.Position) is { Z: > 45f and < 60f, X: > 0f and < 14f });
}
