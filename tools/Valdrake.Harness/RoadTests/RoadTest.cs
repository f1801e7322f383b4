using Kestrom;

namespace Valdrake.Harness.RoadTests;

/// <summary>Puts the police vehicles through their paces on the runway, by the keyboard alone.</summary>
public sealed class RoadTest : IDisposable
{
    public const float KerbHeight = 0.12f;

    private const float SlopeDegrees = 12f;
    private const float JunctionSpeed = 40f / 3.6f;
    private const float MetresPerSecondPerMph = 0.44704f;

    private static readonly Vector3 Hill = Runway.Start + new Vector3(0f, 5f, 200f);
    private static readonly Vector3 Pavement = Runway.Start + new Vector3(50f, 0f, 140f);
    private static readonly Vector3 Wall = Runway.Start + new Vector3(50f, 0f, 70f);
    private static readonly Quaternion East = Quaternion.Euler(0f, 90f, 0f);

    private readonly HeadlessGame game;

    public RoadTest(float step)
    {
        // This edition burns no fuel.
        game = Runway.Patrol(new Installation { Settings = new GameSettings { Edition = Edition.Premium } });
        TrafficLaneManager.Instance.ClearMonitoredTransforms();
        game.Scene.Add(Runway.Block(default, new(30f, 1f, 30f), Layers.Road).At(Hill, new(0f, 0f, SlopeDegrees)));
        game.Scene.Add(Runway.Block(Pavement, new(80f, KerbHeight * 2f, 40f), Layers.Road));
        game.Scene.Add(Runway.Block(Wall, new(80f, 8f, 40f)));
        game.FrameSeconds = step;
        game.BeforeFrame += () => Time.PhysicsStep = step;
    }

    public static VehicleData Vehicle => VehicleManager.Instance.GetActiveVehicle();

    public static VehicleController Controller => Vehicle.CarScript.SelfVehicleController;

    private static RigidBody Body => Vehicle.SelfRigidbody;

    private static Vector3 Position => Body.Transform.Position;

    private static float Turned => Scalar.DeltaAngle(90f, Body.Transform.EulerAngles.Y);

    public void Take(int vehicleId)
    {
        SaveDataManager.Instance.PlayerVehicleData[vehicleId].VehiclePurchased = true;
        VehicleManager.Instance.OnVehicleChanged(vehicleId, changePos: true, updateSaveData: false);
        TrafficLaneManager.Instance.ClearMonitoredTransforms();
    }

    /// <summary>How many metres it moves in two seconds, left across a hill at an angle.</summary>
    public float CreepOnSlope()
    {
        Start(0f, Hill + Vector3.Up * 0.55f, Quaternion.Euler(0f, 0f, SlopeDegrees) * Quaternion.Euler(0f, 60f, 0f));
        game.Run(2f);
        var from = Position;
        game.Run(2f);
        return Vector3.Distance(from, Position);
    }

    /// <summary>Seconds from rest to 100 km/h and to nine tenths of the top speed.</summary>
    public (float ToHundred, float ToTop) Accelerate()
    {
        Start(0f);
        var hundred = Drive(() => Controller.speed >= 100f / 3.6f, Key.W).Seconds;
        return (hundred, hundred + Drive(() => Controller.speed >= Controller.maxSpeedForward * 0.9f, Key.W).Seconds);
    }

    /// <summary>From 100 km/h: how far it goes, and how far it strays from its line.</summary>
    public (float Metres, float Stray) Brake()
    {
        Start(100f / 3.6f);
        var from = Position;
        Drive(() => Controller.speed < 1f, Key.S);
        return (Position.X - from.X, MathF.Abs(Position.Z - from.Z));
    }

    /// <summary>How far it rolls with nothing held, from 40 mph.</summary>
    public float Coast()
    {
        Start(40f * MetresPerSecondPerMph);
        var from = Position;
        Drive(() => Controller.speed < 0.5f);
        return Position.X - from.X;
    }

    /// <summary>A right angle at 40 km/h.</summary>
    public Manoeuvre TakeJunction() => Corner(JunctionSpeed, Key.D);

    /// <summary>A right angle from a speed, with some keys held.</summary>
    public Manoeuvre Corner(float speed, params Key[] keys)
    {
        Start(speed);
        return Drive(() => Turned >= 90f, keys);
    }

    /// <summary>The handbrake for some seconds of a turn, and then full throttle with the wheel let go.</summary>
    public Manoeuvre HandbrakeTurn(float speed, float seconds)
    {
        Start(speed);
        var turn = DriveFor(seconds, Key.S, Key.D);
        return turn.Then(DriveFor(2f, Key.W));
    }

    /// <summary>Right, left and let go, flat out.</summary>
    public Manoeuvre Swerve()
    {
        Start(Controller.maxSpeedForward * 0.85f);
        return DriveFor(0.6f, Key.W, Key.D).Then(DriveFor(0.6f, Key.W, Key.A)).Then(DriveFor(1.5f, Key.W));
    }

    /// <summary>Drives at a kerb, and says how high it then stands.</summary>
    public (float Height, Manoeuvre Run) ClimbKerb(float speed)
    {
        Start(speed, Pavement - Vector3.Right * (44f + speed * 0.4f), East);
        var run = Drive(() => Position.X > Pavement.X - 25f, Key.W);
        Body.Velocity = Vector3.Zero;
        game.Run(1.5f);
        return (Position.Y - Pavement.Y, run);
    }

    /// <summary>Rolls square into a wall.</summary>
    public void Crash(float speed)
    {
        Start(speed, Wall - Vector3.Right * (44f + speed * 0.3f), East);
        game.Run(1.1f);
    }

    /// <summary>Slides sideways, facing north, into the wall with the right side first.</summary>
    public void SlideIntoWall(float speed)
    {
        const float gap = 0.4f;
        var halfWidth = Vehicle.VehicleBodyRenderer.Mesh.Vertices.Max(vertex => MathF.Abs(vertex.X));
        Start(0f, Wall with { X = Wall.X - 40f - gap - halfWidth }, Quaternion.Identity);
        Body.Velocity = Vector3.Right * speed;
        game.Run(1.1f);
    }

    public void Dispose() => game.Dispose();

    private void Start(float speed) => Start(speed, Runway.Start, East);

    private void Start(float speed, Vector3 position, Quaternion rotation)
    {
        Body.Teleport(position, rotation);
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        game.Cruise(speed, 0.3f);
    }

    private Manoeuvre DriveFor(float seconds, params Key[] keys)
    {
        var end = Time.Now + seconds;
        return Drive(() => Time.Now >= end, keys);
    }

    private Manoeuvre Drive(Func<bool> isDone, params Key[] keys)
    {
        const float mostSeconds = 40f;
        const float slowestSlide = 3f;

        var (start, from, slide, lean) = (Time.Now, Position, 0f, 0f);
        Array.ForEach(keys, game.Input.Press);
        while (!isDone() && Time.Now - start < mostSeconds)
        {
            game.RunFrames(1);
            slide = MathF.Max(slide, Body.Velocity.Length() > slowestSlide ? MathF.Abs(Controller.speedAngle) : 0f);
            lean = MathF.Max(lean, Vector3.Angle(Body.Transform.Up, Vector3.Up));
        }

        Array.ForEach(keys, game.Input.Release);
        return new Manoeuvre(
            Time.Now - start, Position.X - from.X, Turned, slide, lean, Controller.speed, Controller.speedAngle);
    }
}
