using Valdrake.Content.City;

namespace Valdrake.Harness.Autopilot;

/// <summary>
/// Drives the player's vehicle with the two axes that a player has. It keeps to the middle of the street, where
/// there is room between the two streams of traffic. Call one of its methods once in every frame.
/// </summary>
public sealed class DrivingPilot
{
    private const float TopSpeed = 32f;
    private const float CornerSpeed = 10f;
    private const float YardSpeed = 6f;
    private const float Braking = 7f;
    private const float FullLockDegrees = 20f;
    private const float OffStreetMetres = 9f;
    private const float ReplanMetres = 25f;
    private const float StuckSeconds = 1.5f;
    private const float ReverseSeconds = 1.6f;

    private static readonly LayerMask InTheWay =
        LayerMask.Of(Layers.Default, Layers.Trees, Layers.Traffic, Layers.EnemyVehicle);
    private static readonly float[] DodgeMetres = [0f, -0.8f, 0.8f, -1.6f, 1.6f, -3f, 3f, -5f, 5f];

    private List<Vector3> route = [];
    private Vector3 destination;
    private int next;
    private float stuckSeconds;
    private float reverseSeconds;

    /// <summary>
    /// Drives in its own lane and turns round where that is shorter: for streets that have been cleared.
    /// </summary>
    public bool KeepsLeft { get; init; }

    public Hands Hands { get; init; } = new DeskHands();

    /// <summary>Metres a second; negative in reverse.</summary>
    public static float Speed => Vector3.Dot(Car.Velocity, Car.Transform.Forward);

    private static RigidBody Car => VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;

    private static Vector3 Position => Car.Transform.Position;

    private static float LookAhead => 6f + 0.45f * MathF.Abs(Speed);

    /// <summary>Follows the streets to beside a place, which may be moving, and passes it at a given speed.</summary>
    public void DriveTo(Vector3 place, float finalSpeed = 0f)
    {
        if (route.Count == 0 || Vector3.Distance(place, destination) > ReplanMetres || HasRunOut(place))
            Plan(place);

        while (next < route.Count - 1 && (Vector3.Distance(Position, route[next]) < LookAhead || HasPassed(next)))
            next++;
        var (aim, speed) = Dodge(route[next]);
        SteerAt(aim, MathF.Min(speed, SafeSpeed(finalSpeed)));
    }

    /// <summary>Heads straight for a point, and backs out when it gets nowhere.</summary>
    public void SteerAt(Vector3 point, float speed)
    {
        var bearing = Scalar.DeltaAngle(Car.Transform.Forward.Yaw, (point - Position).Yaw);
        stuckSeconds = speed > 1f && MathF.Abs(Speed) < 0.7f ? stuckSeconds + Time.Delta : 0f;
        if (stuckSeconds > StuckSeconds && reverseSeconds <= 0f)
            BackOff(ReverseSeconds);

        reverseSeconds -= Time.Delta;
        if (reverseSeconds > 0f)
            Hands.Move(Speed < 0f ? -Scalar.Sign(bearing) : 0f, -1f);
        else
            Hold(bearing / (FullLockDegrees + MathF.Abs(Speed)),
                MathF.Abs(bearing) > 45f ? MathF.Min(speed, YardSpeed) : speed);
    }

    public void BackOff(float seconds)
    {
        (reverseSeconds, stuckSeconds) = (seconds, 0f);
        ForgetRoute();
    }

    public void ForgetRoute() => route = [];

    /// <summary>Brakes, and answers whether the vehicle is standing.</summary>
    public bool Stop()
    {
        ForgetRoute();
        var isStanding = MathF.Abs(Speed) < 1.2f;
        Hands.Move(0f, isStanding ? 0f : -Scalar.Sign(Speed));
        return isStanding;
    }

    private void Hold(float steering, float speed)
    {
        var pedal = Scalar.Clamp((speed - Speed) / 2f, Speed > 1.2f ? -1f : 0f, 1f);

        // Braking while steering at speed pulls the handbrake.
        var isBrakingHard = pedal < 0f && Speed > 10f;
        Hands.Move(isBrakingHard ? Scalar.Clamp(steering, -0.09f, 0.09f) : steering, pedal);
    }

    private static float Allowed(float speedThere, float metres) =>
        MathF.Sqrt(speedThere * speedThere + 2f * Braking * MathF.Max(metres, 0f));

    // Of the points to either side of an aim, the nearest with a clear way to it, and how fast that way can be taken.
    private static (Vector3 Aim, float Speed) Dodge(Vector3 aim)
    {
        const float Radius = 1.05f, Gap = 4f, Crawl = 3f;
        var (aside, eye) = (Vector3.Cross(Vector3.Up, aim - Position).Normalized, Position + Vector3.Up * 1.2f);
        var reach = Vector3.Distance(aim, Position) + MathF.Max(Speed, 0f) / 3f;
        var best = (Aim: aim, Speed: 0f);
        foreach (var offset in DodgeMetres)
        {
            var point = aim + aside * offset;
            if (!Scene.Current.Physics.SphereCast(eye, Radius, point - Position, reach, InTheWay, out var hit))
                return (point, MathF.Abs(offset) > 2f ? 2f * CornerSpeed : TopSpeed);

            var speed = Allowed(Crawl, hit.Distance - Gap);
            best = speed > best.Speed ? (point, speed) : best;
        }

        return best;
    }

    private bool HasPassed(int point) =>
        Vector3.Distance(Position, route[point + 1]) < Vector3.Distance(Position, route[point]);

    private bool HasRunOut(Vector3 place) => next == route.Count - 1 && Vector3.Distance(place, destination) > 3f;

    private void Plan(Vector3 place)
    {
        var isOnStreet = Vector3.Distance(CityMap.MiddleOfStreet(Position), Position) < OffStreetMetres;
        route = CityMap.Streets.Route(Position, place, isOnStreet && !KeepsLeft ? Car.Transform.Forward : null);
        if (!KeepsLeft)
            route = CityMap.DownTheMiddle(route);
        (destination, next) = (place, isOnStreet ? Math.Min(1, route.Count - 1) : 0);
    }

    private float SafeSpeed(float finalSpeed)
    {
        const float SharpDegrees = 40f;
        var (speed, metres) = (next == 0 ? YardSpeed : TopSpeed, Vector3.Distance(Position, route[next]));
        var heading = Car.Transform.Forward;
        for (var i = next; i < route.Count - 1; i++)
        {
            var leg = route[i + 1] - route[i];
            var turn = Vector3.Angle(heading.Flat, leg.Flat);
            speed = MathF.Min(speed,
                Allowed(Scalar.Lerp(TopSpeed, CornerSpeed, MathF.Sqrt(turn / SharpDegrees)), metres - 8f));
            (metres, heading) = (metres + leg.Length(), leg);
        }

        return MathF.Min(speed, Allowed(finalSpeed, metres - 3f));
    }
}
