/*
 * Drives one patrol car through a run of pictures, from the station yard to its own destruction.
 * Visit uses the same game throughout, so damage builds up: the engine is ruined on the car that
 * the crashes have dented, and the explosion follows from the fire. Drift, CrashIntoShopFront and
 * Crash each park the car at a known spot first and leave it standing or sliding where the next
 * picture is taken.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;

namespace Valdrake.Harness.Tour;

public sealed class DrivingTour : ITourTopic
{
    private static readonly Spot HighStreet = CityMap.LaneNear(-650f, -200f, Vector3.Forward);
    private static readonly Spot Avenue = CityMap.LaneNear(-90f, 40f, Vector3.Right);

    private static VehicleManager Vehicles => VehicleManager.Instance;
    private static VehicleData Car => Vehicles.GetActiveVehicle();

    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        game.Run(4f);
        photographer.Shoot("driving-station-yard");

        game.ParkAt(HighStreet);
        game.Press(Key.Q);
        game.Hold(Key.W, 3f);
        photographer.Shoot("driving-chase-view-with-siren");

        game.Press(Key.V);
        game.Run(1.3f);
        photographer.Shoot("driving-cab-view");
        game.Press(Key.V);

        Drift(game);
        photographer.Shoot("driving-drift");
        // Waits on the speed and not the clock, as a spin doesn't take a fixed time to die out.
        game.RunUntil(() => Car.SelfRigidbody.Velocity.Length() < 0.3f);
        game.Run(1.5f);
        photographer.Shoot("driving-stopped-after-spin");

        CrashIntoShopFront(game);
        photographer.Shoot("driving-crash-into-shop-front");

        Crash(game);
        photographer.Shoot("driving-dented");

        // Written straight to the save data, below zero, in place of wearing the engine down by
        // more crashes.
        Vehicles.GetActiveVehicleSaveData()!.VehicleDamage.Engine = -0.35f;
        game.Run(3.5f);
        photographer.Shoot("driving-on-fire");

        game.RunUntil(() => Car.DamageExplosion!.IsActive);
        game.Run(0.3f);
        photographer.Shoot("driving-explosion");

        game.Run(3.5f);
        photographer.Shoot("driving-vehicle-destroyed");
    }

    /// <summary>
    /// Gathers speed from about X -90 to X -28, some 62 m, then swaps the throttle for right lock
    /// and S. D goes down before S and comes up after it, so the car turns for the whole 1.1 s.
    /// </summary>
    private static void Drift(HeadlessGame game)
    {
        game.ParkAt(Avenue);
        game.Run(2.5f);
        game.Input.Press(Key.W);
        game.RunUntil(() => Car.Container.Transform.Position.X > -28f);
        game.Input.Release(Key.W);
        game.Input.Press(Key.D);
        game.Hold(Key.S, 1.1f);
        game.Input.Release(Key.D);
    }

    /// <summary>Drives into something solid twice, and swings the camera round to look at the front.</summary>
    /// <summary>Slants across the high street into the shops, and stands where it ends up.</summary>
    private static void CrashIntoShopFront(HeadlessGame game)
    {
        game.ParkAt(HighStreet.Step(0f, 60f, turn: 50f));
        // The heading is read after parking, so the 14 m/s points along the 50 degree slant and
        // not up the street.
        Car.SelfRigidbody.Velocity = Car.Container.Transform.Forward * 14f;
        game.Hold(Key.W, 0.6f);
        game.RunUntil(() => Car.SelfRigidbody.Velocity.Length() < 0.3f);
        game.Run(1.5f);
    }

    /// <summary>
    /// The block is 1.5 m wide and stands 0.9 m off the line, so it covers 0.15 to 1.65 m to one
    /// side and catches one half of the front. At 20 m/s the 8 m to it take about 0.4 s of the 1.2
    /// s run.
    /// </summary>
    private static void Crash(HeadlessGame game)
    {
        SceneObject wall =
            HighStreet.Step(0.9f, 8f).Place(new SceneObject("Wall", new BoxCollider { Size = new(1.5f, 6f, 2f) }));
        game.Scene.Add(wall);
        for (int i = 0; i < 2; i++)
        {
            game.ParkAt(HighStreet);
            Car.SelfRigidbody.Velocity = HighStreet.Forward * 20f;
            game.Run(1.2f);
        }

        // Goes before the last parking, or it would stand in front of the dents.
        wall.Destroy();
        game.ParkAt(HighStreet);
        game.HoldOrbit(140f);
        game.Run(2f);
    }
}
