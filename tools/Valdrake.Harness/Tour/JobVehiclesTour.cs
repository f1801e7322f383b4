/*
 * Takes a car chase, a bike chase and an escort in one game and photographs the vehicle that the
 * job spawns. Tail brings the player's car up behind it before the picture. Cleanup ends a chase
 * before the next job is taken, while the escort comes last and plays on to its ambush.
 */
using Valdrake.Content.City.Layout;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Tour;

/// <summary>Both chases and an escort, seen from close behind.</summary>
public sealed class JobVehiclesTour : ITourTopic
{
    private const int BikeJob = 8;
    private const int CarJob = 13;
    private const int EscortJob = 17;

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    public void Visit(Photographer photographer)
    {
        using var game = JobsCommand.Recruit(photographer.NewInstallation());
        game.Hold(Key.W, 0.1f);

        game.TakeJob(CarJob);
        Tail(game, Jobs.Chase.SpawnedAIVehicle!);
        photographer.Shoot("job-car-chase");
        Jobs.Cleanup();

        game.TakeJob(BikeJob);
        Tail(game, Jobs.Chase.SpawnedAIVehicle!);
        photographer.Shoot("job-bike-chase");
        // The hit is given directly, without a shot from the player, and S slows the car while the
        // rider comes off.
        Jobs.Chase.BikeAnimation!.OnRiderHit(30);
        game.Hold(Key.S, 0.45f);
        photographer.Shoot("job-rider-thrown");
        Jobs.Cleanup();

        game.TakeJob(EscortJob);
        Tail(game, Jobs.Escort.SpawnedAIVehicle!);
        photographer.Shoot("job-escort");

        game.RunUntil(() => Jobs.JobState == JobState.AmbushOrArrested);
        game.Run(4f);
        game.Press(Key.C);
        var car = Jobs.Escort.SpawnedAIVehicle!.Transform;
        game.StandAt(new Spot(car.Position, car.Forward.Yaw).Step(-4f, 38f, -15f));
        // Lines come and go quickly, so the picture is taken as soon as a frame has one.
        game.RunUntil(() => Scene.Current.Graphics.Lines.All.Length > 0);
        photographer.Shoot("job-ambush");
    }

    // Lets the vehicle get going, then falls in just behind it at its own speed.
    private static void Tail(HeadlessGame game, SceneObject vehicle)
    {
        var (quarry, car) = (vehicle.Get<RigidBody>(), VehicleManager.Instance.GetActiveVehicle().SelfRigidbody);
        game.ParkAt(Behind(15f));
        game.Run(5f);
        game.ParkAt(Behind(3f));
        // Without the quarry's own velocity the car would start from rest and drop back from its 3
        // m.
        car.Velocity = quarry.Velocity;
        game.Hold(Key.W, 0.8f);

        // Reads the quarry's place at the moment of the call, so the second parking finds it where
        // five seconds of driving have taken it.
        Spot Behind(float metres) =>
            new Spot(quarry.Transform.Position, quarry.Transform.Forward.Yaw).Step(-3f, -metres);
    }
}
