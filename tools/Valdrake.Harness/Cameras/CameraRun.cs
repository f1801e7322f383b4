using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Cameras;

/// <summary>
/// What a player does to a chase camera: drives the streets, crashes into shop fronts, walls and parked cars at
/// several speeds and angles, reverses, spins, stands, and swings the view round and down.
/// </summary>
public sealed class CameraRun(HeadlessGame game, CameraWatch watch)
{
    private const float StandSeconds = 3f;

    private static readonly Spot HighStreet = CityMap.LaneNear(-650f, -200f, Vector3.Forward);
    private static readonly Spot Avenue = CityMap.LaneNear(-90f, 40f, Vector3.Right);

    private static VehicleData Car => VehicleManager.Instance.GetActiveVehicle();

    private static RigidBody Body => Car.SelfRigidbody;

    private static CameraManager Cameras => CameraManager.Instance;

    /// <param name="speeds">The speeds of the crashes, in metres a second.</param>
    /// <param name="angles">The angles of the crashes, in degrees off head-on.</param>
    public void Play(float[] speeds, float[] angles, float patrolSeconds)
    {
        SaveDataManager.Instance.PlayerAnalytics.HasHadCameraDoubleTapHint = true;
        game.Run(StandSeconds);
        foreach (var speed in speeds)
        {
            CrashIntoParkedCar(speed);
            foreach (var angle in angles)
            {
                CrashIntoShopFront(speed, angle);
                CrashIntoWall(speed, angle);
            }
        }

        ReverseAndStand();
        SpinAndStand();
        Patrol(patrolSeconds);
    }

    private static Spot Facing(Vector3 from, Vector3 towards) => new(from, (towards - from).Yaw);

    /// <summary>Lets the car go at a speed, drives on for a moment, and lets it come to rest.</summary>
    private void Crash(Spot start, float speed)
    {
        Body.Velocity = ParkClearOfTraffic(start).Forward * speed;
        game.Hold(Key.W, 0.6f);
        Stand();
    }

    /// <summary>
    /// Waits for the traffic to leave a spot, or takes one further on, for a car put down on another would be thrown
    /// off it. A car that was hit may stand there for good.
    /// </summary>
    private Spot ParkClearOfTraffic(Spot spot)
    {
        const int MostTries = 8;
        var vehicles = LayerMask.Of(Layers.Traffic, Layers.EnemyVehicle);
        for (var tries = 0; tries < MostTries; tries++, spot = spot.Step(0f, 12f))
        {
            for (var waited = 0f; waited < 5f; waited += game.FrameSeconds)
            {
                if (!game.Scene.Physics.CheckSphere(spot.Position + Vector3.Up, 4f, vehicles))
                {
                    // The camera is moved with the car, between frames; it isn't watched until it has caught up.
                    watch.IsLooking = false;
                    game.ParkAt(spot);
                    watch.IsLooking = true;
                    return spot;
                }

                game.RunFrames();
            }
        }

        throw new InvalidOperationException($"The traffic never leaves room near {spot.Position}.");
    }

    private void Stand()
    {
        game.RunUntil(() => Body.Velocity.Length() < 0.3f, 10f);
        game.Run(StandSeconds);
    }

    private void CrashIntoParkedCar(float speed)
    {
        var parked = game.Scene.Root.FindAllInChildren<CarAlarmOnCollision>()
            .Select(alarm => alarm.Transform.Position)
            .MinBy(place => Vector3.Distance(place, CityMap.MainSpawn.Position));
        var away = CityMap.MainSpawn.Position.Flat - parked.Flat;
        var start = parked + away.Normalized * (8f + speed * 0.3f);
        Crash(Facing(start with { Y = CityMap.MainSpawn.Position.Y }, parked), speed);
        Reset();
    }

    /// <summary>From the middle of the high street, slanted into the fronts on its side.</summary>
    private void CrashIntoShopFront(float speed, float angle)
    {
        var start = HighStreet.Step(0f, 30f + angle, turn: 90f - angle);
        Crash(start.Step(0f, -speed * 0.3f), speed);
        Reset();
    }

    /// <summary>Into a block standing in the street beside the shops, as the tour does.</summary>
    private void CrashIntoWall(float speed, float angle)
    {
        SceneObject wall = HighStreet.Step(0.9f, 8f, turn: angle)
            .Place(new SceneObject("Wall", new BoxCollider { Size = new(1.5f, 6f, 2f) }));
        game.Scene.Add(wall);
        Crash(HighStreet, speed);
        wall.Destroy();
        game.RunFrames();
    }

    private void ReverseAndStand()
    {
        ParkClearOfTraffic(Avenue);
        game.Hold(Key.S, 4f);
        Stand();
    }

    private void SpinAndStand()
    {
        ParkClearOfTraffic(Avenue);
        game.Input.Press(Key.W);
        game.Run(4f);
        game.Input.Release(Key.W);
        game.Input.Press(Key.D);
        game.Hold(Key.S, 1.1f);
        game.Input.Release(Key.D);
        Stand();
    }

    /// <summary>Drives through the traffic with the view swung round and lowered by the mouse, and in between.</summary>
    private void Patrol(float seconds)
    {
        ParkClearOfTraffic(CityMap.LaneNear(-650f, -20f));
        Patrol patrol = new();
        var elapsed = 0f;
        game.BeforeFrame += Drive;
        game.Run(seconds);
        game.BeforeFrame -= Drive;
        new DeskHands().Rest();

        void Drive()
        {
            patrol.Drive();
            var phase = (elapsed += game.FrameSeconds) % 20f;
            if (phase < 5f)
                Cameras.MoveAngleDelta(0.02f);
            if (phase is > 8f and < 10f)
                Cameras.MoveHeightDelta(0.05f);
            if (phase is > 19f and < 19.02f)
                Cameras.ResetManualCameraMovement(userControlled: true);
        }
    }

    /// <summary>A double tap, as a player puts the view back behind the car.</summary>
    private void Reset()
    {
        var middle = game.Host.ScreenSize / 2f;
        game.Swipe(middle, Vector2.Zero);
        game.Swipe(middle, Vector2.Zero);
        game.Run(1f);
        Car.CarScript.SelfVehicleDamage.Repair();
        VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage.Engine = 1f;
    }
}
